/*
 * Checks that calculating a computer's moves hands control back every frame while the search
 * itself runs in slices on the runtime. The constructor gives the runtime a clock that a test can
 * hold, which keeps a slice from ending. Each test steps the calculation by hand with MoveNext
 * while the clock is held, reads how far the clock moved, then lets it go and drives the
 * calculation to its end.
 */
using System.Collections;
using Velmoran.Game.Ai;
using Velmoran.Game.Model;
using Velmoran.Tests.Model;

namespace Velmoran.Tests.Ai;

/// <summary>Frames go on at their pace while a computer thinks, however long its search takes.</summary>
public sealed class ThinkingFrameTests : IDisposable
{
    /// <summary>A frame of a display refreshed 60 times a second.</summary>
    private static readonly TimeSpan FrameShare = TimeSpan.FromSeconds(1.0 / 60);

    private readonly SearchClock _clock = new();
    private readonly HeadlessDevice _device = new();
    private readonly Runtime _runtime;

    public ThinkingFrameTests() => _runtime = new Runtime(_device, _clock, seed: 1);

    public void Dispose()
    {
        // The clock is let go before the runtime is disposed, so a test that fails while holding
        // it does not leave a slice held up during the teardown.
        _clock.LetGo();
        _runtime.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void FramesGoOnWhileASliceOfTheSearchIsHeldUp()
    {
        var (computer, table) = ComputerAt(EndlessSearch());
        var calculation = computer.CalculateAIMoves(table.Data, 0, addConfirmationMove: true);
        _clock.Hold();

        var longest = TimeSpan.Zero;
        for (var frame = 0; frame < 10; frame++)
        {
            var before = _clock.Elapsed;
            Assert.True(calculation.MoveNext(), "the search ended while its slice was held up");
            // The longest single step counts, since an average would hide one frame that waited
            // for the search.
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, (_clock.Elapsed - before).Ticks));
        }
        Assert.True(longest <= FrameShare, $"a frame spent {longest.TotalMilliseconds} ms of the search's clock");

        _clock.LetGo();
        // This search would go far past the test's patience, so it is cancelled; a cancelled
        // calculation must still end with moves to play.
        computer.CancelAICalculation = true;
        RunToItsEnd(calculation);
        Assert.NotEmpty(computer.GetAIMoves());
    }

    [Fact]
    public void ACalculationBeginsOnlyOnceTheSliceOfAStoppedOneHasEnded()
    {
        var (computer, endless) = ComputerAt(EndlessSearch());
        var stopped = computer.CalculateAIMoves(endless.Data, 0, addConfirmationMove: true);
        _clock.Hold();
        Assert.True(stopped.MoveNext());

        // The host stops a turn by setting the flag and dropping the routine, and clears the flag for the next turn.
        computer.CancelAICalculation = true;
        // With the flag down again before the second calculation starts, the flag cannot show that
        // the first slice is still running. The new calculation has to wait for that slice by
        // itself.
        computer.CancelAICalculation = false;
        var table = Small();
        var calculation = computer.CalculateAIMoves(table.Data, 0, addConfirmationMove: true);
        var before = _clock.Elapsed;
        for (var frame = 0; frame < 10; frame++)
            Assert.True(calculation.MoveNext());
        // Exact equality is asked for: ten frames may not use up any of the search's clock while
        // the old slice is held.
        Assert.True(_clock.Elapsed == before, "the calculation began while the last slice of a stopped one was still running");

        _clock.LetGo();
        RunToItsEnd(calculation);
        // A computer that never had a stopped search plans for an equal table; the same plan from
        // both shows that the stopped search left nothing behind.
        var (fresh, same) = ComputerAt(Small());
        RunToItsEnd(fresh.CalculateAIMoves(same.Data, 0, addConfirmationMove: true));
        Assert.Equal(Describe(fresh.GetAIMoves()), Describe(computer.GetAIMoves()));
    }

    /// <summary>A rack of 50 tiles, whose search lasts far longer than its budget.</summary>
    private static TestTable EndlessSearch()
    {
        // Four colours times the numbers 1 to 8 give 32 faces, and the twelve listed first after
        // them are second copies of some of these.
        var lowFaces = string.Join(' ', from color in "LBYR" from number in Enumerable.Range(1, 8) select $"{color}{number}");
        var table = new TestTable().Opened().Rack(0, lowFaces + " R1 B2 Y3 L4 R5 B6 Y7 L8 R3 B4 Y5 L6 J J R13 B11");
        table.Data.TurnTimeIndex = 1;
        return table;
    }

    private static TestTable Small() => new TestTable().Board(0, "R3 R4 R5").Rack(0, "R6 R7 B1 Y9").Opened();

    private static (VelmAIWrapper Computer, TestTable Table) ComputerAt(TestTable table)
    {
        var computer = new VelmAIWrapper { GameDataManipulatorRef = table.Referee, GameRulesProxyRef = VelmGameRulesProxy.Instance };
        computer.Init();
        computer.SetAIParams(table.Data.RulesPresetIndex, difficulty: 1);
        return (computer, table);
    }

    /// <summary>A frame takes the answer of a slice once it is there; the test waits for that, not for a time.</summary>
    private static void RunToItsEnd(IEnumerator calculation) =>
        Assert.True(
            SpinWait.SpinUntil(() => !calculation.MoveNext(), Headless.LongestRealWait),
            $"the calculation had not ended after {Headless.LongestRealWait.TotalSeconds} real seconds");

    /// <summary>
    /// Plans are compared as text, because the two computers build separate move objects. Draw and
    /// confirm steps are told apart first, and only the others are written with their cards and
    /// target position.
    /// </summary>
    private static string Describe(List<BaseAIMove> plan) =>
        string.Join("; ", plan.Cast<VelmAIWrapper.VelmAIMove>().Select(step => step.IsTakeCard ? "draw"
            : step.isConfirmMove ? "confirm"
            : $"{TestTable.Text(step.CardMoves.Select(move => move.Card))} at {step.TargetPosition}"));
}
