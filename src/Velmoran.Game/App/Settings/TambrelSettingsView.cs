/*
 * Adds a table background and a rack colour to the settings, both chosen by stepping through the
 * entries that the 3D table view lists. A press stores the next name, and ShowLooks then finds the
 * matching entry and shows its name with a preview or tint. The table view must therefore be set,
 * with its lists filled, before Init.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Table;

namespace Velmoran.Game.App;

/// <summary>The settings for younger players, who also choose the table's background and the colour of their rack.</summary>
public sealed class TambrelSettingsView : VelmSettingsView
{
    public TambrelGameSettings TambrelGameSettingsRef { get; set; } = null!;
    public TambrelGameView3D TambrelGameView3DRef { get; set; } = null!;

    public Label TambrelTableBackgroundNameButtonText { get; set; } = null!;
    public Label TambrelRackColorNameButtonText { get; set; } = null!;
    public Picture BackgroundPreview { get; set; } = null!;
    public Picture RackColorButtonImageComponent { get; set; } = null!;

    public override void Init()
    {
        // UpdateTranslations leaves the two looks alone here, so Init has to show them itself.
        ShowLooks();
        base.Init();
    }

    public override void SoundPressed() => FlipSound();

    public void TambrelTableBackgroundPressed()
    {
        var settings = TambrelGameSettingsRef;
        // The table's own list sets the order of the presses; a stored background missing from it
        // would stay unchanged.
        var backgrounds = TambrelGameView3DRef.TableBackgroundsByName.Select(entry => entry.NameRef).ToList();
        settings.TambrelTableBackground = Next(backgrounds, settings.TambrelTableBackground);
        ShowLooks();
    }

    public void TambrelRackColorPressed()
    {
        var settings = TambrelGameSettingsRef;
        var colors = TambrelGameView3DRef.RackColorsByName.Select(entry => entry.NameRef).ToList();
        settings.TambrelRackColor = Next(colors, settings.TambrelRackColor);
        ShowLooks();
    }

    /// <summary>
    /// Replaces the inherited steps without calling base, so a step added there does not reach this
    /// screen.
    /// </summary>
    protected override void UpdateTranslations()
    {
        ShowSwitches();
        ShowFlag();
        ShowSinglePlayerOptions();
    }

    // The table reads both choices from the settings whenever it is shown.
    private void ShowLooks()
    {
        var (settings, table) = (TambrelGameSettingsRef, TambrelGameView3DRef);
        // First throws when no entry has the stored name, so each background and rack colour that
        // can be stored needs an entry in the table's lists.
        var background = table.TableBackgroundsByName.First(entry => entry.NameRef == settings.TambrelTableBackground);
        var rack = table.RackColorsByName.First(entry => entry.NameRef == settings.TambrelRackColor);
        TambrelTableBackgroundNameButtonText.SetKey($"{background.NameRef}".ToLowerInvariant());
        TambrelRackColorNameButtonText.SetKey($"{rack.NameRef}".ToLowerInvariant());
        (BackgroundPreview.Sprite, RackColorButtonImageComponent.Tint) = (background.ScreenObjectRef, rack.ColorRef);
    }
}
