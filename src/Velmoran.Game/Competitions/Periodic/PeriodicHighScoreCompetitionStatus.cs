namespace Velmoran.Game.Competitions;

/// <summary>The running day and week of a periodic high-score competition. Its members are named as on the wire.</summary>
public sealed class PeriodicHighScoreCompetitionStatus : BaseCompetitionStatus
{
    public int weeklyPhaseNum { get; set; }
    public long timeToWeeklyPhaseEndMS { get; set; }
    public int dailyPhaseNum { get; set; }
    public long timeToDailyPhaseEndMS { get; set; }
    public long timeToEndOfCompetitionMS { get; set; }

    public override string ToString() =>
        $"weeklyPhaseNum: {weeklyPhaseNum}, dailyPhaseNum: {dailyPhaseNum}, timeToWeeklyPhaseEndMs: {timeToWeeklyPhaseEndMS}, " +
        $"timeToDailyPhaseEndMS: {timeToDailyPhaseEndMS}, timeToEndOfCompetition: {timeToEndOfCompetitionMS}";
}
