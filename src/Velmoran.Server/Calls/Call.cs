namespace Velmoran.Server;

/// <summary>One request while it has the database: who makes it and when, and the checks of the ids that it names.</summary>
internal sealed class Call(Tables tables, Caller? caller, string address, DateTime now)
{
    public Tables Tables { get; } = tables;

    /// <summary>The client's network address.</summary>
    public string Address { get; } = address;

    /// <summary>In UTC.</summary>
    public DateTime Now { get; } = now;

    public Caller Caller => caller ?? throw Refusal.NotSignedIn("Sign in first.");

    public EditionValues Edition => EditionValues.Of(Caller.BundleId);

    public Account Account => Tables.Accounts.Find(Caller.AuthId) ?? throw Refusal.NotSignedIn("The account is gone.");

    /// <summary>The record that the caller points at now.</summary>
    public Player Player => PlayerOf(Account) ?? throw Refusal.Denied("The caller has no player record.");

    public Player? PlayerOf(Account? account) => account?.PlayerId is { } id ? Tables.Players.Find(id) : null;

    public void RequireAuthId(string authId)
    {
        if (authId != Caller.AuthId)
            throw Refusal.Denied("That auth id is not the caller's.");
    }

    /// <summary>The caller's record, which the request must have named.</summary>
    public Player Owned(string playerId) =>
        Player is var player && player.Id == playerId ? player : throw Refusal.Denied("That record is not the caller's.");

    /// <summary>The caller's record, for a change to it or to what hangs on it.</summary>
    public Player Writable(string playerId) => Owned(playerId) is var player && TakesWrites(player)
        ? player
        : throw Refusal.Denied("The record is flagged for deletion.");

    /// <summary>Whether a record may still be changed: one flagged for deletion takes no more writes, nor does what hangs on it.</summary>
    public static bool TakesWrites(Player player) => player.FlaggedAt is null;

    public void RequireSocialId(string socialId)
    {
        if (socialId != Player.SocialId)
            throw Refusal.Denied("That social id is not confirmed to be the caller's.");
    }
}
