/*
 * Assembles the three settings screens, Main, Felt and Tambrel, from shared parts. Each method
 * first builds its rows, which stores their widgets in the view, then hands them to Card, which
 * adds the heading, the language button, two columns and whatever goes below. The language list is
 * held beside the card. A view's Init and handlers write to these widgets, so the layout must be
 * built before Init runs.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>Lays out each edition's settings: a card of two columns, with the site's pages along its foot.</summary>
internal static partial class SettingsLayout
{
    private const float CardWidth = 1560;
    private const float AnimationSeconds = 0.2f;
    /// <summary>
    /// The card grows from this share of its full size while opening, and shrinks back to it while
    /// closing.
    /// </summary>
    private const float ClosedScale = 0.9f;

    // At 0 the screen would let the pointer through.
    private const float ClosedAlpha = 0.01f;

    /// <summary>
    /// The screen whose three switches all slide, and the one that fades and scales as it opens and
    /// closes.
    /// </summary>
    public static Widget Main(VelmSettingsView view, Action openAbout)
    {
        var (sound, vibration) = SoundAndVibration(view);
        var markLast = SwitchRow("eye", "marklastmove", view.MarkLastPressed);
        (view.SoundToggle, view.VibrateToggle, view.MarkLastToggle) = (Animated(sound), Animated(vibration), Animated(markLast));
        var explanation = Caption("syncexplanation").Aligned(TextAlignment.Left).With(caption => caption.MinHeight = RowHeight);
        var card = Card(
            view,
            view.CloseSettingsPressed,
            Section("generalsettings", sound.Row, vibration.Row, markLast.Row),
            Section("account", explanation, AccountButtons(view, new Column(Theme.Gap))),
            Foot(view, openAbout, hasSite: true));

        // The list is a sibling of the card, so it fades with the screen but is not scaled with
        // the card.
        var screen = Dimmed(card).Holding(LanguageList(view));
        // Both clips drive the same pose. The view learns that the screen has closed only from the
        // callback on the closing clip, after AnimationSeconds.
        view.SettingsAnimatorRef = screen.Attach(new Animator()
            .Define(VelmSettingsView.OpenSettings, AnimationSeconds, Pose, Curves.Out)
            .Define(VelmSettingsView.CloseSettings, AnimationSeconds, Close, Curves.In, view.CloseSettingsAnimationFinished));
        return screen;

        // Runs the opening pose backwards: at closed = 0.25, open is 0.75, so the alpha is 0.01 +
        // 0.99 * 0.75 = 0.7525 and the scale 0.9 + 0.1 * 0.75 = 0.975.
        void Close(float closed) => Pose(1 - closed);

        void Pose(float open) =>
            (screen.Alpha, card.Scale) = (float.Lerp(ClosedAlpha, 1, open), new Vector2(float.Lerp(ClosedScale, 1, open)));
    }

    /// <summary>
    /// Without a server the account block is null and the site's buttons are left out. The view's
    /// account properties then stay null, which SettingsView allows for by reaching them through
    /// "?.".
    /// </summary>
    public static Widget Felt(FeltSettingsView view, Action openAbout, bool hasServer)
    {
        var (sound, vibration) = SoundAndVibration(view);
        (view.FeltSwatch, view.FeltBackgroundText) = (Swatch(), ChoiceName());
        var felt = ChoiceRow("edit", "tablefelt", view.FeltBackgroundColorPressed, view.FeltSwatch, view.FeltBackgroundText);
        // Only this screen sets LevelText; on the others it stays null and ShowSinglePlayerOptions
        // passes over it.
        var level = ChoiceRow("crown", "difficulty", view.LevelPressed, view.LevelText = Value());
        return Dimmed(Card(
            view,
            view.CloseSettingsPressed,
            Section("generalsettings", sound.Row, vibration.Row, felt),
            Section("againstthecomputer", [.. SinglePlayerRows(view), level]),
            hasServer ? AccountButtons(view, new Grid(2, Theme.LargeGap)) : null,
            Foot(view, openAbout, hasServer))).Holding(LanguageList(view));
    }

    /// <summary>
    /// Closes through the given back action instead of the view's CloseSettingsPressed. Only the
    /// vibration switch gets a sliding view; the sound switch stays plain, as TambrelSettingsView
    /// flips the sound directly.
    /// </summary>
    public static Widget Tambrel(TambrelSettingsView view, Action back, Action openAbout)
    {
        var (sound, vibration) = SoundAndVibration(view);
        view.VibrateToggle = Animated(vibration);
        var background = ChoiceRow(
            "eye",
            "tablebackground",
            view.TambrelTableBackgroundPressed,
            view.BackgroundPreview = new Picture { Fit = PictureFit.Cover, CornerRadius = Theme.SmallGap }.Sized(72, 48),
            view.TambrelTableBackgroundNameButtonText = ChoiceName());
        var rack = ChoiceRow(
            "edit",
            "rackcolor",
            view.TambrelRackColorPressed,
            view.RackColorButtonImageComponent = Swatch(),
            view.TambrelRackColorNameButtonText = ChoiceName());
        // A plain widget holds this card, with no dimmer behind it.
        return new Widget().Holding(Card(
            view,
            back,
            Section("generalsettings", sound.Row, vibration.Row, background),
            Section("gamesettings", [.. SinglePlayerRows(view), rack]),
            Foot(view, openAbout, hasSite: false)), LanguageList(view));
    }

    /// <summary>
    /// BlocksPointer keeps presses beside the card from reaching the screen underneath.
    /// </summary>
    private static Box Dimmed(Widget card) => new Box(Theme.Dimmer) { BlocksPointer = true }.Holding(card);

    private static Box Card(SettingsView view, Action close, Widget first, Widget second, params Widget?[] below)
    {
        // The language button stands outside what Hebrew mirrors, so it stays under the pointer while the player clicks through.
        var head = new Widget { Heading("settings"), LanguageButton(view).Anchored(Anchor.Left).Carrying(new ReadingSide()) };
        var columns = ReadingRow(Theme.LargeGap).Holding(first.Growing(), second.Growing());
        var copyright = Value("", Theme.CaptionSize, Theme.MutedText);
        copyright.Attach(new VelmCopyRightTextView { CopyrightText = copyright });
        return Dialog(CardWidth, close, [head, columns, .. below, copyright])
            .Padded(Theme.LargeGap)
            .Margined(new Insets(Top: Theme.StripHeight));
    }

    /// <summary>
    /// The caller's holder decides the arrangement: a column on the main screen, a grid two wide on
    /// the felt one. Connect and disconnect buttons are both created here, and LoginStateChanged
    /// shows at most one of each pair. Init hides the container of the Apple pair.
    /// </summary>
    private static Column AccountButtons(SettingsView view, Widget holder) => new(Theme.SmallGap)
    {
        holder.Holding(
            view.SyncAccountButton = PlainButton("syncaccount", view.SyncAccountClicked, "sync"),
            view.DeleteAccountButton = PlainButton("deleteaccount", view.DeleteAccountPressed, "trash"),
            view.FacebookConnect = PlainButton("connectsocial", view.SyncToFacebookClicked, "link"),
            view.FacebookDisconnect = PlainButton("logout", view.DisconnectFromFBClicked, "leave")),
        (view.SocialConnectButtonsWithAppleContainer = new Widget
        {
            (view.AppleConnect = PlainButton("connectapple", view.AppleLoginClicked, "link")),
            (view.AppleDisconnect = PlainButton("logout", view.DisconnectFromAppleClicked, "leave")),
        }),
        (view.NotConnectedNote = Caption("accountneedsserver").Colored(Theme.DangerText)),
    };

    /// <summary>
    /// With a site, four buttons share the width equally. Without one, only the about button is
    /// left, and a growth of 0 keeps it from stretching.
    /// </summary>
    private static Column Foot(SettingsView view, Action openAbout, bool hasSite) => new(Theme.Gap)
    {
        Divider(),
        ReadingRow().Holding(
            hasSite ? PlainButton("support", view.SupportButtonClicked, "mail").Named("SupportButton").Growing() : null,
            hasSite ? PlainButton("termsofuse", view.LoadTermsClicked, "rules").Named("TermsButton").Growing() : null,
            hasSite ? PlainButton("privacy", view.LoadPrivacyClicked, "lock").Named("PrivacyButton").Growing() : null,
            PlainButton("about", openAbout, "info").Named("AboutButton").Growing(hasSite ? 1 : 0)),
    };
}
