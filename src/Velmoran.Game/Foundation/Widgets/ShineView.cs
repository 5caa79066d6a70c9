namespace Velmoran.Game.Foundation;

/// <summary>Sweeps a bright stripe across the widget that it sits on, once or at intervals.</summary>
public sealed class ShineView : Component
{
    private const float WidthsTravelled = 4;

    private Vector2? _restingPosition;
    private float _sweepStartTime;
    private float _interval;
    private bool _isShining;

    public Widget ShineRectTransform { get; set; } = null!;

    public bool ShineLeftToRight { get; set; } = true;

    public float MinimumShineDistance { get; set; }

    public float AnimationTime { get; set; } = 2;

    /// <summary>One sweep after the delay, then one each <paramref name="interval"/> seconds after the last has ended; 0 for no more.</summary>
    public void StartShining(float interval, float delay)
    {
        _interval = interval;
        DoShine(delay);
    }

    public void DoShine(float delay) => (_isShining, _sweepStartTime) = (true, Clock.Time + delay);

    public void StopShining() => (_isShining, _interval) = (false, 0);

    public void CancelShine() => (_isShining, _sweepStartTime) = (false, -AnimationTime);

    protected override void OnFrame()
    {
        var start = _restingPosition ??= ShineRectTransform.Position;
        float elapsed = Clock.Time - _sweepStartTime;
        if (!_isShining)
        {
            ShineRectTransform.Position = start;
        }
        else if (elapsed > AnimationTime)
        {
            (_isShining, _sweepStartTime) = (_interval > 0, Clock.Time + _interval);
        }
        else if (elapsed > 0)
        {
            float distance = Math.Max(MinimumShineDistance, WidthsTravelled * ((Widget)Node).Size.X) * (ShineLeftToRight ? 1 : -1);
            ShineRectTransform.Position = start + new Vector2(distance * elapsed / AnimationTime, 0);
        }
    }
}
