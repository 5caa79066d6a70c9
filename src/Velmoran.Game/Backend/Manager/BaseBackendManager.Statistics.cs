using System.Collections;
using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

// Every change goes to the cached statistics and into an outbox. Sending and reading take turns, so that what was read never
// lacks a game, nor holds one twice.
public abstract partial class BaseBackendManager
{
    public const string USER_GAME_STATS_KEY = "UserGameStats";
    public const string PLAYER_GAME_STATS_ADDRESS_KEY = "PlayerGameStatsAddress";
    public const string GAME_STATS_OUTBOX_KEY = "GameStatsOutbox";

    private const float StatsAddressWait = 5;
    private const float StatsReadTimeout = 10;

    private bool _statsTurnTaken;

    /// <summary>The statistics have changed, or a read has ended in any way.</summary>
    public event Action? EGotPlayerStats;

    /// <summary>The statistics as last read, with the games played since; null before the first read.</summary>
    public UserGameStats? UserGameStatsFromBackend
    {
        get => field ??= LocalStorageRef.GetRecord<UserGameStats>(USER_GAME_STATS_KEY);
        private set => LocalStorageRef.SetRecord(USER_GAME_STATS_KEY, field = value);
    }

    public string PlayerGameStatsAddress
    {
        get => LocalStorageRef.GetSetting(PLAYER_GAME_STATS_ADDRESS_KEY, "");
        private set => LocalStorageRef.SetSetting(PLAYER_GAME_STATS_ADDRESS_KEY, value);
    }

    /// <summary>Whether only a read can bring the cached statistics and the server's together.</summary>
    public bool NeedsGameStatsRead => UserGameStatsFromBackend is null || Outbox.ServerIsBehind;

    private GameStatsOutbox Outbox
    {
        get => field ??= LocalStorageRef.GetRecord<GameStatsOutbox>(GAME_STATS_OUTBOX_KEY) ?? new();
        set => LocalStorageRef.SetRecord(GAME_STATS_OUTBOX_KEY, field = value);
    }

    public IEnumerator GetPlayerGameStats()
    {
        yield return WaitAtMost(StatsAddressWait, until: () => PlayerGameStatsAddress.Length > 0);
        if (PlayerGameStatsAddress.Length > 0)
            yield return InStatsTurn(EmptyOutbox(), ReadGameStats());
        EGotPlayerStats?.Invoke();
        SendPendingGameStats();
    }

    public void AddGamePlayedStat(bool isMultiplayer) =>
        AddGameStats(isMultiplayer ? new() { MultiplayerGamesPlayed = 1 } : new() { SingleplayerGamesPlayed = 1 });

    public void AddGameEndedStat(bool isMultiplayer, bool isWin, int score, int xp, int gameTimeSec)
    {
        // The device's clock may have been put back during the game.
        var seconds = Math.Max(0, gameTimeSec);
        var wins = isWin ? 1 : 0;
        UserGameStats gain = isMultiplayer
            ? new() { MultiplayerGamesWon = wins, MultiplayerScore = score, MultiplayerXP = xp, MultiplayerTimePlayed = seconds }
            : new() { SingleplayerGamesWon = wins, SingleplayerXP = xp, SingleplayerTimePlayed = seconds };

        // Personal bests are only offered: both the cache and the server keep the better one.
        var winTime = isWin ? seconds : 0;
        AddGameStats(isMultiplayer
            ? gain with { MultiplayerFastestWin = winTime, MultiplayerHighestScore = Math.Max(0, score) }
            : gain with { SingleplayerFastestWin = winTime });
    }

    public void AddXPStat(bool isMultiplayer, int xp) =>
        AddGameStats(isMultiplayer ? new() { MultiplayerXP = xp } : new() { SingleplayerXP = xp });

    /// <summary>Sends what is in the outbox, if the player is logged in.</summary>
    public void SendPendingGameStats() => StartRoutine(InStatsTurn(EmptyOutbox()));

    /// <summary>Drops the statistics of an account that the player has left.</summary>
    public void ForgetGameStats()
    {
        UserGameStatsFromBackend = null;
        Outbox = new();
    }

    /// <summary>Has the next read send what the server lacks of the cached statistics, unsent games included.</summary>
    public void CarryGameStatsOver()
    {
        if (UserGameStatsFromBackend is not null)
            Outbox = new() { ServerIsBehind = true };
    }

    private void AddGameStats(UserGameStats gain)
    {
        Outbox = Outbox.Add(gain);
        if (UserGameStatsFromBackend is { } cached)
        {
            UserGameStatsFromBackend = cached.Plus(gain);
            EGotPlayerStats?.Invoke();
        }

        SendPendingGameStats();
    }

    private IEnumerator InStatsTurn(params IEnumerator[] steps)
    {
        while (_statsTurnTaken)
            yield return null;

        _statsTurnTaken = true;
        foreach (var step in steps)
            yield return step;
        _statsTurnTaken = false;
    }

    private IEnumerator EmptyOutbox()
    {
        while (ActiveUserData is not null && Outbox.NextUpdate() is { Sent: { } gain } next)
        {
            // The id must be on disk before the server sees it, or a kill could send the same games under another.
            Outbox = next;
            Preferences.Current.Flush();

            var fields = gain.AsUpdate();
            fields["UpdateID"] = next.UpdateID;
            var update = Layer.UpdateDBRef(PlayerGameStatsAddress, fields);
            yield return update;

            if (update.Failure == BackendFailure.Invalid)
                Log.Warning($"The server will never take this change of the statistics, so it is dropped: {gain}");
            else if (!update.Success)
                yield break;
            Outbox = Outbox with { Sent = null };
        }
    }

    private IEnumerator ReadGameStats()
    {
        // Whether the server has counted an unacknowledged update is unknown, so the cache is the better guess.
        if (Outbox.Sent is not null)
            yield break;

        var address = PlayerGameStatsAddress;
        yield return Run(
            () => Layer.GetObjectFromDatabase(address),
            read =>
            {
                if (read.Success && address == PlayerGameStatsAddress)
                    TakeGameStats(read.ResultDict is { } fields ? UserGameStats.FromDocument(fields) : CreateGameStats());
            },
            StatsReadTimeout);
    }

    private UserGameStats CreateGameStats()
    {
        UserGameStats zeros = new();
        Layer.SetDBRef(PlayerGameStatsAddress, zeros.AsDict(), addAsBranch: false);
        return zeros;
    }

    private void TakeGameStats(UserGameStats? onServer)
    {
        if (onServer is null)
            return;

        if (Outbox.ServerIsBehind)
            Outbox = new() { Waiting = UserGameStatsFromBackend?.LeadOver(onServer) };
        UserGameStatsFromBackend = onServer.Plus(Outbox.Waiting ?? new());
    }
}
