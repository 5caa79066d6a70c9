using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BaseGameSettings;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Model.BasePreGameData;

namespace Velmoran.Game.App;

// Whether the player can afford a game. Screens never test coins or energy themselves.
public abstract partial class BaseFlowMaster
{
    /// <summary>A game against a single computer player is free.</summary>
    protected virtual int SingleGameCost => GameSettingsRef.SinglePlayersNum > 2 ? GameSettingsRef.SinglePlayerGameCost : 0;

    /// <summary>True when the game may start. Otherwise the player has been told why not, and is in the menu.</summary>
    public bool CheckCanJoinGame(BasePreGameData preGameData)
    {
        if (Economy == EconomyType.None)
            return true;
        if (preGameData.CompetitionListing is not null && CompetitionMasterRef is { } competitions)
            return competitions.IsCompetitionClearedForPlay(preGameData);

        int cost = EntryCost(preGameData);
        if (CanAfford(cost))
            return true;

        RefuseGameStart(cost);
        return false;
    }

    protected virtual void RefuseGameStart(int cost)
    {
        if (State == FlowState.Game)
            AbandonGame();

        if (Economy == EconomyType.Subscription)
        {
            PopupViewRef.ShowPopup(PopupName.NotEnoughEnergyPopup);
            NotEnoughEnergyPopupViewRef.Fill(Player);
        }
        else
        {
            PopupViewRef.ShowPopup(PopupName.YouNeedMoreCoins, BackToMainMenu, [TranslateUtil.GetCoinString(cost, false)]);
        }

        StopFailSafeInvitationUnsuccessful();

        void BackToMainMenu()
        {
            GoToMainMenu();
            PopupViewRef.CloseYouNeedMoreCoinsPopup();
        }
    }

    private static bool IsSingle(BasePreGameData preGameData) => preGameData.PlayersType == BaseGameData.GamePlayersType.Single;

    private int EntryCost(BasePreGameData preGameData)
    {
        if (IsSingle(preGameData))
            return SingleGameCost;

        // Play now, and playing again at a new table, lower the stake to what the player has.
        return GameSettingsRef.GetGameValue(preGameData.PreGameDataType switch
        {
            PreGameDataTypes.TotallyRandom => 0,
            PreGameDataTypes.PlayAgain => RematchStake(preGameData),
            _ => preGameData.GameValueIndex,
        });
    }

    private bool CanAfford(int cost)
    {
        if (DebugAndTest.IsDebug && DebugAndTest.OverrideEnergyCheck)
            return true;

        return Economy == EconomyType.Coin
            ? Player.GoldCoins >= cost
            : cost <= 0 || Player.AvailableEnergy > 0 || Player.FreePlayStillActive;
    }
}
