namespace Velmoran.Game.Foundation;

/// <summary>Lets the widget that it sits on fade in and grow or slide into its place each time it appears.</summary>
public sealed class Arrival : Component
{
    private Tween? _entering;
    private long _hiddenInFrame = -1;

    public float Seconds { get; init; } = 0.28f;
    public float Delay { get; init; }
    public float FromScale { get; init; } = 0.8f;
    public Vector2 FromOffset { get; init; }

    // Hidden and shown again within a frame, it was never away.
    protected override void OnEnabled()
    {
        if (Clock.Frame == _hiddenInFrame)
            return;

        _entering?.Cancel();
        Pose(0);
        _entering = Tween.Value(Node, 0, 1, Seconds, Pose).Delay(Delay);
    }

    protected override void OnDisabled() => _hiddenInFrame = Clock.Frame;

    private void Pose(float share)
    {
        var widget = (Widget)Node;
        widget.Alpha = Curves.Out(share);
        widget.Scale = new Vector2(float.Lerp(FromScale, 1, Curves.OutBack(share)));
        widget.Position = FromOffset * (1 - Curves.Out(share));
    }
}
