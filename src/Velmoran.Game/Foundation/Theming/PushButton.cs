namespace Velmoran.Game.Foundation;

/// <summary>
/// The game's button: a face with an icon, a caption or both, that clicks and sinks. The icon leads the caption where reading begins,
/// and an icon that points a way points the other way in Hebrew.
/// </summary>
public sealed class PushButton : Button
{
    private const float SinkDistance = 3;

    /// <param name="look">Its colours.</param>
    /// <param name="key">The caption's translation key; empty for a caption that is set later, null for none.</param>
    /// <param name="clicked">What it does.</param>
    /// <param name="icon">A name under <c>assets/art/icons</c>.</param>
    public PushButton(ButtonLook look, string? key, Action? clicked, string? icon = null)
        : base(clicked)
    {
        Caption = Kit.Text(key ?? "", Theme.BodySize, bold: true);
        Caption.Active = key is not null;
        Icon = new Picture(icon is null ? null : Kit.IconSprite(icon)) { Active = icon is not null, Width = Theme.IconSize, Height = Theme.IconSize };
        if (icon is not null && Kit.PointsAWay(icon))
            Icon.Attach(new ReadingSide { Moves = false, Turns = true });
        Face = new Box(look.Face) { Kit.ReadingRow(Theme.SmallGap).Holding(Icon, Caption) };
        Face.Padding = key is null ? default : Insets.Symmetric(Theme.Gap, 4);
        (MinWidth, Height) = (key is null ? Theme.ButtonHeight : Theme.ButtonMinWidth, Theme.ButtonHeight);
        Add(Face);
        Util = Attach(new ButtonUtil { MoveDownDistance = SinkDistance, ClickSoundType = look.Click });
        SetLook(look);
    }

    public Box Face { get; }

    public Label Caption { get; }

    public Picture Icon { get; }

    public ButtonUtil Util { get; }

    public void SetLook(ButtonLook look) => (Face.Style, Caption.Color, Icon.Tint) = (look.Face, look.Ink, look.Ink);
}
