/*
 * Draws a main menu card and animates it. The constructor nests the visible face inside _body, and
 * the pointer events call RiseTo, which lifts _body and enlarges the illustration together.
 * Highlight works separately, scaling the whole button and running the shine that a shining badge
 * also uses.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>A card of the main menu: an illustration over a title and a hint. It rises under the pointer.</summary>
public sealed class MainMenuButton : Button
{
    private const float DiscSize = 240;
    private const float Rise = 10;
    private const float RiseSeconds = 0.15f;
    private const float HighlightSeconds = 0.7f;

    private readonly Widget _body;
    private readonly Widget _illustration;
    private readonly ShineView _shine;
    /// <summary>
    /// The latest rise or fall, kept so that the next one can cancel it; null until the pointer
    /// first enters or leaves.
    /// </summary>
    private Tween? _rising;

    public MainMenuButton(CardLook look, Widget illustration, string titleKey, string hintKey, Action clicked)
        : base(clicked)
    {
        _illustration = illustration.Anchored(Anchor.Center);
        var disc = new Stage(new Vector2(DiscSize)) { new Box(look.Disc, BoxStyle.Round), _illustration };
        var face = new Box(look.Face)
        {
            new Column
            {
                new Widget { disc.Margined(Theme.SmallGap) }.Growing(),
                Text(titleKey, look.TitleSize, look.Ink, bold: true).Sized(height: look.TitleSize * 1.4f),
                Caption(hintKey).Colored(look.MutedInk).Aligned(TextAlignment.Top).Sized(height: 62),
            }.Padded(new Insets(Theme.SmallGap + 4, Theme.Gap, Theme.SmallGap + 4, Theme.SmallGap)),
        };
        Margin = Insets.Symmetric(look.Clearance, 0);
        _shine = AddShine(face);
        Add(_body = new Widget { face }.Margined(look.Overhang));
        // The press moves the face while hovering moves _body around it, so the two offsets add up
        // instead of overwriting each other.
        Attach(new ButtonUtil { MoveDownDistance = 4, MovingChildRectTransform = face, ClickSoundType = look.Click });
        EPointerEnter += () => RiseTo(1);
        EPointerExit += () => RiseTo(0);
    }

    /// <summary>Swells once while a light sweeps over it.</summary>
    public void Highlight()
    {
        _shine.DoShine(0);
        Tween.Value(this, 1, 1.06f, HighlightSeconds, scale => Scale = new Vector2(scale)).Ease(Curves.ThereAndBack);
    }

    /// <summary>Hangs a counter on the card, which lets the light sweep over it with every pulse.</summary>
    public NotificationIconView AddShiningBadge() => AddBadge(this, new NotificationIconWithShineView { ShineViewRef = _shine });

    private void RiseTo(float target)
    {
        _rising?.Cancel();
        // Starts from the share already reached, so a reversal halfway doesn't jump. With _body at
        // Y -4, the share is 4 / 10 = 0.4, and leaving runs from 0.4 down to 0. At share 1 the
        // card is 10 higher and the illustration 1.06 times its size.
        _rising = Tween.Value(this, -_body.Position.Y / Rise, target, RiseSeconds, share =>
        {
            _body.Position = new Vector2(0, -Rise * share);
            _illustration.Scale = new Vector2(1 + (0.06f * share));
        }).Ease(Curves.Out);
    }
}
