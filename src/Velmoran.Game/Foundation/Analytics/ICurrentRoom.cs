namespace Velmoran.Game.Foundation;

/// <summary>What analytics needs to know of the room layer.</summary>
public interface ICurrentRoom
{
    string? GetRoomName();
}
