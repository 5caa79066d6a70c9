/*
 * Fills one row of the statistics list: Init sets name, value and visibility, and UpdateStat later
 * changes the value alone.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>One row of figures: a name and a value.</summary>
public sealed class VelmStatEntryView(VelmGameStatsView.GameStatName statName) : Component
{
    private const float LeastMargin = 75;
    private const float WidestMargin = 150;

    public VelmGameStatsView.GameStatName StatName => statName;

    public TranslateText StatNameTranslateText { get; set; } = null!;
    public Label StatValueText { get; set; } = null!;

    /// <summary>A row without a key is hidden.</summary>
    public void Init(string key, string value)
    {
        Node.Active = key.Length > 0;
        StatNameTranslateText.TranslatableTextProp.SetKey(key, overrideParameters: true);
        UpdateStat(value);
    }

    public void UpdateStat(string value) => StatValueText.Text = value;

    /// <summary>
    /// Half the buffer goes to either side, held between 75 and 150: a buffer of 200 gives 100, one
    /// of 40 gives 75 and one of 400 gives 150.
    /// </summary>
    public void SetWideScreenMode(float bufferSize) =>
        ((Widget)Node).Padding = Insets.Symmetric(Math.Clamp(bufferSize / 2, LeastMargin, WidestMargin), 0);
}
