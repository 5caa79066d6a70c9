namespace Velmoran.Game.Foundation;

/// <summary>Sits on the icon of a sound switch, and shows a silenced speaker while sound is off.</summary>
public sealed class SoundStateIcon : Component
{
    protected override void OnEnabled()
    {
        BaseGameSettings.Instance.ESoundToggleChanged += Show;
        Show(BaseGameSettings.Instance.SoundsOn);
    }

    protected override void OnDisabled() => BaseGameSettings.Instance.ESoundToggleChanged -= Show;

    private void Show(bool soundsOn) => ((Picture)Node).Sprite = Kit.IconSprite(soundsOn ? "sound" : "sound-off");
}
