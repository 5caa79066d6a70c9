using System.Collections.Concurrent;
using System.Text.Json;

namespace Velmoran.Server;

/// <summary>
/// The operator's files, which take effect as soon as they are saved. What a file leaves out keeps its built-in default, and
/// a faulty file is reported and passed over.
/// </summary>
internal sealed class OperatorFiles(ServerSettings settings, ILogger<OperatorFiles> log)
{
    private const string Defaults = "operator";

    private readonly ConcurrentDictionary<string, (string Text, object Content)> _lastRead = new();
    private readonly string _folder = settings.OperatorFolder
        ?? Path.GetFullPath(Path.Combine(settings.Database, "..", "operator"));

    public T Read<T>()
        where T : IOperatorFile
    {
        string path = Path.Combine(_folder, T.FileName);
        string text = File.Exists(path) ? File.ReadAllText(path) : "{}";
        if (!_lastRead.TryGetValue(T.FileName, out var last) || last.Text != text)
            _lastRead[T.FileName] = last = (text, Parse<T>(text));
        return (T)last.Content;
    }

    /// <summary>The files of one of the operator's folders by name, or the built-in ones when there is no such folder.</summary>
    public Dictionary<string, Func<Stream>> List(string folder)
    {
        var own = new DirectoryInfo(Path.Combine(_folder, folder));
        return own.Exists
            ? own.EnumerateFiles().ToDictionary(file => file.Name, Func<Stream> (file) => file.OpenRead)
            : EmbeddedFiles.List($"{Defaults}/{folder}")
                .ToDictionary(name => name, Func<Stream> (name) => () => EmbeddedFiles.Open($"{Defaults}/{folder}/{name}"));
    }

    private T Parse<T>(string text)
        where T : IOperatorFile
    {
        string defaults = EmbeddedFiles.ReadText($"{Defaults}/{T.FileName}");
        try
        {
            var content = JsonLayers.Read<T>(defaults, text);
            return content.FindFault() is { } fault ? throw new JsonException(fault) : content;
        }
        catch (JsonException error)
        {
            log.LogWarning("The operator's {File} is passed over for its defaults: {Fault}", T.FileName, error.Message);
            return JsonLayers.Read<T>(defaults);
        }
    }
}
