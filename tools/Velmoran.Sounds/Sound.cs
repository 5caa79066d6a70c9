namespace Velmoran.Sounds;

/// <summary>A signal of limited length, given as a function of time. Sounds are layered with + and scaled with *.</summary>
internal sealed class Sound(double seconds, Func<double, double> signal)
{
    public const int SampleRate = 44_100;

    public double Seconds => seconds;

    public static Sound operator +(Sound first, Sound second) =>
        new(Math.Max(first.Seconds, second.Seconds), time => first.ValueAt(time) + second.ValueAt(time));

    public static Sound operator *(double gain, Sound sound) => new(sound.Seconds, time => gain * sound.ValueAt(time));

    /// <summary>One sound for each note, <paramref name="gap"/> seconds apart.</summary>
    public static Sound Run(Func<double, Sound> instrument, double gap, params double[] notes) =>
        notes.Select((note, index) => instrument(note).At(index * gap)).Aggregate((sum, next) => sum + next);

    public double ValueAt(double time) => time >= 0 && time < seconds ? signal(time) : 0;

    /// <summary>The same sound, beginning so many seconds later.</summary>
    public Sound At(double start) => new(start + seconds, time => ValueAt(time - start));

    /// <summary>The same sound in a small room: a few fading reflections.</summary>
    public Sound InRoom() => this + (0.18 * At(0.071)) + (0.1 * At(0.137)) + (0.05 * At(0.223));
}
