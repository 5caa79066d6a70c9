/*
 * Plays the human's side of a practice game and checks what reaches the table view, the saved game
 * and the game data when tiles are laid, refused, sorted or picked up. The constructor deals fixed
 * hands and runs the app to the human's turn. xUnit builds a new instance for each test, so no
 * table is shared between them.
 */
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseMovesData;

namespace Velmoran.Tests.Rooms;

public sealed class OwnMoveTests : IDisposable
{
    private readonly TableDevice _ann = new();

    public OwnMoveTests()
    {
        _ann.Dealing("B9 R1 R2 R3 R4 Y13", "L1 B4 Y7").StartPractice();
        _ann.App.RunUntil(() => _ann.IsMyTurn);
    }

    public void Dispose() => _ann.Dispose();

    [Fact]
    public void AMoveIsDrawnOnceThoughItComesBackFromTheHost()
    {
        _ann.Tiles.Drawn.Clear();

        _ann.Lay("R1 R2 R3");

        Assert.Equal(3, Assert.Single(_ann.Tiles.Drawn).BoardCards.Count);
        Assert.Equal(3, Assert.IsType<VelmGameData>(_ann.Storage.SavedGameData).BoardCards.Count);
    }

    [Fact]
    public void ARefusedConfirmSaysWhyAndLeavesTheTilesLying()
    {
        // R1 R2 R3 is a valid run but worth only 1 + 2 + 3 = 6 points, below the 30 that a first
        // move needs.
        _ann.Lay("R1 R2 R3");
        _ann.Tiles.Drawn.Clear();

        _ann.Play(MoveType.ConfirmMove);

        Assert.Equal(["yourinitialmovemusthaveavalueof30pointsormore"], _ann.Screens.Notices);
        Assert.Contains("InvalidMove", _ann.App.PlayedSounds[^1]);
        Assert.Equal(3, Assert.Single(_ann.Tiles.Drawn).BoardCards.Count);
        Assert.True(_ann.IsMyTurn);
    }

    [Fact]
    public void SortingOutOfTurnPublishesNothingAndADragSurvivesTheOthersMove()
    {
        // Passing gives the turn away, so the sort below happens out of turn.
        _ann.Play(MoveType.PassMove);
        var publications = 0;
        _ann.Room.EGameDataChanged += () => publications++;

        _ann.Controls.Make(new VelmMovesData { MoveDetails = VelmMovesData.VelmMoveDetails.ArrangeByValue });
        var sorted = RackOrder();
        var dragged = _ann.Rack[0];
        dragged.MoveType = Card.MovmentType.Drag;
        // Checked before time runs on, so that the count covers only the sort and the drag.
        Assert.Equal(0, publications);
        _ann.App.RunUntil(() => _ann.IsMyTurn);

        Assert.Equal(sorted, RackOrder());
        Assert.Equal(dragged.CardID, Assert.Single(_ann.Table.Cards, card => card.MoveType == Card.MovmentType.Drag).CardID);
    }

    [Fact]
    public void APressPicksUpTheSetFromThatTileOnAndAHoverOpensAGap()
    {
        // Positions count from 0: in the dealt order B9 R1 R2 R3 R4 Y13, position 2 is R2.
        _ann.Tiles.Press(_ann.Rack.Single(card => card.PositionX == 2));
        Assert.Equal("R2 R3 R4", TestTable.Text(_ann.Tiles.Selection));

        _ann.Lay("R1 R2 R3 R4");
        var run = _ann.Table.BoardCards.OrderBy(card => card.PositionX).ToList();
        _ann.Tiles.Press(run[2]);
        _ann.Tiles.Hover(run[2].PositionX, run[2].PositionY);

        Assert.Equal("R3 R4", TestTable.Text(_ann.Tiles.Selection));
        // The gap opens before the hovered R3. The left side lists the nearest tile first, so R2
        // comes before R1.
        Assert.Equal([run[1].CardID, run[0].CardID], _ann.Tiles.Gap.Left);
        Assert.Equal([run[2].CardID, run[3].CardID], _ann.Tiles.Gap.Right);
    }

    private string RackOrder() => TestTable.Text(_ann.Rack.OrderBy(card => card.PositionX));
}
