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

    /// <summary>Whether a login has ended in this profile before, well or not; it may be asked before the storage is opened.</summary>
    public static bool HasTriedToLogIn(string storageVersion) => Store.HasKey(storageVersion + LastLoginWasSuccessfulKey);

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

    private PlayerData? ReadLastPlayer()
    {
        if (GetSetting<string?>(LastPlayerKey, null) is not { } json)
            return null;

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
