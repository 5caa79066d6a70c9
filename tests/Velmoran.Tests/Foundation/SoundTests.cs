/*
 * Checks which sounds SoundMaster plays, in what order, and when it holds one back. The static
 * PlaySound, PlayClick and Vibrate act on the sound master that the constructor adds to the
 * Headless app and initialises, and PlayedSounds then lists the clips in the order they started. A
 * waiting sound starts while the app steps, so the tests must run the app before they look.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.SoundMaster;

namespace Velmoran.Tests.Foundation;

public sealed class SoundTests : IDisposable
{
    private readonly Headless _app = new();
    private readonly BaseGameSettings _settings = Edition.Install();
    private readonly VelmSoundMaster _sound;

    public SoundTests()
    {
        // After Deal, a sound that has to wait is held for 2 seconds.
        _sound = _app.Add(new VelmSoundMaster { SoundsEnforcingDelay = [new(SoundName.Deal, 2)] });
        _sound.Init();
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void EveryNamedSoundHasAClipOfItsOwn()
    {
        Enum[] sounds = [.. Enum.GetValues<SoundName>(), .. Enum.GetValues<VelmSoundMaster.VelmSoundName>()];
        foreach (var sound in sounds)
        {
            PlaySound(sound);
            // Slightly longer than the delay after Deal, so no sound is still waiting when the
            // next one is asked for and the order stays that of the enums.
            _app.Run(2.1);
        }

        Array.ForEach(Enum.GetValues<ButtonClickType>(), PlayClick);

        Assert.Equal([.. sounds.Select(sound => $"{sound}"), .. Enum.GetNames<ButtonClickType>().Select(n => $"Click{n}")], _app.PlayedSounds);
        Assert.All(_app.PlayedSounds, name => Assert.InRange(AudioClip.Load(name).Seconds, 0.01, 10));
    }

    [Fact]
    public void OnlyTheNewestWaitingSoundPlaysAndOnlyOnceAfterTheDelay()
    {
        PlaySound(SoundName.Deal);
        PlaySound(SoundName.SwitchTurnEnemy);
        // There is room for one waiting sound, so this call replaces SwitchTurnEnemy, which is
        // never heard.
        PlaySound(SoundName.SwitchTurnPlayer);

        // 1.9 seconds is just inside the delay, and the further 0.5 passes its end at 2.
        _app.Run(1.9);
        Assert.Equal(["Deal"], _app.PlayedSounds);
        _app.Run(0.5);
        Assert.Equal(["Deal", "SwitchTurnPlayer"], _app.PlayedSounds);
    }

    [Fact]
    public void AnOrdinarySoundReleasesTheWaitingOne()
    {
        PlaySound(SoundName.Deal);
        PlaySound(SoundName.SwitchTurnPlayer);
        _app.Step();
        // Undo does not wait, and it also ends the wait of the turn sound, which follows it long
        // before the 2 seconds are over.
        PlaySound(SoundName.Undo);
        _app.Step();

        Assert.Equal(["Deal", "Undo", "SwitchTurnPlayer"], _app.PlayedSounds);
    }

    [Fact]
    public void TheSwitchesSilenceEverything()
    {
        // Asked for while sounds are still on, but not yet started. Switching them off must stop
        // this one too.
        PlaySound(SoundName.SwitchTurnPlayer);
        _settings.SoundsOn = false;
        PlaySound(SoundName.Win);
        PlayClick(ButtonClickType.Pop);
        Vibrate();
        _app.Run(1);

        Assert.Empty(_app.PlayedSounds);
        Assert.Equal((0, 0, 0), (_sound.AudioSourceRef.Volume, _sound.ClickAudioSourceRef.Volume, _app.Device.AttentionRequests));

        _settings.SoundsOn = _settings.VibrateOn = true;
        // The earlier call left no request, so the count of 1 comes from this one alone.
        Vibrate();
        Assert.Equal((1, 1), (_sound.AudioSourceRef.Volume, _app.Device.AttentionRequests));
    }
}
