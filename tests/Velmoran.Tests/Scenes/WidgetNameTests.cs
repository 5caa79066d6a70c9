using System.Reflection;
using System.Text.RegularExpressions;
using Velmoran.Game.Model;
using Velmoran.Tests.Foundation;

namespace Velmoran.Tests.Scenes;

/// <summary>
/// A widget that a property holds takes that property's name, so the tests name it by the property, through nameof: a renamed
/// property then fails the build instead of some tests at run time.
/// </summary>
public sealed partial class WidgetNameTests
{
    [GeneratedRegex(@"(?<![\w$@""])""([A-Za-z][A-Za-z0-9]*(?:/[A-Za-z][A-Za-z0-9]*)*)""")]
    private static partial Regex Quoted { get; }

    /// <summary>The names that exactly one type's property gives a widget.</summary>
    private static HashSet<string> PropertyNames()
    {
        var owners =
            from type in typeof(BaseGameData).Assembly.GetTypes()
            where type is { IsPublic: true, IsNested: false, IsClass: true }
            from property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            where property is { CanRead: true, SetMethod.IsPublic: true, PropertyType.IsValueType: false }
                  && !property.Name.EndsWith("Ref", StringComparison.Ordinal)
                  && (property.PropertyType.IsAssignableTo(typeof(Node)) || property.PropertyType.IsAssignableTo(typeof(Component)))
            group type by property.Name;
        return [.. owners.Where(owner => owner.Distinct().Count() == 1).Select(owner => owner.Key)];
    }

    [Fact]
    public void TheTestsNameAWidgetByThePropertyThatHoldsIt()
    {
        var names = PropertyNames();
        string tests = Path.Combine(TranslationKeyScanner.FindRepository(), "tests");
        var quoted =
            from path in Directory.EnumerateFiles(tests, "*.cs", SearchOption.AllDirectories)
            where !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
            from line in File.ReadLines(path).Select((text, index) => (text, index))
            where !line.text.TrimStart().StartsWith("//", StringComparison.Ordinal) && !line.text.Contains("$\"", StringComparison.Ordinal)
            from match in Quoted.Matches(line.text)
            where match.Groups[1].Value.Split('/').Any(names.Contains)
            select $"{Path.GetRelativePath(tests, path)}:{line.index + 1}: {match.Value}";

        Assert.Empty(quoted);
    }
}
