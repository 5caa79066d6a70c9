using Velmoran.Game.Foundation;
using static Velmoran.Game.Table.TambrelGameView3D;

namespace Velmoran.Game.App;

/// <summary>The settings for younger players, who also choose the table's background and the colour of their rack.</summary>
public sealed class TambrelSettingsView : VelmSettingsView
{
    public TambrelGameSettings TambrelGameSettingsRef { get; set; } = null!;

    public Label TambrelTableBackgroundNameButtonText { get; set; } = null!;
    public Label TambrelRackColorNameButtonText { get; set; } = null!;
    public Picture BackgroundPreview { get; set; } = null!;
    public Picture RackColorButtonImageComponent { get; set; } = null!;

    public override void Init()
    {
        ShowLooks();
        base.Init();
    }

    public override void SoundPressed() => FlipSound();

    public void TambrelTableBackgroundPressed()
    {
        var settings = TambrelGameSettingsRef;
        settings.TambrelTableBackground = Next(Enum.GetValues<TambrelTableBackgroundName>(), settings.TambrelTableBackground);
        ShowLooks();
    }

    public void TambrelRackColorPressed()
    {
        var settings = TambrelGameSettingsRef;
        settings.TambrelRackColor = Next(Enum.GetValues<TambrelRackColorName>(), settings.TambrelRackColor);
        ShowLooks();
    }

    protected override void UpdateTranslations()
    {
        ShowSwitches();
        ShowFlag();
        ShowSinglePlayerOptions();
    }

    // The table reads both choices from the settings whenever it is shown.
    private void ShowLooks()
    {
        string background = $"{TambrelGameSettingsRef.TambrelTableBackground}".ToLowerInvariant();
        TambrelTableBackgroundNameButtonText.SetKey(background);
        BackgroundPreview.Sprite = Sprite.Load($"backgrounds/{background}");
        TambrelRackColorNameButtonText.SetKey($"{TambrelGameSettingsRef.TambrelRackColor}".ToLowerInvariant());
        // WIRE: RackColorButtonImageComponent.Tint
    }
}
