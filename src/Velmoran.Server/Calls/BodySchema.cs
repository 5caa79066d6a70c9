using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Velmoran.Server;

/// <summary>
/// Compares a body with the record that it is read into, so that a refusal can name the field that is missing, null or of the
/// wrong kind. Values that a converter of their own reads are left to it.
/// </summary>
internal static class BodySchema
{
    private static readonly JsonSerializerOptions Options = ReadOnly(BackendWire.Json);

    /// <summary>What is wrong with the body, or null when it has the record's form.</summary>
    public static string? FaultOf<T>(JsonElement body) => FaultOf(body, Options.GetTypeInfo(typeof(T)), "");

    /// <summary>The field of a serializer's path such as "$.installation.bundleId", without the "$.".</summary>
    public static string FieldOf(string? path) => (path ?? "").TrimStart('$').TrimStart('.');

    // Its records are described only once it is read-only, which the serializer makes it at its first use.
    private static JsonSerializerOptions ReadOnly(JsonSerializerOptions options)
    {
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    private static string? FaultOf(JsonElement value, JsonTypeInfo info, string field)
    {
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                return value.ValueKind == JsonValueKind.Object ? FaultOfMembers(value, info, field) : Must(field, "an object");
            case JsonTypeInfoKind.Dictionary:
                return value.ValueKind == JsonValueKind.Object ? null : Must(field, "an object");
            case JsonTypeInfoKind.Enumerable:
                return value.ValueKind == JsonValueKind.Array ? null : Must(field, "a list");
            default:
                return FaultOfValue(value, Nullable.GetUnderlyingType(info.Type) ?? info.Type, field);
        }
    }

    private static string? FaultOfMembers(JsonElement value, JsonTypeInfo info, string field)
    {
        foreach (var property in info.Properties)
        {
            string member = field.Length == 0 ? property.Name : $"{field}.{property.Name}";
            if (!TryGetMember(value, property.Name, out var given))
            {
                if (property.IsRequired || property.AssociatedParameter is { HasDefaultValue: false })
                    return $"\"{member}\" is missing.";
                continue;
            }

            if (given.ValueKind == JsonValueKind.Null)
            {
                bool nullable = property.AssociatedParameter?.IsNullable ?? property.IsSetNullable;
                if (!nullable)
                    return $"\"{member}\" must not be null.";
                continue;
            }

            if (FaultOf(given, info.Options.GetTypeInfo(property.PropertyType), member) is { } fault)
                return fault;
        }

        return null;
    }

    private static string? FaultOfValue(JsonElement value, Type type, string field)
    {
        var expected = type == typeof(string) ? (JsonValueKind.String, "a text")
            : type == typeof(bool) ? (JsonValueKind.True, "true or false")
            : type.IsPrimitive || type == typeof(decimal) ? (JsonValueKind.Number, "a number")
            : ((JsonValueKind?)null, "");
        return expected switch
        {
            (null, _) => null,
            (JsonValueKind.True, var kind) =>
                value.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : Must(field, kind),
            (var wanted, var kind) => value.ValueKind == wanted ? null : Must(field, kind),
        };
    }

    private static bool TryGetMember(JsonElement value, string name, out JsonElement member)
    {
        foreach (var each in value.EnumerateObject())
        {
            if (string.Equals(each.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                member = each.Value;
                return true;
            }
        }

        member = default;
        return false;
    }

    private static string Must(string field, string kind) =>
        field.Length == 0 ? $"The body must be {kind}." : $"\"{field}\" must be {kind}.";
}
