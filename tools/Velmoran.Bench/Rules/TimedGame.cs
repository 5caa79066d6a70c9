using System.Collections;
using System.Diagnostics;
using Velmoran.Game.Model;
using Velmoran.Harness;

namespace Velmoran.Bench;

/// <summary>A regular game of computer players that notes how long each move, search and slice of a search took.</summary>
internal sealed class TimedGame(int difficulty, int players) : ComputerGame(new TestTable(players).Deal(), difficulty)
{
    public List<TimeSpan> Moves { get; } = [];

    public List<TimeSpan> Searches { get; } = [];

    public List<TimeSpan> Slices { get; } = [];

    protected override void Think(IEnumerator calculation)
    {
        var searchStart = Stopwatch.GetTimestamp();
        for (var more = true; more;)
        {
            var sliceStart = Stopwatch.GetTimestamp();
            more = calculation.MoveNext();
            Slices.Add(Stopwatch.GetElapsedTime(sliceStart));
        }
        Searches.Add(Stopwatch.GetElapsedTime(searchStart));
    }

    protected override BaseMoveValidationState Apply(VelmMovesData move)
    {
        var start = Stopwatch.GetTimestamp();
        var verdict = base.Apply(move);
        Moves.Add(Stopwatch.GetElapsedTime(start));
        return verdict;
    }
}
