using System.Collections;
using System.Diagnostics;
using Velmoran.Game.Ai;
using Velmoran.Game.Model;
using Velmoran.Harness;

namespace Velmoran.Bench;

/// <summary>
/// A regular game of computer players that notes how long each move, search and slice of a search took, and whether a
/// joker on a rack ever kept a computer from a play that the same rack makes without it.
/// </summary>
internal sealed class TimedGame : ComputerGame
{
    /// <summary>A computer of its own, so that its searches leave no trace in those of the game.</summary>
    private readonly VelmAIWrapper _jokerless;

    public TimedGame(int difficulty, int players) : base(new TestTable(players).Deal(), difficulty)
    {
        Difficulty = difficulty;
        _jokerless = new VelmAIWrapper
        {
            GameDataManipulatorRef = Computer.GameDataManipulatorRef,
            GameRulesProxyRef = Computer.GameRulesProxyRef,
        };
        _jokerless.Init();
        _jokerless.SetAIParams(Table.RulesPresetIndex, difficulty);
    }

    public int Difficulty { get; }

    /// <summary>
    /// Turns in which the computer found a board but made a plainer play, or took a tile, for want of steps to it that the
    /// referee accepts.
    /// </summary>
    public int Fallbacks { get; set; }

    /// <summary>Turns in which the computer laid the board it found anew, as the referee would refuse its first steps.</summary>
    public int Rebuilds { get; set; }

    public List<TimeSpan> Moves { get; } = [];

    public List<TimeSpan> Searches { get; } = [];

    /// <summary>The longest time that a frame spent on a calculation.</summary>
    public TimeSpan LongestSlice { get; private set; }

    /// <summary>Turns that began with jokers on the rack, where the rack without them lays tiles.</summary>
    public int JokerPositions { get; private set; }

    /// <summary>Those of them in which the computer took a tile instead.</summary>
    public int MissedJokerPlays { get; private set; }

    /// <summary>Those of them in which the computer laid fewer tiles from its rack than the rack without its jokers.</summary>
    public int FewerJokerTiles { get; private set; }

    protected override void Think(IEnumerator calculation)
    {
        var (seat, before) = (Table.CurrentSeat, (VelmGameData)Table.Clone());
        var searchStart = Stopwatch.GetTimestamp();

        // Frames back to back, each taking what the search has done beside it. They keep their core, as a yielding one could lose
        // it to another process for a while, which would pass for time spent in the search.
        for (var more = true; more; Thread.SpinWait(20))
        {
            var sliceStart = Stopwatch.GetTimestamp();
            more = calculation.MoveNext();
            var slice = Stopwatch.GetElapsedTime(sliceStart);
            if (slice > LongestSlice) LongestSlice = slice;
        }
        Searches.Add(Stopwatch.GetElapsedTime(searchStart));

        if (!HoldsJokers(before, seat)) return;

        var withoutJokers = TilesLaid(_jokerless, WithoutJokers(before, seat), seat);
        if (withoutJokers == 0) return;

        JokerPositions++;
        var withJokers = TilesLaid(Computer.GetAIMoves());
        if (withJokers == 0) MissedJokerPlays++;
        if (withJokers < withoutJokers) FewerJokerTiles++;
    }

    protected override BaseMoveValidationState Apply(VelmMovesData move)
    {
        var start = Stopwatch.GetTimestamp();
        var verdict = base.Apply(move);
        Moves.Add(Stopwatch.GetElapsedTime(start));
        return verdict;
    }

    private static List<Card> RackOf(VelmGameData table, int seat) => table.CardsByPlayerID[table.ClientBySeat(seat).ID];

    private static bool HoldsJokers(VelmGameData table, int seat) => RackOf(table, seat).Exists(card => card.Value.IsJoker);

    /// <summary>The table with the seat's jokers put back in the stack.</summary>
    private static VelmGameData WithoutJokers(VelmGameData table, int seat)
    {
        foreach (var joker in RackOf(table, seat).FindAll(card => card.Value.IsJoker))
            (joker.Location, joker.OwnerPlayerID) = (Card.CardLocation.Stack, "");

        table.FinalizeAction();
        return table;
    }

    private static int TilesLaid(VelmAIWrapper computer, VelmGameData table, int seat)
    {
        var calculation = computer.CalculateAIMoves(table, seat, addConfirmationMove: true);
        while (calculation.MoveNext()) Thread.SpinWait(20);
        return TilesLaid(computer.GetAIMoves());
    }

    /// <summary>The tiles that a plan lays from the rack.</summary>
    private static int TilesLaid(List<BaseAIMove> plan) =>
        plan.Cast<VelmAIWrapper.VelmAIMove>().Sum(step => step.CardMoves.Count(move => !move.IsFromBoard));
}
