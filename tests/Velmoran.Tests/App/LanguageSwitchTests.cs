/*
 * Changes the language while the app runs and reads the screens again, to see that texts filled
 * earlier follow the new language. Visit takes the app from the main menu to a screen and back, so
 * each screen is built once before the change and only revisited after it. One test compares exact
 * formats in Polish and English; the other looks for Latin letters left over in Hebrew.
 */
using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Competitions;
using Velmoran.Game.Foundation;
using Velmoran.Tests.Economy;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Tests.App;

public sealed class LanguageSwitchTests : EconomyTest
{
    /// <summary>
    /// Polish groups digits with this character, and a plain space in the expected text would not
    /// match it.
    /// </summary>
    private const string NoBreakSpace = "\u00A0";

    // Every screen is filled in English before the language changes under it, and is then only looked at again.
    [Fact]
    public void NumbersAmountsPricesAndDatesFollowALanguageChosenAtRunTime()
    {
        var app = Start();
        // The change is relative, so the player ends up with exactly 2,700 coins, an amount with a
        // thousands separator.
        app.Flow.DatabaseMasterRef.ModifyXPScoreAndCoins(0, 0, 2700 - app.Player.GoldCoins);
        var coins = app.Get<BaseProfileStripView>().PlayerDataView.FindRow(BasePlayerDataView.PlayerIntegerDataTypes.Coins)!.DataTextComponent;
        app.RunUntil(() => coins.PlainText == "2,700", within: 10, "the strip counts up to the new coins");
        Visit(app, () => app.Click("ShopButton"));
        Visit(app, () => app.OpenTournament());
        Visit(app, () =>
        {
            app.ClickWhenReady(nameof(BaseMenuView.StatisticsButton));
            app.Click("GameHistoryTab");
            // The row holds a value for each format: an afternoon hour, a negative score over a
            // thousand, and rank 0, which is shown as 1st.
            app.Get<BaseGameStatsManager>().AddGameToAllGameHistory(
                new() { GameStartTicks = new DateTime(2027, 3, 9, 14, 6, 1).Ticks, Rank = 0, Score = -1500, PlayerNames = "Al" });
        });

        // Polish comes first and English last, so the way back to the first language is tested
        // too.
        foreach (var (language, shown) in new[]
        {
            (LanguageName.Polish, $"2{NoBreakSpace}700 | 1{NoBreakSpace}000 monet ,99$ | 10 tys. | 09.03.2027 14:06 1st -1{NoBreakSpace}500 pkt Al"),
            (LanguageName.English, "2,700 | 1,000 coins .99$ | 10K | 3/9/2027 2:06 PM 1st -1,500 pts Al"),
        })
        {
            app.Get<TranslateUtil>().SetCurrentLanguage(language);
            string shop = "", prize = "", history = "";
            Visit(app, () =>
            {
                app.Click("ShopButton");
                shop = app.Read("Pack1000");
            });
            Visit(app, () =>
            {
                app.OpenTournament();
                prize = app.Get<VelmBestOf5CompetitionView>().MaxPrizeText.PlainText;
            });
            Visit(app, () =>
            {
                app.ClickWhenReady(nameof(BaseMenuView.StatisticsButton));
                app.Click("GameHistoryTab");
                history = app.Read("HistoryRow");
            });
            Assert.Equal(shown, $"{coins.PlainText} | {shop} | {prize} | {history}");
        }
    }

    // A number's unit and a shortened amount are words of the language too.
    [Fact]
    public void InHebrewNoLabelOfTheMenuAndItsSetUpsHoldsALatinLetter()
    {
        var app = Start();
        app.Flow.DatabaseMasterRef.ModifyXPScoreAndCoins(1200, 0, 0);
        app.Get<TranslateUtil>().SetCurrentLanguage(LanguageName.Hebrew);
        // The finds of all the screens are gathered before the one assertion, so a failure lists
        // every label at once.
        List<string> latin = [];
        foreach (string way in (string[])[nameof(VelmMenuView.PracticeButton), nameof(VelmMenuView.CustomGameButton), "BestOf5"])
        {
            Visit(app, () =>
            {
                if (way == "BestOf5")
                    app.OpenTournament();
                else
                    app.ClickWhenReady(way);
                latin.AddRange(app.VisibleTexts.Where(text => text.Any(char.IsAsciiLetter)));
            });
        }

        // The loop looks at the screens only; this adds the main menu itself, to which the last
        // Visit has returned.
        latin.AddRange(app.VisibleTexts.Where(text => text.Any(char.IsAsciiLetter)));
        Assert.Empty(latin);
    }

    /// <summary>Goes to a screen from the main menu, and back.</summary>
    private static void Visit(GameApp app, Action look)
    {
        look();
        app.Run(1);
        // A clickable statistics button means that the main menu is reached. The check comes
        // before each Escape, as one more there would offer to quit, and three tries keep a stuck
        // screen from looping forever.
        for (int back = 0; back < 3 && !app.CanClick(nameof(BaseMenuView.StatisticsButton)); back++)
        {
            app.Press(Key.Escape);
            app.Run(1);
        }
    }
}
