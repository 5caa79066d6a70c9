namespace Velmoran.Server;

/// <summary>The levels into which players fall by their coins, and each competition's fee and prizes on each level.</summary>
/// <param name="CoinLimits">The most coins of each level but the last, which has no limit.</param>
internal sealed record CompetitionTerms(int[] CoinLimits, CompetitionTerms.Stakes BestOf5, CompetitionTerms.Stakes ScoreRush)
    : IOperatorFile
{
    public static string FileName => "competitions.json";

    public string? FindFault() => CoinLimits.Zip(CoinLimits.Skip(1)).All(pair => pair.First < pair.Second)
        ? BestOf5.FindFault(CoinLimits.Length + 1) ?? ScoreRush.FindFault(CoinLimits.Length + 1)
        : "The coin limits must ascend.";

    /// <summary>A fee and a list of prizes by rank for each level.</summary>
    public sealed record Stakes(int[] Fees, int[][] Prizes)
    {
        public string? FindFault(int levels)
        {
            if (Fees.Length != levels || Fees.Any(fee => fee < 0))
                return "Every level needs a fee of 0 or more.";
            if (Prizes.Length != levels || !Prizes.All(prizes => prizes is [.., > 0] && prizes.Length == Prizes[0].Length))
                return "Every level needs as many prizes as the others, all above 0.";
            return Prizes.All(prizes => prizes.SequenceEqual(prizes.OrderDescending())) ? null : "Prizes must descend.";
        }
    }
}
