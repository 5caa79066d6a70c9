/*
 * Compares the public settings of the four settings classes with the methods that the game and
 * desktop assemblies refer to. A setting counts as read when its getter is among those methods,
 * and it must be either read or marked with UnreadAttribute, but not both. A new setting therefore
 * needs a reader or the mark before the test passes.
 */
using System.Reflection;
using Velmoran.Game.Foundation;
using Velmoran.Tests.Layers;

namespace Velmoran.Tests.Foundation;

/// <summary>A setting that nothing reads looks as if it acted; each is read somewhere or marked as kept only for edition files.</summary>
public sealed class SettingsReadTests
{
    private static readonly Type[] Kinds =
        [typeof(BaseGameSettings), typeof(VelmGameSettings), typeof(PremiumGameSettings), typeof(TambrelGameSettings)];

    /// <summary>
    /// Gathered once for the class. The test assembly is not searched, so a setting that is used
    /// just by tests still counts as unread.
    /// </summary>
    private static readonly HashSet<MethodInfo> Called =
    [
        .. new[] { typeof(BaseGameSettings).Assembly, typeof(Velmoran.Desktop.Options).Assembly }
            .SelectMany(TypeReferences.Members).OfType<MethodInfo>(),
    ];

    /// <summary>
    /// DeclaredOnly lists a property under the class that declares it and not again under those
    /// that inherit it. Both accessors must be public, which is also why IsRead can rely on a
    /// getter.
    /// </summary>
    private static IEnumerable<PropertyInfo> Settings =>
        from kind in Kinds
        from property in kind.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        where property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true }
        select property;

    private static bool IsRead(PropertyInfo setting) => Called.Contains(setting.GetMethod!);

    private static bool IsMarked(PropertyInfo setting) => setting.IsDefined(typeof(UnreadAttribute));

    private static string Describe(IEnumerable<PropertyInfo> settings) =>
        string.Join(", ", settings.Select(setting => $"{setting.DeclaringType!.Name}.{setting.Name}"));

    [Fact]
    public void EverySettingIsReadSomewhereOrMarkedAsReadByNothing()
    {
        var neither = Settings.Where(setting => !IsRead(setting) && !IsMarked(setting)).ToList();
        Assert.True(neither.Count == 0, $"Nothing reads these settings, and they are not marked [Unread]: {Describe(neither)}");

        // The reverse check keeps marks from going stale: once code starts to read a setting, its
        // mark has to go.
        var both = Settings.Where(setting => IsRead(setting) && IsMarked(setting)).ToList();
        Assert.True(both.Count == 0, $"These settings are read but still marked [Unread]: {Describe(both)}");
    }
}
