using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>Lays out each edition's settings: a card of two columns, with the site's pages along its foot.</summary>
internal static partial class SettingsLayout
{
    private const float CardWidth = 1560;
    private const float AnimationSeconds = 0.2f;

    public static Widget Main(VelmSettingsView view, Action openAbout)
    {
        var sound = SwitchRow("sound", "sound", view.SoundPressed);
        var vibration = SwitchRow("vibration", "vibration", view.VibratePressed);
        var markLast = SwitchRow("eye", "marklastmove", view.MarkLastPressed);
        (view.SoundToggle, view.VibrateToggle, view.MarkLastToggle) = (Animated(sound), Animated(vibration), Animated(markLast));
        var general = Section("generalsettings", [.. GeneralRows(view, sound, vibration), markLast.Row]);
        var card = Card(view.CloseSettingsPressed, general, AccountSection(view), Foot(view, openAbout, hasSite: true));

        var screen = Dimmed(card);
        view.SettingsAnimator = screen.Attach(new Animator()
            .Define(VelmSettingsView.OpenSettings, AnimationSeconds, Pose, Curves.Out)
            .Define(VelmSettingsView.CloseSettings, AnimationSeconds, t => Pose(1 - t), Curves.In, view.CloseSettingsAnimationFinished));
        return screen;

        void Pose(float open) => (screen.Alpha, card.Scale) = (Math.Max(open, 0.01f), new Vector2(float.Lerp(0.9f, 1, open)));
    }

    public static Widget Felt(FeltSettingsView view, Action openAbout, bool hasServer)
    {
        view.FeltSwatch = Swatch();
        var felt = ChoiceRow("edit", "tablefelt", view.FeltBackgroundColorPressed, view.FeltSwatch, view.FeltBackgroundText = Text("", bold: true));
        var rows = GeneralRows(view, SwitchRow("sound", "sound", view.SoundPressed), SwitchRow("vibration", "vibration", view.VibratePressed));
        var level = ChoiceRow("crown", "difficulty", view.LevelPressed, view.LevelText = Value());
        var practice = Section("againstthecomputer", [.. SinglePlayerRows(view), level, hasServer ? AccountButtons(view, new Grid(2, Theme.SmallGap)) : null]);
        return Dimmed(Card(view.CloseSettingsPressed, Section("generalsettings", [.. rows, felt]), practice, Foot(view, openAbout, hasServer)));
    }

    public static Widget Tambrel(TambrelSettingsView view, Action back, Action openAbout)
    {
        var vibration = SwitchRow("vibration", "vibration", view.VibratePressed);
        view.VibrateToggle = Animated(vibration);
        view.BackgroundPreview = new Picture { Fit = PictureFit.Cover, CornerRadius = Theme.SmallGap }.Sized(72, 48);
        view.RackColorButtonImageComponent = Swatch();
        view.TambrelTableBackgroundNameButtonText = Text("", bold: true);
        view.TambrelRackColorNameButtonText = Text("", bold: true);
        var general = Section("generalsettings", GeneralRows(view, SwitchRow("sound", "sound", view.SoundPressed), vibration));
        var table = Section(
            "gamesettings",
            [
                .. SinglePlayerRows(view),
                ChoiceRow("eye", "tablebackground", view.TambrelTableBackgroundPressed, view.BackgroundPreview, view.TambrelTableBackgroundNameButtonText),
                ChoiceRow("edit", "rackcolor", view.TambrelRackColorPressed, view.RackColorButtonImageComponent, view.TambrelRackColorNameButtonText),
            ]);
        return new Widget { Card(back, general, table, Foot(view, openAbout, hasSite: false)) };
    }

    private static Box Dimmed(Widget card) => new Box(Theme.Dimmer) { BlocksPointer = true }.Holding(card);

    private static Box Card(Action close, Widget first, Widget second, Widget foot)
    {
        var copyright = Value("", Theme.CaptionSize, Theme.MutedText);
        return Dialog(
                CardWidth,
                close,
                Heading("settings"),
                ReadingRow(Theme.LargeGap).Holding(first.Growing(), second.Growing()),
                Divider(),
                foot,
                copyright.Carrying(new VelmCopyRightTextView { CopyrightText = copyright }))
            .Padded(Theme.LargeGap)
            .Margined(new Insets(Top: Theme.StripHeight));
    }

    private static Column AccountSection(SettingsView view) =>
        Section("account",
        [
            Caption("syncexplanation").Aligned(TextAlignment.Left).With(caption => caption.MinHeight = RowHeight),
            AccountButtons(view, new Column(Theme.Gap)),
        ]);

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

    private static Row Foot(SettingsView view, Action openAbout, bool hasSite) => ReadingRow().Holding(
        hasSite ? PlainButton("support", view.SupportButtonClicked, "mail").Named("SupportButton").Growing() : null,
        hasSite ? PlainButton("termsofuse", view.LoadTermsClicked, "rules").Named("TermsButton").Growing() : null,
        hasSite ? PlainButton("privacy", view.LoadPrivacyClicked, "lock").Named("PrivacyButton").Growing() : null,
        PlainButton("about", openAbout, "info").Named("AboutButton").Growing(hasSite ? 1 : 0));
}
