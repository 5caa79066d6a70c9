namespace Velmoran.Game.Foundation;

// Values that an edition may configure but that nothing in the game acts on: fonts chosen by the fonts' own coverage instead,
// time-outs and counts of services that this game has no counterpart of, and choices that no screen offers. They stay so that
// an edition file that names one still loads; a value put to use loses its mark.
public partial class BaseGameSettings
{
    [Unread]
    public int SinglePlayer1on1GameWin { get; set; }
    [Unread]
    public float RewardedVideoAdRewardPercentOfGoldCoins { get; set; }
    [Unread]
    public bool ShowFirstAdInFirstAppLaunch { get; set; }
    [Unread]
    public string HebrewFont { get; set; } = "";
    [Unread]
    public string PolishFont { get; set; } = "";
    [Unread]
    public string KoreanFont { get; set; } = "";
    [Unread]
    public string ChineseFont { get; set; } = "";
    [Unread]
    public int MaxLeaderboardEntries { get; set; }
    [Unread]
    public List<int> AllowedCustomGameGameValueIndexes { get; set; } = [];
    [Unread]
    public int AvailableSpectatorSeats { get; set; }
    [Unread]
    public int RetryFindRoomCount { get; set; }
    [Unread]
    public int DaysBetweenFacebookErrorNotifications { get; set; }
    [Unread]
    public float ClientServerTimeDiffTolerance { get; set; }
    [Unread]
    public float FacebookTimeout { get; set; }
    [Unread]
    public float LoginTimeout { get; set; }
    [Unread]
    public float NetworkMoveRoundtripTolerance { get; set; }
    [Unread]
    public float AIThreadedTimeLimitation { get; set; }
}
