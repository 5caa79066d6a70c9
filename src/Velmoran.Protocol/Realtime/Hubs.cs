namespace Velmoran.Protocol.Realtime;

/// <summary>Where the hubs are, the methods that each of them has, and the terms of a connection.</summary>
public static class Hubs
{
    public const string RoomsPath = "/hubs/rooms";
    public const string MessagesPath = "/hubs/messages";

    /// <summary>Presents credentials, once, and answers null once a session has begun, or else why it has not.</summary>
    public const string Open = nameof(Open);

    /// <summary>Streams the session's events, in order, until it ends.</summary>
    public const string Listen = nameof(Listen);

    /// <summary>Sends one request; nothing is returned.</summary>
    public const string Send = nameof(Send);

    /// <summary>Ends the session after every request that was sent before.</summary>
    public const string Close = nameof(Close);

    /// <summary>Returns its number at once: the cost of the transport alone.</summary>
    public const string Echo = nameof(Echo);

    /// <summary>
    /// The server's call to the client, with a text, that says why a message of the client's was refused when nothing else
    /// answers it: one that does not read, names no method or does not fit its method, or comes before <see cref="Open"/>.
    /// Once a room's session has begun, such a refusal comes as a <c>refused</c> event instead, in order with the others.
    /// </summary>
    public const string Refused = nameof(Refused);

    /// <summary>The largest honest message, a table handed to a new master, is about 25 KB.</summary>
    public const int MaxMessageBytes = 256 * 1024;

    /// <summary>After this much real time without a word, either side drops the other.</summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(10);

    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(3);
}
