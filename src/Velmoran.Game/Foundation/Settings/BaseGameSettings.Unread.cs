namespace Velmoran.Game.Foundation;

// Values that an edition may configure but that nothing in the game acts on. They stay so that an edition file that names one
// still loads; a value put to use loses its mark.
public partial class BaseGameSettings
{
    // Fonts are chosen by the script that a text needs, and the Korean and Chinese ones are loaded on first need.
    [Unread]
    public string HebrewFont { get; set; } = "";

    [Unread]
    public string PolishFont { get; set; } = "";

    [Unread]
    public string KoreanFont { get; set; } = "";

    [Unread]
    public string ChineseFont { get; set; } = "";

    // Time-outs of the social network and of a sign-in: the sign-in flow keeps its own, and there is no social network here.
    [Unread]
    public float FacebookTimeout { get; set; }

    [Unread]
    public float LoginTimeout { get; set; }

    [Unread]
    public int DaysBetweenFacebookErrorNotifications { get; set; }

    // Tolerances and retries of the room layer and the computer's thread, which the host's clock and the search's budget replace.
    [Unread]
    public float ClientServerTimeDiffTolerance { get; set; }

    [Unread]
    public float NetworkMoveRoundtripTolerance { get; set; }

    [Unread]
    public int RetryFindRoomCount { get; set; }

    [Unread]
    public float AIThreadedTimeLimitation { get; set; }

    // Choices that no screen offers: spectators, a stake for custom games, a leaderboard's length.
    [Unread]
    public int AvailableSpectatorSeats { get; set; }

    [Unread]
    public List<int> AllowedCustomGameGameValueIndexes { get; set; } = [];

    [Unread]
    public int MaxLeaderboardEntries { get; set; }

    // Rewards that the economy works out otherwise: a win against one computer, and ads as a share of the coins or at first launch.
    [Unread]
    public int SinglePlayer1on1GameWin { get; set; }

    [Unread]
    public float RewardedVideoAdRewardPercentOfGoldCoins { get; set; }

    [Unread]
    public bool ShowFirstAdInFirstAppLaunch { get; set; }
}
