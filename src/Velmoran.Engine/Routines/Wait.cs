namespace Velmoran.Engine;

/// <summary>Something that a routine yields in order to wait for it. Every wait lasts at least until the next frame.</summary>
public abstract class Wait
{
    /// <summary>Resumes later in this same frame, after all components, routines and tweens have run.</summary>
    public static Wait EndOfFrame { get; } = new Condition(() => true);

    protected internal abstract bool IsOver { get; }

    /// <summary>Seconds of game time, counted from this call.</summary>
    public static Wait Seconds(double seconds)
    {
        var time = Runtime.Current.Time;
        double end = time.Scaled + seconds;
        return new Condition(() => time.Scaled >= end);
    }

    /// <summary>Seconds of real time, counted from this call.</summary>
    public static Wait RealSeconds(double seconds)
    {
        var time = Runtime.Current.Time;
        double end = time.Real + seconds;
        return new Condition(() => time.Real >= end);
    }

    public static Wait Until(Func<bool> condition) => new Condition(condition);

    public static Wait While(Func<bool> condition) => new Condition(() => !condition());

    private sealed class Condition(Func<bool> isOver) : Wait
    {
        protected internal override bool IsOver => isOver();
    }
}
