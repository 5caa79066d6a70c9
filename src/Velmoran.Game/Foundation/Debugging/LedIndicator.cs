/*
 * Puts a round light and a label side by side in a row; SetLabel changes the text and SetValue the
 * colour.
 */
namespace Velmoran.Game.Foundation;

/// <summary>One status light of the debug overlay, with its label.</summary>
public sealed class LedIndicator : Row
{
    private const float Diameter = 22;

    public LedIndicator(string label)
        : base(Theme.SmallGap / 2)
    {
        LedInfoText = new Label(label, Theme.CaptionSize) { Color = Theme.Text };
        AddRange([LedLight, LedInfoText]);
    }

    public Box LedLight { get; } = new(Theme.Rim, BoxStyle.Round) { Width = Diameter, Height = Diameter };

    public Label LedInfoText { get; }

    public void SetLabel(string text) => LedInfoText.Text = text;

    /// <summary>
    /// The style is replaced as a whole, so the round shape has to be given again along with the
    /// colour.
    /// </summary>
    public void SetValue(Color color) => LedLight.Style = new BoxStyle(color, BoxStyle.Round);
}
