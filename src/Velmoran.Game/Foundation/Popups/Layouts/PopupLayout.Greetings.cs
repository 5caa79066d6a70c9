/*
 * Builds three festive popups and hands the parts that change later to the view through its
 * properties. Each method composes a card and passes it to Celebrating, which adds the rays and
 * sparkles. PopupFrame.Present then plays these and the Entrance motions each time the popup comes
 * into view. The name field must exist before BasePopupView.Init, because InitSignUp subscribes to
 * its events.
 */
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Foundation;

// The happy popups: the welcome, a new player's name, a new level.
internal static partial class PopupLayout
{
    /// <summary>
    /// The name popup scales this to 240 with coins or 270 without, and the sparkles start from a
    /// strip half as wide, 150.
    /// </summary>
    private const float HeroSize = 300;
    private const float RaysSize = 1000;

    public static Widget Welcome(BasePopupView view)
    {
        var logo = Logo(AppInfo.ProductName, 88);
        // Each tile starts 0.05 seconds after the one before it: the first at 0.2 seconds, the
        // fifth at 0.4.
        foreach (var (index, tile) in logo.Children.Index())
            tile.Attach(new Entrance { Delay = 0.2f + (0.05f * index) });

        return Celebrating(PopupCard(
            Art("mascot", HeroSize),
            close: null,
            PopupTitle("welcometitle"),
            logo,
            PopupText("welcomecontent"),
            PopupButtons(PrimaryButton("letsplay", view.CloseNewAndUpgradedVelmoranPopup).Named("WelcomeButton").Carrying(new WayOut()))));
    }

    public static Widget SignUpBonus(BasePopupView view, bool withCoins)
    {
        var proceed = PrimaryButton("continue", view.SignUpBonusPopupContinuePressed).Named("SignUpBonusContinueButton");
        // Each view enables the button through its own property as the name is typed.
        // TambrelPopupView overrides that step and uses its Util without a null check, so it must
        // be assigned here.
        if (view is TambrelPopupView tambrel)
            tambrel.SignUpBonusPopupContinueButtonUtil = proceed.Util;
        else
            view.SignUpBonusContinueButton = proceed;

        return Celebrating(PopupCard(
            withCoins ? Art("gift", HeroSize * 0.8f) : Art("friends", HeroSize * 0.9f),
            close: null,
            PopupTitle("whatsyourname"),
            PopupText("pickanameyoucanchangelater"),
            NameField(view),
            withCoins ? CoinLine(view.SignUpBonusCoinsText = GoldText()) : null,
            Buttons(view, proceed, SocialButton(view, view.FacebookLoginFromSignupBonusPopup))));
    }

    /// <summary>
    /// Without coins there is no doubler, coin line or explanation, and the view's button property
    /// is set to null. The main button gets its caption, and the doubler its action, through the
    /// view's properties rather than here.
    /// </summary>
    public static Widget LevelUp(BasePopupView view, bool withCoins)
    {
        var star = new LevelStar(HeroSize);
        view.LevelUpText = star.Number;
        var doubler = withCoins ? PlainButton("doublereward", icon: "video") : null;
        view.LevelUpDoubleRewardButton = doubler;

        return Celebrating(PopupCard(
            star,
            close: null,
            PopupTitle("leveluptitle").Colored(Theme.Gold).Cheering(),
            PopupText("levelupcontent"),
            withCoins ? CoinLine(view.YouEarnedBonusCoinsText = GoldText()) : null,
            Buttons(view, view.LevelUpButton = PrimaryButton("").Carrying(new WayOut()), doubler),
            withCoins ? view.DoubleRewardExplanationText = Caption("watchavideotodoubleyourreward") : null));
    }

    private static TextField NameField(BasePopupView view)
    {
        var field = Field("", BaseGameSettings.MaxPlayerNameLength, Theme.TitleSize).Sized(640, 96).Anchored(Anchor.Center);
        // Equal padding on both sides keeps the centred name in the middle and clear of the
        // pencil, whichever side it is on. UpdateRTLObjects shows one pencil and hides the other.
        field.Justify = 0.5f;
        field.Padding = Insets.Symmetric(Theme.IconSize + Theme.Gap, 0);
        view.EnglishTranslationObjects.Add(Pencil(Anchor.Right));
        view.HebrewTranslationObjects.Add(Pencil(Anchor.Left));
        return view.SignUpBonusNameInputField = field;

        Picture Pencil(Anchor side) => Icon("edit", color: Theme.MutedText).Floating(side, Theme.SmallGap + 6).With(field.Add);
    }

    private static Label GoldText() => Text("", Theme.PopupTextSize, Theme.Gold, bold: true);

    /// <summary>
    /// The line starts to grow at 0.3 seconds, just after the 0.28 seconds in which the frame
    /// scales up.
    /// </summary>
    private static Box CoinLine(Label text) =>
        new Box(Theme.Pill) { ReadingRow(Theme.SmallGap).Holding(Art("coins-2", 72), text) }
            .Padded(Insets.Symmetric(Theme.LargeGap, Theme.SmallGap / 2))
            .Anchored(Anchor.Center)
            .Carrying(new Entrance { Delay = 0.3f });

    // The rays lie behind the card and the sparkles before it, and both start from the middle of its top edge.
    private static Widget Celebrating(Box card)
    {
        var rays = Art("rays", RaysSize).With(picture => picture.Tint = Theme.Gold.WithAlpha(0.55f));
        var sparkles = new ParticleEmitter(Sprite.Load("sparkle"))
        {
            Tints = Theme.Confetti,
            Direction = (-100, 100),
            Speed = (350, 900),
            ParticleSize = (26, 58),
            Lifetime = (1.1f, 1.7f),
            Gravity = 700,
        };
        // Read before the card is anchored to fill the wrapper, so that the wrapper can take over
        // the margin.
        var margin = card.Margin;
        // Child order sets the layering. The negative inset lifts the rays by 500, half their
        // size, which puts their centre on the card's top edge.
        return new Widget
        {
            rays.Floating(Anchor.Top, new Insets(Top: -RaysSize / 2)),
            card.Anchored(Anchor.Fill),
            sparkles.Sized(HeroSize / 2, 1).Floating(Anchor.Top),
            new Celebration(rays, sparkles),
        }.Anchored(Anchor.Center, margin);
    }
}
