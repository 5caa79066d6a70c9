namespace Velmoran.Server;

/// <summary>Cuts UTC time into consecutively numbered phases of one length.</summary>
internal sealed record Period(TimeSpan Length)
{
    // A Monday, so that weeks begin on one.
    private static readonly DateTime Origin = new(1969, 12, 29, 0, 0, 0, DateTimeKind.Utc);

    public static Period Day { get; } = new(TimeSpan.FromDays(1));

    public static Period Week { get; } = new(TimeSpan.FromDays(7));

    public int NumberAt(DateTime time) => (int)((time - Origin).Ticks / Length.Ticks);

    public DateTime StartOf(int number) => Origin + (Length * number);

    public TimeSpan TimeLeftAt(DateTime time) => TimeSpan.FromTicks(Length.Ticks - ((time - Origin).Ticks % Length.Ticks));
}
