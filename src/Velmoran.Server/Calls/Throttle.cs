namespace Velmoran.Server;

/// <summary>
/// Limits how often in a minute something may be tried. Right guesses are given back, so honest players never notice.
/// </summary>
internal sealed class Throttle(ServerSettings settings, TimeProvider time)
{
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private readonly Dictionary<(string Subject, string Address), int> _attempts = [];
    private DateTimeOffset _windowStart;

    /// <summary>Counts an attempt, or refuses it when the address has had its share.</summary>
    public void Spend(string subject, string address, int limit)
    {
        lock (_lock)
        {
            var now = time.GetUtcNow();
            if ((now - _windowStart).Duration() >= Window)
            {
                _attempts.Clear();
                _windowStart = now;
            }

            int attempts = _attempts.GetValueOrDefault((subject, address));
            if (attempts >= limit)
                throw new BackendException(BackendFailure.Throttled, "Too many attempts. Try again in a minute.");
            _attempts[(subject, address)] = attempts + 1;
        }
    }

    /// <summary>Looks for what a secret opens. It is counted beforehand, or many guesses at once would all pass.</summary>
    public T? Guess<T>(string subject, string address, Func<T?> find)
        where T : class
    {
        Spend(subject, address, settings.GuessesPerMinute);
        var found = find();
        lock (_lock)
        {
            if (found is not null && _attempts.GetValueOrDefault((subject, address)) > 0)
                _attempts[(subject, address)]--;
        }

        return found;
    }
}
