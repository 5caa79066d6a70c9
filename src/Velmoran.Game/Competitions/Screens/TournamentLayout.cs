/*
 * Builds the screen of either tournament and hands the view the widgets it will later fill, switch
 * or animate. BestOf5 and ScoreRush differ in art, texts and an optional label for games played;
 * Build does the rest through Card, InfoPanel and Buttons. The view's properties are set as a side
 * effect of building, so the layout has to be built before the view's Init or any data reaches it.
 * Card appends to lists on the view, so a view should be built once.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Competitions;

/// <summary>A tournament's screen: fee, top prize and time left on three cards, the player's standing, and the buttons.</summary>
internal static class TournamentLayout
{
    private const float TallestContent = 900;
    private const float InfoPanelHeight = 96;
    private const float InfoPanelSeconds = 0.35f;
    private const float CoinSize = 84;

    /// <summary>
    /// The label is created and stored on the view while the arguments are evaluated, so the view
    /// and the info panel share one instance.
    /// </summary>
    public static Widget BestOf5(VelmBestOf5CompetitionView view, Action back) =>
        Build(view, back, "best-of-5", "bestof5info", view.GamesPlayedText = Standing());

    public static Widget ScoreRush(VelmScoreRushCompetitionView view, Action back) =>
        Build(view, back, "stopwatch", "scorerushinfo");

    private static Widget Build(VelmPhasedCompetitionView view, Action back, string art, string infoKey, Label? games = null)
    {
        var background = new Picture("backgrounds/spotlights") { Fit = PictureFit.Cover };
        view.BackgroundNarrowScreenRef = new(background);
        var lower = Insets.Symmetric(0, Theme.Gap);
        return new Widget
        {
            background,
            SubScreen(Heading(view.TitleKey), back, new Column(Theme.LargeGap)
            {
                ReadingRow(Theme.LargeGap).Growing().Holding(
                    Card(view, "tournamentfee", Art("coins-2", 170), Fee(view)).Margined(lower).Growing(),
                    Card(view, "topprize", Glowing(art), Prize(view)).Growing(1.2f),
                    Card(view, "timeleft", Art("hourglass", 150), Timer(view)).Margined(lower).Growing()),
                InfoPanel(view, infoKey, games),
                Buttons(view),
            }.With(content => content.MaxHeight = TallestContent)),
        };
    }

    /// <summary>
    /// Puts a value and its spinner in the same space and enters them in opposite lists. The view's
    /// SetLoading shows the spinners and hides the values, and CompetitionUserDataReceived does the
    /// reverse. The fixed height of their shared widget keeps the card from changing size at the
    /// switch.
    /// </summary>
    private static Box Card(VelmPhasedCompetitionView view, string captionKey, Widget art, Widget value)
    {
        var spinner = Spinner().Anchored(Anchor.Center);
        view.LoadingContainers.Add(spinner);
        view.FinishedLoadingContainers.Add(value);
        return new Box(Theme.Panel)
        {
            new Column
            {
                new Widget { art.Anchored(Anchor.Center) }.Growing(),
                Text(captionKey, color: Theme.MutedText),
                new Widget { value, spinner }.Sized(height: 150),
            },
        }.Padded(Theme.Gap);
    }

    private static Widget Glowing(string art) => new()
    {
        Art("rays", 420).With(rays => rays.Tint = Theme.PrizeRays).Floating(Anchor.Center),
        Art(art, 240),
    };

    /// <summary>
    /// Prepares the fee in two forms: the plain amount while it is still due, and a faded one with
    /// a check once it is paid. CompetitionUserDataReceived shows one of them.
    /// </summary>
    private static Widget Fee(VelmPhasedCompetitionView view)
    {
        view.EntryFeeText = Text("", Theme.AmountSize, bold: true);
        view.EntryFeeDisabledText = Text("", Theme.AmountSize, bold: true);
        // The outer widget is what Card enters in the loading lists, while the view switches the
        // two containers inside by payment. With a single level, the end of loading would show
        // both forms at once.
        return new Widget
        {
            (view.EntryFeeContainer = new Row { view.EntryFeeText }),
            (view.EntryFeeDisabledContainer = ReadingRow(Theme.SmallGap).Holding(
                view.EntryFeeDisabledText, Icon("check", CoinSize, Theme.Green).Anchored(Anchor.Center)).Hidden()),
        };
    }

    private static Row Prize(VelmPhasedCompetitionView view) => ReadingRow(Theme.SmallGap).Holding(
        Art("coin", CoinSize).Anchored(Anchor.Center), view.MaxPrizeText = Value(size: Theme.AmountSize, color: Theme.Gold));

    /// <summary>
    /// Splits the time into a column for the days and one for the clock, and gives the timer the
    /// labels of both, so that it can write numbers and units by itself.
    /// </summary>
    private static Row Timer(VelmPhasedCompetitionView view)
    {
        var (days, clock, unit) = (Value(size: Theme.CountdownSize), Value(size: Theme.CountdownSize), Caption(""));
        var daysUnit = Text("days", Theme.CaptionSize, Theme.MutedText);
        var daysBox = new Column(justify: 0.5f) { days, daysUnit }.Sized(110);
        view.TimeLeftTimer = new TimerViewWithDays
        {
            DaysTextContainer = daysBox,
            DaysTextRef = days,
            DaysHelperText = daysUnit.Translation(),
            HoursTextRef = clock,
            HoursHelperTextRef = unit.Translation(),
        };

        // Of a fixed width, or the days would shift with every second.
        var clockBox = new Column(justify: 0.5f) { clock, unit }.Sized(350);
        // The timer draws nothing itself, so the row that shows its labels carries it.
        return ReadingRow(Theme.SmallGap).Holding(daysBox, clockBox).Carrying(view.TimeLeftTimer);
    }

    /// <summary>What the tournament is about, which gives way to the player's standing once they have joined.</summary>
    private static Widget InfoPanel(VelmPhasedCompetitionView view, string infoKey, Label? games)
    {
        var about = new Column(Theme.SmallGap / 2, justify: 0.5f) { Body(infoKey), Caption("tournamentsneedfourpeople") };
        // Without a label for games played the first entry is null, and OfType drops it below.
        // Score Rush thus gets two wells and Best of 5 three.
        Label?[] labels = [games, view.CurrentWinText = Standing(), view.CurrentScoreText = Standing()];
        var standing = ReadingRow().Holding(labels.OfType<Label>().Select(label => Well(label).Sized(460)));
        // Both triggers use the same pose. Hiding runs it backwards: a quarter of the way through,
        // the share is 0.25 and the pose is that of 0.75 shown.
        view.InfoPanelAnimator = new Animator()
            .Define(VelmPhasedCompetitionView.ShowTrigger, InfoPanelSeconds, Pose)
            .Define(VelmPhasedCompetitionView.HideTrigger, InfoPanelSeconds, share => Pose(1 - share));
        return new Widget { about, standing, view.InfoPanelAnimator }.Sized(height: InfoPanelHeight);

        // Fades the description out twice as fast as the standing comes in, so the two texts
        // overlap less. At 0.25 shown the description has alpha 0.5 and the standing 0.25; from
        // 0.5 on the description is gone, and Max keeps its alpha from going below zero.
        void Pose(float shown)
        {
            (about.Alpha, standing.Alpha) = (Math.Max(0, 1 - (2 * shown)), shown);
            // The standing starts one gap away from its place and reaches it exactly when it is
            // fully shown.
            standing.Position = new(0, Theme.Gap * (1 - shown));
        }
    }

    private static Label Standing() => Text("", Theme.TitleSize, bold: true);

    /// <summary>
    /// The play button keeps a fixed size, and Side lets the four others share the remaining width.
    /// Play and start over are stored on the view because it disables them during loading; the
    /// others need no such handle.
    /// </summary>
    private static Row Buttons(VelmPhasedCompetitionView view)
    {
        view.PlayButton = PrimaryButton("play", view.PlayPressed).Sized(400, 112).Margined(Insets.Symmetric(Theme.Gap, 0));
        view.PlayButton.Caption.FontSize = Theme.HeadingSize;
        return ReadingRow().Holding(
            Side(PlainButton("rules", view.ShowRules, "rules").Named("RulesButton")),
            Side(PlainButton("regulations", view.ShowRegulations, "info").Named("RegulationsButton")),
            view.PlayButton,
            Side(PlainButton("leaderboard", view.ShowAndLoadHighScores, "crown").Named("LeaderboardButton")),
            Side(view.UnregisterButton = PlainButton("startover", view.UnregisterPressed, "undo")));

        static PushButton Side(PushButton button) => button.Anchored(Anchor.Center).Growing();
    }
}
