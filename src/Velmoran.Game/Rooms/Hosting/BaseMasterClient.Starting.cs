/*
 * Takes a table from waiting to dealt, whether for a first game, a further round or a rematch.
 * Start requests, the full-table timer and rematch requests end in StartTheGame(null), which
 * clears out seats, deals, publishes and starts the timer. A further round passes the old data
 * instead, keeps the seats, and leaves publishing and timing to the caller. All of it works on the
 * shared GameData, whose State decides which requests count.
 */
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Rooms;

// Starting a game, a further round, or a replay at the same table.
public abstract partial class BaseMasterClient
{
    private const int FewestPlayers = 2;

    /// <summary>Deals a new game (null), or the next round of the given one, whose caller publishes and times it.</summary>
    public void StartTheGame(BaseGameData? lastRoundGameData)
    {
        var isNewGame = lastRoundGameData is null;
        CancelSeatingTimers();
        _stopAllTimers = false;
        GameData.RemaningTimeAtStartOfPauseSec = 0;
        // Keeps IsTurnRunning false during the deal, even though State becomes Ongoing below.
        GameData.CurrentTurnNum = -1;
        if (isNewGame)
        {
            // The old State is read here to tell a rematch from a first game, so this must come
            // before it is set to Ongoing.
            if (GameData.State == GameState.WaitingForReturningPlayers)
                RemoveAllButReturning();
            else if (GameData.IsByInvitation)
                RemoveAllButPeople();
            ResetClientsForNewGame();
        }

        // Follows the removals, so a table meant for four that starts with three people has a
        // target of three.
        GameData.TargetPlayersNum = GameData.Clients.Count;
        StartTheGameLocal(lastRoundGameData);
        GameData.State = GameState.Ongoing;
        BaseGameDataManipulatorRef.SetTurnEndTime(GameData, BaseGameSettingsRef.DealTime);
        if (isNewGame)
        {
            Publish();
            RestartTurnTimerUnlessStopped();
        }

        SendGameEvent(GameData, GameAnalyticsMoment.Master_Start);
        DeleteInvitation();
    }

    /// <summary>Cuts short the wait between two rounds of a single-player game.</summary>
    public void ForceStartNextRound()
    {
        // A null game fails the pattern as well, so a call without a table does nothing.
        if (_gameData is not { State: GameState.EndOfRound, IsSinglePlay: true })
            return;
        StopAllTimers();
        TurnTimeout();
    }

    public void ReturnFromAdBetweenRounds()
    {
        if (_gameData?.State != GameState.EndOfRound)
            return;
        // Given existing data, StartTheGame neither publishes nor starts the timer, hence the two
        // calls after it.
        StartTheGame(_gameData);
        Publish();
        RestartTurnTimerUnlessStopped();
    }

    /// <summary>Shuffles, deals and picks the starting seat.</summary>
    protected abstract void StartTheGameLocal(BaseGameData? lastRoundGameData);

    protected virtual void ResetClientsForNewGame()
    {
        foreach (var client in GameData.Clients)
        {
            client.EndOfGameRank = client.EndOfGameScore = client.EndOfGameXP = client.EndOfGameCoins = 0;
            client.IsPendingToPlayAgain = false;
        }
    }

    private void StartTheFirstRoundOfGame() => StartTheGame(null);

    private void GameStartReceived(string senderID)
    {
        // Only the player whom Starter names may deal; at a rematch that is the lowest seat among
        // those who asked, not among all present.
        if (_gameData is not { IsWaiting: true } || _gameData.Starter?.ID != senderID)
            return;

        var players = _gameData.State == GameState.WaitingForReturningPlayers
            ? _gameData.PlayAgainPlayersCount
            : _gameData.ActiveGameClients.Count;
        if (players >= FewestPlayers)
            StartTheGame(null);
    }

    private void PlayerWantsToPlayAgainInSameRoom(string id)
    {
        // Computer players and unknown ids are turned away here, so the requester is sure to
        // survive RemoveAllButPeople below.
        if (_gameData is not { State: GameState.Ended or GameState.WaitingForReturningPlayers }
            || _gameData.FindClient(id) is not { ActivityState: ClientState.ActiveHuman } requester)
            return;

        // Only the first request reopens the table and raises the round number; later ones find it
        // waiting and just set their flag.
        if (_gameData.State == GameState.Ended)
        {
            _gameData.State = GameState.WaitingForReturningPlayers;
            _gameData.RoundNumber++;
            RemoveAllButPeople();
        }

        requester.IsPendingToPlayAgain = true;
        Publish();
        // With three people left, two requests still wait for the third or for the starter's
        // button; the third request deals at once.
        if (GameData.Clients.Count >= FewestPlayers && GameData.PlayAgainPlayersCount == GameData.Clients.Count)
            StartTheGame(null);
    }

    /// <summary>A rematch deals in, and charges, only those who asked for it; the others stay with the results.</summary>
    private void RemoveAllButReturning()
    {
        // Loops over a copy, because removing clients can change the list being walked.
        foreach (var client in GameData.Clients.Where(client => !client.IsPendingToPlayAgain).ToList())
            BaseGameDataManipulatorRef.RemoveClientFromGame(GameData, client.ID);
        RemoveAllButPeople();
    }

    /// <summary>
    /// Anyone not ActiveHuman loses the seat, while people who were disqualified are readmitted for
    /// the coming game.
    /// </summary>
    private void RemoveAllButPeople()
    {
        foreach (var client in GameData.Clients.ToList())
        {
            if (client.ActivityState == ClientState.ActiveHuman)
                client.Disqualified = false;
            else
                BaseGameDataManipulatorRef.RemoveClientFromGame(GameData, client.ID);
        }
    }
}
