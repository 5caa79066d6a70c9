namespace Velmoran.Protocol;

/// <summary>What the device and the server agree on about the daily bonus.</summary>
public static class DailyBonus
{
    /// <summary>A run of bonuses lasts this many days; the edition's prizes name one for each.</summary>
    public const int Days = 7;
}
