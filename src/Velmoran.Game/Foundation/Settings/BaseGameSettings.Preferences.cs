/*
 * Keeps the player's choices in local storage, with a default for each numeric choice, switch and
 * language that was never stored. Numeric properties pass their default along with each read,
 * while the language and the two switches go through helpers that tell a missing value from a
 * stored one. For those three, the first read also writes the default, so a getter can change
 * storage. Only the sound switch announces its changes, through ESoundToggleChanged.
 */
namespace Velmoran.Game.Foundation;

// The player's own choices. Nothing is cached: each property reads and writes local storage.
public partial class BaseGameSettings
{
    /// <summary>
    /// These texts identify the stored values: changing one loses sight of what players have saved,
    /// and two alike would share one value.
    /// </summary>
    private const string SingleTurnTimeKey = "SingleTurnTimeKey";
    private const string SinglePlayersNumKey = "SinglePlayersNumKey";
    private const string MultiTurnTimeKey = "MultiTurnTimeKey";
    private const string MultiGameValueKey = "MultiGameValueKey";
    private const string MultiPlayersNumKey = "MultiPlayersNumKey";
    private const string PrivateTurnTimeKey = "PrivateTurnTimeKey";
    private const string PrivateGameValueKey = "PrivateGameValueKey";
    private const string DifficultyLevelKey = "DifficultyLevelKey";
    private const string LanguageKey = "LanguageKey";
    private const string SoundsOnKey = "SoundsOnKey";
    private const string VibrateOnKey = "VibrateOnKey";
    private const string AnnouncementShownKey = "NewAndUpgradedVelmoranPopupFlag";

    /// <summary>
    /// Raised by each assignment to SoundsOn, even one that leaves the value as it was.
    /// </summary>
    public event Action<bool>? ESoundToggleChanged;

    public int SingleTurnTimeIndexDefault { get; set; }
    public int SinglePlayersNumDefault { get; set; }
    public int MultiTurnTimeIndexDefault { get; set; }
    public int MultiGameValueIndexDefault { get; set; }
    public int MultiPlayersNumDefault { get; set; }
    public int PrivateTurnTimeIndexDefault { get; set; }
    public int PrivateGameValueIndexDefault { get; set; }
    public int DifficultyLevelDefault { get; set; }
    public bool SoundsOnDefault { get; set; }
    public bool VibrateOnDefault { get; set; }

    /// <summary>
    /// Stored without a range check; GetGameTimeSec answers an index outside its list with the
    /// first entry.
    /// </summary>
    public int SingleTurnTimeIndex
    {
        get => LocalStorageRef.GetSetting(SingleTurnTimeKey, SingleTurnTimeIndexDefault);
        set => LocalStorageRef.SetSetting(SingleTurnTimeKey, value);
    }

    public int SinglePlayersNum
    {
        get => LocalStorageRef.GetSetting(SinglePlayersNumKey, SinglePlayersNumDefault);
        set => LocalStorageRef.SetSetting(SinglePlayersNumKey, value);
    }

    public int MultiTurnTimeIndex
    {
        get => LocalStorageRef.GetSetting(MultiTurnTimeKey, MultiTurnTimeIndexDefault);
        set => LocalStorageRef.SetSetting(MultiTurnTimeKey, value);
    }

    public int MultiGameValueIndex
    {
        get => LocalStorageRef.GetSetting(MultiGameValueKey, MultiGameValueIndexDefault);
        set => LocalStorageRef.SetSetting(MultiGameValueKey, value);
    }

    public int MultiPlayersNum
    {
        get => LocalStorageRef.GetSetting(MultiPlayersNumKey, MultiPlayersNumDefault);
        set => LocalStorageRef.SetSetting(MultiPlayersNumKey, value);
    }

    public int PrivateTurnTimeIndex
    {
        get => LocalStorageRef.GetSetting(PrivateTurnTimeKey, PrivateTurnTimeIndexDefault);
        set => LocalStorageRef.SetSetting(PrivateTurnTimeKey, value);
    }

    public int PrivateGameValueIndex
    {
        get => LocalStorageRef.GetSetting(PrivateGameValueKey, PrivateGameValueIndexDefault);
        set => LocalStorageRef.SetSetting(PrivateGameValueKey, value);
    }

    /// <summary>
    /// A position in SinglePlayerDifficulties, not a difficulty itself. ChosenDifficulty checks the
    /// range: with three entries, a stored 3 gives the first one.
    /// </summary>
    public int DifficultyLevel
    {
        get => LocalStorageRef.GetSetting(DifficultyLevelKey, DifficultyLevelDefault);
        set => LocalStorageRef.SetSetting(DifficultyLevelKey, value);
    }

    public TranslateUtil.LanguageName Language
    {
        get => GetStoredChoice(LanguageKey, LanguageDefault);
        set => LocalStorageRef.SetSetting(LanguageKey, value);
    }

    public bool SoundsOn
    {
        // With nothing stored, the assignment runs the setter, so a first read stores the default,
        // raises ESoundToggleChanged and returns that default.
        get => GetStoredSwitch(SoundsOnKey) ?? (SoundsOn = SoundsOnDefault);
        set
        {
            // Stored before the event, so that a handler reading SoundsOn gets the new value.
            LocalStorageRef.SetFlag(SoundsOnKey, value);
            ESoundToggleChanged?.Invoke(value);
        }
    }

    public bool VibrateOn
    {
        // The first read stores the default here too, but raises no event.
        get => GetStoredSwitch(VibrateOnKey) ?? (VibrateOn = VibrateOnDefault);
        set => LocalStorageRef.SetFlag(VibrateOnKey, value);
    }

    /// <summary>Whether the announcement of the new version has been shown.</summary>
    public bool NewAndUpgradedVelmoranPopupFlag
    {
        // Never having been stored counts as not shown, and reading it writes nothing.
        get => LocalStorageRef.GetSetting(AnnouncementShownKey, 0) != 0;
        set => LocalStorageRef.SetFlag(AnnouncementShownKey, value);
    }

    /// <summary>The enumerator of that name; a text that names none is logged and gives the default.</summary>
    public static T StoredEnumValueExists<T>(string storedValue, T defaultEnum) where T : struct, Enum
    {
        // IsDefined accepts only an exact, case-sensitive name. Parse alone would also take a
        // number such as "1", and would throw on an unknown name.
        if (Enum.IsDefined(typeof(T), storedValue))
            return Enum.Parse<T>(storedValue);

        DebugAndTest.AddMessage(
            $"StoredEnumValueExists - error: '{storedValue}' names no {typeof(T).Name}", DebugAndTest.MessageType.Red);
        // The unknown text stays in storage, so each later read logs it again until a valid choice
        // is saved.
        return defaultEnum;
    }

    /// <summary>A stored on/off switch, or null while the player has never had one.</summary>
    protected bool? GetStoredSwitch(string key) =>
        LocalStorageRef.HasSetting(key) ? LocalStorageRef.GetSetting(key, 0) == 1 : null;

    /// <summary>A choice stored by name. The first read stores the default.</summary>
    protected T GetStoredChoice<T>(string key, T defaultChoice) where T : struct, Enum
    {
        // An empty text stands for nothing stored, so it takes the default without being logged as
        // an error.
        string stored = LocalStorageRef.GetSetting(key, "");
        if (stored.Length > 0)
            return StoredEnumValueExists(stored, defaultChoice);

        // From here on the stored name wins, so a later change of the default no longer reaches
        // this player.
        LocalStorageRef.SetSetting(key, defaultChoice);
        return defaultChoice;
    }
}
