using System.Globalization;

namespace Velmoran.Game.Foundation;

/// <summary>The gateway to the stored preferences: typed values, under keys that begin with the storage version.</summary>
public partial class BaseLocalStorage : Component
{
    private const string VersionCheckKey = "CurrentPrefixCheck";

    /// <summary>The player id that the app's server knows the profile by. Unlike the identifier it proves, others may see it.</summary>
    public static string UniqueIdentifier => ProfileIdentity.Current.PlayerId;

    public BaseGameSettings BaseGameSettingsRef { get; set; } = null!;

    private static Preferences Store => Preferences.Current;

    /// <summary>Starts from empty storage when the storage version is new to this device.</summary>
    public void Init()
    {
        if (HasSetting(VersionCheckKey))
            return;

        Store.DeleteAll();
        SetFlag(VersionCheckKey, true);
        Store.Flush();
    }

    public bool HasSetting(string key) => Store.HasKey(FullKey(key));

    public void DeleteSetting(string key) => Store.DeleteKey(FullKey(key));

    /// <summary>Reads an int, long, float, text or enumerator. Whatever is absent or of another type gives the default.</summary>
    public T GetSetting<T>(string key, T defaultVal)
    {
        string fullKey = FullKey(key);
        string? text = Store.FindString(fullKey);
        object? stored = defaultVal switch
        {
            int number => Store.GetInt(fullKey, number),
            float number => Store.GetFloat(fullKey, number),
            long when long.TryParse(text, CultureInfo.InvariantCulture, out long number) => number,
            Enum when text is not null && Enum.IsDefined(typeof(T), text) => Enum.Parse(typeof(T), text),
            _ => text,
        };
        return stored is T value ? value : defaultVal;
    }

    public T GetSettingWithDefault<T>(string key, T defaultVal) => GetSetting(key, defaultVal);

    /// <summary>Stores an int, long, float, text or enumerator; a null text removes the key. Callers convert other types.</summary>
    public void SetSetting<T>(string key, T value)
    {
        switch (value)
        {
            case null:
                DeleteSetting(key);
                break;
            case int number:
                Store.SetInt(FullKey(key), number);
                break;
            case float number:
                Store.SetFloat(FullKey(key), number);
                break;
            case string or long or Enum:
                Store.SetString(FullKey(key), string.Create(CultureInfo.InvariantCulture, $"{value}"));
                break;
        }
    }

    public bool GetFlag(string key) => GetSetting(key, 0) > 0;

    public void SetFlag(string key, bool value) => SetSetting(key, value ? 1 : 0);

    private string FullKey(string key) => BaseGameSettingsRef.LocalStorageVersion + key;
}
