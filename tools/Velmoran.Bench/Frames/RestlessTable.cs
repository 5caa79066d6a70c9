using System.Numerics;
using Velmoran.Game.Table;

namespace Velmoran.Bench;

/// <summary>Spreads all of a game's tiles face up over the board, and keeps every one of them sliding to and fro.</summary>
internal sealed class RestlessTable
{
    private const int Columns = 22;
    private const int Rows = 6;
    private const float SlideSeconds = 1;

    private static readonly Vector3 Swing = new(0.5f, -1, 0);

    private readonly VelmGameView3D _view;

    public RestlessTable(VelmGameView3D view)
    {
        _view = view;
        view.UpdateBoardSize(Columns, Rows, xOffset: 0, yOffset: 0, force: true);
        foreach (var (index, tile) in view.Tiles.Index())
            tile.SetPosition(view.GetBoardWorldPosition(index % Columns, index / Columns), isFaceUp: true, skipAnimation: true);
    }

    /// <summary>Where the tiles lie on the canvas.</summary>
    public Rect[] TileBounds => [.. _view.Tiles.Select(tile => _view.TileBoundsAt(tile.CurrentTargetPosition))];

    public void KeepMoving()
    {
        if (_view.AnyTweensRunning)
            return;

        foreach (var tile in _view.Tiles)
        {
            var (id, home) = (tile.CardData.CardID, tile.CurrentTargetPosition);
            VelmoTweener.AddTwoPointPosTween(id, tile.TileObject, home + Swing, home, SlideSeconds, SlideSeconds);
        }
    }
}
