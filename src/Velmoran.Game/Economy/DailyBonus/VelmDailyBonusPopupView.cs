/*
 * Extends the popup with the menu button's two panels and the flying coins. An answer from the
 * backend goes through Fill, which lets the base fill the days and then brings in the countdown if
 * today's bonus is taken, or else the offer. A tap on a day goes through DailyBonusClicked, which
 * wraps the base's request in the coin effect.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Table;
using static Velmoran.Game.Table.RewardParticlesView;

namespace Velmoran.Game.Economy;

/// <summary>The game's daily bonus: the menu's button tells how the day stands, and the coins fly when it is collected.</summary>
public sealed class VelmDailyBonusPopupView : DailyBonusPopupView
{
    private const float ShineInterval = 5;
    private const float FirstShineDelay = 3;

    public RewardParticlesView RewardParticlesViewRef { get; set; } = null!;

    public VelmDailyBonusTimerView CountDownTimer { get; set; } = null!;
    public VelmDailyBonusTimerView DailyBonusAvailableContainer { get; set; } = null!;
    public ShineView CollectFreeCoinsShineView { get; set; } = null!;

    /// <summary>
    /// The base subscribes Fill and DailyBonusClicked, and as both are virtual the overrides here
    /// are called; subscribing them again would run them twice.
    /// </summary>
    public override void Init()
    {
        base.Init();
        CountDownTimer.Init();
        DailyBonusAvailableContainer.Init();
    }

    public override void Fill(DailyBonusData? data)
    {
        // On null the base shows its error, and the menu's panels stay as they were.
        base.Fill(data);
        if (data is null)
            return;

        if (data.TakeStatus[data.DaysInARow])
        {
            Swap(DailyBonusAvailableContainer, CountDownTimer);
            CountDownTimer.StartCountDown(data.SecsRemaning);
        }
        else
        {
            Swap(CountDownTimer, DailyBonusAvailableContainer);
            CollectFreeCoinsShineView.StartShining(ShineInterval, FirstShineDelay);
        }
    }

    protected override void DailyBonusClicked()
    {
        // Measured first: collecting hides the days.
        var day = (Widget)DailyBonusItems[DatabaseMasterRef.ReceivedDailyBonusData?.DaysInARow ?? 0].Node;
        RewardParticlesViewRef.SetParticlesStartPosition(RewardParticleTypes.Coins, day.CanvasBounds.Center);
        base.DailyBonusClicked();
        RewardParticlesViewRef.ActivateParticles(RewardParticleTypes.Coins, delay: 0);
    }

    /// <summary>
    /// Does nothing for a panel already in the right state, so repeated answers don't restart the
    /// slides. The leaving panel is deactivated only after its slide has ended.
    /// </summary>
    private static void Swap(VelmDailyBonusTimerView leaving, VelmDailyBonusTimerView coming)
    {
        if (leaving.IsShown)
            leaving.Hide().Then(() => leaving.Node.Active = false);
        if (coming.IsShown)
            return;

        coming.Node.Active = true;
        // Clears the glow left from the last showing, so that it fades in only once the panel has
        // arrived.
        coming.HideCoinShine();
        coming.Show().Then(coming.ShowCoinShine);
    }
}
