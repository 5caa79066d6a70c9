using System.Collections;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Protocol;

namespace Velmoran.Game.Economy;

/// <summary>Finds the currency in which prices are shown, from the country that the player's address lies in.</summary>
public sealed partial class CurrencyHelper : Component
{
    public const string CURRENCY_CODE_KEY = "CurrencyCodeKey";
    public const string CURRENCY_SYMBOL_KEY = "CurrencySymbolKey";
    public const string DEFAULT_CURRENCY = "USD";

    private static readonly AppLocal<(string? Code, string? Symbol)> Current = new();

    /// <summary>The display currency's code; null until it is known.</summary>
    public static string? CurrencyCode => Current.Value.Code;

    /// <summary>The display currency's symbol; null until it is known.</summary>
    public static string? CurrencySymbol => Current.Value.Symbol;

    public BaseLocalStorage LocalStorageRef { get; set; } = null!;

    /// <summary>The root of the geolocation service: by default our own site, and empty in an edition without one.</summary>
    public string ServiceURL
    {
        get => field ?? BaseGameSettings.Instance.SiteURL;
        set;
    }

    /// <summary>The service's access key. Our own server asks for none.</summary>
    public string AccessKey { get; set; } = "";

    /// <summary>Whether prices in a currency are written with cents; the yen and the won have none.</summary>
    public static bool HasCents(string currencyCode) => currencyCode is not ("JPY" or "KRW");

    /// <summary>The symbol of any currency; one without a symbol of its own goes by its code.</summary>
    public static string SymbolOf(string currencyCode) =>
        CURRENCY_SYMBOLS_BY_CURRENCY_CODE.GetValueOrDefault(currencyCode, currencyCode);

    public void Init()
    {
        var code = LocalStorageRef.GetSetting(CURRENCY_CODE_KEY, "");
        var symbol = LocalStorageRef.GetSetting(CURRENCY_SYMBOL_KEY, "");
        if (code.Length > 0 && symbol.Length > 0)
            Current.Value = (code, symbol);
        else if (ServiceURL.Length == 0)
            SetCurrencySymbol(DEFAULT_CURRENCY, saveToLocalStorage: false);
        else
            StartRoutine(CurrencyCodeByMyIP());
    }

    /// <summary>
    /// The currency that an answer leads to, or null after logging why it leads to none. A server that knows no country for the
    /// address, as for one on the same machine or network, gives an empty code, which is no fault.
    /// </summary>
    private static string? ReadCurrency(WebRequest request)
    {
        if (!request.Succeeded)
            Log.Info("Error with getting currency code: " + request.Error);
        else if (BackendJson.Parse<CurrencyData>(request.Text) is not { ip.Length: > 0 } location)
            Log.Info("Currency - IP - Bad response: " + request.Text);
        else if (CountryToCurrency.TryGetValue(location.country_code ?? "", out var currency))
            return currency;
        else if (location.country_code is { Length: > 0 } unknown)
            Log.Info("Currency - IP - Bad country code: " + unknown);
        return null;
    }

    // Only a country that was found is kept; after any failure the next start asks again.
    private IEnumerator CurrencyCodeByMyIP()
    {
        var request = Web.Get($"{ServiceURL}{ServerRoutes.Geolocation}?access_key={Uri.EscapeDataString(AccessKey)}");
        yield return request;
        var found = ReadCurrency(request);
        SetCurrencySymbol(found ?? DEFAULT_CURRENCY, saveToLocalStorage: found is not null);
    }

    private void SetCurrencySymbol(string currencyCode, bool saveToLocalStorage)
    {
        var symbol = SymbolOf(currencyCode);
        Current.Value = (currencyCode, symbol);
        if (!saveToLocalStorage)
            return;

        LocalStorageRef.SetSetting(CURRENCY_SYMBOL_KEY, symbol);
        LocalStorageRef.SetSetting(CURRENCY_CODE_KEY, currencyCode);
    }

    private sealed record CurrencyData(string? ip = null, string? country_code = null);
}
