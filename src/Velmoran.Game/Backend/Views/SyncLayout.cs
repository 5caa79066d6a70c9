/*
 * Builds the sync-code popup and the account chooser, and stores in their views the widgets that
 * the views later fill and switch. The popup holds three containers in one area: a loading notice,
 * the player's own code and the entry of another code. The chooser makes two account rows and a
 * cancel row, each wrapped by Choice in a toggle that reports to SyncAccountView.Pick. Account
 * only prepares the blocks; the figures arrive when FillSyncAccount runs.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BasePlayerDataView;
using static Velmoran.Game.Foundation.BaseGameSettings;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Backend;

/// <summary>Lays out the sync-code popup and the choice between two accounts.</summary>
internal static class SyncLayout
{
    /// <summary>
    /// The least height of the area that the three steps share, so that the card does not shrink
    /// when a shorter step takes over.
    /// </summary>
    private const float StepHeight = 420;

    public static Widget CodePopup(BaseSyncCodePopupView view) => PopupCard(
        Medallion("icons/sync"),
        view.Close,
        Title("syncaccount"),
        new Widget { MinHeight = StepHeight }.Holding(
            view.LoadingContainer = ListNotice(Spinner(), Text("loading")),
            view.CopyIDContainer = ShownCode(view),
            view.EnterIDContainer = CodeEntry(view)));

    public static Widget Chooser(SyncAccountView view, LevelDeciderType levelDecider) => Dialog(
        1300,
        close: null,
        Title("chooseanaccount"),
        Body("chooseanaccountexplanation"),
        view.TopToggle = Choice(view, Account(view.TopPlayerDataView = new(), "accountonthisdevice", levelDecider)),
        view.BottomToggle = Choice(view, Account(view.BottomPlayerDataView = new(), "otheraccount", levelDecider)),
        view.CancelToggle = Choice(view, Body("keepaccountsapart").Aligned(TextAlignment.Left)),
        view.MiddleButton = PrimaryButton("continue", view.ContinueButtonPressed).Sized(360).Anchored(Anchor.Center));

    private static Column ShownCode(BaseSyncCodePopupView view)
    {
        // This field only displays the code for copying or sharing, so typing is turned off.
        view.CopyIDInputField = CodeField().With(field => (field.Interactable, field.ShowsState) = (false, false));
        return new Column(Theme.Gap)
        {
            Body("yoursynccode"),
            view.CopyIDInputField,
            new Row(Theme.Gap)
            {
                PrimaryButton("copy", view.CopySyncIDPressed, "copy").Named("CopyCodeButton").Growing(),
                PlainButton("share", view.ShareSyncIDPressed, "share").Named("ShareCodeButton").Growing(),
            },
            Divider(),
            PlainButton("ihaveasynccode", view.EnterIDPressed, "edit").Named("EnterCodeButton"),
        };
    }

    private static Column CodeEntry(BaseSyncCodePopupView view)
    {
        // The local keeps submitting and pasting tied to the same field that the view reads.
        var field = view.EnterIDInputField = CodeField();
        // Submitting the field does the same as pressing the sync button.
        field.ESubmitted += _ => view.SyncAccountPressed();
        return new Column(Theme.LargeGap, justify: 0.5f)
        {
            Body("entersynccode"),
            new Row(Theme.Gap) { field.Growing(), IconButton("paste", Paste).Named("PasteButton") },
            new Row(Theme.Gap)
            {
                PlainButton("back", () => view.SetLoading(false)).Growing(),
                PrimaryButton("syncaccount", view.SyncAccountPressed, "sync").Named("SyncButton").Growing(),
            },
        };

        // Control characters go before the cut, so that they use up none of the length. With a
        // MaxLength of 4, "AB", a line break and "CD" give "ABCD"; cutting first would give "ABC".
        // Trimming comes last, so leading spaces do count towards the limit.
        void Paste() =>
            field.Text = string.Concat(Device.Current.Clipboard.Where(c => !char.IsControl(c)).Take(field.MaxLength)).Trim();
    }

    private static TextField CodeField() => Field(fontSize: Theme.TitleSize).With(field => field.Justify = 0.5f);

    /// <summary>
    /// Creates the labels first, because each is both registered with the block, which writes its
    /// value, and placed in the row.
    /// </summary>
    private static Row Account(BasePlayerDataView block, string captionKey, LevelDeciderType levelDecider)
    {
        bool byScore = levelDecider == LevelDeciderType.LevelDeterminedByScore;
        // Any decider other than score falls back to XP.
        block.LevelDecider = byScore ? PlayerIntegerDataTypes.Score : PlayerIntegerDataTypes.XP;
        var (star, points, coins) = (new LevelStar(72), Value("", Theme.CaptionSize), Value(color: Theme.Gold));
        var bar = new ProgressBar(Theme.GreenFill) { Height = 18 };
        // The points and the bar are registered under the type that decides the level, so that
        // they show progress towards the level in the star.
        block.PlayerIntegerDataObjects.Add(new(block.LevelDecider, points, bar));
        block.PlayerIntegerDataObjects.Add(new(PlayerIntegerDataTypes.Level, star.Number));
        block.PlayerIntegerDataObjects.Add(new(PlayerIntegerDataTypes.Coins, coins));
        var caption = Caption(captionKey).Aligned(TextAlignment.Left);
        return ReadingRow().Holding(
            ProfileStripLayout.Portrait(block),
            new Column(justify: 0.5f) { caption, ProfileStripLayout.Name(block) }.Growing(),
            star,
            new Column(Theme.SmallGap / 2, justify: 0.5f) { points, bar }.Sized(200),
            block.CoinsContainer = ReadingRow(Theme.SmallGap).Holding(Art("coin", 48), coins).Sized(220)).Carrying(block);
    }

    /// <summary>
    /// FillSyncAccount must run before a toggle is pressed, because Pick looks the toggle up in the
    /// choices stored there.
    /// </summary>
    private static Toggle Choice(SyncAccountView view, Widget content)
    {
        var tick = Icon("check", color: Theme.Gold).Hidden();
        var face = new Box(Theme.ListRow) { Padding = Insets.Symmetric(Theme.Gap, Theme.Gap * 0.75f) }
            .Holding(ReadingRow().Holding(new Box(Theme.Pill) { tick }.Sized(56, 56), content.Growing()));
        var toggle = new Toggle { face, new ButtonUtil() };
        // The toggle leaves the decision to Pick, which sets IsOn on all the choices and so keeps
        // at most one on.
        toggle.EToggled += _ => view.Pick(toggle);
        // The look follows IsOn and not the press, so a toggle that Pick turns off loses its mark
        // and tick too.
        toggle.EChanged += isOn => (face.Style, tick.Active) = (isOn ? Theme.MarkedRow : Theme.ListRow, isOn);
        return toggle;
    }
}
