using Velmoran.Game.Foundation;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Model;

/// <summary>The frame of a referee: passing the turn, the turn clock and players leaving, whatever the game.</summary>
public abstract class BaseGameDataManipulator : Component
{
    /// <summary>Asks <see cref="SetTurnEndTime"/> for the table's own turn length.</summary>
    public const float FullTurn = -1;

    public BaseGameSettings BaseGameSettingsRef { get; set; } = null!;
    public ITableRoom BaseMultiplayerMasterRef { get; set; } = null!;

    /// <summary>Times a turn from the end of the one before instead of from now, to catch up on missed turns.</summary>
    public bool TimeAdditionIsRelativeToPreviousTurn { get; set; }

    public abstract void Init();

    /// <summary>Judges a move and applies it to the table in place. Any move gets a verdict, however malformed.</summary>
    /// <param name="gameData">The table; pass a copy to keep the old one.</param>
    /// <param name="movesData">The move, whose target may be corrected.</param>
    /// <param name="slaveHasTimeOrMaster">False when a participant's turn time has run out.</param>
    public abstract BaseMoveValidationState ValidateAndApplyMove(
        BaseGameData gameData, BaseMovesData movesData, bool slaveHasTimeOrMaster);

    /// <summary>Ends a game whose last move was made before this device became its host.</summary>
    public abstract void CheckGameOverAndFinalizeGameData(BaseGameData gameData);

    /// <summary>Fills in the score, rank, XP and coins of every player who is not leaving.</summary>
    public abstract void CalculateGameEndingScoring(BaseGameData gameData);

    public abstract void ShuffleList<T>(List<T> cardsToShuffle);

    /// <summary>Stacks the deck: brings the pieces that <paramref name="shuffleOrder"/> asks for to the front.</summary>
    public abstract void ShuffleByOrder<T>(List<T> cardsToShuffle, List<T> shuffleOrder);

    public abstract bool IsGameOverForCurrentPlayer(BaseGameData gameData);

    /// <summary>Starts the next turn, or the first. True when it handed a silent person's seat to the computer.</summary>
    public bool EndTurn(BaseGameData gameData)
    {
        var handedOver = false;
        var roundEnds = false;
        if (gameData.CurrentTurnNum < 0)
        {
            gameData.Clients.ForEach(client => client.InactiveTurns = 0);
        }
        else
        {
            handedOver = ReplaceSilentPlayer(gameData);
            if (NextQualifiedSeat(gameData) is not { } seat)
            {
                gameData.State = GameState.Ended;
                return handedOver;
            }

            gameData.CurrentSeat = seat;
            roundEnds = LocalEndTurn(gameData);
        }

        gameData.CurrentSeatClient?.InactiveTurns += 1;
        gameData.CurrentTurnNum++;
        if (roundEnds)
            EndRound(gameData);
        else
            SetTurnEndTime(gameData, FullTurn);

        return handedOver;
    }

    public void EndRound(BaseGameData gameData)
    {
        if (BaseGameSettingsRef.RoundStructure == BaseGameSettings.GameRoundStructure.SingleRound || LocalEndRound(gameData))
        {
            gameData.State = GameState.Ended;
            return;
        }

        gameData.State = GameState.EndOfRound;
        SetTurnEndTime(gameData, BaseGameSettingsRef.TimeBetweenRounds);
    }

    /// <summary>Sets the end of the turn some seconds ahead; a negative time stands for the table's turn length.</summary>
    public void SetTurnEndTime(BaseGameData gameData, float timeAdditionSec)
    {
        var start = TimeAdditionIsRelativeToPreviousTurn
            ? gameData.EndOfCurrentTurnServerTimeSec
            : BaseMultiplayerMasterRef.GetServerTimeSec(useLocalTime: gameData.PlayersType == GamePlayersType.Single);
        var length = timeAdditionSec >= 0 ? timeAdditionSec : BaseGameSettingsRef.GetGameTimeSec(gameData.TurnTimeIndex);
        gameData.EndOfCurrentTurnServerTimeSec = start + length;
    }

    /// <summary>Takes a leaving player out of play. True when that ended the game.</summary>
    public bool RemoveClientFromGame(BaseGameData gameData, string id)
    {
        if (!gameData.ClientsByIDs.TryGetValue(id, out var client))
            return gameData.State == GameState.Ended;

        client.IsPendingToLeave |= gameData.State != GameState.Ended;
        RemoveClientFromGameLocal(gameData, id);
        client.ActivityState = ClientState.Inactive;
        client.IsPendingToPlayAgain = false;
        if (gameData.State is GameState.WaitingForPlayer or GameState.WaitingForReturningPlayers)
            gameData.Clients.Remove(client);

        gameData.FinalizeAction();
        if (gameData.State is not (GameState.Ongoing or GameState.EndOfRound) || gameData.ActiveGameClients.Count > 1)
            return false;

        gameData.State = GameState.Ended;
        return true;
    }

    /// <summary>The seat that plays after the current one; null when nobody is left in play.</summary>
    public int? NextQualifiedSeat(BaseGameData gameData)
    {
        var seats = BaseGameSettingsRef.AvailableSeats;
        var step = gameData.TurnOrder == TurnOrderType.CW ? 1 : seats - 1;
        for (var steps = 1; steps <= seats; steps++)
        {
            var seat = (gameData.CurrentSeat + steps * step) % seats;
            if (gameData.ClientsBySeats.GetValueOrDefault(seat) is { IsQualified: true })
                return seat;
        }

        return null;
    }

    /// <summary>The game's own part of a turn's end, once the seat has advanced. True when the round must end.</summary>
    protected abstract bool LocalEndTurn(BaseGameData gameData);

    /// <summary>True when a game of several rounds is over with this one.</summary>
    protected abstract bool LocalEndRound(BaseGameData gameData);

    protected abstract void RemoveClientFromGameLocal(BaseGameData gameData, string id);

    private bool ReplaceSilentPlayer(BaseGameData gameData)
    {
        if (gameData.CurrentSeatClient is not { ActivityState: ClientState.ActiveHuman } client
            || client.InactiveTurns < BaseGameSettingsRef.TurnsToKickInactivePlayer)
        {
            return false;
        }

        if (gameData.PlayersType is GamePlayersType.Private or GamePlayersType.Invitational)
            RemoveClientFromGame(gameData, client.ID);
        else if (gameData.PlayersType == GamePlayersType.Multiplayer)
            client.ActivityState = ClientState.ActiveAI;

        return client.ActivityState == ClientState.ActiveAI;
    }
}
