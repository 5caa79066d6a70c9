namespace Velmoran.Server;

/// <summary>The files built into the server's assembly, by names such as "pages/terms.html".</summary>
internal static class EmbeddedFiles
{
    // The build writes the folders of a name with the separator of the system that it ran on.
    private static readonly Dictionary<string, string> Resources =
        typeof(EmbeddedFiles).Assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    /// <summary>The names of the files in a folder, without the folder.</summary>
    public static IEnumerable<string> List(string folder) => Resources.Keys
        .Where(name => name.StartsWith(folder + '/', StringComparison.Ordinal))
        .Select(name => Path.GetFileName(name));

    public static Stream Open(string name) =>
        typeof(EmbeddedFiles).Assembly.GetManifestResourceStream(Resources[name]) ?? throw new FileNotFoundException(name);

    public static string ReadText(string name)
    {
        using var reader = new StreamReader(Open(name));
        return reader.ReadToEnd();
    }
}
