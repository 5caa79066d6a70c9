/*
 * Keeps one row for each pair of social IDs, with a win count for either side. RegisterVictory
 * stores the two IDs in ordinal order, so a pair has the same row whoever wins, and GetMine has to
 * look for the caller on both sides.
 */
namespace Velmoran.Server;

/// <summary>The count of victories between two friends.</summary>
internal static class HeadToHeadFunctions
{
    public static object GetMine(Call call, FieldMap request)
    {
        string me = request.Text("userFBID");
        call.RequireSocialId(me);
        var pairs = call.Tables.Rivalries.Where(pair => pair.First == me || pair.Second == me).ToList();
        return new
        {
            pvpData = pairs.Select(pair => new
            {
                Players = new[] { pair.First, pair.Second },
                Player1Score = pair.FirstWins,
                Player2Score = pair.SecondWins,
            }),
        };
    }

    public static object RegisterVictory(Call call, FieldMap request)
    {
        string winner = request.Text("winnerFBID");
        string loser = request.Text("opponentFBID");
        call.RequireSocialId(winner);
        call.Writable(call.Player.Id);
        if (winner == loser)
            throw Refusal.Invalid("A player cannot beat themselves.");

        // If "b" beats "a", first is "a" and second is "b", so SecondWins goes up. Any other order
        // would split a pair over two rows.
        var (first, second) = string.CompareOrdinal(winner, loser) < 0 ? (winner, loser) : (loser, winner);
        var pair = call.Tables.Rivalries.Find(first, second)
            ?? call.Tables.Add(new Rivalry { First = first, Second = second }).Entity;
        if (winner == first)
            pair.FirstWins++;
        else
            pair.SecondWins++;
        return FunctionCatalogue.Done;
    }
}
