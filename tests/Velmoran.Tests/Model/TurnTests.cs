/*
 * Covers what happens when a turn ends: who plays next and until when, what a pass undoes and
 * draws, when the game or round is over, and what becomes of silent or departing players. Tests
 * either call the referee directly on prepared data or send a move through TestTable.Play, which
 * returns the verdict. Both ways change the same table data, which the assertions then read, so
 * the order of calls within a test matters.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;
using static Velmoran.Game.Model.BaseMovesData;
using Preset = Velmoran.Game.Model.VelmGameData.GameRulesPresetTypes;

namespace Velmoran.Tests.Model;

public sealed class TurnTests : ModelTest
{
    [Fact]
    public void TheFirstTurnKeepsTheStartingSeatAndLaterOnesSkipWhoeverIsOut()
    {
        var table = new TestTable(players: 4).Deal();
        var data = table.Data;
        (data.CurrentTurnNum, data.CurrentSeat, data.TurnOrder, data.TurnTimeIndex) = (-1, 3, TurnOrderType.CCW, 2);
        // Counter-clockwise play counts seats down, so after seat 3 the turn would go to seat 2.
        // Disqualifying that one makes the next stop seat 1.
        table.Client(2).Disqualified = true;

        table.Referee.EndTurn(data);
        Assert.Equal((0, 3, 40d), (data.CurrentTurnNum, data.CurrentSeat, data.EndOfCurrentTurnServerTimeSec));

        // With this flag the new deadline builds on the previous one: 40 + 40 = 80.
        table.Referee.TimeAdditionIsRelativeToPreviousTurn = true;
        table.Referee.EndTurn(data);
        Assert.Equal((1, 1, 80d), (data.CurrentTurnNum, data.CurrentSeat, data.EndOfCurrentTurnServerTimeSec));

        // With nobody left to take the turn, ending it must end the game.
        data.Clients.ForEach(client => client.Disqualified = true);
        table.Referee.EndTurn(data);
        Assert.Equal(GameState.Ended, data.State);
    }

    [Fact]
    public void APassUndoesTheTurnAndDrawsTheTopOfTheStack()
    {
        var table = new TestTable().Board(0, "B1 B2 B3").Rack(0, "R9 R1");
        // The pass draws the first stack tile in the order of Cards, so moving the jokers to the
        // front makes the drawn tile known.
        table.Data.Cards = [.. table.Data.Cards.OrderByDescending(card => card.Value.IsJoker)];
        table.Lay("B3 R9", 8, 3);

        var verdict = table.Play(MoveType.PassMove);

        Assert.Equal((true, true, 1), (verdict.IsValid, verdict.WasJokerAdded, table.Data.CurrentSeat));
        // B3 returns to its row and R9 to its old rack slot before the drawn joker is added behind
        // them.
        Assert.Equal(("B1 B2 B3", "", "R9 R1 J"), (table.RowText(0), table.RowText(3), table.RackText(0)));
    }

    [Theory]
    [InlineData(BaseGameSettings.GameRoundStructure.SingleRound, GameState.Ended)]
    [InlineData(BaseGameSettings.GameRoundStructure.Multiround, GameState.EndOfRound)]
    public void EveryoneGetsOneMoreTurnAfterTheLastTileIsDrawn(
        BaseGameSettings.GameRoundStructure rounds, GameState end)
    {
        var table = new TestTable(players: 4, Preset.TambrelBeginner).Deal();
        table.Referee.BaseGameSettingsRef.RoundStructure = rounds;

        // The count is read once, before the first pass. Each pass takes one tile until the stack
        // is empty, and then the four players pass once more without drawing. Those last passes
        // must be valid too.
        for (var turns = table.Data.StackCards.Count + 4; turns > 0; turns--)
            Assert.True(table.Play(MoveType.PassMove).IsValid);

        Assert.Equal(end, table.Data.State);
    }

    [Fact]
    public void APassThatEndsTheGameIsValid()
    {
        var table = new TestTable(preset: Preset.TambrelBeginner).Opened().Board(0, "R1 R2");
        // The other rack takes the whole stack, so this pass has nothing to draw.
        table.Rack(1, TestTable.Text(table.Data.StackCards));

        Assert.True(table.Play(MoveType.PassMove).IsValid);
        Assert.Equal(GameState.Ended, table.Data.State);
    }

    [Theory]
    [InlineData(GamePlayersType.Multiplayer, ClientState.ActiveAI)]
    [InlineData(GamePlayersType.Private, ClientState.Inactive)]
    [InlineData(GamePlayersType.Single, ClientState.ActiveHuman)]
    public void ASilentPlayerIsReplacedOrRemovedByTheKindOfGame(GamePlayersType type, ClientState expected)
    {
        // Two silent turns are already on record, so the end of this one decides the player's
        // fate.
        var table = new TestTable(players: 3).Deal();
        (table.Data.PlayersType, table.Client(0).InactiveTurns) = (type, 2);

        var handedOver = table.Referee.EndTurn(table.Data);

        Assert.Equal((expected, expected == ClientState.ActiveAI), (table.Client(0).ActivityState, handedOver));
        // The count of silent turns rises when a turn begins, so seat 1 already stands at 1 before
        // it could have moved.
        Assert.Equal((1, 1), (table.Data.CurrentSeat, table.Client(1).InactiveTurns));
    }

    /// <summary>
    /// Two racks of 14 leave 106 - 28 = 78 tiles in the stack. A leaver's 14 bring it to 92, except
    /// after the end, when the rack and the player stay listed.
    /// </summary>
    [Theory]
    [InlineData(GameState.Ongoing, true, 2, 0)]
    [InlineData(GameState.Ended, false, 2, 14)]
    [InlineData(GameState.WaitingForReturningPlayers, false, 1, 0)]
    public void ALeaverReturnsTheirTilesUnlessTheGameIsOver(GameState state, bool endsGame, int listed, int tilesKept)
    {
        var table = new TestTable().Deal();
        table.Data.State = state;

        Assert.Equal(endsGame, table.Referee.RemoveClientFromGame(table.Data, "PL_1"));
        Assert.Equal((listed, 92 - tilesKept), (table.Data.Clients.Count, table.Data.StackCards.Count));
        Assert.True(new VelmGameData().Deserialize(table.Data.Serialize()));
    }

    [Fact]
    public void ANewHostDoesNotTakeAnUndealtRackForAWin()
    {
        var table = new TestTable(preset: Preset.TambrelBeginner);
        table.Data.State = GameState.WaitingForPlayer;

        // Before the deal every rack is empty, which is also how a winner's rack looks. The state
        // must keep the two apart.
        table.Referee.CheckGameOverAndFinalizeGameData(table.Data);

        Assert.Equal(GameState.WaitingForPlayer, table.Data.State);
    }

    [Fact]
    public void AStackedDeckStartsWithTheFacesAskedFor()
    {
        var table = new TestTable().Deal();
        var deck = table.Data.Cards.ToList();

        // Asking for R7 twice needs both copies, so a tile already placed may not be matched
        // again. Tiles that were dealt to racks must come back as stack tiles.
        table.Referee.ShuffleByOrder(deck, TestTable.Tiles("R7 J R7 L1"));

        Assert.Equal("R7 J R7 L1", TestTable.Text(deck[..4]));
        Assert.Equal(106, deck.DistinctBy(card => card.CardID).Count(card => card.Location == Card.CardLocation.Stack));
    }
}
