namespace Velmoran.Game.Foundation;

// What the edition is and what it offers. The values come from assets/editions.
public partial class BaseGameSettings
{
    public const int MaxPlayerNameLength = Velmoran.Protocol.PlayerLimits.MaxNameLength;

    /// <summary>The name that the edition was loaded by.</summary>
    public string EditionName { get; set; } = "";

    /// <summary>Stands before every stored key; a new value starts the app from empty storage.</summary>
    public string LocalStorageVersion { get; set; } = "";

    public string BundleID { get; set; } = "";
    public bool IsAmazonBuild { get; set; }
    public bool IsFacebookBuild { get; set; }
    public bool InitBackendInLoadingScene { get; set; }

    /// <summary>Without a server the login fails at once and no socket is ever opened.</summary>
    public bool HasServer { get; set; }

    public bool HasTutorial { get; set; }
    public bool HasAds { get; set; }
    public bool HasCompetitions { get; set; }

    public List<TranslateUtil.LanguageName> SupportedLanguages { get; set; } = [];
    public TranslateUtil.LanguageName LanguageDefault { get; set; }

    /// <summary>Every label is bold in Hebrew, whatever weight it was designed with.</summary>
    public bool BoldizeHebrewFont { get; set; }

    public LobbyType TypeOfLobby { get; set; }
    public bool AllowAppInvite { get; set; }
    public bool AllowPrivateGame { get; set; }
    public bool AllowInvitationalGame { get; set; }
    public bool AllowPlatformConnectivity { get; set; }

    /// <summary>Public rooms are made and searched with the players' matchmaking level.</summary>
    public bool MatchmakingActive { get; set; }

    public bool ChatEnabled { get; set; }
    public bool ChatMutePersistBetweenSessions { get; set; }
    public double MinTimeBetweenChatMessages { get; set; }
    public int InvitationalGameExpiryTimeSeconds { get; set; }
    public int MaxPrivateGameFriends { get; set; }
    public int MaxFacebookFriends { get; set; }
    public int MinPlayerNameLength { get; set; }

    public List<OnlineIndicatorColorByStatus> FriendsOnlineIndicatorColorsByStatus { get; set; } = [];
    public bool SkipStartScreenOnSinglePlayerGames { get; set; }

    /// <summary>A seat animates when its player drops out.</summary>
    public bool PlayerHasDeathAnimation { get; set; }

    public bool ShowBackToMenuAnimationsDuringGame { get; set; }
    public int GamesPlayedUntilRateUsInitial { get; set; } = 10;
    public int GamesPlayedUntilRateUs { get; set; } = 20;
    public bool ShowRateUsAfterGameWins { get; set; }

    /// <summary>The only hosts, each with its port if that is unusual, that players' pictures may be fetched from.</summary>
    public List<string> PictureHosts { get; set; } = [];

    /// <summary>The site's address with its scheme and no closing slash; empty without a server.</summary>
    public string SiteURL { get; set; } = "";

    public string iOSStoreURL { get; set; } = "";
    public string GoogleStoreURL { get; set; } = "";
    public string ActiveBuildStoreURL { get; set; } = "";
}
