using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Velmoran.Game.Foundation;

namespace Velmoran.Tests.Foundation;

/// <summary>Finds the translation keys in the game's sources.</summary>
/// <remarks>
/// A key is a lower-case literal that is passed for a parameter named <c>key</c> or <c>…Key</c> of the game's presentation
/// code, or that is given to, or returned by, a member whose name ends so. Keys that are put together while the game runs
/// escape it; those show up in <see cref="TranslateUtil.MissingKeys"/>.
/// </remarks>
internal static partial class TranslationKeyScanner
{
    private const char CallBracket = 'c';

    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    // These use "key" for stored, serialised and backend values.
    private static readonly string[] OtherKindsOfKey =
        ["Model", "Ai", "Backend", "Rooms", "Storage", "Analytics", nameof(BaseLocalStorage), nameof(BaseGameSettings)];

    private static readonly ILookup<string, (string Owner, int Position, string Name)> KeyParameters = (
        from type in typeof(TranslateUtil).Assembly.GetTypes()
        where type.FullName?.Split('.', '+').Intersect(OtherKindsOfKey).Any() == false
        from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
        from parameter in method.GetParameters()
        where parameter.ParameterType == typeof(string) && KeyName.IsMatch(parameter.Name ?? "")
        select (Callee: method.IsConstructor ? type.Name : LocalFunction.Replace(method.Name, "$1"), Owner: type.Name, parameter))
        .ToLookup(found => found.Callee, found => (found.Owner, found.parameter.Position, found.parameter.Name ?? ""));

    [GeneratedRegex(@"^(key|\w+Key)$")]
    private static partial Regex KeyName { get; }

    [GeneratedRegex(@"^<.*>g__(\w+)\|.*")]
    private static partial Regex LocalFunction { get; }

    [GeneratedRegex(@"(?:(?<owner>\w+)\.)?(\w+)\(")]
    private static partial Regex Call { get; }

    [GeneratedRegex(@"\b\w+Keys?(?:\([^()]*\))? =>?\s")]
    private static partial Regex KeyMember { get; }

    [GeneratedRegex("(?<![$@]|== |!= )\"([a-z][a-z0-9]+)\"")]
    private static partial Regex KeyLiteral { get; }

    [GeneratedRegex(@"^\s*(\w+):")]
    private static partial Regex ArgumentName { get; }

    /// <summary>Each key, with a file that uses it.</summary>
    public static IEnumerable<(string Key, string File)> Scan()
    {
        string root = Path.Combine(FindRepository(), "src", "Velmoran.Game");
        return
            from path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            let folders = Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar)
            where folders[0] is not ("obj" or "bin")
            let owner = folders[^1].Split('.')[0]
            let source = File.ReadAllText(path)
            from expression in KeyArguments(source, owner).Concat(
                folders.Intersect(OtherKindsOfKey).Any() ? [] : KeyMembers(source))
            from literal in KeyLiteral.Matches(expression)
            select (literal.Groups[1].Value, folders[^1]);
    }

    // Several layouts have a method of one name, each with its keys in other places.
    private static IEnumerable<(string Owner, int Position, string Name)> ParametersOf(Match call, string caller)
    {
        string owner = call.Groups["owner"] is { Success: true } named ? named.Value : caller;
        var all = KeyParameters[call.Groups[1].Value];
        return all.Any(parameter => parameter.Owner == owner) ? all.Where(parameter => parameter.Owner == owner) : all;
    }

    private static IEnumerable<string> KeyArguments(string source, string caller) =>
        from call in Call.Matches(source)
        from parameter in ParametersOf(call, caller)
        from argument in ReadExpressions(source, call.Index + call.Length).Index()
        let name = ArgumentName.Match(argument.Item)
        where name.Success ? name.Groups[1].Value == parameter.Name : argument.Index == parameter.Position
        select argument.Item;

    private static IEnumerable<string> KeyMembers(string source) =>
        KeyMember.Matches(source).Select(member => ReadExpressions(source, member.Index + member.Length).First());

    // Reads comma-separated expressions up to a semicolon or closing bracket, leaving out the arguments of calls within them.
    internal static IEnumerable<string> ReadExpressions(string source, int start)
    {
        var expression = new StringBuilder();
        var brackets = new Stack<char>();
        bool inText = false;
        for (int i = start; i < source.Length; i++)
        {
            char symbol = source[i];
            inText ^= symbol == '"' && source[i - 1] is not ('\\' or '\'');
            if (!inText && brackets.Count == 0 && symbol is ',' or ';' or ')' or ']' or '}')
            {
                yield return expression.ToString();
                if (symbol != ',')
                    yield break;
                expression.Clear();
                continue;
            }

            if (!inText && symbol is '(' or '[' or '{')
                brackets.Push(symbol == '(' && char.IsLetterOrDigit(source[i - 1]) ? CallBracket : symbol);
            else if (!inText && symbol is ')' or ']' or '}')
                brackets.Pop();
            if (!brackets.Contains(CallBracket))
                expression.Append(symbol);
        }
    }

    internal static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Velmoran.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return folder.FullName;
    }
}
