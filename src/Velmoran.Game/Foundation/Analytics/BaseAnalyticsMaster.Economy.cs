/*
 * Turns coin movements, shop steps and ads into named analytics events: each method builds its
 * parameters and hands them to LogEvent, which writes the journal and notes the event name for
 * crash reports. Spending also reads shared state, the game type stored by the last
 * SendUIGameStartEvent.
 */
using Velmoran.Game.Economy;

namespace Velmoran.Game.Foundation;

// Coins, the shop and ads.
public abstract partial class BaseAnalyticsMaster
{
    public static void SendEarnedMoneyEvent(CurrencySourceType source, int currencyAmount) =>
        LogEvent("earn_virtual_currency", [new("CurrencySourceType", source), new("CurrencyAmount", currencyAmount)]);

    public static void SendSpendMoneyEvent(CurrencySpendType spend, int currencyAmount)
    {
        // An entry fee belongs to the game last asked for, so SendUIGameStartEvent has to run
        // first; until then the type is UnKnown. For other spending the empty array spreads to
        // nothing, and the parameter is absent rather than blank.
        AllAnalyticsParam[] game = spend == CurrencySpendType.GameEntryFee ? [new("GameType", Shared.Value.LastKnownGameType)] : [];
        LogEvent("spend_virtual_currency", [new("CurrencySpendType", spend), new("CurrencyAmount", currencyAmount), .. game]);
    }

    public static void SendShopPurchaseEvent(ShopPurchasePhase phase, ProductDesc product)
    {
        if (phase == ShopPurchasePhase.Started)
            LogEvent("begin_checkout", "Product", product.FullProductID);
        else
            LogEvent("checkout_progress", [new("checkout_step", phase), new("Product", product.FullProductID)]);
    }

    public static void SendShopFailedLoadingEvent() => LogEvent("ShopLoadFailed");

    public static void SendShopSuccessLoadingEvent() => LogEvent("ShopLoadSuccess");

    public static void SendDailyBonusEvent(int day) => LogEvent("DailyBonusTaken", [new("Day", day)]);

    public static void SendDynamicAdsSettingsEvent(DynamicAdsSettingsEventType type) =>
        LogEvent("DynamicAdsSettingsEvent", [new("EventType", type)]);

    /// <summary>
    /// An empty ad unit drops its parameter, whereas a null error message stays in the event as an
    /// empty text.
    /// </summary>
    public static void SendAdEvent(Enum provider, AdAnalyticsEventType type, string? adUnitID, string? errorMessage) => LogEvent(
        "Advertisement",
        [new("Provider", provider), new("EventType", type), .. UnlessEmpty("AdUnitID", adUnitID), new("ErrorMessage", errorMessage)]);

    public static void SendFreePlayPopupEvent(FreePlayEventType type) => LogEvent("FreePlay", [new("FreePlayEventType", type)]);
}
