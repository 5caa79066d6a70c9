using System.Globalization;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Model;

/// <summary>Writes and reads the entries of the flat map form, under the prefix of the group that is being worked on.</summary>
public static class SerializerHelper
{
    // Each entry is a whole prefix, the groups around it included.
    private static readonly AppLocal<Stack<string>> Prefixes = new(() => new Stack<string>());

    public static void Reset() => Prefixes.Value.Clear();

    public static void AddGroupPrefix(string groupPrefixName, int groupPrefixIndex) =>
        Prefixes.Value.Push(FullKey($"{groupPrefixName}.[{groupPrefixIndex}]"));

    public static void RemoveGroupPrefix() => Prefixes.Value.Pop();

    /// <summary>
    /// A competition listing as one text, empty for none: a table always states which competition it belongs to, so that a
    /// search can ask for none.
    /// </summary>
    public static string ListingText(string[]? listing) => listing is null ? "" : string.Join(',', listing);

    public static string[]? ReadListing(string? text) => text?.Split(',', StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 } listing
        ? listing
        : null;

    public static void SerializeProperty(IDictionary<string, string?> serialDict, string prefix, object? targetObject) =>
        serialDict[FullKey(prefix)] = targetObject is null ? null : Convert.ToString(targetObject, CultureInfo.InvariantCulture);

    public static string? DeserializeProperty(IReadOnlyDictionary<string, string?> serialDict, string prefix) =>
        serialDict.GetValueOrDefault(FullKey(prefix));

    public static bool CheckProperty(IReadOnlyDictionary<string, string?> serialDict, string prefix) =>
        DeserializeProperty(serialDict, prefix) is not null;

    /// <summary>The value under a key, or the default when it is missing or does not convert.</summary>
    public static T GetValueByKey<T>(IReadOnlyDictionary<string, string?> serializedData, string key, T defaultEnum)
        where T : IConvertible
    {
        if (DeserializeProperty(serializedData, key) is not { } text)
            return defaultEnum;

        try
        {
            return Parse<T>(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            DebugAndTest.AddMessage($"GetValueByKey - error: {error.Message}, key: {key}", DebugAndTest.MessageType.Red);
            return defaultEnum;
        }
    }

    internal static T Parse<T>(string text) where T : IConvertible
    {
        // Any number parses as an enumeration, and "NaN" as a float; neither is a value that a record can hold.
        if (typeof(T).IsEnum)
        {
            return Enum.TryParse(typeof(T), text, out var named) && Enum.IsDefined(typeof(T), named)
                ? (T)named
                : throw new FormatException($"'{text}' is no {typeof(T).Name}.");
        }

        var value = (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
        return value is float or double && !double.IsFinite(value.ToDouble(CultureInfo.InvariantCulture))
            ? throw new FormatException($"'{text}' is no finite number.")
            : value;
    }

    /// <summary>Splits a value that is several values joined by commas.</summary>
    internal static string[] SplitParts(string? text, int count) =>
        text?.Split(',') is { } parts && parts.Length == count
            ? parts
            : throw new FormatException($"'{text}' is not {count} values.");

    internal static void WriteGroups(string name, int count, Action<int> write)
    {
        for (var index = 0; index < count; index++)
        {
            AddGroupPrefix(name, index);
            write(index);
            RemoveGroupPrefix();
        }
    }

    /// <summary>Reads one numbered group after another until <paramref name="read"/> finds none.</summary>
    internal static List<T> ReadGroups<T>(string name, Func<T?> read) where T : class
    {
        List<T> items = [];
        while (true)
        {
            AddGroupPrefix(name, items.Count);
            try
            {
                if (read() is not { } item)
                    return items;

                items.Add(item);
            }
            finally
            {
                RemoveGroupPrefix();
            }
        }
    }

    private static string FullKey(string key) => Prefixes.Value.TryPeek(out var prefix) ? prefix + key : key;
}
