/*
 * Finds out which house ads to use and tracks whether one is playing. Init starts GetAdBundleInfo,
 * which waits a while for the player's currency, picks the language from it and asks the server
 * for the current bundle. A good answer goes to TakeBundle, which reuses the stored pictures or
 * downloads new ones; a failed request goes to Retry, which ends by falling back on the folder.
 * Version and language together name that folder, so both must be settled before any path is
 * built.
 */
using System.Collections;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Protocol;

namespace Velmoran.Game.Economy;

/// <summary>Our own ads: a bundle of pictures that our server lists, fetched once for each version and language.</summary>
public abstract partial class BaseLocalAdProvider(BaseLocalStorage localStorage, BaseLocalAdsView view) : Component, IAdProvider
{
    public const string AD_BUNDLE_VERSION_KEY = "AdBundleVersionKey";
    public const int RETRIES = 3;

    private const int CurrencyWaitSeconds = 10;
    private const int RetrySeconds = 10;

    public event Action? EInited;

    /// <summary>
    /// This provider never reports a failed load or a finished ad, so handlers are accepted and
    /// dropped.
    /// </summary>
    event Action? IAdProvider.EFailedToLoadAd { add { } remove { } }

    event Action? IAdProvider.EFinishedAd { add { } remove { } }

    /// <summary>The languages of bundles, as the query and the folders name them.</summary>
    public enum LocalizationOptions
    {
        heb,
        eng,
    }

    /// <summary>
    /// Keeps the ads master from calling LoadAd, since Init alone starts the loading.
    /// </summary>
    public bool AdShouldLoad => false;

    public bool CanShowAd { get; private set; }

    public bool AdPlaying { get; private set; }

    public LocalizationOptions Localization { get; private set; } = LocalizationOptions.eng;

    /// <summary>Whether the server says that the bundle holds an ad for the table.</summary>
    public bool HasInGameAd { get; private set; }

    /// <summary>The stored version. While the currency is unknown the language is a guess, and nothing is stored.</summary>
    public int AdBundleVersion
    {
        get => localStorage.GetSetting(AD_BUNDLE_VERSION_KEY, 0);
        private set
        {
            if (CurrencyHelper.CurrencyCode is not null)
                localStorage.SetSetting(AD_BUNDLE_VERSION_KEY, value);
        }
    }

    public void Init()
    {
        view.EClosed += AdClosed;
        StartRoutine(GetAdBundleInfo(RETRIES));
    }

    /// <summary>Does nothing: the bundle loads by itself.</summary>
    public void LoadAd(string adUnitID, int retryCount)
    {
    }

    public void ShowAd()
    {
        // Set before the view is called, because a view without pictures closes at once. In the
        // other order AdClosed would run first, AdPlaying would stay true and the ads master would
        // wait forever.
        AdPlaying = true;
        view.ShowAd();
    }

    private void AdClosed() => AdPlaying = false;

    private IEnumerator GetAdBundleInfo(int retries)
    {
        // Waits at most ten seconds, one at a time. A currency that is still unknown then gives
        // English.
        for (int waited = 0; CurrencyHelper.CurrencyCode is null && waited < CurrencyWaitSeconds; waited++)
            yield return Wait.Seconds(1);
        Localization = CurrencyHelper.CurrencyCode == "ILS" ? LocalizationOptions.heb : LocalizationOptions.eng;

        // The clock ticks make the address differ from one request to the next.
        string query = $"?localization={Localization}&v=5&t={Clock.Now.Ticks}";
        var request = Web.Get(BaseGameSettings.Instance.SiteURL + ServerRoutes.HouseAds + query);
        yield return request;
        yield return request.Succeeded ? TakeBundle(request.Text) : Retry(request.Error, retries);
    }

    private IEnumerator Retry(string? error, int retries)
    {
        Log.Info("Wunk Ad Server error: " + error);
        if (retries > 0)
        {
            Log.Info("Wunk Ad Server retrying, retries left: " + retries);
            yield return Wait.Seconds(RetrySeconds);
            // Each round passes on one retry fewer, so a start with 3 makes up to four requests,
            // with ten seconds before each repeat.
            yield return GetAdBundleInfo(retries - 1);
        }
        else
        {
            Log.Info("Wunk Ad Server finished retrying.");
            yield return LoadAllAdImagesFromFolder();
        }
    }

    private IEnumerator TakeBundle(string answer)
    {
        if (BackendJson.Parse<AdServerResponse>(answer, out var error) is not { } bundle)
        {
            if (error is not null)
                Log.Info("WunkAdsMaster could not parse to JSON, exception: " + error);
            yield break;
        }

        HasInGameAd = BackendJson.Parse<AdServerJSONData>(bundle.JSONData) is { hasInGameAd: true };
        // Requests builds its paths from the stored version, so this looks in the folder already
        // in use. One missing picture is enough to take the download path, which fetches only the
        // files that are absent.
        if (AdBundleVersion == bundle.Version && Requests(bundle).TrueForAll(request => File.Exists(request.Path)))
        {
            yield return LoadAllAdImagesFromFolder();
            yield break;
        }

        // Must come before the next two steps, which both read the version back. Going from 4 to 5
        // in English, ClearAdPaths deletes v_4_eng and the requests then point into v_5_eng.
        AdBundleVersion = bundle.Version;
        ClearAdPaths();
        yield return DownloadAdImages(Requests(bundle));
    }

    private sealed class AdServerResponse
    {
        public List<string?> AdURLs { get; set; } = [];

        public int Version { get; set; }

        /// <summary>
        /// JSON held as text inside the answer, which TakeBundle parses in a second step.
        /// </summary>
        public string JSONData { get; set; } = "";
    }

    private sealed record AdServerJSONData(bool hasInGameAd = false);
}
