/*
 * Scans the game's C# sources for picture names written as string literals and checks that a
 * sprite exists for each. Reflection over the game assembly tells which parameters take a picture,
 * and a short hand-written list adds those with other names. NamedPictures then finds the calls by
 * regular expression, resolves each to its candidate parameters through ParametersOf, and pairs
 * arguments with parameters by name or position. The scan works on text, so names that are put
 * together at run time are not covered.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Velmoran.Game.Foundation;

namespace Velmoran.Tests.Foundation;

public partial class ArtTests
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Holds each declared method by its type's name. ParametersOf uses it to tell a type that has
    /// a method of this name without a picture from one that has no such method. The method part is
    /// nullable so that a lookup for an unknown callee simply finds nothing.
    /// </summary>
    private static readonly HashSet<(string Type, string? Method)> Methods =
    [
        .. from type in typeof(Kit).Assembly.GetTypes()
           from method in type.GetMethods(Declared)
           select (type.Name, (string?)method.Name),
    ];

    [GeneratedRegex(@"(?:(?<owner>\w+)\.)?(?<callee>\w+)\(")]
    private static partial Regex Call { get; }

    /// <summary>
    /// Interpolated and verbatim strings are skipped, and so are literals that are being compared.
    /// In kind == "shop" ? "coin" : "gem" only coin and gem count as pictures.
    /// </summary>
    [GeneratedRegex("(?<![$@]|== |!= )\"([a-z][a-z0-9/-]*)\"")]
    private static partial Regex NameLiteral { get; }

    [GeneratedRegex(@"^\s*(\w+):")]
    private static partial Regex ArgumentName { get; }

    /// <summary>
    /// A literal passed for a parameter named <c>icon</c> names one of the plain icons, one passed for <c>art</c> an illustration;
    /// so do the names given to the few calls that load pictures by another parameter name.
    /// </summary>
    [Fact]
    public void EveryPictureThatTheSourcesNameExists()
    {
        var named = NamedPictures().ToList();

        // These two names prove that the scan still finds both icons and illustrations. Without
        // them a scan that found nothing would pass, as nothing would be missing.
        Assert.Contains(named, use => use.Picture == "icons/close");
        Assert.Contains(named, use => use.Picture == "picture-failed");
        var missing = named.Where(use => !Sprite.Exists(use.Picture)).Select(use => $"{use.Picture} in {use.File}").Distinct();
        Assert.True(!missing.Any(), string.Join('\n', missing));
    }

    private static IEnumerable<(string Picture, string File)> NamedPictures()
    {
        var parameters = PictureParameters().ToLookup(parameter => parameter.Callee);
        string root = Path.Combine(TranslationKeyScanner.FindRepository(), "src", "Velmoran.Game");
        // The file name up to its first dot stands for the calling type, so the files of a partial
        // class share one caller. Arguments are read from just behind the opening bracket; a named
        // one must match the parameter's name, an unnamed one its position. Folder and literal
        // together give the sprite name: "icons/" and "close" become icons/close.
        return
            from path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            where Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar)[0] is not ("obj" or "bin")
            let source = File.ReadAllText(path)
            let caller = Path.GetFileName(path).Split('.')[0]
            from call in Call.Matches(source)
            from parameter in ParametersOf(parameters[call.Groups["callee"].Value], call.Groups["owner"].Value, caller)
            from argument in TranslationKeyScanner.ReadExpressions(source, call.Index + call.Length).Index()
            let name = ArgumentName.Match(argument.Item)
            where name.Success ? name.Groups[1].Value == parameter.Name : argument.Index == parameter.Position
            from literal in NameLiteral.Matches(argument.Item)
            select (parameter.Folder + literal.Groups[1].Value, Path.GetFileName(path));
    }

    // Several layouts have a method of one name, and only some of them take a picture. A call names its owner, or is the caller's own.
    private static IEnumerable<PictureParameter> ParametersOf(IEnumerable<PictureParameter> all, string owner, string caller)
    {
        string type = owner.Length > 0 ? owner : caller;
        // The type's own picture parameters win. If it has a method of that name but none that
        // takes a picture, the empty list is the answer. Only a type without such a method falls
        // through to all candidates, and then only for a call without an owner or one on Kit.
        var own = all.Where(parameter => parameter.Owner == type).ToList();
        return own.Count > 0 || Methods.Contains((type, all.FirstOrDefault()?.Callee))
            ? own
            : all.Where(parameter => !parameter.OnlyByOwner && owner is "" or nameof(Kit));
    }

    private static IEnumerable<PictureParameter> PictureParameters()
    {
        // A constructor is listed under its type's name, because that is the word before the
        // bracket in a new expression.
        var byName =
            from type in typeof(Kit).Assembly.GetTypes()
            from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
            from parameter in method.GetParameters()
            where parameter.ParameterType == typeof(string) && parameter.Name is "icon" or "art"
            select new PictureParameter(method.IsConstructor ? type.Name : method.Name, type.Name, parameter.Position, parameter.Name!,
                parameter.Name == "icon" ? "icons/" : "");
        // Load is a common method name, so OnlyByOwner limits it to calls on Sprite or from its
        // own source; a bare Load elsewhere is ignored.
        return byName.Concat(
        [
            new("Load", nameof(Sprite), 0, "name", "", OnlyByOwner: true),
            new(nameof(Picture), nameof(Picture), 0, "art", ""),
            new(nameof(Kit.Art), nameof(Kit), 0, "name", ""),
            new(nameof(Kit.Icon), nameof(Kit), 0, "name", "icons/"),
            new(nameof(Kit.IconSprite), nameof(Kit), 0, "name", "icons/"),
        ]);
    }

    private sealed record PictureParameter(string Callee, string Owner, int Position, string Name, string Folder, bool OnlyByOwner = false);
}
