using Velmoran.Game.Foundation;
using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Tutorial;

// The card with a step's text. It lies over the board, wherever it hides the least.
public sealed partial class VelmTutorialMainView
{
    private const float PlacementStep = 20;
    private const float EntranceSeconds = 0.25f;
    private const float GlideSeconds = 0.3f;

    /// <summary>What the card costs for lying on a tile, and on something that the finger points at, against a unit of distance.</summary>
    private const float TileCost = 1_000, PointedAtCost = 100_000;

    private bool _isPopupPlaced;
    private bool _tilesWereMoving;

    private void ShowExplanation(bool isNew)
    {
        foreach (var (step, container) in TutorialContainers)
            container.Active = step == _step;
        ContinueButton.Active = _look.Continues;
        InGameTutorialPopupRef.Active = _look.Key is not null;
        if (!isNew || _look.Key is null)
            return;

        TutorialPopupText.SetKey(_look.Key);
        _isPopupPlaced = false;
        InGameTutorialPopupRef.Alpha = 0;
    }

    private void PlacePopup()
    {
        // A step begins before the move that led to it is drawn, so the card waits for the tiles to lie where they will stay.
        bool tilesMove = GameView3DRef.AnyTweensRunning || StepSeconds == 0;
        bool haveLanded = _tilesWereMoving && !tilesMove;
        _tilesWereMoving = tilesMove;
        if (_look.Key is null || tilesMove || (_isPopupPlaced && !haveLanded))
            return;

        var (card, place) = (InGameTutorialPopupRef, BestPlaceForPopup());
        Tween.CancelAll(card);
        if (!_isPopupPlaced)
            card.Position = place + new Vector2(0, PlacementStep);
        Tween.Move(card, place, GlideSeconds);
        Tween.Fade(card, 1, EntranceSeconds);
        _isPopupPlaced = true;
    }

    private Vector2 BestPlaceForPopup()
    {
        var (board, size) = (GameView3DRef.Areas.Geometry.Board, InGameTutorialPopupRef.Size);
        var wanted = new Vector2(board.Center.X - (size.X / 2), board.Y + _look.Offset);
        List<Rect> tiles = [.. GameView3DRef.Tiles.Where(tile => tile.CurrentLocation == CardLocation.Board).Select(Bounds)];
        List<Rect> pointedAt = [.. PointedAt()];

        // While there is nothing to do but watch or read, the board is what there is to see, and the rack can be spared.
        if (_step.ComputerSeat() is not null || (_look.Continues && tiles.Count > 0))
            return new Vector2(wanted.X, Math.Max(board.Bottom, GameView3DRef.Areas.Geometry.ControlStrip.Y - size.Y));

        var room = board.Inset(-PlacementStep);
        return (from x in Steps(room.X, room.Right - size.X)
                from y in Steps(room.Y, room.Bottom - size.Y)
                select new Rect(new Vector2(x, y), size)).MinBy(Cost).TopLeft;

        float Cost(Rect place) => (pointedAt.Count(place.Overlaps) * PointedAtCost)
            + (tiles.Count(place.Overlaps) * TileCost)
            + Vector2.Distance(place.TopLeft, wanted);

        static IEnumerable<float> Steps(float from, float to) =>
            Enumerable.Range(0, 1 + (int)Math.Max(0, (to - from) / PlacementStep)).Select(step => from + (step * PlacementStep));
    }

    /// <summary>Both ends of the drag, with room for everything that is carried, and the tile that the drop is measured from.</summary>
    private IEnumerable<Rect> PointedAt()
    {
        if (_look.Drag is not { } drag || DragEnds(drag) is not var (from, to))
            return [];
        var target = drag.Target is { } face && GameView3DRef.FindOnBoard(face) is { } tile ? Bounds(tile) : to;
        return [from, to.Union(to.Offset(new Vector2(to.Width * (drag.Tiles.Length - 1), 0))), target];
    }
}
