/*
 * Checks the rules in the settings classes: defaults for missing or unknown stored values, the
 * limits at which stakes and prizes step up, short forms of amounts and times, and the match
 * between player and matchmaking levels. Settings come from Edition, either installed for the
 * running test or just loaded, and the stored values are written directly through Preferences. The
 * Headless app is created before each test and disposed of after it.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.PremiumGameSettings;

namespace Velmoran.Tests.Foundation;

public sealed class SettingsTests : IDisposable
{
    private readonly Headless _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheFirstReadOfTheSoundSwitchStoresAndAnnouncesItsDefault()
    {
        var settings = Edition.Install();
        List<bool> announced = [];
        settings.ESoundToggleChanged += announced.Add;

        // The first read finds nothing stored, so it saves the default and raises the event. The
        // second finds the value, and the list therefore holds a single true.
        Assert.True(settings.SoundsOn);
        Assert.True(settings.SoundsOn);
        Assert.Equal([true], announced);

        // The value is written behind the property's back, so the next read must go to the store
        // and not to a remembered true.
        Preferences.Current.SetInt("v1_SoundsOnKey", 2);
        Assert.False(settings.SoundsOn);
    }

    /// <summary>
    /// Velvet is no name of the enum, and 17 is a trap of its own, because enum parsing accepts any
    /// number as a value. Both must fall back to Green.
    /// </summary>
    [Theory]
    [InlineData("Wood", FeltBackgroundType.Wood)]
    [InlineData("Velvet", FeltBackgroundType.Green)]
    [InlineData("17", FeltBackgroundType.Green)]
    public void AStoredLookThatNamesNothingGivesTheDefault(string stored, FeltBackgroundType expected)
    {
        var settings = (PremiumGameSettings)Edition.Install(Edition.Premium);
        Preferences.Current.SetString("v1_FeltBackgroundKey", stored);

        var felt = Assert.IsType<FeltBackgroundObject>(settings.GetTableSpriteByGameType(BaseGameData.GamePlayersType.Single));
        Assert.Equal(expected, felt.TypeOfFeltBackground);
        // Falling back must not overwrite what was stored.
        Assert.Equal(stored, Preferences.Current.GetString("v1_FeltBackgroundKey"));
    }

    /// <summary>
    /// One coin decides the step: 2000 gives index 1 and 2001 gives 2. A million coins reaches
    /// index 7, but just 5 with playNow, and the Premium edition gives 0 for the same amount.
    /// </summary>
    [Theory]
    [InlineData(Edition.Main, 0, false, 0)]
    [InlineData(Edition.Main, 2000, false, 1)]
    [InlineData(Edition.Main, 2001, false, 2)]
    [InlineData(Edition.Main, 1_000_000, false, 7)]
    [InlineData(Edition.Main, 1_000_000, true, 5)]
    [InlineData(Edition.Premium, 1_000_000, false, 0)]
    public void TheRecommendedStakeIsUnderAQuarterOfThePlayersCoins(string edition, int coins, bool playNow, int index) =>
        Assert.Equal(index, Edition.Load(edition).PlayerCoinsToRecommendedValueIndex(coins, playNow));

    [Fact]
    public void PrizesStepUpAtTheirLimits()
    {
        var settings = Edition.Install();

        // A limit belongs to the lower prize: 5000 still earns 100 and 5001 earns 250, just as
        // 50,000 earns 250 and 50,001 earns 500.
        Assert.Equal([100, 250, 250, 500], new[] { 5000, 5001, 50_000, 50_001 }.Select(settings.GetRewardedVideoAdReward));
        Assert.Equal(
            [250, 500, 2500, 3000, 7000, 7500, 15000, 30000], new[] { 5, 6, 10, 11, 15, 16, 26, 36 }.Select(settings.LevelUpReward));
    }

    [Fact]
    public void AmountsAndTimesAreShortened()
    {
        Edition.Install();

        // The unit is chosen before the number is rounded, so 999,999 becomes 1000K and not 1M.
        Assert.Equal(
            ["0", "999", "1K", "2.5K", "1000K", "1.5M"],
            new[] { 0, 999, 1000, 2500, 999_999, 1_500_000 }.Select(n => string.Concat(BaseGameSettings.CoinAmountToShortString(n))));
        Assert.Equal(["100", ""], BaseGameSettings.GameValueToShortString(99));
        // Times are cut down, not rounded: 59,999 ms is 59 seconds, and 1.7e8 ms, about 47 hours,
        // is 1 day. A count of one takes the singular.
        Assert.Equal(
            ["59 seconds", "1 minute", "2 hours", "1 day"],
            new[] { 59_999, 60_000, 7.2e6, 1.7e8 }.Select(ms => string.Join(' ', BaseGameSettings.TimeStringFromMS(ms))));
    }

    [Fact]
    public void ComputerPlayersOfAMatchmakingLevelHaveLevelsThatMatchIt()
    {
        foreach (int level in Enumerable.Range(0, 4))
        {
            // Goes there and back: each player level offered for a matchmaking level from 0 to 3
            // must lead to that same level again.
            Assert.All(
                BaseGameSettings.GetPlayerLevelsFromMatchMakingLevel(level),
                playerLevel => Assert.Equal(level, BaseGameSettings.GetMatchMakingLevel(playerLevel)));
        }
    }
}
