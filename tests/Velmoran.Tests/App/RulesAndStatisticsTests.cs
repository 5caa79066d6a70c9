/*
 * Plays the game through its own buttons to check the rules page, the statistics figures and the
 * game history. A test builds a GameApp for one edition, opens a page from the menu and compares
 * what the widgets show with worked values. The games behind the figures come either from real
 * play, such as the tutorial and practice, or straight from DatabaseMaster and
 * BaseGameStatsManager. Tests of the online figures declare a TestServer before the app, because
 * using variables are disposed in reverse order and the app must go first.
 */
using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Tutorial;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Tutorial.VelmTutorialMain.StepTypes;

namespace Velmoran.Tests.App;

public sealed class RulesAndStatisticsTests
{
    /// <summary>
    /// The text carries a {name} mark for each picture; the mark must be gone from PlainText, yet
    /// its character box still tells where the picture belongs. One app serves all languages, so a
    /// page that keeps state from the language before fails here too.
    /// </summary>
    [Theory]
    [InlineData("main", 7)]
    [InlineData("tambrel", 4)]
    public void InEveryLanguageEachPictureOfTheRulesCoversItsPlaceAndNoText(string edition, int pictures)
    {
        using var app = new GameApp(edition).ReachMenu();
        var view = app.Get<BaseGameRulesView>();
        var text = view.GameRulesText;
        foreach (var language in Enum.GetValues<TranslateUtil.LanguageName>())
        {
            app.Get<TranslateUtil>().SetCurrentLanguage(language);
            app.Click(nameof(BaseMenuView.RulesButton));
            app.Run(0.3);

            var shown = view.Images.FindAll(image => image.Active);
            Assert.Equal((pictures, 0, false), (shown.Count, view.ScrollRectRef.Offset, text.IsCut));
            Assert.DoesNotContain('{', text.PlainText);
            // The younger players' rules are centred in every language; the main ones turn round for Hebrew.
            bool fromRight = language == TranslateUtil.LanguageName.Hebrew && edition == "main";
            Assert.Equal(fromRight, view.RTLTopButton.Active);
            Assert.All(shown, image =>
            {
                var room = text.CharacterBounds(text.IndexOf($"{{{image.Name}}}"));
                var bounds = image.BoundsIn(text);
                // The picture must lie inside the height its mark reserves, with one unit to spare
                // above and below; otherwise it would cover the lines around it.
                Assert.InRange(bounds.Y, room.Y - 1, room.Bottom - image.Size.Y + 1);
                // Zero means well placed in all three cases. A centred picture has equal margins:
                // in a text 300 wide, one from 100 to 200 gives 100 + 200 - 300 = 0. There, one
                // unit off centre counts double.
                float offset = edition != "main" ? bounds.X + bounds.Right - text.Size.X
                    : fromRight ? text.Size.X - bounds.Right : bounds.X;
                Assert.InRange(offset, -2, 2);
            });
            // Leaves the page scrolled, so that the next language's check for offset 0 proves that
            // opening the rules returns to the top.
            view.ScrollRectRef.Offset = 100;
            app.Press(Key.Escape);
        }
    }

