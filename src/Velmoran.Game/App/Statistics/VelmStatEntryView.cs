using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>One row of figures: a name and a value.</summary>
public sealed class VelmStatEntryView(VelmGameStatsView.GameStatName statName) : Component
{
    private const string NotKept = "-1";
    private const float LeastMargin = 75;
    private const float WidestMargin = 150;

    public VelmGameStatsView.GameStatName StatName => statName;

    public TranslateText StatNameTranslateText { get; set; } = null!;
    public Label StatValueText { get; set; } = null!;

    public void Init(string key, string value)
    {
        Node.Active = key.Length > 0 && value != NotKept;
        StatNameTranslateText.TranslatableTextProp.SetKey(key, overrideParameters: true);
        StatValueText.Text = value;
    }

    public void SetWideScreenMode(float bufferSize) =>
        ((Widget)Node).Padding = Insets.Symmetric(Math.Clamp(bufferSize / 2, LeastMargin, WidestMargin), 0);
}
