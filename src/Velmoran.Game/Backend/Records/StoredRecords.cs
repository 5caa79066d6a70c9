using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

/// <summary>Keeps whole records in local storage, as JSON.</summary>
public static class StoredRecords
{
    /// <summary>The record under a key; a missing or damaged one reads as null.</summary>
    public static T? GetRecord<T>(this BaseLocalStorage storage, string key)
        where T : class => BackendJson.Parse<T>(storage.GetSetting(key, ""));

    /// <summary>Stores a record; null removes the key.</summary>
    public static void SetRecord<T>(this BaseLocalStorage storage, string key, T? record)
        where T : class => storage.SetSetting(key, record is null ? null : BackendJson.Write(record));
}
