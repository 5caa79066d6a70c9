namespace Velmoran.Online;

/// <summary>How a connection to a hub stands.</summary>
internal enum LinkState
{
    Opening,
    Open,

    /// <summary>The server fell silent.</summary>
    TimedOut,

    /// <summary>It could not be opened, or either side closed it.</summary>
    Closed,
}
