/*
 * Maps each kind of setting row to the preference it reads and writes and to the values allowed
 * for it. StoredValue, Values and Step work through that table, so the rest of the row needs no
 * case for its kind. A stored value may be an index or a plain count of players, and the text
 * helpers turn either into what the window shows.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

// The preference behind each kind of row, and the values that it may take.
public abstract partial class SingleSettingView
{
    private const int FewestPlayers = 2;

    /// <summary>
    /// Each SingleSettingType needs an entry, for the lookups below throw on a missing key. The
    /// delegates take the settings as an argument, so building the table reads no preference.
    /// </summary>
    private static readonly Dictionary<SingleSettingType, Preference> Preferences = new()
    {
        [SingleSettingType.EntryFee] = new(s => s.MultiGameValueIndex, (s, v) => s.MultiGameValueIndex = v, Stakes),
        [SingleSettingType.PlayersNum] = new(s => s.MultiPlayersNum, (s, v) => s.MultiPlayersNum = v, PlayerCounts),
        [SingleSettingType.TurnTime] =
            new(s => s.MultiTurnTimeIndex, (s, v) => s.MultiTurnTimeIndex = v, s => s.AllowedCustomGameTimeIndexes),
        [SingleSettingType.PrivateEntryFee] = new(s => s.PrivateGameValueIndex, (s, v) => s.PrivateGameValueIndex = v, Stakes),
        [SingleSettingType.PrivateTurnTime] =
            new(s => s.PrivateTurnTimeIndex, (s, v) => s.PrivateTurnTimeIndex = v, s => s.AllowedPrivateGameTimeIndexes),
        [SingleSettingType.PracticeTurnTime] =
            new(s => s.SingleTurnTimeIndex, (s, v) => s.SingleTurnTimeIndex = v, s => Indexes(s.GameTimesLowToHigh)),
        [SingleSettingType.PracticePlayersNum] = new(s => s.SinglePlayersNum, (s, v) => s.SinglePlayersNum = v, PlayerCounts),
        [SingleSettingType.PracticeDifficulty] =
            new(s => s.DifficultyLevel, (s, v) => s.DifficultyLevel = v, s => Indexes(s.SinglePlayerDifficulties)),
    };

    /// <summary>The preferences that a row can step.</summary>
    public enum SingleSettingType
    {
        EntryFee,
        PlayersNum,
        TurnTime,
        PrivateEntryFee,
        PrivateTurnTime,
        PracticeTurnTime,
        PracticePlayersNum,
        PracticeDifficulty,
    }

    protected static BaseGameSettings Settings => BaseGameSettings.Instance;

    private int StoredValue
    {
        get => Preferences[SettingType].Read(Settings);
        set => Preferences[SettingType].Write(Settings, value);
    }

    /// <summary>
    /// Worked out anew on every read, so a change in the settings' lists takes effect at the next
    /// step.
    /// </summary>
    private List<int> Values => Preferences[SettingType].Values(Settings);

    /// <summary>An amount of coins in short form, such as 2.5K.</summary>
    public static string GetEntryFeeSettingString(int coins)
    {
        // The first part is the number and the second its unit, which WithUnit writes smaller.
        string[] parts = BaseGameSettings.CoinAmountToShortString(coins);
        return WithUnit(parts[0], parts[1]);
    }

    protected static string StakeText(int index) => GetEntryFeeSettingString(Settings.GetGameValue(index));

    protected static string PlayersText(int count) => WithUnit(count, Unit("playersunit"));

    protected static string TurnTimeText(int index) => WithUnit(Settings.GetGameTimeSec(index), Unit("secondsunit"));

    // Put in order with its number by the label's text as a whole.
    private static string Unit(string key) => TranslateUtil.Translate(key, ignoreRTL: true);

    /// <summary>
    /// Uses the number of entries and not their contents: three entries give 0, 1, 2.
    /// </summary>
    private static List<int> Indexes(List<int> entries) => [.. Enumerable.Range(0, entries.Count)];

    private static List<int> Stakes(BaseGameSettings settings) => Indexes(settings.GameValuesLowToHigh);

    /// <summary>
    /// Counts from 2 up to and including the available seats, so 4 seats give 2, 3, 4.
    /// </summary>
    private static List<int> PlayerCounts(BaseGameSettings settings) =>
        [.. Enumerable.Range(FewestPlayers, settings.AvailableSeats - FewestPlayers + 1)];

    /// <summary>
    /// Finds the neighbour by position in the list, not by arithmetic on the value. With 2, 3, 4, a
    /// step up from 4 stays at 4, or goes to 2 in a cyclical row; a step down from 2 stays, or goes
    /// to 4. A value not in the list has position -1, so a step up leads to the first entry. The
    /// list must not be empty.
    /// </summary>
    private int Step(int value, int direction)
    {
        var values = Values;
        int position = values.IndexOf(value) + direction;
        if (!IsCyclical)
            return values[Math.Clamp(position, 0, values.Count - 1)];
        return position < 0 ? values[^1] : values[position % values.Count];
    }

    /// <summary>
    /// Values returns the allowed values in stepping order, in the same terms as Read and Write,
    /// since Step looks the stored value up among them.
    /// </summary>
    private sealed record Preference(
        Func<BaseGameSettings, int> Read, Action<BaseGameSettings, int> Write, Func<BaseGameSettings, List<int>> Values);
}
