namespace Velmoran.Server.Realtime;

/// <summary>Who is connected. A user may be so on several devices, or twice while a dead connection lingers.</summary>
internal sealed class SessionsByUser<TSession>
{
    private readonly Dictionary<string, List<TSession>> _sessions = [];

    public IReadOnlyList<TSession> Of(string userId) => _sessions.GetValueOrDefault(userId) ?? [];

    public void Add(string userId, TSession session)
    {
        if (!_sessions.TryAdd(userId, [session]))
            _sessions[userId].Add(session);
    }

    public void Remove(string userId, TSession session)
    {
        if (_sessions.TryGetValue(userId, out var sessions) && sessions.Remove(session) && sessions.Count == 0)
            _sessions.Remove(userId);
    }
}
