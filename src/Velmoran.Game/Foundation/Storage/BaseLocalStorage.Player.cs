using System.Text.Json;
using Velmoran.Game.Backend;

namespace Velmoran.Game.Foundation;

// What is remembered of the player and of their last login.
public partial class BaseLocalStorage
{
    private const string AllowFacebookConnectionKey = "AllowFacebookConnection";
    private const string AllowAppleConnectionKey = "AllowAppleConnection";
    private const string LastLoginWasSuccessfulKey = "LastLoginWasSuccessful";
    private const string LastPlayerKey = "LastPlayer";

    private PlayerData? _lastPlayer;

    public bool AllowFacebookConnection
    {
        get => GetFlag(AllowFacebookConnectionKey);
        set => SetFlag(AllowFacebookConnectionKey, value);
    }

    public bool AllowAppleConnection
    {
        get => GetFlag(AllowAppleConnectionKey);
        set => SetFlag(AllowAppleConnectionKey, value);
    }

    /// <summary>
    /// The server on which the last player record was loaded, which is where the profile's account lives; empty when none was.
    /// It may be asked before the storage is opened.
    /// </summary>
    public static string ServerOfLastPlayer(string storageVersion) =>
        Store.FindString(storageVersion + LastPlayerKey) is { } json && Parsed(json) is { } player ? player.ServerAddress : "";

    public bool LastLoginWasSuccessful
    {
        get => GetFlag(LastLoginWasSuccessfulKey);
        set => SetFlag(LastLoginWasSuccessfulKey, value);
    }

    /// <summary>The last player record that was loaded; a damaged one reads as none.</summary>
    public PlayerData? LastSuccessfullPLayerData
    {
        get => _lastPlayer ??= ReadLastPlayer();
        set
        {
            _lastPlayer = null;
            SetSetting(LastPlayerKey, value is null ? null : JsonSerializer.Serialize(value));
        }
    }

    private static JsonSerializerOptions NoNullTexts { get; } = new() { RespectNullableAnnotations = true };

    private PlayerData? ReadLastPlayer() => GetSetting<string?>(LastPlayerKey, null) is { } json ? Parsed(json) : null;

    private static PlayerData? Parsed(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<PlayerData>(json, NoNullTexts);
        }
        catch (JsonException error)
        {
            Log.Warning($"The stored player record is damaged: {error.Message}");
            return null;
        }
    }
}
