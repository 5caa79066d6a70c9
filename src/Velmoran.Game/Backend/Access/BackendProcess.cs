using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

/// <summary>One backend operation. It changes only on the game's thread, and a routine can yield it.</summary>
public class BackendProcess : Wait
{
    /// <summary>The kind of operation, for whoever inspects it; no logic depends on it.</summary>
    public enum ProcessTypes
    {
        None,
        LoginAction,
        ShopProductsAction,
        InvitationalGameAction,
        GameStatsAction,
    }

    public bool IsRunning { get; internal set; } = true;
    public ProcessTypes ProcessType { get; set; }
    public bool Success { get; internal set; }

    /// <summary>Why the call itself failed, if it did.</summary>
    public BackendFailure? Failure { get; internal set; }

    /// <summary>A function's answer, or the value of a text field.</summary>
    public string? ResultJSON { get; internal set; }

    /// <summary>The value of a field that was read.</summary>
    public BackendValue ResultObject { get; internal set; }

    /// <summary>A document's fields, or the result of a sign-in.</summary>
    public Dictionary<string, BackendValue>? ResultDict { get; internal set; }

    protected override bool IsOver => !IsRunning;

    /// <summary>Waits for the end of the operation, but for no longer than so many seconds from now.</summary>
    public Wait Within(float seconds)
    {
        var deadline = Clock.Time + seconds;
        return While(() => IsRunning && Clock.Time < deadline);
    }

    /// <summary>A function's answer as a record; null when the call has not succeeded or the answer is unreadable.</summary>
    public T? Answer<T>()
        where T : class => Success ? BackendJson.Parse<T>(ResultJSON) : null;
}
