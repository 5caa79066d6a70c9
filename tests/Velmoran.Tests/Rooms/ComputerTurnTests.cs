/*
 * Checks that a computer player finishes its turn once and in time, whatever interrupts it. One
 * test cuts plans directly with AIPlanCutter, and the rest play a practice game on one device.
 * Most of them start with BeginComputersTurn, disturb the turn, and then look at the computer's
 * rack, where B1 alone means that its opening was played.
 */
using Velmoran.Game.Ai;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using static Velmoran.Game.Model.BaseMovesData;

namespace Velmoran.Tests.Rooms;

public sealed class ComputerTurnTests : IDisposable
{
    private readonly TableDevice _ann = new();

    private string ComputersRack => TestTable.Text(_ann.Table.CardsByPlayerID[_ann.Table.ClientBySeat(1).ID]);

    public void Dispose() => _ann.Dispose();

    [Theory]
    [InlineData(6, "1 1.5 2 1 0.5")]
    [InlineData(5.75f, "1 1.5 2 1 0.5")]
    [InlineData(3, "1 1.5 0.5")]
    [InlineData(2.5f, null)]
    [InlineData(-4, "1 1.5 2 1 0.5")]
    public void APlanThatOutlastsTheTurnIsCutAtItsLastLegalTableInTime(float remaining, string? played)
    {
        (float Seconds, bool IsLegal)[] steps = [(1, false), (1.5f, true), (2, false), (1, true), (0.5f, false)];
        var plan = steps.Select(BaseAIMove (step) => new VelmAIWrapper.VelmAIMove
        {
            ExecutionTime = step.Seconds,
            IsGameDataValidAfterMove = step.IsLegal,
        }).ToList();
        // Bits 1 and 3 stand for the two legal steps of the five.
        Assert.Equal(0x80000000 | 0b1_01010, AIPlanCutter.ValidityMask(plan));

        // The plan takes 6 seconds. With 3 left it is cut after the legal step at 2.5, and the
        // closing step of 0.5 is kept, which makes exactly 3. With 2.5 left even that is too long,
        // so nothing is played. A shortfall of 0.25 is tolerated, and a negative time cuts
        // nothing.
        var fits = !AIPlanCutter.IsOverTime(plan, remaining) || AIPlanCutter.TryShorten(plan, remaining);

        Assert.Equal(played, fits ? string.Join(' ', plan.Select(step => step.ExecutionTime)) : null);
    }

    [Fact]
    public void APersonsLateMoveDoesNotCostTheComputerItsTurn()
    {
        BeginComputersTurn();

        // The pass carries Ann's seat while the computer is on turn. If it were accepted, the
        // computer would keep its run and B1 would not be alone.
        _ann.Room.TransmitMoveToMaster(new VelmMovesData { TypeOfMove = MoveType.PassMove, MoveMakingSeat = _ann.Me.Seat });

        _ann.App.RunUntil(() => _ann.IsMyTurn);
        Assert.Equal("B1", ComputersRack);
    }

    [Fact]
    public void APauseBetweenTheLastSetAndTheConfirmKeepsThePlay()
    {
        BeginComputersTurn();
        // Three tiles on the board mean that the run is laid but the turn is not yet confirmed.
        _ann.App.RunUntil(() => _ann.Table.BoardCards.Count == 3);

        PauseAndResume();

        _ann.App.RunUntil(() => _ann.IsMyTurn);
        Assert.Equal(("B1", 1), (ComputersRack, _ann.Tutorial.ComputerTurns));
    }

    [Fact]
    public void ResumingInTheSameFrameLeavesOneComputerTurnRunning()
    {
        BeginComputersTurn();
        _ann.App.Run(0.7);

        // No frame runs between the two pairs, so a routine started by the first resume must not
        // survive beside that of the second.
        PauseAndResume();
        PauseAndResume();

        _ann.App.RunUntil(() => _ann.IsMyTurn);
        // The extra time would let a leftover routine show itself by a second play.
        _ann.App.Run(10);
        Assert.Equal(("B1", 1, true), (ComputersRack, _ann.Tutorial.ComputerTurns, _ann.IsMyTurn));
        Assert.Single(_ann.Tiles.Drawn, table => table.CurrentSeat == 1 && table.BoardCards.Count > 0);
    }

    [Fact]
    public void TheComputerWaitsForTheTutorialButNotForEverForMovingTiles()
    {
        _ann.Tutorial.PauseAI = _ann.Tiles.AnyTweensRunning = true;
        BeginComputersTurn();
        _ann.App.Run(30);
        Assert.Empty(_ann.Table.BoardCards);

        // The tiles still count as moving, but that wait is limited: nothing is laid after 2.8
        // seconds, and by 3.2 the computer has played.
        _ann.Tutorial.PauseAI = false;
        _ann.App.Run(2.8);
        Assert.Empty(_ann.Table.BoardCards);
        _ann.App.Run(0.4);
        Assert.NotEmpty(_ann.Table.BoardCards);
    }

    [Fact]
    public void TheTutorialsGameHasItsFixedDealAndCostsNothing()
    {
        _ann.Settings.SinglePlayerGameCost = 5;
        _ann.Tutorial.MainTutorialActive = true;
        // The hook must be set before StartPractice, which deals the tiles.
        _ann.Tutorial.BeforeDeal = _ann.Host.ShuffleCardsForTutorial;

        var table = _ann.StartPractice(players: 4).Table;

        Assert.Equal("B12 B5 Y4 L12 R6 B7 Y12 Y11 R5 L7 Y2 L8 R8 L9", TestTable.Text(_ann.Rack.OrderBy(card => card.PositionX)));
        Assert.StartsWith("Y9 Y10 J Y12", TestTable.Text(table.CardsByPlayerID[table.ClientBySeat(3).ID]));
        Assert.Equal("L11 B11 Y11 R11 L12 Y13 Y3 J", TestTable.Text(table.StackCards.Take(8)));
        Assert.Equal(1, table.CurrentSeat);
        Assert.Equal(["played"], _ann.Account.Ledger);
    }

    private void BeginComputersTurn()
    {
        // The computer gets 10 + 11 + 12 = 33 points, enough to open, and B1 as the one tile it
        // cannot place.
        _ann.Dealing("L1 B4 Y7 R2", "R10 R11 R12 B1").StartPractice();
        _ann.App.RunUntil(() => _ann.Table.CurrentTurnNum == 0);
        _ann.Play(MoveType.PassMove);
    }

    private void PauseAndResume()
    {
        _ann.Host.SetPauseSingle(true);
        _ann.Host.SetPauseSingle(false);
    }
}
