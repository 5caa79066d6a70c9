namespace Velmoran.Protocol.Realtime;

/// <summary>Where the hubs are, and the three methods that each has.</summary>
public static class Hubs
{
    public const string RoomsPath = "/hubs/rooms";
    public const string MessagesPath = "/hubs/messages";

    /// <summary>Presents credentials and streams the session's events. The stream is empty for one who is not admitted.</summary>
    public const string Open = nameof(Open);

    /// <summary>Sends one request; nothing is returned.</summary>
    public const string Send = nameof(Send);

    /// <summary>Ends the session, and so its stream, after every request sent before.</summary>
    public const string Close = nameof(Close);
}
