using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Server.Rooms;

/// <summary>A request that could not be read, kept so that its sender can be told what was wrong with it.</summary>
/// <param name="Kind">Its "$type", when that could be read.</param>
/// <param name="Reason">What was wrong, without any of the values sent.</param>
internal sealed record MalformedRequest(string? Kind, string Reason) : RoomRequest;

/// <summary>
/// Reads requests as the default would, but turns one that does not read into a <see cref="MalformedRequest"/> instead of an
/// error, which the hub would only log: the sender would never learn why nothing happened.
/// </summary>
internal sealed class TolerantRequestConverter : JsonConverter<RoomRequest>
{
    private const string KindProperty = "$type";

    private JsonSerializerOptions? _inner;

    /// <summary>
    /// Where this converter reads requests, their "$type" must mean nothing to the serializer, which would not let a converter
    /// of a type with derived types take them. The converter reads it with options of its own.
    /// </summary>
    public static void Install(JsonSerializerOptions options)
    {
        options.TypeInfoResolver = new DefaultJsonTypeInfoResolver
        {
            Modifiers =
            {
                info =>
                {
                    if (info.Type == typeof(RoomRequest))
                        info.PolymorphismOptions = null;
                },
            },
        };
        options.Converters.Add(new TolerantRequestConverter());
    }

    public override RoomRequest Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var start = reader;
        try
        {
            return JsonSerializer.Deserialize<RoomRequest>(ref reader, Inner(options)) ?? new MalformedRequest(null, "The request is null.");
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            reader = start;
            string? kind = KindOf(reader);
            reader.Skip();
            return new MalformedRequest(kind, Describe(error, kind));
        }
    }

    public override void Write(Utf8JsonWriter writer, RoomRequest value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, Inner(options));

    private static string? KindOf(Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.StartObject && reader.Read() && reader.TokenType == JsonTokenType.PropertyName
        && reader.ValueTextEquals(KindProperty) && reader.Read() && reader.TokenType == JsonTokenType.String
            ? reader.GetString()
            : null;

    private static string Describe(Exception error, string? kind)
    {
        string path = (error as JsonException)?.Path is { Length: > 2 } at ? at.TrimStart('$', '.') : "the request";
        string message = error.Message;
        if (kind is null || message.Contains("discriminator", StringComparison.Ordinal))
            return $"A request begins with \"{KindProperty}\", which names one of: {string.Join(", ", Kinds)}.";
        if (message.Contains("missing required properties including: ", StringComparison.Ordinal))
            return $"A \"{kind}\" lacks {message[(message.IndexOf("including: ", StringComparison.Ordinal) + 11)..].TrimEnd('.')}.";
        if (message.Contains("property's value", StringComparison.Ordinal))
            return $"In a \"{kind}\", {path} holds a property whose value is neither a text nor null.";
        if (message.Contains("null", StringComparison.OrdinalIgnoreCase))
            return $"In a \"{kind}\", {path} may not be null.";
        return $"In a \"{kind}\", {path} is of the wrong kind or out of range.";
    }

    private static IEnumerable<string> Kinds =>
        typeof(RoomRequest).GetCustomAttributes(typeof(JsonDerivedTypeAttribute), inherit: false)
            .Cast<JsonDerivedTypeAttribute>()
            .Select(derived => $"\"{derived.TypeDiscriminator}\"");

    private JsonSerializerOptions Inner(JsonSerializerOptions options)
    {
        if (_inner is { } inner)
            return inner;

        inner = new JsonSerializerOptions(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        inner.Converters.Remove(this);
        return _inner = inner;
    }
}
