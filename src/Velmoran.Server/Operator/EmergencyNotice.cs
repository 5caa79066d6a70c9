using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmoran.Server;

/// <summary>
/// A notice for the players of chosen builds. It is passed on as it stands; the game checks it before showing it.
/// </summary>
internal sealed record EmergencyNotice(
    [property: JsonPropertyName("MessageSettings")] JsonElement MessageSettings,
    [property: JsonPropertyName("MessagesInLanguages")] JsonElement MessagesInLanguages) : IOperatorFile
{
    public static string FileName => "emergency-notice.json";

    public string? FindFault() => null;
}
