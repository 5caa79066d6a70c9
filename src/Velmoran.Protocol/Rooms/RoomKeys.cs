namespace Velmoran.Protocol.Rooms;

/// <summary>The few properties that the server understands; all others it only stores and relays.</summary>
public static class RoomKeys
{
    /// <summary>The player property that holds the player id. It is bound to the connection.</summary>
    public const string PlayerId = "i";

    /// <summary>The player property that holds the name that others see; it keeps to <see cref="PlayerLimits"/>.</summary>
    public const string PlayerName = "n";

    /// <summary>The player property that holds the address of the player's picture; it keeps to <see cref="PlayerLimits"/>.</summary>
    public const string PlayerPicture = "u";

    /// <summary>The room property that holds the game's state.</summary>
    public const string GameState = "s";

    /// <summary>The one <see cref="GameState"/> in which a game has not started.</summary>
    public const string WaitingState = "WaitingForPlayer";
}
