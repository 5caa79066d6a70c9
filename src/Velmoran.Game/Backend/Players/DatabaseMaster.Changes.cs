using System.Globalization;
using Velmoran.Game.Foundation;
using Velmoran.Protocol;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Backend;

public sealed partial class DatabaseMaster
{
    private bool UsesCoins => GameSettingsRef.TypeOfEconomy == BaseGameSettings.EconomyType.Coin;

    /// <summary>
    /// A name keeps to what the server takes, or every later upload of the record would be refused with it; one with nothing
    /// to see keeps the current name.
    /// </summary>
    public void ModifyPlayerData(string fullName, string imageURL) => Modify(player =>
    {
        player.FullName = PlayerLimits.WithoutMarks(fullName) is { Length: > 0 } name ? name : player.FullName;
        player.ImageUrl = imageURL;
    });

    public void ModifyXP(int offset) => ModifyXPScoreAndCoins(offset, 0, 0);

    public void ModifyScore(int offset) => ModifyXPScoreAndCoins(0, offset, 0);

    /// <summary>Adds or takes coins, and reports why. An edition without coins ignores it.</summary>
    public void ModifyCoins(int offset, CurrencySpendType spendType, CurrencySourceType earnType)
    {
        if (!HasPlayer || !UsesCoins)
            return;

        ModifyXPScoreAndCoins(0, 0, offset);
        ReportCoins(offset, spendType, earnType);
    }

    /// <summary>Adds what a game earned. A level that it reaches is owed from then on (<see cref="PlayerData.LevelUpOwed"/>).</summary>
    public void ModifyXPScoreAndCoins(int xpToAdd, int scoreToAdd, int goldCoinsToAdd) => Modify(player =>
    {
        int level = player.PlayerLevel;
        player.XP = Sum(player.XP, xpToAdd);
        player.Score = Sum(player.Score, scoreToAdd);
        if (UsesCoins)
            player.GoldCoins = Sum(player.GoldCoins, goldCoinsToAdd);
        if (player.PlayerLevel > level)
            ReachLevel(player);
    });

    public void IncreasePlayedGamesCount(bool isMultiplayer) => Modify(player =>
    {
        if (isMultiplayer)
            player.TotalGamesPlayed = Sum(player.TotalGamesPlayed, 1);
        else
            player.TotalSingleGamesPlayed = Sum(player.TotalSingleGamesPlayed, 1);
    });

    /// <summary>Gives the player a social id that is new to the record, and the picture that goes with it.</summary>
    public void ApplyFacebookDataToPlayer(string? facebookId)
    {
        var picture = FacebookMaster.FBIDToPictureURL(facebookId);
        if (facebookId is not null && picture is not null && facebookId != Player.FacebookId)
            Modify(player => (player.FacebookId, player.ImageUrl) = (facebookId, picture));
    }

    /// <summary>Drops the social id, and swaps a social picture for one of ours.</summary>
    public void ClearPlayerFacebookData() => Modify(player =>
    {
        player.FacebookId = "";
        if (player.ImageUrl.StartsWith("https", StringComparison.Ordinal))
            player.ImageUrl = RandomAvatar();
    });

    public void SetAccountForDeletion() => Modify(player => player.IsFlaggedForDeletion = true);

    private void ReportCoins(int offset, CurrencySpendType spendType, CurrencySourceType earnType)
    {
        if (offset < 0 && spendType != CurrencySpendType.None)
            SendSpendMoneyEvent(spendType, offset);
        else if (earnType != CurrencySourceType.None)
            SendEarnedMoneyEvent(earnType, offset);
        SetUserProperty(UserProperties.GoldCoins, Player.GoldCoins.ToString(CultureInfo.InvariantCulture));
    }

    private static int Sum(int amount, int offset) => (int)Math.Clamp((long)amount + offset, 0, int.MaxValue);

    private void Modify(Action<PlayerData> change)
    {
        if (!HasPlayer)
            return;

        var previous = Player.Clone();
        change(Player);
        SyncPrivateData();
        EPlayerDataChanged?.Invoke(true, previous, true);
    }
}
