namespace Velmoran.Server;

/// <summary>What the server knows of the points that a game can end with.</summary>
internal static class GameScore
{
    // The most that a winner can take from three others: two penalties of 200 and a rack with all 788 points of the set.
    private const int Limit = 1188;

    private const int WinWeight = 1_000_000;
    private const int PointsOffset = WinWeight / 2;
    private const int MostWins = (int.MaxValue / WinWeight) - 1;

    public static int Read(FieldMap request, string key) => request.Int(key, -Limit, Limit);

    /// <summary>Wins and points as one positive number that ranks by wins first.</summary>
    public static int Combine(int wins, int points) =>
        (Math.Min(wins, MostWins) * WinWeight) + PointsOffset + Math.Clamp(points, 1 - PointsOffset, PointsOffset - 1);

    public static int Add(int total, int points) => int.CreateSaturating((long)total + points);
}
