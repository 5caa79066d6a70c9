namespace Velmoran.Server;

/// <summary>How many connections the server holds: from one address, and from all together.</summary>
/// <param name="PerAddress">From one address, an IPv6 network counting as one.</param>
/// <param name="Total">From all addresses together, below the files that the process may open.</param>
/// <param name="CountsAddresses">
/// False behind a proxy, whose own address every connection then has; the proxy must bound its clients' connections itself.
/// </param>
internal sealed record ConnectionBounds(int PerAddress, int Total, bool CountsAddresses)
{
    /// <summary>What the runtime, the database, the logs and the operator's files may open beyond the connections.</summary>
    public const int Headroom = 256;

    /// <summary>Where the process's open files are not known: the runtime's own assemblies and the like.</summary>
    public const int AssumedInUse = 512;

    /// <summary>Fewer connections than this, and the server is of no use; it then takes them and trusts its file limit.</summary>
    public const int Least = 16;

    /// <summary>What a household holds: once the server is nearly full, only addresses that hold fewer get more.</summary>
    public const int Few = 8;

    /// <summary>
    /// The connections that the last eighth of the total leaves, which are kept for the addresses that hold few, so that a crowd
    /// from many addresses cannot take the places of players who come later.
    /// </summary>
    public int NearlyFull => Total - (Total / 8);

    /// <summary>
    /// The connections for a file limit: what is left of it beyond the files open before the first connection, a fixed headroom,
    /// and a twentieth of the limit for the files that a server of that size opens on the way.
    /// </summary>
    /// <param name="fileLimit">The files that the process may open, or null for none.</param>
    /// <param name="inUse">The files open now, or null when unknown.</param>
    public static int TotalFor(long? fileLimit, int? inUse)
    {
        if (fileLimit is not { } limit)
            return int.MaxValue;
        long left = limit - (inUse ?? AssumedInUse) - Headroom - (limit / 20);
        return (int)Math.Clamp(left, Least, int.MaxValue);
    }

    /// <summary>
    /// The bounds that the settings ask for, never more in total than the file limit allows: a process without a file left cannot
    /// start a thread, and the runtime then ends it.
    /// </summary>
    public static ConnectionBounds For(ServerSettings settings, bool behindProxy)
    {
        int total = Math.Min(settings.MaxConnections ?? int.MaxValue, TotalFor(FileLimit.Raise(), FileLimit.InUse()));
        return new(settings.OpenConnectionsPerAddress, total, !behindProxy);
    }
}
