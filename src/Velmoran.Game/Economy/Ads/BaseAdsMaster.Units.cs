/*
 * Decides which ad unit ID each slot loads. FetchDynamicAdSettings asks the database for settings
 * and raises _isFetchingSettings, which holds back LoadAds until DynamicAdsSettingsReceived has
 * taken the answer or fallen back to the defaults. That handler then reports the outcome and
 * starts the loads that were held back. GetAdUnitID filters the settings in use by app, device and
 * type, then draws one unit by weight.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Economy;

// Which ad unit a slot loads.
public partial class BaseAdsMaster
{
    public const string DYNAMIC_ADS_SETTINGS_KEY = "DynamicAdsSettings";
    public const string DEVICE_TYPE_NAME = "Android";
    public const int DYNAMIC_ADS_TIMEOUT = 5;

    private const string InterstitialType = "Interstitial";
    private const string RewardedType = "Rewarded";
    private const string RewardedInterstitialType = "RewardedInterstitial";

    private bool _isFetchingSettings;

    public string DefaultInterstitialAdUnitID { get; set; } = "interstitial";
    public string DefaultRewardedAdUnitID { get; set; } = "rewarded";
    public string DefaultRewardedInterstitialAdUnitID { get; set; } = "rewarded-full";

    /// <summary>The settings in use, which are also cached for the next start.</summary>
    public DynamicAdSettingsData? DynamicAdSettings
    {
        // Read from storage on first use and then kept in the field. While parsing gives null
        // nothing is kept, so the next read tries storage again.
        get => field ??= BackendJson.Parse<DynamicAdSettingsData>(LocalStorageRef.GetSetting(DYNAMIC_ADS_SETTINGS_KEY, ""));
        private set => LocalStorageRef.SetSetting(DYNAMIC_ADS_SETTINGS_KEY, BackendJson.Write(field = value));
    }

    private static string AppID => BaseGameSettings.Instance.BundleID;

    private List<DynamicAdData> DefaultUnits =>
    [
        new(AppID, InterstitialType, DefaultInterstitialAdUnitID, Ratio: 100, DEVICE_TYPE_NAME),
        new(AppID, RewardedType, DefaultRewardedAdUnitID, Ratio: 100, DEVICE_TYPE_NAME),
        new(AppID, RewardedInterstitialType, DefaultRewardedInterstitialAdUnitID, Ratio: 100, DEVICE_TYPE_NAME),
    ];

    private static List<DynamicAdData> Pool(List<DynamicAdData>? units, string adType) =>
        units?.FindAll(unit => unit is { DeviceType: DEVICE_TYPE_NAME } && unit.AppID == AppID && unit.AdType == adType) ?? [];

    private void FetchDynamicAdSettings()
    {
        DatabaseMasterRef.EDynamicAdsSettingsReceived += DynamicAdsSettingsReceived;
        // Raised before the request goes out, so that an answer arriving inside the call clears
        // the flag rather than being overtaken by it.
        _isFetchingSettings = true;
        DatabaseMasterRef.GetDynamicAdsData(DYNAMIC_ADS_TIMEOUT);
    }

    private void SetDynamicAdSettingsToDefault() => DynamicAdSettings = new() { Version = -1, DynamicAdDatas = DefaultUnits };

    private void DynamicAdsSettingsReceived(DynamicAdSettingsData? received)
    {
        // Cleared first, because the LoadAds at the end returns at once while the flag stands.
        // Settings are written only if the version differs: with 7 in use, a received 7 changes
        // nothing, while no answer at all puts the defaults in use as version -1.
        _isFetchingSettings = false;
        if (received is null)
            SetDynamicAdSettingsToDefault();
        else if (received.Version != DynamicAdSettings?.Version)
            DynamicAdSettings = received;

        SendDynamicAdsSettingsEvent(received is null
            ? DynamicAdsSettingsEventType.DynamicAdsSettingsFailSafe
            : DynamicAdsSettingsEventType.DynamicAdsSettingsReceived);
        LoadAds();
    }

    /// <summary>One of the slot's units, drawn by weight; its default unit when the settings list none.</summary>
    private string GetAdUnitID(string adType)
    {
        var pool = Pool(DynamicAdSettings?.DynamicAdDatas, adType);
        // The defaults carry this app's ID and device type, one unit for each of the three types,
        // so the second pool has an entry to draw from.
        if (pool.Count == 0)
            pool = Pool(DefaultUnits, adType);
        // The weights go in pool order, so the index that comes back points at the matching unit.
        return pool[RandomHelper.GetRandomChoiceByPercentage([.. pool.Select(unit => unit.Ratio)])].AdUnitID ?? "";
    }
}
