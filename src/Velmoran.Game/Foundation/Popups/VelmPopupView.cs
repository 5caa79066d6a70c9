/*
 * Extends the base popups with coin effects that run only when IsCoinEconomy holds, and reorders
 * marked buttons for the language. Each override also calls its base method, and both coin flights
 * go through FlyCoinsFrom.
 */
using Velmoran.Game.Table;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;
using static Velmoran.Game.Table.RewardParticlesView;

namespace Velmoran.Game.Foundation;

/// <summary>The popups of the grown-up editions, which add flying coins and lead into the tutorial.</summary>
public sealed partial class VelmPopupView : BasePopupView
{
    private const float PurchasedCoinsDelay = 0.5f;

    public RewardParticlesView RewardParticlesViewRef { get; set; } = null!;

    /// <summary>Buttons that come first in their row, which in Hebrew is on the right.</summary>
    public List<Widget> ObjectsToSetChildIndexByLanguage { get; } = [];

    public override void ShowPopup(PopupName popupName, Action? confirmButtonAction = null, string[]? replacers = null)
    {
        // Runs before the early return, so the popup is shown in every economy.
        base.ShowPopup(popupName, confirmButtonAction, replacers);
        if (!IsCoinEconomy)
            return;

        if (popupName is PaypalPurchaseSucceeded or LevelUp or RewardedAdComplete or CompetitionPrize)
            RewardParticlesViewRef.ShowCoinExplosionAnimation();
        // A purchase gets both effects: the explosion above and, after half a second's delay,
        // coins from the middle button.
        if (popupName is PaypalPurchaseSucceeded)
            FlyCoinsFrom(PopupTemplateMiddleButton, PurchasedCoinsDelay);
    }

    public override void ContinueCollectLevelUpPressed()
    {
        if (IsCoinEconomy)
        {
            // The button's bounds are read here, before the base method handles the press.
            FlyCoinsFrom(LevelUpButton, delay: 0);
            SoundMaster.PlaySound(SoundMaster.SoundName.ShopMoney);
        }

        base.ContinueCollectLevelUpPressed();
    }

    public override void UpdateRTLObjects()
    {
        base.UpdateRTLObjects();
        // In Hebrew the index is the child count, the end of the row; otherwise it is 0, the
        // front. A widget without a parent is skipped.
        foreach (var widget in ObjectsToSetChildIndexByLanguage)
            widget.Parent?.Insert(TranslateUtil.IsHebrew ? widget.Parent.Children.Count : 0, widget);
    }

    private void FlyCoinsFrom(Widget button, float delay)
    {
        RewardParticlesViewRef.SetParticlesStartPosition(RewardParticleTypes.Coins, button.CanvasBounds.Center);
        RewardParticlesViewRef.ActivateParticles(RewardParticleTypes.Coins, delay);
    }
}
