namespace Velmoran.Game.Foundation;

public static partial class Kit
{
    /// <summary>The one main action of a screen, in gold.</summary>
    public static PushButton PrimaryButton(string key, Action? clicked = null, string? icon = null) => new(Theme.PrimaryLook, key, clicked, icon);

    public static PushButton ConfirmButton(string key, Action? clicked = null, string? icon = null) => new(Theme.ConfirmLook, key, clicked, icon);

    public static PushButton DangerButton(string key, Action? clicked = null, string? icon = null) => new(Theme.DangerLook, key, clicked, icon);

    public static PushButton PlainButton(string key, Action? clicked = null, string? icon = null) => new(Theme.PlainLook, key, clicked, icon);

    /// <summary>A square button with only an icon.</summary>
    public static PushButton IconButton(string icon, Action? clicked = null, float size = Theme.ButtonHeight, ButtonLook? look = null)
    {
        var button = new PushButton(look ?? Theme.PlainLook, key: null, clicked, icon) { MinWidth = 0 };
        button.Icon.Sized(size / 2, size / 2);
        return button.Sized(size, size);
    }

    /// <summary>Makes any widget, such as a card or a row, a button that clicks and sinks.</summary>
    public static Button Pressable(Widget face, Action? clicked = null) =>
        new Button(clicked) { face, new ButtonUtil { MoveDownDistance = 3 } };

    /// <summary>Enables or disables a control, with the look that goes with it.</summary>
    public static void SetInteractable(this Control control, bool value)
    {
        if (control.Get<ButtonUtil>() is { } util)
            util.SetInteractable(value);
        else
            control.Interactable = value;
    }

    public static TextField Field(string placeholderKey = "", int maxLength = 100, float fontSize = Theme.BodySize)
    {
        var field = new TextField
        {
            Height = Theme.ButtonHeight,
            Padding = Insets.Symmetric(Theme.Gap, 0),
            MaxLength = maxLength,
            Shape = text => RTLHelper.GetRTLString(text, false),
            Style = Theme.Well with { RimColor = Theme.Rim, RimWidth = Theme.RimWidth },
            EditingStyle = Theme.Well with { RimColor = Theme.Gold, RimWidth = Theme.RimWidth + 1 },
            SelectionColor = Theme.Gold.WithAlpha(0.35f),
        };
        (field.Label.FontSize, field.Label.Color) = (fontSize, Theme.Text);
        field.Placeholder.Color = Theme.Text.WithAlpha(0.45f);
        field.Placeholder.Attach(new TranslateText(placeholderKey));
        return field;
    }

    /// <summary>A vertical scroll view that leaves room for its bar.</summary>
    public static ScrollView Scroll(Widget content) => new(content) { Padding = new Insets(Right: Theme.SmallGap + 4) };
}
