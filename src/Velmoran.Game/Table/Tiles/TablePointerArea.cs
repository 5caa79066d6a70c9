namespace Velmoran.Game.Table;

/// <summary>Takes every press that no control has taken, and hands it to the tiles.</summary>
internal sealed class TablePointerArea : Widget
{
    private readonly VelmGameView3D _view;

    public TablePointerArea(VelmGameView3D view) => (_view, BlocksPointer) = (view, true);

    protected override Cursor Cursor => _view.HasTileAtPointer ? Cursor.Hand : Cursor.Arrow;

    protected override void OnPointerDown(Vector2 point) => _view.Press();

    protected override void OnPointerUp(Vector2 point) => _view.Release();

    protected override void OnPointerCancel() => _view.CancelDrag();
}
