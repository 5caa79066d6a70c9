namespace Velmoran.Online;

/// <summary>Why the room client's connection ended.</summary>
public enum DisconnectCause
{
    None,
    ByClient,

    /// <summary>Nothing was heard from the server for too long.</summary>
    ServerTimeout,

    /// <summary>The server or the network closed the connection.</summary>
    ConnectionLost,
}
