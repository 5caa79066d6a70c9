namespace Velmoran.Game.Foundation;

/// <summary>Adds the tile game's own sounds: chat, players leaving, and rewards.</summary>
public partial class VelmSoundMaster : SoundMaster
{
    public VelmSoundByEnum[] VelmSounds { get; set; } =
        [.. Enum.GetValues<VelmSoundName>().Select(sound => new VelmSoundByEnum(sound, $"{sound}"))];

    public VelmCreateDelaySound[] VelmSoundsEnforcingDelay { get; set; } = [new(VelmSoundName.PlayerLeftStart, 0.4f)];

    public VelmSoundName[] VelmSoundsObeyingDelay { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddSounds(
            VelmSounds.Select(sound => (sound.EnumInst, sound.AudioClipInst)),
            VelmSoundsEnforcingDelay.Select(sound => (sound.SoundNameInst, sound.SoundMinimumDuration)),
            VelmSoundsObeyingDelay);
    }

    /// <summary>A sound of the tile game and the name of its clip.</summary>
    public sealed record VelmSoundByEnum(VelmSoundName EnumInst, string AudioClipInst);

    /// <summary>A sound of the tile game that is given some seconds to be heard.</summary>
    public sealed record VelmCreateDelaySound(VelmSoundName SoundNameInst, float SoundMinimumDuration);
}
