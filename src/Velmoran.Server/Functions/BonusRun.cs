namespace Velmoran.Server;

/// <summary>A run of daily bonuses: the number of the UTC day on which it began, and a bit for each of its days that was paid.</summary>
internal readonly record struct BonusRun(int Start, int Taken)
{
    /// <summary>Which day of the run a day is.</summary>
    public int DayOf(int day) => day - Start;

    public bool Holds(int day) => DayOf(day) is >= 0 and < DailyBonus.Days;

    public bool IsTaken(int index) => (Taken & (1 << index)) != 0;

    public BonusRun Taking(int index) => this with { Taken = Taken | (1 << index) };

    /// <summary>The run with the days taken in another copy of it, when that began on the same day, which leaves no more to pay.</summary>
    public BonusRun JoinedWith(BonusRun? other) => other?.Start == Start ? this with { Taken = Taken | other.Value.Taken } : this;

    /// <summary>The run without the days after this one, which nobody can have taken yet.</summary>
    public BonusRun Until(int day) => this with { Taken = Taken & ((2 << DayOf(day)) - 1) };
}
