using Velmoran.Game.Backend;

namespace Velmoran.Game.Foundation;

public partial class BaseGameSettings
{
    /// <summary>How players find an online table.</summary>
    public enum LobbyType
    {
        TableLobbyAndCreate = 0,
        CustomGameOnly = 1,
        NoLobby = 2,
    }

    /// <summary>What a game costs: a stake in coins, energy that refills over time, or nothing.</summary>
    public enum EconomyType
    {
        Coin = 0,
        Subscription = 1,
        None = 2,
    }

    /// <summary>Whether a game has one round or several.</summary>
    public enum GameRoundStructure
    {
        SingleRound = 0,
        Multiround = 1,
    }

    /// <summary>Which of a player's counters gives their level.</summary>
    public enum LevelDeciderType
    {
        LevelDeterminedByXP = 0,
        LevelDeterminedByScore = 1,
    }

    /// <summary>The store that a build is made for.</summary>
    public enum Enviroments
    {
        Android = 0,
        Amazon = 1,
        iOS = 2,
        WebSite = 3,
        WebFacebook = 4,
    }

    /// <summary>The colour of the dot that shows a friend's online status.</summary>
    public sealed record OnlineIndicatorColorByStatus(SocialMaster.FriendsOnlineStatus OnlineStatus, Color ColorRef);

    /// <summary>The prizes of players who own up to a number of coins.</summary>
    public sealed record DailyBonusPrizesByGoldCoinsTopLimit(
        int GoldCoinsTopLimit, int RewardedAdPrize, List<int> DailyBonusPrizesByDay)
    {
        public const int NoLimit = -1;

        public bool Covers(int goldCoins) => GoldCoinsTopLimit == NoLimit || goldCoins <= GoldCoinsTopLimit;
    }
}
