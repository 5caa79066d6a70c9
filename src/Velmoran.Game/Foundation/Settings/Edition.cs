using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Velmoran.Protocol;

namespace Velmoran.Game.Foundation;

/// <summary>Makes an edition's settings from assets/editions: the common values, overlaid by the edition's own.</summary>
public static class Edition
{
    public const string Main = "main";
    public const string Tambrel = "tambrel";
    public const string Premium = "premium";
    public const string Offline = "offline";

    private const string SettingsClassField = "Settings";

    private static readonly JsonSerializerOptions Format = new()
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new HexColorConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static IReadOnlyList<string> Names { get; } = [Main, Tambrel, Premium, Offline];

    /// <summary>Checked settings, not yet in a scene, whose links lead to the given server or else to the local one.</summary>
    /// <exception cref="EditionException">There is no such edition, or one of its values is unusable.</exception>
    public static VelmGameSettings Load(string name, Uri? server = null)
    {
        var settings = FromValues(name, ReadValues(name));
        settings.UseSite(server ?? new Uri(ServerRoutes.DefaultAddress));
        return settings;
    }

    /// <summary>Starts an edition's settings and local storage in the current app, for tools and tests that build no scene.</summary>
    public static VelmGameSettings Install(string name = Main)
    {
        var settings = Load(name);
        settings.LocalStorageRef = new BaseLocalStorage { BaseGameSettingsRef = settings };
        Runtime.Current.Root.Add(new Node(nameof(Edition)) { settings, settings.LocalStorageRef });
        settings.Init();
        settings.LocalStorageRef.Init();
        return settings;
    }

    internal static Dictionary<string, JsonNode?> ReadValues(string name)
    {
        if (!Names.Contains(name))
            throw new EditionException(name, $"there is no such edition; choose one of {string.Join(", ", Names)}.");

        Dictionary<string, JsonNode?> values = [];
        foreach (var (field, value) in ReadFile(name, "common").Concat(ReadFile(name, name)))
            values[field] = value;
        return values;
    }

    internal static VelmGameSettings FromValues(string name, Dictionary<string, JsonNode?> values)
    {
        var settings = values.GetValueOrDefault(SettingsClassField)?.ToString() switch
        {
            "Velm" => new VelmGameSettings(),
            "Tambrel" => new TambrelGameSettings(),
            "Premium" => new PremiumGameSettings(),
            _ => throw new EditionException(name, $"{SettingsClassField} must be Velm, Tambrel or Premium."),
        };
        settings.EditionName = name;
        foreach (var (field, value) in values.Where(entry => entry.Key != SettingsClassField))
            Assign(settings, field, value);

        EditionConstraints.Check(settings);
        return settings;
    }

    private static JsonObject ReadFile(string edition, string file)
    {
        try
        {
            return JsonSerializer.Deserialize<JsonObject>(Assets.ReadText($"editions/{file}.json")) ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            throw new EditionException(edition, $"{file}.json cannot be read. {error.Message}", error);
        }
    }

    private static void Assign(BaseGameSettings settings, string field, JsonNode? value)
    {
        // A property with a setter of its own is one of the player's stored preferences, not a configured value.
        if (settings.GetType().GetProperty(field) is not { SetMethod: { IsPublic: true } setter } property
            || !setter.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
        {
            throw new EditionException(settings.EditionName, $"{field} is not a setting.");
        }

        try
        {
            property.SetValue(settings, value.Deserialize(property.PropertyType, Format) ?? throw new JsonException("It is null."));
        }
        catch (JsonException error)
        {
            throw new EditionException(settings.EditionName, $"{field} has a value of the wrong form. {error.Message}", error);
        }
    }
}
