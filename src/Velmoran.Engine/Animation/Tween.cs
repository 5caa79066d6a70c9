namespace Velmoran.Engine;

/// <summary>A value that moves over time. It runs whether or not its owner is active, and ends when the owner is destroyed.</summary>
public sealed partial class Tween
{
    private readonly float _seconds;
    private readonly Action<float>? _apply;
    private float _elapsed;
    private Curve _curve = Curves.Linear;
    private Action? _finished;

    private Tween(Node owner, float seconds, Action<float>? apply)
    {
        Owner = owner;
        _seconds = seconds;
        _apply = apply;
        Id = Runtime.Current.Tweens.Add(this);
    }

    /// <summary>Above 0, so that 0 can stand for "no tween".</summary>
    public int Id { get; }

    public bool IsDone { get; private set; }

    internal Node Owner { get; }

    public static Tween Value(Node owner, float from, float to, float seconds, Action<float> apply) =>
        new(owner, seconds, share => apply(float.Lerp(from, to, share)));

    public static Tween Value(Node owner, Vector2 from, Vector2 to, float seconds, Action<Vector2> apply) =>
        new(owner, seconds, share => apply(Vector2.Lerp(from, to, share)));

    /// <summary>A one-shot delay.</summary>
    public static Tween After(Node owner, float seconds, Action action) => new Tween(owner, seconds, null).Then(action);

    public static void Cancel(int id) => Runtime.Current.Tweens.Cancel(tween => tween.Id == id);

    public static void CancelAll(Node owner) => Runtime.Current.Tweens.Cancel(tween => tween.Owner == owner);

    public Tween Delay(float seconds)
    {
        _elapsed = -seconds;
        return this;
    }

    public Tween Ease(Curve curve)
    {
        _curve = curve;
        return this;
    }

    /// <summary>Runs an action when the tween reaches its end, but not when it is cancelled.</summary>
    public Tween Then(Action finished)
    {
        _finished += finished;
        return this;
    }

    /// <summary>Stops where it is.</summary>
    public void Cancel() => IsDone = true;

    /// <summary>Jumps to the end.</summary>
    public void Finish()
    {
        if (IsDone)
            return;
        IsDone = true;
        _apply?.Invoke(_curve(1));
        _finished?.Invoke();
    }

    internal void Advance(float seconds)
    {
        IsDone |= Owner.IsDestroyed;
        _elapsed += seconds;
        if (_elapsed >= _seconds)
            Finish();
        else if (_elapsed >= 0 && !IsDone)
            _apply?.Invoke(_curve(_elapsed / _seconds));
    }
}
