using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Rooms;

// Taking in a state, from the room or from the player's own move.
public abstract partial class BaseSlaveClient
{
    private readonly Queue<(BaseGameData State, bool IsLocal)> _waitingUpdates = new();
    private bool _isHandlingUpdate;
    private string[]? _ownCompetitionListing;

    /// <summary>Lets the game carry over into a state from the room whatever only this device knows.</summary>
    protected abstract void GameDataChangedHandlerLocal(BaseGameData held, BaseGameData received);

    /// <summary>Whether a state that the host has not confirmed yet is saved, too.</summary>
    protected virtual bool ShouldSaveGameDataToLocalStorage() => false;

    private void GameDataChangedHandlerFromNetwork()
    {
        if (MultiplayerMasterRef.GetRoomGameData() is { } received)
        {
            GameDataChangedHandler(received, isLocal: false);
        }
        else if (MultiplayerMasterRef.GetRoomName() is null)
        {
            LocalStorageRef.SavedGameData = null;
            DropHeldState();
        }
        else
        {
            Log.Warning("The room's table is unreadable; the last readable one stays on screen.");
        }
    }

    // In the offline room, a view that answers an update (by starting the game, say) brings the next one about before this
    // one is done. It waits its turn: compared with a stale state, it would be charged or rewarded twice.
    private void GameDataChangedHandler(BaseGameData received, bool isLocal)
    {
        _waitingUpdates.Enqueue((received, isLocal));
        if (_isHandlingUpdate)
            return;

        _isHandlingUpdate = true;
        try
        {
            while (_waitingUpdates.TryDequeue(out var next))
                HandleUpdate(next.State, next.IsLocal);
        }
        finally
        {
            _isHandlingUpdate = false;
        }
    }

    private void HandleUpdate(BaseGameData received, bool isLocal)
    {
        var changes = _gameDataComparer;
        changes.Reset();
        changes.NoPreviousGameDataExists = MultiplayerMasterRef.DisconnectionTriggered || GameData is null;
        changes.IsLocalyInitiatedMove = isLocal;
        var update = new TableUpdate(GameData ??= received, received, PlayerID);
        if (MultiplayerMasterRef.GetMyClientFromCP().IsPendingToLeave)
        {
            LeaveByForce();
            return;
        }

        RestoreOwnListing(update, changes);
        CompareGameDatas(update, changes);
        if (!isLocal && received.MasterID != PlayerID)
            PopupViewRef.HidePopup(PopupName.NetworkErrorInGame); // Word from another device: the connection works.
        StopWaitingForEchoIfCaughtUp(update, changes);
        if (!isLocal)
            GameDataChangedHandlerLocal(update.Held, received);

        if (update.MyClientReceived is not { } me || LostTheSeat(received, me))
        {
            LeaveByForce();
            return;
        }

        if (changes.IsFirstDataOfGameplay && IsLeavingBeforeTheDeal)
        {
            LeaveBeforeTheDeal();
            return;
        }

        AnnounceWishToPlayAgain(update, me);
        AnnounceLeavers(update, changes);
        Settle(received, me, changes);
        var startsAtOnce = Draw(update, me, changes);

        // A view may have left the game while it was drawn; saving now would bring that game back at the next start.
        if (GameData is null)
            return;
        HoldAndSave(received, changes);
        if (received.CurrentSeat == me.Seat)
            PopupViewRef.ShowPopup(PopupName.NetworkErrorInGameEnableAlertDisplay);
        EGotSignificantGameData?.Invoke();
        if (startsAtOnce)
            StartTheGame();
    }

    // Only this device knows what the player entered. The host's word for it could cancel a report, or a stake.
    private void RestoreOwnListing(TableUpdate update, BaseGameDataComparer changes)
    {
        if (changes.NoPreviousGameDataExists)
            _ownCompetitionListing = LocalStorageRef.SavedPreGameData.CompetitionListing;
        update.MyClientReceived?.CompetitionListing = _ownCompetitionListing;
    }

    private void StopWaitingForEchoIfCaughtUp(TableUpdate update, BaseGameDataComparer changes)
    {
        var hostCaughtUp = !changes.IsLocalyInitiatedMove
            && update.Received.CurrentSeatClient?.CurrentMoveNum >= update.MyClientPrevious?.CurrentMoveNum;
        if (hostCaughtUp || !changes.IsMyTurn)
            _moveEndedOnSlaveButNotOnMaster = false;
    }

    /// <summary>Whether the player has no more business at this table; if so, tells the player why.</summary>
    private bool LostTheSeat(BaseGameData received, BaseGameClient me)
    {
        if (me.ActivityState == ClientState.ActiveAI)
        {
            PopupViewRef.ShowDisconnectedAfter2UnplayedTurnsPopup(DisconnectedAfter2UnplayedTurnsScenario.IsActiveAI);
            return true;
        }

        if (received.State == GameState.WaitingForReturningPlayers)
        {
            var isAlone = received.Clients.Count == 1;
            if (isAlone && !received.IsByInvitation)
                PopupViewRef.ShowNotification(TranslateUtil.Translate("everyoneelseleftthegame"));
            return isAlone;
        }

        var wasRemoved = me.ActivityState == ClientState.Inactive
            && received.IsByInvitation
            && me.InactiveTurns >= BaseGameSettingsRef.TurnsToKickInactivePlayer;
        if (wasRemoved)
            PopupViewRef.ShowDisconnectedAfter2UnplayedTurnsPopup(DisconnectedAfter2UnplayedTurnsScenario.InactiveInPrivateGame);
        return wasRemoved;
    }

    private void LeaveByForce()
    {
        LeaveGame(isPlayAgain: false);
        EGotSignificantGameData?.Invoke();
    }

    private void AnnounceWishToPlayAgain(TableUpdate update, BaseGameClient me)
    {
        var (held, received, _) = update;
        if (!held.IsByInvitation || received.State != GameState.WaitingForReturningPlayers || me.IsPendingToPlayAgain)
            return;

        var asker = received.Clients.Find(
            client => client.IsPendingToPlayAgain && held.FindClient(client.ID) is { IsPendingToPlayAgain: false });
        if (asker is not null)
            GameView2DRef.PlayAgainPressedByClient(asker);
    }

    private void AnnounceLeavers(TableUpdate update, BaseGameDataComparer changes)
    {
        var (held, received, _) = update;
        var isReplayBeginning = held.State == GameState.Ended && received.State == GameState.WaitingForReturningPlayers;
        var isOpenToAllComers = received is { PlayersType: GamePlayersType.Invitational, State: GameState.WaitingForPlayer };
        if (!changes.PlayerDataUpdated || !received.IsByInvitation || isReplayBeginning || isOpenToAllComers
            || received.ActiveGameClients.Count >= held.ActiveGameClients.Count)
            return;

        foreach (var client in held.ActiveGameClients)
        {
            if (client.ID != PlayerID && received.FindClient(client.ID)?.ActivityState != ClientState.ActiveHuman)
                PopupViewRef.ShowPopup(PopupName.PlayerLeftGame, replacers: [client.PlayersName]);
        }
    }

    private void HoldAndSave(BaseGameData received, BaseGameDataComparer changes)
    {
        // The player may be further along than an echo; holding it would take those moves back.
        if (received.State != GameState.Ongoing || !changes.IsEchoUpdateForLocalyInitiatedMove)
            GameData = received;
        if (!changes.IsLocalyInitiatedMove || ShouldSaveGameDataToLocalStorage())
            LocalStorageRef.SavedGameData = received;
        SaveTimersData();
    }
}
