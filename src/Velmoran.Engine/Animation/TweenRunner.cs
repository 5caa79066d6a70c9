/*
 * Steps tweens in the order they were added and removes finished ones only after the whole pass.
 */
namespace Velmoran.Engine;

/// <summary>Advances an app's tweens once a frame.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];
    private int _lastId;

    public int Add(Tween tween)
    {
        _tweens.Add(tween);
        return ++_lastId;
    }

    public void Advance(float seconds)
    {
        // The count is read once, so a tween added during a step waits for the next call.
        for (int i = 0, count = _tweens.Count; i < count; i++)
            Guard.Run(static step => step.Tween.Advance(step.Seconds), (Tween: _tweens[i], Seconds: seconds));
        _tweens.RemoveAll(static tween => tween.IsDone);
    }

    public void Cancel(Predicate<Tween> which) => _tweens.FindAll(which).ForEach(tween => tween.Cancel());
}
