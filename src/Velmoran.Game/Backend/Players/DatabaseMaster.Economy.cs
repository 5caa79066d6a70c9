using Velmoran.Game.Economy;

namespace Velmoran.Game.Backend;

public sealed partial class DatabaseMaster
{
    /// <summary>Carries the state of the daily bonus, or null when a check or a collection failed.</summary>
    public event Action<DailyBonusData?>? EGotDailyBonus;

    /// <summary>Today's bonus could not be collected.</summary>
    public event Action? EDailyBonusFailed;

    /// <inheritdoc cref="BaseBackendManager.EDynamicAdsSettingsReceived"/>
    public event Action<BaseAdsMaster.DynamicAdSettingsData?>? EDynamicAdsSettingsReceived
    {
        add => BackendManagerRef.EDynamicAdsSettingsReceived += value;
        remove => BackendManagerRef.EDynamicAdsSettingsReceived -= value;
    }

    /// <summary>The last state of the daily bonus that the backend gave.</summary>
    public DailyBonusData? ReceivedDailyBonusData { get; private set; }

    public void CheckDailyBonus() => StartRoutine(BackendManagerRef.GetDailyBonus(doTake: false, CarriedRun));

    public void CollectDailyBonus() => StartRoutine(BackendManagerRef.GetDailyBonus(doTake: true, CarriedRun));

    public void GetDynamicAdsData(int timeout) => StartRoutine(BackendManagerRef.GetDynamicAdsSettings(timeout));

    /// <summary>Records a completed purchase on the backend.</summary>
    public void SaveShopEvent(
        string description, string price, int coinsPreBuy, int coinsPostBuy, string device, string gameVersion, string store,
        string userId, string purchaseType)
    {
        BaseShopEvent purchase = new(
            GameSettingsRef.BundleID, coinsPreBuy, coinsPostBuy, description, device, gameVersion, purchaseType, price,
            store, userId);
        StartRoutine(BackendManagerRef.SaveShopEvent(purchase));
    }

    // The run goes with the coins, so that a server that has just met them pays no day that another has paid.
    private (string, int) CarriedRun => (Player.DailyBonusRunStart, Player.DailyBonusDaysTaken);

    private void GotDailyBonus(DailyBonusData? bonus, bool wasCollecting)
    {
        if (bonus is not null)
        {
            ReceivedDailyBonusData = bonus;
            KeepRun(bonus.RunStart, bonus.DaysTaken);
        }
        else if (wasCollecting)
            EDailyBonusFailed?.Invoke();
        EGotDailyBonus?.Invoke(bonus);
    }

    private void KeepRun(string start, int daysTaken)
    {
        if (start.Length == 0 || (Player.DailyBonusRunStart, Player.DailyBonusDaysTaken) == (start, daysTaken))
            return;

        Player = Player.Clone();
        (Player.DailyBonusRunStart, Player.DailyBonusDaysTaken) = (start, daysTaken);
        StorePlayer();
    }
}
