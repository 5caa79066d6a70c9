using Velmoran.Game.Foundation;
using Velmoran.Game.Table;
using static Velmoran.Game.Tutorial.VelmTutorialMain;

namespace Velmoran.Game.Tutorial;

// The finger on a button, the marker at a seat, and where a demonstrated drag starts and ends.
public sealed partial class VelmTutorialMainView
{
    /// <summary>The drag and its glow wait this long, for the last move's tiles to land.</summary>
    private const float DragDelay = 0.5f;

    private const float BobsPerSecond = 1.2f;
    private const float BobDistance = 14;

    public Finger UIPressingFinger { get; set; } = null!;
    public DragDemonstration LongPressDragUpFingerAnimationObj { get; set; } = null!;
    public Widget SingleTileGlow { get; set; } = null!;
    public Widget CurrentTurnContainer { get; set; } = null!;

    /// <summary>Swings between 0 and 1.</summary>
    private static float Bob => 0.5f - (0.5f * MathF.Cos(Clock.Time * BobsPerSecond * MathF.Tau));

    private void PlacePressingFinger()
    {
        var button = _look.Continues ? ContinueButton : _look.Button?.Invoke(GameView2DRef);
        float delay = _step == StepTypes.EachPlayerGets14Tiles ? GameSettingsRef.DealTime : _look.FingerDelay;
        UIPressingFinger.Active = button is { IsActiveInScene: true } && StepSeconds >= delay && (_look.Key is null || _isPopupPlaced);
        if (button is not null && UIPressingFinger.Active)
            UIPressingFinger.PressOn(button.BoundsIn(TutorialCanvas), TutorialCanvas.Size, Bob);
    }

    private void PlaceTurnMarker()
    {
        CurrentTurnContainer.Active = _step.ComputerSeat() is not null;
        if (_step.ComputerSeat() is not { } seat)
            return;

        // It lies on the board's side of the seat, and points back at it.
        var bounds = GameView3DRef.Areas.Geometry.Seats[seat];
        var away = ScreenSizeMaster.IsNarrow ? Vector2.UnitY : Vector2.UnitX;
        CurrentTurnContainer.Rotation = ScreenSizeMaster.IsNarrow ? 90 : 0;
        CurrentTurnContainer.Position = bounds.Center + (away * (150 + (Bob * BobDistance))) - (CurrentTurnContainer.Size / 2);
    }

    private void PlaceDrag()
    {
        var (drag, demonstration) = (_look.Drag, LongPressDragUpFingerAnimationObj);
        if (drag is null || StepSeconds < DragDelay || DragEnds(drag) is not var (from, to))
        {
            demonstration.Active = SingleTileGlow.Active = false;
            return;
        }

        SingleTileGlow.Active = drag.Target is not null;
        SingleTileGlow.Sized(to.Width, to.Height).Position = to.TopLeft;
        SingleTileGlow.Alpha = 0.6f + (0.4f * Bob);

        // Once the player has tiles in hand, a second set of them would only confuse.
        demonstration.Active = GameView3DRef.SelectedTiles.Count == 0;
        demonstration.Show(drag, from, to, StepSeconds - DragDelay);
    }

    private TileContainer? StartTile(DragLook drag) =>
        drag.FromBoard ? GameView3DRef.FindOnBoard(drag.Tiles[0]) : GameView3DRef.FindOnRack(drag.Tiles[0]);

    private (Rect From, Rect To)? DragEnds(DragLook drag)
    {
        if (StartTile(drag) is not { } start)
            return null;
        if (drag.Target is null)
            return FreeCellNear(Bounds(start).Center - new Vector2(0, drag.Rise), start) is { } free ? (Bounds(start), free) : null;

        return GameView3DRef.FindOnBoard(drag.Target) is { } target
            ? (Bounds(start), CellBounds(target.CurrentPositionX + drag.Side, target.CurrentPositionY))
            : null;
    }

    /// <summary>The nearest cell, in another row than the tile's, where a set of three would touch no other.</summary>
    private Rect? FreeCellNear(Vector2 point, TileContainer tile)
    {
        if (GameView3DRef.Table is not { } table)
            return null;

        // A single tile is to be the middle of its set, and several are carried by the first.
        int before = tile.CurrentLocation == Model.Card.CardLocation.Board ? 1 : 0;
        return (from y in Enumerable.Range(table.BoardSizeY, table.BoardSizeHeight)
                where before == 0 || y != tile.CurrentPositionY
                from x in Enumerable.Range(table.BoardSizeX + before, table.BoardSizeWidth - 2)
                where !table.BoardCards.Exists(card => card.PositionY == y && Math.Abs(card.PositionX - (x - before + 1)) <= 2)
                select (Rect?)CellBounds(x, y)).MinBy(cell => Vector2.Distance(cell!.Value.Center, point));
    }

    private Rect Bounds(TileContainer tile) => OnStage(GameView3DRef.TileBoundsAt(tile.CurrentTargetPosition));

    private Rect CellBounds(int x, int y) => OnStage(GameView3DRef.TileBoundsAt(GameView3DRef.GetBoardCellPosition(x, y)));
}