    [Fact]
    public void TheFiguresFollowTheFilter()
    {
        using var server = new TestServer();
        using var app = new GameApp(server: server).ReachMenu();
        app.Click(nameof(BaseMenuView.StatisticsButton));
        app.RunUntil(() => app.IsVisible("GamesPlayedValue"));
        // With no games there is nothing to divide by and no win to time, so both show a dash and
        // not a zero.
        Assert.Equal("0 - - 00:00:00", Figures());

        var database = app.Get<DatabaseMaster>();
        // The seconds add up to 3725 + 86,275 + 60 = 90,060, which is one day, one hour and one
        // minute; without the offline game they make 90,000. The only win took 3725 seconds, or
        // 01:02:05, so the shorter lost game must not become the fastest win.
        foreach (var (online, won, seconds) in new[] { (true, true, 3725), (true, false, 86_275), (false, false, 60) })
        {
            database.AddGamePlayedStat(online);
            database.AddGameEndedStat(online, won, score: 12, xp: 5, seconds);
        }

        app.Click("RefreshButton");
        Assert.Equal("3 33.33% 01:02:05 1.01:01:00", Figures());
        app.Click("MultiplayerFilter");
        Assert.Equal("2 50% 01:02:05 1.01:00:00", Figures());
        database.AddGameEndedStat(isMultiplayer: true, isWin: false, score: -25, xp: 0, gameTime: 0);
        // The score is a sum that may fall below zero: 12 + 12 - 25 = -1. The offline game's 12
        // would make it 11, so this also shows that the filter still holds.
        Assert.Equal("-1", app.Read("ScoreValue"));
        app.Click("SingleplayerFilter");
        Assert.False(app.IsVisible("ScoreValue") || app.IsVisible("HighestScoreValue"));

        string Figures() => string.Join(
            ' ', "GamesPlayed WinPercentage FastestWin TimePlayed".Split(' ').Select(name => app.Read($"{name}Value")));
    }

    /// <summary>
    /// Three games are begun: the tutorial, a lost practice game and one that is left midway. The
    /// last two count as played, while the tutorial adds only to the XP.
    /// </summary>
    [Fact]
    public void TheFiguresAndTheHistoryCountEveryGameThatThePlayerPlayedAndAllTheXPThatTheyEarnedButTheFirstGameOnlyByItsXP()
    {
        using var server = new TestServer();
        using var app = new GameApp(server: server);
        app.StartTutorial().FollowTutorialTo(TutorialOverBackAtMenu);
        app.ClickWhenReady(nameof(BasePopupView.LevelUpButton));
        app.RunUntil(() => app.Flow.PopupViewRef.FrontPopup == PopupName.TutorialFinished);
        app.ClickWhenReady(nameof(BasePopupView.PopupTemplateMiddleButton));
        app.StartPractice().LoseGame().Click("BackToMenuButton");
        app.ClickWhenReady("StartButton");
        // The condition also acts: it presses StartGameButton whenever that can be clicked, and
        // ends only once the table's game is ongoing. It therefore works whether or not the button
        // comes up.
        app.RunUntil(() =>
        {
            if (app.CanClick("StartGameButton"))
                app.Click("StartGameButton");
            return app.KnownTable is { State: BaseGameData.GameState.Ongoing };
        });
        app.WaitForMyTurn().Press(Key.Escape);
        app.ClickWhenReady(nameof(BasePopupView.LeaveGameYesButton));
        app.Run(2);
        app.Press(Key.Escape);

        app.ClickWhenReady(nameof(BaseMenuView.StatisticsButton));
        app.RunUntil(() => app.IsVisible("GamesPlayedValue"));
        Assert.Equal(
            ("2", "0", "-", $"{app.Player.XP}"),
            (app.Read("GamesPlayedValue"), app.Read("GamesWonValue"), app.Read("FastestWinValue"), app.Read("XPValue")));
        app.Click("GameHistoryTab");
        // Two rows, newest first: the game that was left counts as 4th, above the practice game
        // lost in 2nd place.
        Assert.Equal(["4th", "2nd"], app.VisibleTexts.Where(text => text is "1st" or "2nd" or "3rd" or "4th"));
    }

    [Fact]
    public void AFirstGameThatWasSkippedCountsNothing()
    {
        using var server = new TestServer();
        using var app = new GameApp(server: server);
        app.StartTutorial().FollowTutorialTo(LongPress2).Click(nameof(VelmTutorialMainView.InGameSkipTutorialButton));
        app.ClickWhenReady(nameof(BasePopupView.PopupTemplateLeftButton));

        app.ClickWhenReady(nameof(BaseMenuView.StatisticsButton));
        app.RunUntil(() => app.IsVisible("GamesPlayedValue"));
        Assert.Equal("0", app.Read("GamesPlayedValue"));
        app.Click("GameHistoryTab");
        Assert.True(app.IsVisible(nameof(VelmGameStatsView.NoHistoryContainer)));
    }

