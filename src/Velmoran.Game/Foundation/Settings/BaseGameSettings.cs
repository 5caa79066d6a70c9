using Velmoran.Protocol;

namespace Velmoran.Game.Foundation;

/// <summary>An edition's tuning values, the player's stored preferences, and the small rules derived from them.</summary>
public partial class BaseGameSettings : Component
{
    /// <summary>Invitational room codes lie below this number.</summary>
    public const int INVITATIONAL_GAME_ROOM_CODE_MAX_NUMBER = 10_000_000;

    private static readonly AppLocal<BaseGameSettings> Current = new();

    public static BaseGameSettings Instance => Current.Value;

    public BaseLocalStorage LocalStorageRef { get; set; } = null!;

    public string OperatingSystem { get; private set; } = "";

    public Enviroments Enviroment => IsAmazonBuild ? Enviroments.Amazon : Enviroments.Android;

    public void Init()
    {
        Current.Value = this;
        OperatingSystem = Device.Current.OperatingSystem;
    }

    /// <summary>Points the site and store links at the pages of our server. An edition without one keeps none.</summary>
    public void UseSite(Uri server)
    {
        if (!HasServer)
            return;

        SiteURL = server.AbsoluteUri.TrimEnd('/');
        ActiveBuildStoreURL = GoogleStoreURL = iOSStoreURL = SiteURL + ServerRoutes.Download;
    }
}
