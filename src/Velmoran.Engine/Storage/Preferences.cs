using System.Text.Json;

namespace Velmoran.Engine;

/// <summary>
/// The player's stored integers, floats and texts. A key holds one value of one type; asking for another type gives the default.
/// </summary>
public sealed class Preferences
{
    private readonly string _path;
    private readonly Dictionary<string, object> _values = [];
    private bool _changed;
    private bool _failureReported;

    public Preferences(string path)
    {
        _path = path;
        if (File.Exists(path))
            Load();
    }

    public static Preferences Current => Runtime.Current.Preferences;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public string? FindString(string key) => Get<string?>(key, null);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => _changed |= _values.Remove(key);

    public void DeleteAll()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Writes any changes now. The runtime does so at the end of every frame and on quit.</summary>
    public void Flush()
    {
        if (!_changed)
            return;

        try
        {
            // The rename is atomic: a kill at any moment leaves the old store or the new one, never half of one.
            string temporary = _path + ".tmp";
            using (var stream = File.Create(temporary))
                PreferencesFile.Write(stream, _values);
            File.Move(temporary, _path, overwrite: true);
            _changed = _failureReported = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported)
                Log.Error($"The preferences could not be saved: {exception.Message}");
            _failureReported = true;
        }
    }

    private T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) is T value ? value : fallback;

    private void Set(string key, object value)
    {
        _changed |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }

    private void Load()
    {
        try
        {
            PreferencesFile.Read(File.ReadAllBytes(_path), _values);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            _values.Clear();
            string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{_path}.damaged-{n}").First(path => !File.Exists(path));
            File.Move(_path, aside);
            Log.Error($"The preferences were damaged and have been kept as {aside}: {exception.Message}");
        }
    }
}
