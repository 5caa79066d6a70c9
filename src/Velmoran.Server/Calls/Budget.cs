namespace Velmoran.Server;

/// <summary>One bucket of a limit: what is tried, at what, by whom, and how many times a minute.</summary>
/// <param name="Subject">What is tried, as the refusal names it.</param>
/// <param name="Target">What the attempts go at, when each has a budget of its own, such as an account.</param>
/// <param name="Holder">Whose budget it is, as the refusal names it.</param>
/// <param name="Key">Who that holder is: an address as <see cref="ClientKey"/> counts it, a network or an account.</param>
/// <param name="PerMinute">The attempts that the holder may make in a minute, all at once or spread out.</param>
internal readonly record struct Budget(string Subject, string Target, string Holder, string Key, int PerMinute)
{
    public static readonly TimeSpan Refill = TimeSpan.FromMinutes(1);

    public TimeSpan Period => Refill / PerMinute;

    public static Budget OfAddress(string subject, string address, int perMinute, string target = "") =>
        new(subject, target, "this address", ClientKey.Of(address), Math.Max(1, perMinute));

    public static Budget OfNetwork(string subject, string address, int perMinute) =>
        new(subject, "", "this network", ClientKey.NetworkOf(address), Math.Max(1, perMinute));

    /// <summary>An account has one budget, from whichever address it comes.</summary>
    public static Budget OfAccount(string subject, string account, int perMinute) =>
        new(subject, "", "this account", account, Math.Max(1, perMinute));
}
