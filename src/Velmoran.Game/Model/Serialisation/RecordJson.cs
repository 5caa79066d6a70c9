using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Velmoran.Game.Model;

/// <summary>The JSON form of a record: its settable properties, the base class's first, with enumerations as numbers.</summary>
internal static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    public static T Read<T>(string json) =>
        AsJsonFailure(() => JsonSerializer.Deserialize<T>(json, Options)) ?? throw new JsonException("There is no record.");

    /// <summary>A new record with the text's members, and those of <paramref name="record"/> where the text has none.</summary>
    public static T ReadOver<T>(T record, string json) where T : notnull => AsJsonFailure(() =>
    {
        var merged = Read<JsonObject>(Write(record));
        foreach (var (name, value) in Read<JsonObject>(json))
            merged[name] = value?.DeepClone();

        return Read<T>(merged.ToJsonString());
    });

    /// <summary>Copies exactly the members that the JSON form carries.</summary>
    public static void CopyMembers<T>(T source, T target) where T : notnull
    {
        foreach (var member in Options.GetTypeInfo(typeof(T)).Properties)
            member.Set?.Invoke(target, member.Get?.Invoke(source));
    }

    // The parser reports half a surrogate pair in a text with exceptions of other kinds.
    private static T AsJsonFailure<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            throw new JsonException(error.Message, error);
        }
    }

    private static void KeepStoredMembers(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;

        var stored = type.Properties.Where(member => member.Set is not null).ToList();
        type.Properties.Clear();
        foreach (var member in stored.OrderBy(member => member.DeclaringType == type.Type))
            type.Properties.Add(member);

        type.OnDeserialized = record => stored.ForEach(member => RejectImpossible(member.Name, member.Get?.Invoke(record)));
    }

    private static void RejectImpossible(string name, object? value)
    {
        var possible = value switch
        {
            Enum => Enum.IsDefined(value.GetType(), value),
            float number => float.IsFinite(number),
            double number => double.IsFinite(number),
            IEnumerable<object?> items => items.All(item => item is not null),
            _ => true,
        };
        if (!possible)
            throw new JsonException($"{name} cannot be {value}.");
    }
}
