using System.Globalization;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Rooms;

// The entry charge and the reward. Every device settles for its own player, from the same published state.
public abstract partial class BaseSlaveClient
{
    private const string LAST_REWARDED_ROOM_NAME_KEY = "LastRewardedRoomName";
    private const string STAKE_AT_RISK_KEY = "StakeAtRisk";

    /// <summary>Practice against a single computer player is free.</summary>
    private const int SmallestPaidPracticeTable = 3;

    private string RoomName => MultiplayerMasterRef.GetRoomName() ?? "";

    /// <summary>The room whose present game has paid out on this device; it outlives a restart.</summary>
    private string LastRewardedRoomName
    {
        get => LocalStorageRef.GetSetting(LAST_REWARDED_ROOM_NAME_KEY, "");
        set => LocalStorageRef.SetSetting(LAST_REWARDED_ROOM_NAME_KEY, value);
    }

    /// <summary>
    /// The fee and the room of an online game that has charged this player and has had no result for them yet, as "fee room";
    /// empty when there is none. It outlives a restart, and is cleared before a fee is given back, so that it is given back once.
    /// </summary>
    private string StakeAtRisk
    {
        get => LocalStorageRef.GetSetting(STAKE_AT_RISK_KEY, "");
        set => LocalStorageRef.SetSetting(STAKE_AT_RISK_KEY, value);
    }

    protected abstract bool ShouldChargePlayerLocal(BaseGameData gameData);

    protected abstract bool CheckIfReduceEnergyNeededLocal(BaseGameData gameData);

    protected abstract bool ShouldAddGameStartStat(BaseGameData gameData);

    protected abstract bool ShouldAddGameEndStat(BaseGameData gameData);

    private static bool HasNewResults(BaseGameDataComparer changes) =>
        !changes.IsLocalyInitiatedMove && (changes.PlayerShouldBeRewarded || changes.RoundOverScreenShouldAppear);

    private void Settle(BaseGameData received, BaseGameClient me, BaseGameDataComparer changes)
    {
        if (changes.IsFirstDataOfGameplay)
        {
            ChargePlayer(received, me);
            LastRewardedRoomName = "";
            SendGameEvent(received, GameAnalyticsMoment.Client_Start);
            SendStartGameEvent();
        }

        if (!HasNewResults(changes))
            return;

        BaseGameDataManipulatorRef.CalculateGameEndingScoring(received);
        if (changes.PlayerShouldBeRewarded)
        {
            RewardPlayer(received, me);
            SendGameEvent(received, me.EndOfGameRank == 0 ? GameAnalyticsMoment.Client_Win : GameAnalyticsMoment.Client_Loss);
        }

        GameEnded(received);
        if (changes.PlayerShouldBeRewarded)
        {
            LastRewardedRoomName = RoomName;
            StakeAtRisk = "";
        }
    }

    private void ChargePlayer(BaseGameData gameData, BaseGameClient me)
    {
        var pays = ShouldChargePlayerLocal(gameData)
            && CompetitionMasterRef?.GameStarted(gameData, PlayerID, me.CompetitionListing) != false
            && (!gameData.IsSinglePlay || gameData.Clients.Count >= SmallestPaidPracticeTable);

        DatabaseMasterRef.IncreasePlayedGamesCount(isMultiplayer: !gameData.IsSinglePlay);
        if (ShouldAddGameStartStat(gameData))
            GameStatsManagerRef?.GameStarted(gameData, RoomName);
        RateUsViewRef?.FinishedGamesNeededUntilRateUs -= 1;
        if (!pays)
            return;

        var fee = gameData.IsSinglePlay
            ? BaseGameSettingsRef.SinglePlayerGameCost
            : BaseGameSettingsRef.GetGameValue(gameData.GameValueIndex);
        if (fee != 0)
        {
            DatabaseMasterRef.ModifyCoins(-fee, CurrencySpendType.GameEntryFee, CurrencySourceType.None);
            ProfileStripViewRef?.HardSetPlayerData();
            if (!gameData.IsSinglePlay)
                StakeAtRisk = $"{fee} {RoomName}";
        }

        if (CheckIfReduceEnergyNeededLocal(gameData) && !DatabaseMasterRef.Player.FreePlayStillActive)
            DatabaseMasterRef.ReduceEnergy();
    }

    /// <summary>A table that the server has lost took the game with it: the player gets back what it cost.</summary>
    private void ReturnStakeOfLostTable()
    {
        if (StakeAtRisk.Split(' ', 2) is not [var feeText, var room]
            || room != LocalStorageRef.SavedRoomName
            || !int.TryParse(feeText, NumberStyles.None, CultureInfo.InvariantCulture, out int fee))
            return;

        StakeAtRisk = "";
        DatabaseMasterRef.ModifyCoins(fee, CurrencySpendType.None, CurrencySourceType.StakeReturned);
        ProfileStripViewRef?.HardSetPlayerData();
        GameStatsManagerRef?.GameUnfinished(room);
        EStakeReturned?.Invoke();
    }

    private void RewardPlayer(BaseGameData gameData, BaseGameClient me)
    {
        if (RoomName == LastRewardedRoomName)
        {
            SendEndGameHackEvent(me.EndOfGameCoins);
            return;
        }

        var isRegular = CompetitionMasterRef?.GameEnded(gameData, PlayerID, me.CompetitionListing) != false;
        var scoreCounts = isRegular && (!gameData.IsSinglePlay || BaseGameSettingsRef.SinglePlayerAffectsScore);
        var score = scoreCounts ? me.EndOfGameScore : 0;
        var coins = isRegular ? Math.Max(me.EndOfGameCoins, 0) : 0;

        GameView2DRef.ProfileXPAddition += me.EndOfGameXP;
        GameView2DRef.ProfileScoreAddition += score;
        GameView2DRef.ProfileCoinsAddition += coins;
        if (coins > 0)
            SendEarnedMoneyEvent(CurrencySourceType.WinGame, coins);
        DatabaseMasterRef.ModifyXPScoreAndCoins(me.EndOfGameXP, score, coins);
        if (!ShouldAddGameEndStat(gameData))
            GameStatsManagerRef?.XPEarned(gameData, me.EndOfGameXP);
    }

    private void GameEnded(BaseGameData gameData)
    {
        if (RoomName != LastRewardedRoomName && ShouldAddGameEndStat(gameData))
            GameStatsManagerRef?.GameEnded(gameData, PlayerID);
    }
}
