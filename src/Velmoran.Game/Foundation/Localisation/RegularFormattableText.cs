/*
 * Passes the members of IFormattableText on to one label, translating between FontStyles and the
 * label's Bold flag.
 */
namespace Velmoran.Game.Foundation;

/// <summary>Lets a binding drive a <see cref="Label"/>, for as long as that exists.</summary>
public sealed class RegularFormattableText(Label label) : IFormattableText
{
    public Label TextComponent => label;

    public Node gameObjectRef => label;

    public string text
    {
        get => label.Text;
        set => Living?.Text = value;
    }

    public FontStyles fontStyle
    {
        get => label.Bold ? FontStyles.Bold : FontStyles.Normal;
        set => Living?.Bold = value == FontStyles.Bold;
    }

    public TextAlignment alignment
    {
        get => label.Alignment;
        set => Living?.Alignment = value;
    }

    public Color color
    {
        get => label.Color;
        set => Living?.Color = value;
    }

    /// <summary>
    /// Setters go through this, so a write that arrives after the label is destroyed is dropped
    /// silently; getters read the label directly.
    /// </summary>
    private Label? Living => label.IsDestroyed ? null : label;
}
