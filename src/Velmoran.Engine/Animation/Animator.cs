namespace Velmoran.Engine;

/// <summary>
/// Plays named animations of a node, one at a time. Every animation that starts also finishes and says so: one that is
/// interrupted jumps to its end first.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Clip> _clips = [];
    private Tween? _playing;

    /// <summary>Raised with the name of an animation that has reached its end.</summary>
    public event Action<string>? EFinished;

    /// <summary>The animation that was started last.</summary>
    public string? Current { get; private set; }

    public bool IsPlaying => _playing is { IsDone: false };

    /// <summary>Adds an animation whose <paramref name="pose"/> is given the share of the way, from 0 to 1.</summary>
    public Animator Define(string name, float seconds, Action<float> pose, Curve? curve = null, Action? finished = null)
    {
        _clips[name] = new Clip(seconds, pose, curve ?? Curves.InOut, finished);
        return this;
    }

    public void Play(string name)
    {
        var clip = _clips.GetValueOrDefault(name) ?? throw new ArgumentException($"{Node} has no animation \"{name}\".");
        _playing?.Finish();
        Current = name;
        clip.Pose(clip.Curve(0));
        _playing = Tween.Value(Node, 0, 1, clip.Seconds, clip.Pose).Ease(clip.Curve).Then(() =>
        {
            clip.Finished?.Invoke();
            EFinished?.Invoke(name);
        });
    }

    /// <summary>Takes the end pose of an animation at once.</summary>
    public void JumpToEnd(string name)
    {
        Play(name);
        _playing?.Finish();
    }

    private sealed record Clip(float Seconds, Action<float> Pose, Curve Curve, Action? Finished);
}
