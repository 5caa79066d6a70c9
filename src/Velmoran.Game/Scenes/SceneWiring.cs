using System.Collections.Concurrent;
using System.Reflection;

namespace Velmoran.Game.Scenes;

/// <summary>Connects a scene's components to its services, and proves that nothing was left unconnected.</summary>
/// <remarks>
/// A public settable property whose name ends in "Ref" gets the one service of its type, unless it has been set already. If its
/// type is not nullable it is required, as is every such property for a widget or a component. One whose type is a value is
/// refused: nothing could fill it, and an unset one would pass for set.
/// </remarks>
internal static class SceneWiring
{
    private static readonly ConcurrentDictionary<Type, Reference[]> References = new();

    /// <exception cref="InvalidOperationException">It names every reference that is missing or that two services would fit.</exception>
    public static void Wire(IEnumerable<Component> components, IReadOnlyCollection<object> services)
    {
        List<string> faults = [];
        foreach (var component in components)
        {
            foreach (var reference in References.GetOrAdd(component.GetType(), FindReferences))
            {
                if (Connect(component, reference, services) is { } fault)
                    faults.Add($"{component.GetType().Name}.{reference.Property.Name} {fault}");
            }
        }

        if (faults.Count > 0)
            throw new InvalidOperationException($"The scene is not wired:\n  {string.Join("\n  ", faults.Distinct())}");
    }

    private static string? Connect(Component component, Reference reference, IReadOnlyCollection<object> services)
    {
        var property = reference.Property;
        if (!property.PropertyType.IsValueType && property.GetValue(component) is { } value)
        {
            // A widget takes the name of the property that holds it, so that logs and the harness can tell it by that.
            if ((value as Node ?? NodeOf(value as Component)) is { Name: "" } node)
                node.Name = property.Name;
            return null;
        }

        // A value never reads as unset, so the wiring could neither fill it nor tell that something else had.
        if (property.PropertyType.IsValueType)
            return $"is a {property.PropertyType.Name}, which no service can fill; make it a setting of the edition.";

        object[] fitting = reference.IsService ? [.. services.Where(property.PropertyType.IsInstanceOfType)] : [];
        if (fitting is [var service])
            property.SetValue(component, service);
        return fitting.Length switch
        {
            0 when reference.IsRequired => "is required but not set.",
            > 1 => $"could be any of {string.Join(", ", fitting.Select(each => each.GetType().Name))}.",
            _ => null,
        };
    }

    private static Node? NodeOf(Component? component) => component is { IsAttached: true } ? component.Node : null;

    private static Reference[] FindReferences(Type type)
    {
        var nullability = new NullabilityInfoContext();
        return
        [
            .. from property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
               where property is { CanRead: true, SetMethod.IsPublic: true }
               let isService = property.Name.EndsWith("Ref", StringComparison.Ordinal)
               where isService || property.PropertyType.IsAssignableTo(typeof(Node)) || property.PropertyType.IsAssignableTo(typeof(Component))
               select new Reference(property, isService, nullability.Create(property).WriteState == NullabilityState.NotNull),
        ];
    }

    private sealed record Reference(PropertyInfo Property, bool IsService, bool IsRequired);
}
