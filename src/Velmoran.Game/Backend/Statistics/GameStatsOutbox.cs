namespace Velmoran.Game.Backend;

/// <summary>What the backend has yet to learn of the player's statistics. It is stored, so that it outlives the app.</summary>
internal sealed record GameStatsOutbox
{
    /// <summary>What has never been sent.</summary>
    public UserGameStats? Waiting { get; init; }

    /// <summary>What was sent and not acknowledged. It is repeated unchanged, as the server may have counted it.</summary>
    public UserGameStats? Sent { get; init; }

    /// <summary>Lets the server recognise a repeat of <see cref="Sent"/>.</summary>
    public string UpdateID { get; init; } = "";

    /// <summary>The server has missed games that only the cached statistics remember.</summary>
    public bool ServerIsBehind { get; init; }

    public GameStatsOutbox Add(UserGameStats gain) => this with { Waiting = Waiting?.Plus(gain) ?? gain };

    /// <summary>Makes what is waiting the next update, unless an earlier one is still open.</summary>
    public GameStatsOutbox NextUpdate() => Sent is null && Waiting is not null
        ? this with { Sent = Waiting, Waiting = null, UpdateID = Guid.NewGuid().ToString("N") }
        : this;
}
