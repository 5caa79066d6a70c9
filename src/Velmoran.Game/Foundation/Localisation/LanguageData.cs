using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Velmoran.Game.Foundation;

/// <summary>One language's translation file, read into a table of texts by key.</summary>
public static class LanguageData
{
    private static readonly ConcurrentDictionary<string, Task<Dictionary<string, string>>> Early = new();

    /// <summary>Begins to read the files on other threads, each for the next <see cref="Read"/> of it.</summary>
    public static void ReadEarly(IEnumerable<string> files)
    {
        foreach (string file in files)
            Early.TryAdd(file, Task.Run(() => LoadFromText(Assets.ReadText(file))));
    }

    /// <summary>The table of a file in the assets, as read early if it was, else now.</summary>
    public static Dictionary<string, string> Read(string file) => Early.TryRemove(file, out var early)
        ? early.GetAwaiter().GetResult()
        : LoadFromText(Assets.ReadText(file));

    /// <summary>Reads every entry, wherever it stands. Of two entries with one key the first wins.</summary>
    public static Dictionary<string, string> LoadFromText(string xml)
    {
        var table = new Dictionary<string, string>();
        foreach (var entry in XDocument.Parse(xml, LoadOptions.PreserveWhitespace).Descendants("entry"))
        {
            if (entry.FirstAttribute is { Value: var key })
                table.TryAdd(key, Unescape(string.Concat(entry.Nodes().Select(node => node.ToString(SaveOptions.DisableFormatting)))));
        }

        return table;
    }

    // Done on loading, before any replacer is put in, so that a player's name is never unescaped. The order matters.
    private static string Unescape(string innerXml) => innerXml
        .Replace("\\n", "\n")
        .Replace("&amp;quot;", "\"")
        .Replace("&lt;", "<")
        .Replace("&gt;", ">")
        .Replace("&amp;", "&")
        .Replace("\\t", "\t");
}
