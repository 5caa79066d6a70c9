namespace Velmoran.Engine;

/// <summary>The files that ship beside the program, by their path under <c>assets/</c>.</summary>
public static class Assets
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string PathOf(string name) => Path.Combine(Folder, name);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static string ReadText(string name) => File.ReadAllText(PathOf(name));

    public static byte[] ReadBytes(string name) => File.ReadAllBytes(PathOf(name));
}
