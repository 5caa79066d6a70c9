/*
 * Prepares the popups for a new level and for missing coins, and handles the way from a popup to
 * the shop. InitLevelUp settles what depends on the economy and on ads, while SetUpLevelUp runs
 * for each opening and puts texts and button handlers in place, which CloseLevelUpPopup takes off
 * again. Collecting, doubling and going to the shop are announced as events, so the reward itself
 * is not granted here.
 */
using Velmoran.Game.Economy;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Game.Foundation;

// A new level, and the popups that lead to the shop.
public partial class BasePopupView
{
    public event Action? EGotoStoreClicked;

    public event Action? ELevelUpPopupClosed;

    public event Action<ShopMaster.VideoAdRewardCalledLocation>? ELevelUpDoubleRewardPressed;

    public BaseAdsMaster? AdsMasterRef { get; set; }

    public Label LevelUpText { get; set; } = null!;

    public PushButton LevelUpButton { get; set; } = null!;

    public Label? YouEarnedBonusCoinsText { get; set; }

    public Button? LevelUpDoubleRewardButton { get; set; }

    public Label? DoubleRewardExplanationText { get; set; }

    public Label? YouNeedMoreCoinsContentText { get; set; }

    public PushButton? YouNeedMoreCoinsRightButton { get; set; }

    /// <summary>
    /// Only raises the event; the popup stays until CloseLevelUpPopup is called.
    /// </summary>
    public virtual void ContinueCollectLevelUpPressed() => ELevelUpPopupClosed?.Invoke();

    public void LevelUpDoubleRewardPressed() =>
        ELevelUpDoubleRewardPressed?.Invoke(ShopMaster.VideoAdRewardCalledLocation.LevelUpReward);

    public void CloseLevelUpPopup()
    {
        HidePopup(LevelUp);
        // With the handlers gone, a further press cannot collect or double again until
        // SetUpLevelUp assigns them for the next opening.
        LevelUpButton.Clicked = null;
        LevelUpDoubleRewardButton?.Clicked = null;
    }

    public void GotoStore()
    {
        // Read before the hide below, which can empty the list. With several popups open, only the
        // first in the list is reported.
        if (_openPopups is [var oldest, ..])
            BaseAnalyticsMaster.SendDebugEvent("go_to_shop_from_popup", ["popup_name"], [oldest.PopupNameRef.ToString()]);
        HidePopups(
            YouNeedMoreCoins, NotEnoughEnergyPopup, NewAndUpgradedVelmoran, RegisterToFreePlay, InGameRegisterToFreePlayAd);
        EGotoStoreClicked?.Invoke();
    }

    private void InitLevelUp()
    {
        YouEarnedBonusCoinsText?.Active = IsCoinEconomy;
        LevelUpButton.Caption.SetKey(IsCoinEconomy ? "collect" : "continue");

        // The pattern also fails when there is no ads master, so doubling is offered only with
        // coins and a real provider.
        bool canDouble = IsCoinEconomy && AdsMasterRef is { RewardedAdProvider: not BaseAdsMaster.AdProvider.None };
        LevelUpDoubleRewardButton?.Active = canDouble;
        DoubleRewardExplanationText?.Active = canDouble;
    }

    private void SetUpLevelUp()
    {
        // The level that is owed, which may lie a few games back.
        var player = DatabaseMasterRef.Player;
        // With level 7 owed and the player at level 9, the popup shows 7 and its reward; with 0
        // owed it shows 9.
        int level = player.LevelUpOwed > 0 ? player.LevelUpOwed : player.PlayerLevel, reward = Settings.LevelUpReward(level);
        // Level and reward are fixed at the opening, so running the filling again shows the same
        // numbers even if the player's data has changed.
        _fillings[LevelUp] = () =>
        {
            LevelUpText.Text = TranslateUtil.GetCoinString(level, false);
            YouEarnedBonusCoinsText?.SetKey("youearned0bonuscoins", TranslateUtil.GetCoinString(reward, false));
        };
        LevelUpButton.Clicked = ContinueCollectLevelUpPressed;
        LevelUpDoubleRewardButton?.Clicked = LevelUpDoubleRewardPressed;
        SoundMaster.PlaySound(SoundMaster.SoundName.LevelUp);
    }

    private void SetUpYouNeedMoreCoins(Action? confirm, string[] replacers)
    {
        YouNeedMoreCoinsContentText?.SetKey("youneed0coinstoplay", replacers);
        // The action is assigned without a close, so it has to hide the popup itself, as GotoStore
        // does.
        YouNeedMoreCoinsRightButton?.Clicked = confirm;
    }
}
