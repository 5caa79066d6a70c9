/*
 * Maps a country code to a currency code, and a currency code to the text shown beside a price.
 * ReadCurrency uses the first lookup on the geolocation answer and SymbolOf the second. Both are
 * built once, from constants alone, so they don't depend on the order in which the class's other
 * static fields are set.
 */
using System.Collections.Frozen;

namespace Velmoran.Game.Economy;

public sealed partial class CurrencyHelper
{
    /// <summary>Countries whose own currency we don't show, and which therefore see the default one.</summary>
    private const string OtherCountries =
        "AE AF AG AI AL AM AO AQ AR AW AZ BA BB BD BF BG BH BI BJ BM BN BO BR BS BT BV BW BY BZ CD CF CG CI CK CL CM CN " +
        "CO CR CU CV CW CZ DJ DK DM DO DZ EC EE EG EH ER ET FJ FK FO GA GD GE GH GI GL GM GN GQ GT GW GY HN HR HT HU ID " +
        "IN IQ IR IS JM JO KE KG KH KM KN KP KW KY KZ LA LB LC LK LR LS LT LV LY MA MD MG MK ML MM MN MO MR MS MU MV MW " +
        "MX MY MZ NA NC NE NG NI NO NP NU NZ OM PA PE PF PG PH PK PN PY QA RO RS RW SA SB SC SD SE SG SH SJ SK SL SN SO " +
        "SR SS ST SV SX SY SZ TD TG TH TJ TK TM TN TO TR TT TW TZ UA UG UY UZ VC VE VN VU WF YE ZA ZM ZW";

    /// <summary>
    /// SymbolOf falls back to the code itself, so a currency missing here still shows: "SEK" gives
    /// "SEK".
    /// </summary>
    private static readonly FrozenDictionary<string, string> CURRENCY_SYMBOLS_BY_CURRENCY_CODE = new Dictionary<string, string>
    {
        ["JPY"] = "JPY",
        ["CHF"] = "CHF",
        ["HKD"] = "HKD",
        ["RUB"] = "RUB",
        ["CAD"] = "CAD",
        ["PLN"] = "PLN",
        ["ILS"] = "ILS",
        ["AUD"] = "$",
        ["KRW"] = "KRW",
        ["EUR"] = "€",
        ["GBP"] = "£",
        ["USD"] = "$",
    }.ToFrozenDictionary();

    /// <summary>
    /// A country in the default row counts as found, so its USD is saved; one in no row is logged
    /// and asked for again at the next start.
    /// </summary>
    private static readonly FrozenDictionary<string, string> CountryToCurrency = ByCountry(
        ("EUR", "AD AS AT AX BE BL CY DE ES EU FI FR GF GP GR IE IT LU MC ME MF MQ MT NL PM PT RE SI SM TF VA WS YT"),
        ("USD", "BQ FM GU IO MH MP PR PW TC TL UM US VG VI"),
        ("AUD", "AU CC CX HM KI NF NR TV"),
        ("GBP", "GB GG GS IM JE"),
        ("ILS", "IL PS"),
        ("CHF", "CH LI"),
        ("JPY", "JP"),
        ("HKD", "HK"),
        ("RUB", "RU"),
        ("CAD", "CA"),
        ("PLN", "PL"),
        ("KRW", "KR"),
        (DEFAULT_CURRENCY, OtherCountries));

    /// <summary>
    /// Turns each row round: ("CHF", "CH LI") gives CH → CHF and LI → CHF. If a country stands in
    /// two rows, the later row wins without an error.
    /// </summary>
    private static FrozenDictionary<string, string> ByCountry(params (string Currency, string Countries)[] rows) =>
        rows.SelectMany(row => row.Countries.Split(' '), (row, country) => KeyValuePair.Create(country, row.Currency))
            .ToFrozenDictionary();
}
