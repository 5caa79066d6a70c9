using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Server.Realtime;

/// <summary>
/// One copy of each short text of the property tables that clients send. Most of a table's keys and values (where a tile
/// lies, a flag, a seat) recur in every room and in write after write, so they are read without a new string each time, and
/// what a room keeps of a write leaves the collector little to carry from one collection to the next.
/// </summary>
internal sealed class SharedTexts
{
    /// <summary>In characters. Longer texts are rarely repeated, and are read as they come.</summary>
    public const int MaxLength = 48;

    /// <summary>Beyond this the set starts again, so that a stream of made-up texts cannot grow it without end.</summary>
    public const int MaxCount = 1 << 16;

    private readonly ConcurrentDictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _bySpan;

    // The dictionary's own count would take all of its locks.
    private int _added;

    public SharedTexts() => _bySpan = _texts.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The string token or property name that the reader stands on.</summary>
    public string Read(ref Utf8JsonReader reader)
    {
        // Unescaping never lengthens a text, and no character takes less than a byte.
        long encodedLength = reader.HasValueSequence ? reader.ValueSequence.Length : reader.ValueSpan.Length;
        if (encodedLength > MaxLength)
            return reader.GetString()!;

        Span<char> text = stackalloc char[MaxLength];
        text = text[..reader.CopyString(text)];
        if (_bySpan.TryGetValue(text, out var shared))
            return shared;

        if (Interlocked.Increment(ref _added) > MaxCount)
        {
            Interlocked.Exchange(ref _added, 0);
            _texts.Clear();
        }

        var added = new string(text);
        return _texts.GetOrAdd(added, added);
    }
}

/// <summary>Reads and writes property tables as the default would, with their short texts shared.</summary>
internal sealed class SharedTextsConverter(SharedTexts texts) : JsonConverter<PropertyTable>
{
    // What a thread is reading, so that a table is made at its final size rather than grown step by step, which would leave
    // twice its size behind for the collector.
    [ThreadStatic]
    private static List<KeyValuePair<string, string?>>? t_entries;

    public override PropertyTable Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A property table is an object.");

        var entries = t_entries ??= [];
        try
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = texts.Read(ref reader);
                reader.Read();
                entries.Add(KeyValuePair.Create(key, reader.TokenType switch
                {
                    JsonTokenType.Null => null,
                    JsonTokenType.String => texts.Read(ref reader),
                    _ => throw new JsonException("A property's value is a text or null."),
                }));
            }

            var table = new PropertyTable();
            table.EnsureCapacity(entries.Count);
            foreach (var (key, value) in entries)
                table[key] = value;
            return table;
        }
        finally
        {
            entries.Clear();
        }
    }

    public override void Write(Utf8JsonWriter writer, PropertyTable value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (key, text) in value)
        {
            writer.WritePropertyName(key);
            if (text is null)
                writer.WriteNullValue();
            else
                writer.WriteStringValue(text);
        }

        writer.WriteEndObject();
    }
}
