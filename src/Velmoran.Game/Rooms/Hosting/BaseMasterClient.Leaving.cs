using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Rooms;

// What becomes of the seat of a player who leaves.
public abstract partial class BaseMasterClient
{
    /// <summary>The move that ends the turn of a player who leaves during it.</summary>
    protected abstract BaseMovesData CreateLocalForfeitTurnMoveData();

    // During play a vanished player keeps the seat: the connection may come back.
    private void PlayerDisconnectedHandler(string id)
    {
        if (_gameData?.State == GameState.WaitingForPlayer)
            LeaveOutsidePlay(id);
    }

    private void PlayerActivelyDisconnectedHandler(string id, bool doDeletePrivateGame)
    {
        if (_gameData is null)
            return;

        if (!_gameData.IsInPlay)
        {
            // First, while this device is sure to be in the room still.
            if (doDeletePrivateGame)
                DeleteInvitation();
            LeaveOutsidePlay(id);
        }
        else if (_gameData.FindClient(id) is not { } leaver)
        {
            Publish();
        }
        else if (_gameData.IsByInvitation)
        {
            RemoveFromPlay(leaver);
        }
        else
        {
            HandSeatToComputer(leaver);
        }
    }

    private void LeaveOutsidePlay(string id)
    {
        BaseGameDataManipulatorRef.RemoveClientFromGame(GameData, id);
        ResetNewAITimerTick();
        Publish();
    }

    private void RemoveFromPlay(BaseGameClient leaver)
    {
        var holdsTheTurn = leaver.Seat == GameData.CurrentSeat;
        var forfeits = holdsTheTurn && GameData.IsTurnRunning;
        if (forfeits)
            TurnForfeit();

        BaseGameDataManipulatorRef.RemoveClientFromGame(GameData, leaver.ID);
        if (!GameData.IsInPlay)
            StopAllTimers();
        else if (holdsTheTurn && !forfeits && BaseGameDataManipulatorRef.NextQualifiedSeat(GameData) is { } seat)
            GameData.CurrentSeat = seat; // Still dealing: the next player opens the game.

        Publish();
        if (forfeits)
            RestartTurnTimerUnlessStopped();
    }

    private void TurnForfeit()
    {
        ValidateAndApplyMove(CreateLocalForfeitTurnMoveData(), slaveHasTimeOrMaster: true);
        Publish();
    }

    private void HandSeatToComputer(BaseGameClient leaver)
    {
        var takesOverTheTurn = leaver.Seat == GameData.CurrentSeat && leaver.ActivityState == ClientState.ActiveHuman;
        leaver.ActivityState = ClientState.ActiveAI;
        Publish();
        if (takesOverTheTurn)
            RestartTurnTimerUnlessStopped();
    }

    private void DeleteInvitation()
    {
        if (MultiplayerMasterRef.GetRoomName() is not { } roomName)
            return;
        if (GameData.PlayersType == GamePlayersType.Private)
            SocialMasterRef?.DeletePrivateGameInvitation(roomName);
        else if (GameData.PlayersType == GamePlayersType.Invitational)
            SocialMasterRef?.DeleteInvitationalGameInvitation(roomName);
    }
}
