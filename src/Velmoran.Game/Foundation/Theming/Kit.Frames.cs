namespace Velmoran.Game.Foundation;

public static partial class Kit
{
    /// <summary>A raised card around its contents.</summary>
    public static Box Panel(Widget content) => new Box(Theme.Panel) { Padding = Theme.LargeGap, BlocksPointer = true }.Holding(content);

    /// <summary>A sunken area around its contents.</summary>
    public static Box Well(Widget content) => new Box(Theme.Well) { Padding = Insets.Symmetric(Theme.Gap, Theme.SmallGap) }.Holding(content);

    public static Box Divider() => new(Theme.Rim) { Height = Theme.RimWidth };

    /// <summary>Empty room that pushes its neighbours in a row or column apart.</summary>
    public static Widget Spacer() => new() { Grow = 1 };

    /// <summary>A row that runs from the right in Hebrew.</summary>
    public static Row ReadingRow(float gap = Theme.Gap, float justify = 0.5f) => new Row(gap, justify).Carrying(new ReadingOrder());

    /// <summary>A grid whose rows fill from the right in Hebrew.</summary>
    public static Grid ReadingGrid(int columns, float gap = Theme.Gap) => new Grid(columns, gap).Carrying(new ReadingOrder());

    /// <summary>
    /// A screen below the main menu: a back button and a title under the profile strip, and the contents in the rest. The back button
    /// stands where reading begins, on the right in Hebrew.
    /// </summary>
    public static Widget SubScreen(Label title, Action back, Widget content) =>
        new Column(Theme.Gap)
        {
            new Widget
            {
                title.Margined(Insets.Symmetric(Theme.ButtonHeight + Theme.Gap, 0)),
                IconButton("back", back).Named("BackButton").Anchored(Anchor.Left).Carrying(new ReadingSide()),
            }.Sized(height: Theme.ButtonHeight),
            new Widget { content }.Growing(),
        }.Padded(new Insets(Theme.ScreenMargin, Theme.StripHeight + Theme.Gap, Theme.ScreenMargin, Theme.LargeGap));

    /// <summary>A card in the middle of the screen, as high as its rows, with a cross in the corner if it can be closed.</summary>
    public static Box Dialog(float width, Action? close, params IEnumerable<Widget?> rows) =>
        Panel(new Column(Theme.Gap).Holding(rows))
            .Padded(new Insets(Theme.ScreenMargin, Theme.LargeGap + 8, Theme.ScreenMargin, Theme.LargeGap + 8))
            .Sized(width)
            .Anchored(Anchor.Center, Theme.LargeGap)
            .With(card => card.Add(close is null ? null : CloseCross(close).Named("CloseButton")));

    /// <summary>
    /// The cross that closes a card, in its top corner on the side where reading ends: the left in Hebrew. Escape presses it.
    /// </summary>
    public static PushButton CloseCross(Action? close, float margin = 20) =>
        IconButton("close", close, size: 64).Floating(Anchor.TopRight, margin).Carrying(new ReadingSide()).Carrying(new WayOut());

    /// <summary>What a list shows in place of its rows: a picture or a spinner over a line of text, and perhaps a button.</summary>
    public static Column ListNotice(Widget picture, Label text, Button? action = null) =>
        new(Theme.Gap, justify: 0.5f) { picture, text.Wrapping().Colored(Theme.MutedText), action?.Anchored(Anchor.Center) };
}
