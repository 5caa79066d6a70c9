namespace Velmoran.Game.Table;

/// <summary>
/// Moves, turns, scales and fades tiles. Its tweens are plain records in one list, found again by their tile's id.
/// </summary>
public sealed partial class VelmoTweener : Component
{
    // Sorted by end time, the latest first, and always walked backwards: of several tweens the last to end has the last word.
    private static readonly AppLocal<List<VelmoTween>> Tweens = new(() => []);

    public static void AddPosTween(int id, TileObject tile, Vector3 endPosition, float duration, float delay = 0) =>
        Add(new VelmoTweenPosition(tile, endPosition), id, duration, delay);

    public static void AddScaleTween(int id, TileObject tile, float endScale, float duration, float delay = 0) =>
        Add(new VelmoTweenScale(tile, endScale), id, duration, delay);

    public static void AddRotTween(int id, TileObject tile, Quaternion endRotation, float duration, float delay = 0) =>
        Add(new VelmoTweenRotation(tile, endRotation), id, duration, delay);

    public static void AddTransTween(int id, TileObject tile, Color endColor, float duration, float delay = 0) =>
        Add(new VelmoTweenColor(tile, endColor), id, duration, delay);

    public static void AddShakeRotTween(int id, TileObject tile, float maxZRotationDeg, float duration, float delay = 0) =>
        Add(new VelmoTweenShakeRotation(tile, float.DegreesToRadians(maxZRotationDeg)), id, duration, delay);

    /// <summary>A move by way of another point.</summary>
    public static void AddTwoPointPosTween(
        int id, TileObject tile, Vector3 via, Vector3 endPosition, float firstDuration, float secondDuration, float delay = 0)
    {
        AddPosTween(id, tile, via, firstDuration, delay);
        AddPosTween(id, tile, endPosition, secondDuration, delay + firstDuration);
    }

    /// <summary>Takes every tween of an id to its end at once, those that still wait included.</summary>
    public static void KillTweens(int id)
    {
        var tweens = Tweens.Value;
        for (int i = tweens.Count - 1; i >= 0; i--)
        {
            if (tweens[i].ID == id)
                KillTween(tweens[i]);
        }
    }

    /// <summary>A tween that was killed counts until the next frame.</summary>
    public static bool AnyTweensRunning() => Tweens.Value.Count > 0;

    public static bool RunningTweenOnID(int id) => Tweens.Value.Exists(tween => tween.ID == id);

    protected override void OnFrame()
    {
        var (tweens, time) = (Tweens.Value, Clock.Time);
        for (int i = tweens.Count - 1; i >= 0; i--)
        {
            var tween = tweens[i];
            if (tween.RunningState == VelmoTweenRunningState.Delay && tween.StartTime < time)
                Begin(tween, tweens);
            if (tween.RunningState != VelmoTweenRunningState.Running)
                continue;

            if (time < tween.EndTime)
                tween.Apply((time - tween.StartTime) / (tween.EndTime - tween.StartTime));
            else
                KillTween(tween);
        }

        tweens.RemoveAll(static tween => tween.RunningState == VelmoTweenRunningState.Dead);
    }

    private static void Add(VelmoTween tween, int id, float duration, float delay)
    {
        tween.ID = id;
        tween.StartTime = Clock.Time + delay;
        tween.EndTime = tween.StartTime + duration;

        var tweens = Tweens.Value;
        int index = 0;
        while (index < tweens.Count && tweens[index].EndTime > tween.EndTime)
            index++;
        tweens.Insert(index, tween);
    }

    // A tween replaces the running one of its id and kind when it begins, not when it is added.
    private static void Begin(VelmoTween tween, List<VelmoTween> tweens)
    {
        foreach (var other in tweens)
        {
            if (other.ID == tween.ID && other.Type == tween.Type && other.RunningState == VelmoTweenRunningState.Running)
                KillTween(other);
        }

        tween.RunningState = VelmoTweenRunningState.Running;
        tween.Begin();
    }

    private static void KillTween(VelmoTween tween)
    {
        if (tween.RunningState == VelmoTweenRunningState.Dead)
            return;
        tween.RunningState = VelmoTweenRunningState.Dead;
        tween.Finish();
    }
}
