/*
 * Steps the table's felt through a fixed cycle and shows the current one as a word and a tinted
 * swatch. A press only stores the next felt in PremiumGameSettingsRef; UpdateTranslations then
 * draws both from that stored value.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.PremiumGameSettings;

namespace Velmoran.Game.App;

/// <summary>The settings of the editions whose players choose the table's felt.</summary>
public abstract class FeltSettingsView : SettingsView
{
    /// <summary>
    /// The order in which presses move: Blue, Green, Red, Wood, then Blue again.
    /// </summary>
    private static readonly FeltBackgroundType[] Felts =
        [FeltBackgroundType.Blue, FeltBackgroundType.Green, FeltBackgroundType.Red, FeltBackgroundType.Wood];

    public PremiumGameSettings PremiumGameSettingsRef { get; set; } = null!;

    public Label FeltBackgroundText { get; set; } = null!;
    public Picture FeltSwatch { get; set; } = null!;

    public void FeltBackgroundColorPressed()
    {
        PremiumGameSettingsRef.FeltBackground = Next(Felts, PremiumGameSettingsRef.FeltBackground);
        UpdateTranslations();
    }

    protected override void UpdateTranslations()
    {
        base.UpdateTranslations();
        FeltBackgroundText.SetKey($"{PremiumGameSettingsRef.FeltBackground}".ToLowerInvariant());
        FeltSwatch.Tint = PremiumGameSettingsRef.GetTableColorByValue(0);
    }
}
