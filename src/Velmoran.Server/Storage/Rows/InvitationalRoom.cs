namespace Velmoran.Server;

/// <summary>A room that is found by its seven-digit code.</summary>
[Index(nameof(Code))]
internal sealed class InvitationalRoom : RegisteredRoom
{
    public string Code { get; set; } = "";
}