    [Theory]
    [InlineData("main")]
    [InlineData("offline")]
    public void TheHistoryNeedsNoServerAndBeginsWithTheNewestGame(string edition)
    {
        using var app = new GameApp(edition).ReachMenu();
        app.Click(nameof(BaseMenuView.StatisticsButton));
        // Without a server the main edition opens on a notice in place of the figures, so the
        // history has to be chosen by its tab; the offline edition shows it at once.
        if (edition == "main")
        {
            app.RunUntil(() => app.IsVisible(nameof(BaseGameStatsView.UnavailableContainer)));
            app.Click("GameHistoryTab");
        }

        Assert.True(app.IsVisible(nameof(VelmGameStatsView.NoHistoryContainer)));
        // The days are added out of order, and rank is day - 1, so a row's place tells its day.
        // Sorting by date gives 3rd, 2nd, 1st; the order of adding would give 2nd, 3rd, 1st.
        foreach (int day in (int[])[2, 3, 1])
        {
            long start = new DateTime(2027, 1, day).Ticks;
            app.Get<BaseGameStatsManager>().AddGameToAllGameHistory(
                new() { GameStartTicks = start, Rank = day - 1, Score = -day, PlayerNames = "<b>Al, Bo" });
        }

        Assert.Equal(["3rd", "2nd", "1st"], app.VisibleTexts.Where(text => text is "1st" or "2nd" or "3rd"));
        // Rank counts from zero, so 0 reads as 1st. The tag in the player's name must appear as
        // typed and not be taken as markup.
        Assert.Equal("1/1/2027 12:00 AM 1st -1 pts <b>Al, Bo", app.Read("HistoryRow"));
    }

    [Fact]
    public void AnUnfinishedGameIsListedInEveryLanguageByAWordThatFitsWithoutAPlaceOrPoints()
    {
        using var app = new GameApp("offline").ReachMenu();
        app.Click(nameof(BaseMenuView.StatisticsButton));
        app.Get<BaseGameStatsManager>().AddGameToAllGameHistory(new() { GameStartTicks = 1, IsUnfinished = true, PlayerNames = "Al" });
        // The row is fetched once, before the languages change, so it has to rewrite its own text
        // at each switch.
        var row = app.Get<VelmGameHistoryEntryView>();
        foreach (var language in Enum.GetValues<TranslateUtil.LanguageName>())
        {
            app.Get<TranslateUtil>().SetCurrentLanguage(language);
            app.Run(0.1);

            string word = TranslateUtil.Translate("unfinished");
            Assert.Equal((word, "", null, false), (row.ScoreText.PlainText, row.RankText.Text, row.Medal.Sprite, row.ScoreText.IsCut));
            // A long word may shrink to fit, but to no less than four fifths of the set size.
            Assert.InRange(row.ScoreText.ShownFontSize, 0.8f * row.ScoreText.FontSize, row.ScoreText.FontSize);
        }
    }

    [Theory]
    [InlineData(TranslateUtil.LanguageName.German, "09.03.2027 14:06 1st -26 Pkt.")]
    [InlineData(TranslateUtil.LanguageName.Korean, "2027. 3. 9. 오후 2:06 1st -26 점")]
    [InlineData(TranslateUtil.LanguageName.Hebrew, "9.3.2027 14:06 1st \u05F3\u05E7\u05E0 -26")]
    public void AHistoryRowWritesItsDateAndScoreAsTheLanguageDoes(TranslateUtil.LanguageName language, string row)
    {
        using var app = new GameApp("offline").ReachMenu();
        app.Get<TranslateUtil>().SetCurrentLanguage(language);
        app.Click(nameof(BaseMenuView.StatisticsButton));

        app.Get<BaseGameStatsManager>().AddGameToAllGameHistory(
            new() { GameStartTicks = new DateTime(2027, 3, 9, 14, 6, 1).Ticks, Rank = 0, Score = -26, PlayerNames = "Al" });

        // Only the start is compared, because the players' names follow it in the row.
        Assert.StartsWith(row, app.Read("HistoryRow"), StringComparison.Ordinal);
    }
}
