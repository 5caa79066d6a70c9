namespace Velmoran.Game.Foundation;

public static partial class Kit
{
    /// <summary>A dialog with a picture on its top edge. Half of the picture stands above the card.</summary>
    public static Box PopupCard(Widget crest, Action? close, params IEnumerable<Widget?> rows)
    {
        float half = (crest.Height ?? Theme.MedallionSize) / 2;
        var card = Dialog(Theme.PopupWidth, close, rows);
        card.Padding = card.Padding with { Top = half + Theme.Gap };
        card.Margin = card.Margin with { Top = half + Theme.Gap };
        card.Add(crest.Floating(Anchor.Top, new Insets(Top: -half)).Carrying(new Entrance { Delay = 0.06f }));
        return card;
    }

    /// <summary>A gold-rimmed disc around a picture, as the crest of a <see cref="PopupCard"/>.</summary>
    public static Box Medallion(Picture picture) =>
        new Box(Theme.Medallion) { picture.Anchored(Anchor.Center) }.Sized(Theme.MedallionSize, Theme.MedallionSize);

    public static Box Medallion(string art) => Medallion(new Picture().With(picture => ShowInMedallion(picture, art)));

    /// <summary>Changes a medallion's picture: an illustration, or an icon ("icons/…"), drawn smaller and in gold.</summary>
    public static void ShowInMedallion(Picture picture, string art)
    {
        bool isIcon = art.StartsWith("icons/", StringComparison.Ordinal);
        float size = Theme.MedallionSize * (isIcon ? 0.54f : 0.7f);
        (picture.Sprite, picture.Tint) = (Sprite.Load(art), isIcon ? Theme.Gold : Color.White);
        picture.Sized(size, size);
    }

    public static Label PopupTitle(string key) => Heading(key);

    /// <summary>Lets a headline's letters jump for joy, one after another, each time it appears.</summary>
    public static Label Cheering(this Label headline) =>
        headline.Carrying(new WaveyText { AnimationDelay = 0.3f, TotalAnimationLength = 2.4f, MaxYMove = 18 });

    public static Label PopupText(string key) =>
        Text(key, Theme.PopupTextSize).Wrapping().With(label => (label.LineSpacing, label.BalancesLines) = (1.1f, true));

    /// <summary>A popup's buttons side by side, equally wide.</summary>
    public static Row PopupButtons(params IEnumerable<PushButton?> buttons) =>
        new Row(Theme.Gap) { MinWidth = Theme.PopupWidth * 0.4f }
            .Holding(buttons.Select(button => button?.Growing().With(each => each.MinWidth = Theme.PopupWidth * 0.3f)))
            .Anchored(Anchor.Center, new Insets(Top: Theme.SmallGap));
}
