/*
 * Plays the sign-up, level-up and out-of-energy popups through a running GameApp: it clicks, types
 * and lets time pass, then checks the player's data and what the screen shows. A test owns its app
 * and disposes of it at the end. The new-player test stops at Boot, because the welcome comes
 * before the menu; the others go on to ReachMenu and open their popup by hand.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Tests.Foundation;

public class PlayerPopupTests
{
    private const string NameField = nameof(BasePopupView.SignUpBonusNameInputField);
    private const string Continue = nameof(BasePopupView.SignUpBonusContinueButton);

    [Theory]
    [InlineData(Edition.Main)]
    [InlineData(Edition.Tambrel)]
    [InlineData(Edition.Premium)]
    [InlineData(Edition.Offline)]
    public void ANewPlayerIsWelcomedAndThenTypesAName(string edition)
    {
        using var app = new GameApp(edition).Boot();
        app.RunUntil(() => app.Flow.PopupViewRef.IsPopupOpen(SignUpBonus));
        Assert.False(app.IsVisible(NameField));
        app.ClickWhenReady("WelcomeButton");

        // One letter and a space do not unlock Continue. The next Type adds to the same field, and
        // the space typed after Lex is gone from the stored name.
        app.Type("A ");
        Assert.False(app.CanClick(Continue));
        app.Type("Lex ");
        // Showing a popup that is already open must neither wipe the typed name nor open it twice,
        // since one click on Continue has to close it.
        app.Flow.PopupViewRef.ShowPopup(SignUpBonus);
        app.Click(Continue);

        Assert.Equal("A Lex", app.Player.FullName);
        Assert.False(app.Flow.PopupViewRef.IsPopupOpen(SignUpBonus));
    }

    [Fact]
    public void AHebrewNameEditedTwiceIsStoredAsItWasTyped()
    {
        using var app = new GameApp().ReachMenu();
        app.Flow.PopupViewRef.ShowPopup(SignUpBonus);
        app.Type("דני");
        // Escape ends the first edit but keeps its letters. Click and End then resume behind them,
        // so a name left in display order between the edits would be stored scrambled.
        app.Press(Key.Escape);
        app.Click(NameField);
        app.Press(Key.End);
        app.Type("אל");
        app.Press(Key.Enter);

        Assert.Equal("דניאל", app.Player.FullName);
    }

    [Theory]
    [InlineData(Edition.Main, "Collect", true)]
    [InlineData(Edition.Premium, "Continue", false)]
    [InlineData(Edition.Tambrel, "Continue", false)]
    public void ANewLevelOffersCoinsOnlyWhereThereAreAny(string edition, string caption, bool hasCoins)
    {
        using var app = new GameApp(edition).ReachMenu();
        app.Flow.DatabaseMasterRef.ModifyXPScoreAndCoins(300, 300, 0);
        // Both values are read after the XP change, because the reward depends on the level the
        // player now has.
        int coins = app.Player.GoldCoins, reward = app.Flow.GameSettingsRef.LevelUpReward(app.Player.PlayerLevel);
        app.Flow.PopupViewRef.ShowPopup(LevelUp);
        app.Run(1);

        Assert.Equal(($"{app.Player.PlayerLevel}", caption), (app.Read("LevelUpText"), app.Read("LevelUpButton")));
        Assert.Equal(hasCoins, app.Shows($"You earned {reward} bonus coins"));
        Assert.Equal(hasCoins, app.CanClick(nameof(BasePopupView.LevelUpDoubleRewardButton)));
        app.Click(nameof(BasePopupView.LevelUpButton));

        Assert.Equal(coins + (hasCoins ? reward : 0), app.Player.GoldCoins);
        Assert.Null(app.Flow.PopupViewRef.FrontPopup);
    }

    [Fact]
    public void TheWaitForEnergyCountsDownAndVanishes()
    {
        using var app = new GameApp(Edition.Premium).ReachMenu();
        var settings = app.Flow.GameSettingsRef;
        // The popup shows the wait for the next unit of energy, not for a full store. Taking off
        // the other TotalEnergy - 1 fills leaves 3725 seconds, which is 3600 + 120 + 5, or
        // 01:02:05.
        app.Player.TimeLeftToFullEnergySeconds = ((settings.TotalEnergy - 1) * settings.EnergySingleFillTimeSeconds) + 3725;
        app.Flow.PopupViewRef.OpenNotEnoughEnergyPopup();
        app.Get<NotEnoughEnergyPopupView>().Fill(app.Player);
        Assert.Equal("Next game in 01:02:05", app.Read(nameof(NotEnoughEnergyPopupView.NextGameAvailableText)));

        app.Run(3.5);
        // 3725 - 3.5 is 3721.5 seconds, so either neighbouring second is accepted.
        Assert.Matches("01:02:0[12]", app.Read(nameof(NotEnoughEnergyPopupView.NextGameAvailableText)));
        app.Player.TimeLeftToFullEnergySeconds = 0;
        app.Run(1.1);
        Assert.False(app.IsVisible(nameof(NotEnoughEnergyPopupView.NextGameAvailableText)));
    }
}
