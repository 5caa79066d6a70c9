/*
 * Converts a BackendValue to JSON and back. Reading parses one whole JSON value into an element
 * and converts it by its kind, recursing through lists and maps. Writing hands the bare content to
 * the serializer, which comes back here for nested values.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmoran.Protocol;

/// <summary>Writes values as plain JSON, and the two kinds that JSON lacks as an object with one marked member.</summary>
public sealed class BackendValueConverter : JsonConverter<BackendValue>
{
    private const string TimestampMark = "$timestamp";
    private const string IncrementMark = "$increment";

    public override BackendValue Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Convert(JsonElement.ParseValue(ref reader));

    public override void Write(Utf8JsonWriter writer, BackendValue value, JsonSerializerOptions options)
    {
        object? content = value.Content switch
        {
            DateTimeOffset time => new Dictionary<string, DateTimeOffset> { [TimestampMark] = time },
            DatabaseIncrement increment => new Dictionary<string, int> { [IncrementMark] = increment.IncrementCount },
            var plain => plain,
        };
        // Declared as object, the content is written by its runtime type; passing the value itself
        // would call this method again without end.
        JsonSerializer.Serialize(writer, content, options);
    }

    private static BackendValue Convert(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        JsonValueKind.Number => ConvertNumber(json),
        JsonValueKind.String => json.GetString(),
        JsonValueKind.Array => json.EnumerateArray().Select(Convert).ToList(),
        JsonValueKind.Object => ConvertObject(json),
        _ => BackendValue.Null,
    };

    private static BackendValue ConvertNumber(JsonElement json)
    {
        // Tried first because a double is exact for whole numbers only up to 2^53: 5 becomes a
        // long, 5.5 a double.
        if (json.TryGetInt64(out long integer))
            return integer;
        // 1e400 parses as infinity, which the serializer would not write back by default.
        return json.TryGetDouble(out double real) && double.IsFinite(real)
            ? real
            : throw new JsonException("A number is too large.");
    }

    private static BackendValue ConvertObject(JsonElement json)
    {
        // A marked object loses its other members, so no map can use either mark as a key.
        if (json.TryGetProperty(TimestampMark, out var time))
            return time.GetDateTimeOffset();
        if (json.TryGetProperty(IncrementMark, out var amount))
            return new DatabaseIncrement(amount.GetInt32());

        Dictionary<string, BackendValue> map = [];
        // The last of repeated names wins; Add would throw.
        foreach (var member in json.EnumerateObject())
            map[member.Name] = Convert(member.Value);
        return map;
    }
}
