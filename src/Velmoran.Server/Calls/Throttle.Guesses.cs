namespace Velmoran.Server;

/// <summary>
/// Guesses at a secret, such as a room code, count against the client's address, its wider network and its account, over
/// HTTP and in the hubs alike: an account that moves from address to address, or a network that is handed many addresses,
/// guesses no faster than one client. Only misses count, so that honest players never notice.
/// </summary>
internal sealed partial class Throttle
{
    /// <summary>What a wrong room code, or a wrong key of a room in the hubs, counts as, wherever it is tried.</summary>
    public const string RoomCode = "room code";

    /// <summary>How many addresses' worth of guesses a network has: a few households, so that one address never uses it up.</summary>
    private const int GuessesOfANetwork = 4;

    /// <summary>
    /// Looks for what a secret opens, and counts only a miss. The caller must keep such looks of one client from overlapping,
    /// as the database does, or many guesses at once would all pass.
    /// </summary>
    public T? Guess<T>(string subject, string address, string account, Func<T?> find)
        where T : class
    {
        var budgets = GuessBudgets(subject, address, account);
        Check(budgets);
        var found = find();
        if (found is null)
            Spend(budgets);
        return found;
    }

    /// <summary>Refuses the client when its address, its network or its account has no guess left.</summary>
    public void CheckGuess(string subject, string address, string account) => Check(GuessBudgets(subject, address, account));

    /// <summary>Counts a miss, or refuses it when the client has no guess left.</summary>
    public void SpendGuess(string subject, string address, string account) => Spend(GuessBudgets(subject, address, account));

    private Budget[] GuessBudgets(string subject, string address, string account) =>
    [
        Budget.OfAddress(subject, address, settings.GuessesPerMinute),
        Budget.OfNetwork(subject, address, GuessesOfANetwork * settings.GuessesPerMinute),
        Budget.OfAccount(subject, account, settings.GuessesPerMinute),
    ];
}
