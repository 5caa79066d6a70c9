namespace Velmoran.Game.Competitions;

/// <summary>How often the player and one friend have beaten each other.</summary>
public sealed class PvPCompetitionData
{
    public required string MyFBID { get; init; }
    public required string OpponentFBID { get; init; }
    public int MyScore { get; set; }
    public int OpponentScore { get; set; }

    public override string ToString() =>
        $"MyFBID: {MyFBID}, OpponentFBID: {OpponentFBID}, MyScore: {MyScore}, OpponentScore: {OpponentScore}";
}
