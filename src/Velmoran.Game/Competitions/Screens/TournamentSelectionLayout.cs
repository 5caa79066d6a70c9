/*
 * Builds the selection screen as two cards from the same Tile method, which differ in art, texts
 * and the progress shown at the bottom. Each tile has an active face that opens the tournament's
 * screen and an inactive one with a retry button, and TournamentTile switches between them.
 * GamesPlayed and Week create the progress widgets and store them on the view, which fills them
 * when the status arrives. The cards, indicators and timer must therefore exist before the view's
 * Init or update methods run.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Competitions;

/// <summary>Two large cards side by side, one for each tournament.</summary>
internal static class TournamentSelectionLayout
{
    private const float CardWidth = 720;
    private const float CardHeight = 680;
    private const float ProgressHeight = 124;
    private const float StarSize = 64;

    /// <summary>A card opens its tournament's screen, or offers to <paramref name="askAgain"/> while it is unavailable.</summary>
    public static Widget Build(VelmTournamentSelectionView view, Action<MenuScreenName> open, Action back, Action askAgain)
    {
        // The combined delegate runs in this order: Init first puts both cards into loading, then
        // the new request goes out. The other way round, an answer that came at once would be
        // covered by the spinners. Either card's button resets both.
        Action retry = view.Init + askAgain;
        view.BestOf5Tile =
            Tile(open, MenuScreenName.BestOf5, "best-of-5", "bestof5", "bestof5info", GamesPlayed(view), retry);
        view.ScoreRushTile =
            Tile(open, MenuScreenName.ScoreRush, "stopwatch", "scorerushonerow", "scorerushinfo", Week(view), retry);
        return SubScreen(Heading("tournaments"), back, new Column(Theme.LargeGap, justify: 0.5f)
        {
            ReadingRow(Theme.ScreenMargin).Holding(view.BestOf5Tile.Node, view.ScoreRushTile.Node),
            Caption("tournamentsneedfourpeople"),
        });
    }

    /// <summary>
    /// The progress widget is made by the caller, since it is the part that differs in kind between
    /// the tournaments. The inactive face starts hidden, so a new tile looks available until a
    /// status says otherwise.
    /// </summary>
    private static TournamentTile Tile(
        Action<MenuScreenName> open, MenuScreenName screen, string art, string titleKey, string infoKey, Widget progress,
        Action retry)
    {
        var tile = new TournamentTile
        {
            InfoText = Body(infoKey).Colored(Theme.MutedText).With(label => label.BalancesLines = true).Growing(),
            ProgressContainer = progress.Sized(height: ProgressHeight),
            LoadingContainer = new Widget { Spinner().Anchored(Anchor.Center) }.Growing(),
            InactiveContainer = Card(
                Art(art, 230).With(picture => (picture.Grey, picture.Alpha) = (true, 0.6f)),
                titleKey,
                Body("tournamentunavailable").Colored(Theme.MutedText).Growing(),
                PlainButton("tryagain", retry, "refresh").Named("RetryButton").Anchored(Anchor.Center)).Hidden(),
        };
        // Info, progress and spinner are all rows of the active face. SetLoading shows either the
        // first two or the spinner, which grows to fill the space they leave.
        var face = Card(Art(art, 230), titleKey, tile.InfoText, tile.ProgressContainer, tile.LoadingContainer);
        // The press is bound to the active face alone, so an unavailable card cannot open its
        // screen.
        tile.ActiveContainer = Pressable(face, () => open(screen)).Named($"{screen}Button");

        var root = new Widget($"{screen}Tile") { tile.ActiveContainer, tile.InactiveContainer, tile }
            .Sized(CardWidth, CardHeight);
        // The badge hangs on the root and not on a face, so switching between the faces does not
        // hide a waiting prize or loss.
        tile.Badge = AddBadge(root, new NotificationIconView { OriginalScale = new(1.1f), LargeScale = new(1.35f) });
        return tile;
    }

    private static Box Card(Picture art, string titleKey, params Widget[] rows) => new Box(Theme.Panel)
    {
        new Column(Theme.SmallGap)
        {
            new Box(Theme.Highlight, BoxStyle.Round) { art.Anchored(Anchor.Center) }.Sized(290, 290).Anchored(Anchor.Center),
            Heading(titleKey),
        }.Holding(rows),
    }.Padded(Theme.LargeGap);

    /// <summary>
    /// Makes one star for each game that a registration pays for, so the row follows the constant
    /// if it changes.
    /// </summary>
    private static Column GamesPlayed(VelmTournamentSelectionView view)
    {
        var stars = ReadingRow(Theme.SmallGap).Sized(height: StarSize);
        for (int game = 0; game < VelmBestOf5CompetitionController.GamesPerRegistration; game++)
        {
            // The full star goes into the view's list and, in the next line, on top of an empty
            // one. Hiding it uncovers the empty star. The index matches the game because the list
            // starts out empty.
            view.BestOf5GamesPlayedIndicators.Add(Art("star", StarSize));
            stars.Add(new Widget { Art("star-empty", StarSize), view.BestOf5GamesPlayedIndicators[game] });
        }

        return new Column(Theme.SmallGap, justify: 1) { stars, (view.BestOf5ProgressText = Text("", bold: true)) };
    }

    private static Column Week(VelmTournamentSelectionView view)
    {
        // The bar and the text are placed in the column as its rows, and the timer itself is added
        // last so that it belongs to the screen it updates.
        var timer = view.ScoreRushTimeLeftTimer = new VelmScoreRushTimerView
        {
            ProgressBarFull = new ProgressBar(Theme.GreenFill) { Height = 28 }.Margined(Insets.Symmetric(Theme.LargeGap, 18)),
            CountDownText = Text("", bold: true),
        };
        return new Column(Theme.SmallGap, justify: 1) { timer.ProgressBarFull, timer.CountDownText, timer };
    }
}
