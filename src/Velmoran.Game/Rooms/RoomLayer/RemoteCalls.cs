namespace Velmoran.Game.Rooms.InfrMultiplayer;

/// <summary>The names of the calls that devices at a table make on each other.</summary>
public static class RemoteCalls
{
    public const string MakeMove = "MakeMove";
    public const string StartTheGame = "StartTheGame";
    public const string PlayerActivelyLeft = "PlayerActivelyLeft";
    public const string PlayerWantsToPlayAgainInSameRoom = "PlayerWantsToPlayAgainInSameRoom";
    public const string YourGameDataIsCorrect = "YourGameDataIsCorrect";
    public const string ApplyGameDataFromClient = "ApplyGameDataFromClient";
    public const string ChatMessage = "ChatMessage";
}
