using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Game.Table;
using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Tutorial;

// The card with a step's text. It lies over the board, wherever it hides the least.
public sealed partial class VelmTutorialMainView
{
    private const float PlacementStep = 20;
    private const float EntranceSeconds = 0.25f;
    private const float GlideSeconds = 0.3f;

    /// <summary>
    /// What the card costs for lying on a tile, on one that the step needs, and on something that the finger points at, against a
    /// unit of distance.
    /// </summary>
    private const float TileCost = 1_000, NeededCost = 10_000, PointedAtCost = 100_000;

    /// <summary>
    /// How much narrower the card may become, step by step, to find a place that hides nothing the step needs, and what it costs
    /// for each unit that it is narrower.
    /// </summary>
    private const float NarrowestCard = 620, NarrowingStep = 40, NarrowingCost = 2.5f;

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

        var card = InGameTutorialPopupRef;
        var (place, width) = BestPlaceForPopup();
        card.Width = width;
        Tween.CancelAll(card);
        if (!_isPopupPlaced)
            card.Position = place + new Vector2(0, PlacementStep);
        Tween.Move(card, place, GlideSeconds);
        Tween.Fade(card, 1, EntranceSeconds);
        _isPopupPlaced = true;
    }

    /// <summary>
    /// The card at its full width where it hides the least; or, when every such place hides a tile that the step needs, a narrower
    /// card where it hides none, and as little else as it can.
    /// </summary>
    private (Vector2 Place, float Width) BestPlaceForPopup()
    {
        var geometry = GameView3DRef.Areas.Geometry;
        var board = geometry.Board;
        Vector2 Below(Vector2 size) => new(board.Center.X - (size.X / 2), Math.Max(board.Bottom, geometry.ControlStrip.Y - size.Y));

        // While the others play there is nothing to do but watch the board, and the rack can be spared.
        if (_step.ComputerSeat() is not null)
            return (Below(CardSize(TutorialMainLayout.CardWidth)), TutorialMainLayout.CardWidth);

        List<TileContainer> shown = [.. GameView3DRef.Tiles.Where(tile => tile.CurrentLocation == CardLocation.Board || IsInOwnRack(tile))];
        List<Rect> tiles = [.. shown.Select(Bounds)];
        List<Rect> needed = [.. shown.Where(IsNeeded).Select(Bounds)];
        List<Rect> pointedAt = [.. PointedAt()];

        // A text that is only read would rather lie below the board; one that asks for a move, at its top.
        bool isRead = _look.Continues && shown.Any(tile => tile.CurrentLocation == CardLocation.Board);
        var room = Rect.Between(board.TopLeft - new Vector2(PlacementStep), new Vector2(board.Right + PlacementStep, geometry.ControlStrip.Y));

        var widths = Enumerable.Range(0, 1 + (int)((TutorialMainLayout.CardWidth - NarrowestCard) / NarrowingStep))
            .Select(step => TutorialMainLayout.CardWidth - (step * NarrowingStep));
        var full = BestAt(TutorialMainLayout.CardWidth);
        var best = Hides(full.Place)
            ? widths.Skip(1).Select(BestAt).Where(narrower => !Hides(narrower.Place)).DefaultIfEmpty(full).MinBy(narrower => narrower.Cost).Place
            : full.Place;
        return (best.TopLeft, best.Width);

        (Rect Place, float Cost) BestAt(float width)
        {
            var size = CardSize(width);
            var wanted = isRead ? Below(size) : new Vector2(board.Center.X - (size.X / 2), board.Y + _look.Offset);
            float narrowing = (TutorialMainLayout.CardWidth - width) * NarrowingCost;
            return (from x in Steps(room.X, room.Right - size.X)
                    from y in Steps(room.Y, room.Bottom - size.Y)
                    let place = new Rect(new Vector2(x, y), size)
                    select (place, Cost(place, wanted) + narrowing)).MinBy(candidate => candidate.Item2);
        }

        bool Hides(Rect place) => needed.Any(place.Overlaps) || pointedAt.Any(place.Overlaps);

        float Cost(Rect place, Vector2 wanted) => (pointedAt.Count(place.Overlaps) * PointedAtCost)
            + (needed.Count(place.Overlaps) * NeededCost)
            + (tiles.Count(place.Overlaps) * TileCost)
            + Vector2.Distance(place.TopLeft, wanted);

        static IEnumerable<float> Steps(float from, float to) =>
            Enumerable.Range(0, 1 + (int)Math.Max(0, (to - from) / PlacementStep)).Select(step => from + (step * PlacementStep));
    }

    /// <summary>The card's size at a width, its text wrapped to it.</summary>
    private Vector2 CardSize(float width)
    {
        var card = InGameTutorialPopupRef;
        card.Width = width;
        return new Vector2(width, card.Measure(width).Y - card.Margin.Total.Y);
    }

    /// <summary>Whether the step names a tile, or needs it in sight as part of the table that the player rearranges.</summary>
    private bool IsNeeded(TileContainer tile) =>
        (_look.ShowsWholeBoard && tile.CurrentLocation == CardLocation.Board) || _look.Names.Contains(tile.CardData.Value);

    private static bool IsInOwnRack(TileContainer tile) =>
        tile.CurrentLocation == CardLocation.Player && tile.CurrentOwnerPlayerID == BaseMultiplayerMaster.PlayerInGameID;

    /// <summary>Both ends of the drag, with room for everything that is carried, and the tile that the drop is measured from.</summary>
    private IEnumerable<Rect> PointedAt()
    {
        if (_look.Drag is not { } drag || DragEnds(drag) is not var (from, to))
            return [];
        var target = drag.Target is { } face && GameView3DRef.FindOnBoard(face) is { } tile ? Bounds(tile) : to;
        return [from, to.Union(to.Offset(new Vector2(to.Width * (drag.Tiles.Length - 1), 0))), target];
    }
}
