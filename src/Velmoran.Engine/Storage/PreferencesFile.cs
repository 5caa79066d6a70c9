/*
 * Converts between one dictionary of mixed values and a JSON object with three sections. Write
 * sorts the values into sections by runtime type, and Read puts them back under the same keys. The
 * two must agree on section names and on how each type is written.
 */
using System.Globalization;
using System.Text.Json;

namespace Velmoran.Engine;

/// <summary>The preferences on disk: one JSON object for each type of value.</summary>
internal static class PreferencesFile
{
    private const string Integers = "integers";
    private const string Floats = "floats";
    private const string Texts = "texts";

    public static void Write(Stream stream, Dictionary<string, object> values)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        WriteSection<int>(Integers, json.WriteNumber);

        // As text, because JSON has no number for infinity.
        WriteSection<float>(Floats, (key, value) => json.WriteString(key, value.ToString(CultureInfo.InvariantCulture)));
        WriteSection<string>(Texts, json.WriteString);
        json.WriteEndObject();

        void WriteSection<T>(string name, Action<string, T> write)
        {
            // Begun even when no value matches, because Read throws on a missing section and
            // Preferences then sets the store aside as damaged.
            json.WriteStartObject(name);
            foreach (var (key, value) in values)
            {
                if (value is T typed)
                    write(key, typed);
            }

            json.WriteEndObject();
        }
    }

    public static void Read(byte[] bytes, Dictionary<string, object> values)
    {
        using var json = JsonDocument.Parse(bytes);
        ReadSection(Integers, value => value.GetInt32());
        ReadSection(Floats, value => float.Parse(value.GetString() ?? "", CultureInfo.InvariantCulture));
        ReadSection(Texts, value => value.GetString() ?? "");

        // The boxed type that the delegate returns matters: Preferences finds a value only when
        // asked for that type. Entries read before a failure stay in the dictionary, so the caller
        // has to clear it.
        void ReadSection(string name, Func<JsonElement, object> read)
        {
            foreach (var entry in json.RootElement.GetProperty(name).EnumerateObject())
                values[entry.Name] = read(entry.Value);
        }
    }
}
