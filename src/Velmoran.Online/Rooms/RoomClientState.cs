namespace Velmoran.Online;

/// <summary>Where the room client stands. Only <see cref="InLobby"/> and <see cref="InRoom"/> are ready.</summary>
public enum RoomClientState
{
    /// <summary>Never connected.</summary>
    Created,
    Connecting,
    InLobby,
    Joining,
    InRoom,

    /// <summary>Out of the room, and waiting for the server to acknowledge it.</summary>
    Leaving,
    Disconnected,
}
