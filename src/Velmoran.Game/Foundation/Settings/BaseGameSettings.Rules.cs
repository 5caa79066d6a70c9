using System.Globalization;
using Velmoran.Game.Backend;

namespace Velmoran.Game.Foundation;

// Lookups in the configured values, and rules that follow from them.
public partial class BaseGameSettings
{
    private static readonly (int Milliseconds, string One, string Several)[] TimeUnitKeys =
        [(86_400_000, "day", "days"), (3_600_000, "hour", "hours"), (60_000, "minute", "minutes"), (1000, "second", "seconds")];

    public int GetGameTimeSec(int turnTimeIndex) => EntryOrFirst(GameTimesLowToHigh, turnTimeIndex);

    public int GetGameValue(int gameValueIndex) => EntryOrFirst(GameValuesLowToHigh, gameValueIndex);

    /// <summary>What a table of that many players at that stake pays out: their stakes less the house's share.</summary>
    public int GetPot(int players, int gameValueIndex) => (int)MathF.Floor((1 - HouseCommission) * (players * GetGameValue(gameValueIndex)));

    public Color GetOnlineIndicatorColorByStatus(SocialMaster.FriendsOnlineStatus onlineStatus) =>
        FriendsOnlineIndicatorColorsByStatus.Find(entry => entry.OnlineStatus == onlineStatus)?.ColorRef ?? Color.Clear;

    public int GetPrizeBracketByPlayerGoldCoins(int goldCoins) =>
        Math.Max(0, DailyBonusPrizesByGoldCoinsTopLimits.FindIndex(bracket => bracket.Covers(goldCoins)));

    public List<int> GetDailyBonusByPlayerGoldCoins(int playerGoldCoins) => PrizeBracket(playerGoldCoins).DailyBonusPrizesByDay;

    public int GetRewardedVideoAdReward(int playerGoldCoins) =>
        IsRewardedVideoAdRewardRelativeToGoldCoins ? PrizeBracket(playerGoldCoins).RewardedAdPrize : MinRewardedVideoAdReward;

    /// <summary>The index of the highest stake that the player can comfortably afford.</summary>
    public int PlayerCoinsToRecommendedValueIndex(int playerCoins, bool isPlayNow)
    {
        if (TypeOfEconomy != EconomyType.Coin)
            return 0;

        var stakes = isPlayNow ? AllowedPlayNowGameValueIndexes.ConvertAll(GetGameValue) : GameValuesLowToHigh;
        return Math.Max(0, stakes.FindLastIndex(stake => stake * GameValueRatioForRecomendationToPlayThisValue < playerCoins));
    }

    /// <summary>The coins given for reaching a level.</summary>
    public int LevelUpReward(int playerLevel) => playerLevel switch
    {
        <= 5 => 50 * playerLevel,
        <= 10 => 500 * playerLevel - 2500,
        <= 15 => 1000 * playerLevel - 8000,
        <= 25 => 7500,
        <= 35 => 15000,
        _ => 30000,
    };

    public static int GetMatchMakingLevel(int playerLevel) => Math.Clamp(playerLevel / 5, 0, 3);

    public static List<int> GetPlayerLevelsFromMatchMakingLevel(int matchmakingLevel) => matchmakingLevel switch
    {
        <= 0 => [1, 2, 3, 4],
        1 or 2 => [.. Enumerable.Range(5 * matchmakingLevel, 5)],
        _ => [.. Enumerable.Range(15, 10)],
    };

    /// <summary>An amount as a number and its suffix, as the current language shortens it: 2500 is "2.5" and "K".</summary>
    public static string[] CoinAmountToShortString(int coinAmount) => TranslateUtil.GetShortAmountParts(coinAmount);

    public static string[] GameValueToShortString(int gameValueIndex) =>
        CoinAmountToShortString(Instance.GetGameValue(gameValueIndex));

    /// <summary>A duration as a count and its translated unit, in the largest unit that fits.</summary>
    public static string[] TimeStringFromMS(double ms)
    {
        int time = (int)ms;
        var unit = TimeUnitKeys.FirstOrDefault(unit => time >= unit.Milliseconds, TimeUnitKeys[^1]);
        int count = time / unit.Milliseconds;
        return [$"{count}", TranslateUtil.Translate(count < 2 ? unit.One : unit.Several, ignoreRTL: true)];
    }

    public static int RoundToNearest(int n, int m, bool isRoundUp) => n % m == 0 ? n : m * (n / m + (isRoundUp ? 1 : 0));

    private static int EntryOrFirst(List<int> entries, int index) => entries[index >= 0 && index < entries.Count ? index : 0];

    private DailyBonusPrizesByGoldCoinsTopLimit PrizeBracket(int goldCoins) =>
        DailyBonusPrizesByGoldCoinsTopLimits[GetPrizeBracketByPlayerGoldCoins(goldCoins)];
}
