using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Velmoran.Game.Backend;

/// <summary>Records as JSON. Members that are unknown, missing or wrongly null leave a record's defaults alone.</summary>
public static class BackendJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepDefaultsOverNulls } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record in a text, or null when the text is empty or holds no such record.</summary>
    public static T? Parse<T>(string? text)
        where T : class => Parse<T>(text, out _);

    /// <summary>As <see cref="Parse{T}(string?)"/>, telling also what is wrong with a text that is not empty.</summary>
    public static T? Parse<T>(string? text, out string? error)
        where T : class
    {
        error = null;
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException exception)
        {
            error = exception.Message;
            return null;
        }
    }

    private static void KeepDefaultsOverNulls(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property is { IsSetNullable: false, Set: { } set })
            {
                property.Set = (record, value) =>
                {
                    if (value is not null)
                        set(record, value);
                };
            }
        }
    }
}
