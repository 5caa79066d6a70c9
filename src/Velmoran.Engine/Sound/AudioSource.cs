namespace Velmoran.Engine;

/// <summary>A channel of the mixer with a volume of its own.</summary>
public sealed class AudioSource
{
    /// <summary>From 0 to 1; it also applies to the sounds that are already playing.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>Plays a clip over whatever else this source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1) => Runtime.Current.Mixer.Play(this, clip, volume);

    /// <summary>Plays a clip in place of whatever this source is playing.</summary>
    public void Play(AudioClip clip)
    {
        Stop();
        PlayOneShot(clip);
    }

    public void Stop() => Runtime.Current.Mixer.Stop(this);
}
