/*
 * Loads the clips at Init and then serves static calls through the instance that Init registered.
 * Play sorts effects into two kinds: ordinary ones start at once and set the time until which
 * others must hold back, while obeying ones are left in a single pending slot for a routine to
 * play. Clicks have their own source and skip the waiting. Subclasses call the base Init and then
 * add their sounds to the same tables.
 */
using System.Collections;

namespace Velmoran.Game.Foundation;

/// <summary>Plays effects and clicks and makes the device vibrate, as far as the player's switches allow.</summary>
/// <remarks>Some sounds wait until a longer one has been heard. Only the newest of them waits; earlier ones are dropped.</remarks>
public partial class SoundMaster : Component
{
    private static readonly AppLocal<SoundMaster?> Current = new();

    /// <summary>
    /// Boxed enums are equal only if both type and value match, so SoundName.EndTurnV and
    /// VelmSoundName.ChatBubbleMessageShow, both 0, remain separate keys.
    /// </summary>
    private readonly Dictionary<Enum, AudioClip> _clips = [];
    private readonly Dictionary<Enum, float> _minimumDurations = [];
    private readonly HashSet<Enum> _obeyingDelay = [];
    private ILookup<ButtonClickType, AudioClip>? _clicks;
    private Enum? _pendingSound;
    private float _delayedPlayTime;

    public AudioSource AudioSourceRef { get; set; } = new();

    public AudioSource ClickAudioSourceRef { get; set; } = new();

    public SoundReferenceObject[] Sounds { get; set; } =
        [.. Enum.GetValues<SoundName>().Select(sound => new SoundReferenceObject(sound, $"{sound}"))];

    public ClickSoundReferenceObject[] ClickSounds { get; set; } =
        [.. Enum.GetValues<ButtonClickType>().Select(click => new ClickSoundReferenceObject(click, $"Click{click}"))];

    public CreateDelaySound[] SoundsEnforcingDelay { get; set; } =
    [
        new(SoundName.EndTurnV, 0.35f),
        new(SoundName.TakeTile, 0.25f),
        new(SoundName.OpponentTakeTile, 0.25f),
        new(SoundName.TimerEnded, 0.6f),
        new(SoundName.Penalty, 0.5f),
        new(SoundName.LastTile, 0.6f),
        new(SoundName.FinalRound, 0.9f),
    ];

    public SoundName[] SoundsObeyingDelay { get; set; } = [SoundName.SwitchTurnPlayer, SoundName.SwitchTurnEnemy];

    private static BaseGameSettings Settings => BaseGameSettings.Instance;

    /// <summary>Plays a <see cref="SoundName"/> or a <see cref="VelmSoundMaster.VelmSoundName"/>; nothing before start-up.</summary>
    public static void PlaySound(Enum sound) => Current.Value?.Play(sound);

    public static void PlayClick(ButtonClickType type)
    {
        // The settings are asked last, so a click before start-up returns without touching them.
        if (Current.Value is not { _clicks: { } clicks } master || !Settings.SoundsOn)
            return;

        // A click type may have several clips, which are all started together; one without clips
        // gives an empty sequence.
        foreach (var clip in clicks[type])
            master.ClickAudioSourceRef.PlayOneShot(clip);
    }

    /// <summary>A desktop can't vibrate, so the window asks for attention.</summary>
    public static void Vibrate()
    {
        if (Settings.VibrateOn)
            Device.Current.RequestAttention();
    }

    public virtual void Init()
    {
        // PlayNow and PlayClick check the switch only when a clip starts, so the volume of both
        // sources follows it as well.
        Settings.ESoundToggleChanged += soundsOn => AudioSourceRef.Volume = ClickAudioSourceRef.Volume = soundsOn ? 1 : 0;
        Current.Value = this;
        _clicks = ClickSounds.ToLookup(click => click.SoundNameInst, click => AudioClip.Load(click.AudioClipInst));
        AddSounds(
            Sounds.Select(sound => (sound.SoundNameInst, sound.AudioClipInst)),
            SoundsEnforcingDelay.Select(sound => (sound.SoundNameInst, sound.SoundMinimumDuration)),
            SoundsObeyingDelay);
    }

    protected void AddSounds<TName>(
        IEnumerable<(TName Sound, string Clip)> clips, IEnumerable<(TName Sound, float Seconds)> delays, TName[] obeyingDelay)
        where TName : Enum
    {
        // Add throws on a sound that is already listed, so each may appear once in the clips and
        // once in the delays.
        foreach (var (sound, clip) in clips)
            _clips.Add(sound, AudioClip.Load(clip));
        foreach (var (sound, seconds) in delays)
            _minimumDurations.Add(sound, seconds);
        _obeyingDelay.UnionWith(obeyingDelay.Cast<Enum>());
    }

    private void Play(Enum sound)
    {
        if (_obeyingDelay.Contains(sound))
        {
            // A filled slot means that a routine is already running; it will play whatever the
            // slot holds when the wait ends.
            bool isWaiting = _pendingSound is not null;
            _pendingSound = sound;
            if (!isWaiting)
                StartRoutine(PlayPendingSoundAfterDelay());
            return;
        }

        // The latest ordinary sound alone sets the wait. TakeTile at 10 s holds turn sounds until
        // 10.25 s; a sound without a minimum duration sets it back to 0.
        _delayedPlayTime = _minimumDurations.TryGetValue(sound, out float seconds) ? Clock.Time + seconds : 0;
        PlayNow(sound);
    }

    private IEnumerator PlayPendingSoundAfterDelay()
    {
        // Yields at least once, even without a delay, and reads the time afresh on each pass, so
        // an ordinary sound played meanwhile can move the end.
        do
            yield return null;
        while (Clock.Time < _delayedPlayTime);

        if (_pendingSound is { } sound)
            PlayNow(sound);
        // Emptied only at the end, so that the next obeying sound starts a new routine.
        _pendingSound = null;
    }

    private void PlayNow(Enum sound)
    {
        if (Settings.SoundsOn && _clips.TryGetValue(sound, out var clip))
            AudioSourceRef.PlayOneShot(clip);
    }

    /// <summary>A sound and the name of its clip.</summary>
    public sealed record SoundReferenceObject(SoundName SoundNameInst, string AudioClipInst);

    /// <summary>A kind of click and the name of one of its clips.</summary>
    public sealed record ClickSoundReferenceObject(ButtonClickType SoundNameInst, string AudioClipInst);

    /// <summary>A sound that is given some seconds to be heard.</summary>
    public sealed record CreateDelaySound(SoundName SoundNameInst, float SoundMinimumDuration);
}
