/*
 * Works out what a received table means for the local player by setting flags on a
 * BaseGameDataComparer. CompareGameDatas runs the steps: the local player's own standing,
 * differences between the held and received tables, contradictions between them, the screen to
 * show and whether a reward is due. The steps change neither table. IsLocalyInitiatedMove and
 * NoPreviousGameDataExists are read but not set here, so they must be filled in beforehand.
 */
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Rooms;

// Filling the comparer: what changed between the held state and the received one, and what that means for the local player.
public abstract partial class BaseSlaveClient
{
    /// <summary>
    /// CompareTables must run before RecordInconsistencies, which reads TurnNumberUpdated.
    /// </summary>
    private void CompareGameDatas(TableUpdate update, BaseGameDataComparer changes)
    {
        CompareLocalPlayer(update, changes);
        CompareTables(update.Held, update.Received, changes);
        RecordInconsistencies(update.Held, update.Received, changes);
        ChooseScreens(update, changes);
        changes.PlayerShouldBeRewarded = IsRewardDue(update, changes);
    }

    /// <summary>
    /// Without a seat in the received table, the flags after the early return keep the values they
    /// had. An update counts as an echo when it brings nothing beyond our own finished move: with 5
    /// moves counted before and 5 received, and no later turn number, it is one; with 6 received it
    /// is not. Without a previous client the comparison with null is false.
    /// </summary>
    private void CompareLocalPlayer(TableUpdate update, BaseGameDataComparer changes)
    {
        var received = update.Received;
        changes.IsMyTurn = received.CurrentSeatClient?.ID == PlayerID;
        changes.IAmLowestSeat = received.Starter == update.MyClientReceived;
        if (update.MyClientReceived is not { } me)
            return;

        changes.MyClientExists = true;
        changes.IAmMaster = received.MasterID == me.ID;
        // Without a competition master the left side is null, which is not true, so the regular
        // charge applies.
        changes.PlayerShouldBeCharged =
            CompetitionMasterRef?.IsCompetitionOverrideRegularCharge(received, me.CompetitionListing) != true;

        // A time-out that crossed our move on the wire has counted nothing more for us either, but it has ended the turn.
        changes.IsEchoUpdateForLocalyInitiatedMove = _moveEndedOnSlaveButNotOnMaster
            && !changes.IsLocalyInitiatedMove
            && update.MyClientPrevious?.CurrentMoveNum >= me.CurrentMoveNum
            && received.CurrentTurnNum <= update.Held.CurrentTurnNum;
    }

    private static void CompareTables(BaseGameData held, BaseGameData received, BaseGameDataComparer changes)
    {
        changes.SameDataObject = ReferenceEquals(held, received);
        changes.MasterIDUpdated = held.MasterID != received.MasterID;
        changes.GameStateChanged = held.State != received.State;
        changes.TurnNumberUpdated = held.CurrentTurnNum != received.CurrentTurnNum;
        changes.PauseStatusUpdated = held.IsPaused != received.IsPaused;
        // Compares counts, so it reacts when the number of clients or of active clients changes.
        // MoveNumberUpdated includes it, so such a change is also treated as a move.
        changes.PlayerDataUpdated =
            held.Clients.Count != received.Clients.Count || held.ActiveGameClients.Count != received.ActiveGameClients.Count;
        changes.MoveNumberUpdated = changes.PlayerDataUpdated || SomebodyMoved(held, received);
        changes.IsFirstDataOfGameplay =
            received.State == GameState.Ongoing && (held.IsWaiting || held.State == GameState.EndOfRound);
        changes.IsGameEndedOnBothGameDatas = held.State == GameState.Ended && received.State == GameState.Ended;
        changes.PlayAgainAvailable = received.IsSinglePlay
            || received is { State: GameState.Ended or GameState.WaitingForReturningPlayers, ActiveGameClients.Count: >= 2 };
    }

    /// <summary>
    /// At the seat that was to move, any difference in the count is a move, even a drop from 5 to
    /// 0. For the other clients only a rise counts, and a client missing from the held table yields
    /// null and so no move.
    /// </summary>
    private static bool SomebodyMoved(BaseGameData held, BaseGameData received) =>
        (held.CurrentSeatClient is { } before
            && received.ClientsBySeats.TryGetValue(held.CurrentSeat, out var after)
            && before.CurrentMoveNum != after.CurrentMoveNum)
        || received.Clients.Any(client => client.CurrentMoveNum > held.FindClient(client.ID)?.CurrentMoveNum);

    /// <summary>
    /// Going from turn 7 to turn 6 is an error. With the turn number unchanged, it is an error if
    /// the seat that was to move is now empty or belongs to another ID. ParseError also covers
    /// errors that were in the list before this call.
    /// </summary>
    private static void RecordInconsistencies(BaseGameData held, BaseGameData received, BaseGameDataComparer changes)
    {
        if (received.CurrentTurnNum < held.CurrentTurnNum)
        {
            changes.Errors.Add("turn num decreased");
        }
        else if (!changes.TurnNumberUpdated && held.CurrentSeatClient is { } player && received.CurrentSeatClient is not null
            && received.ClientsBySeats.GetValueOrDefault(held.CurrentSeat)?.ID != player.ID)
        {
            changes.Errors.Add("turn number not updated, but current player is");
        }

        changes.ParseError = changes.Errors.Count > 0;
    }

    /// <summary>
    /// The case for a player waiting to play again must precede the general
    /// WaitingForReturningPlayers case, which would match it too. Somebody without a seat gets no
    /// screen in that state, nor does a disqualified player at the end of a round.
    /// </summary>
    private static void ChooseScreens(TableUpdate update, BaseGameDataComparer changes)
    {
        switch (update.Received.State, update.MyClientReceived)
        {
            case (GameState.WaitingForPlayer, _):
            case (GameState.WaitingForReturningPlayers, { IsPendingToPlayAgain: true }):
                changes.GameBoardShouldBeReset = true;
                changes.WaitingForPlayersScreenShouldAppear = true;
                break;
            case (GameState.Ended, _):
            case (GameState.Ongoing, { Disqualified: true }):
            case (GameState.WaitingForReturningPlayers, not null):
                changes.GameOverScreenShouldAppear = true;
                break;
            case (GameState.EndOfRound, { Disqualified: false }):
                changes.RoundOverScreenShouldAppear = true;
                break;
        }
    }

    private static bool IsRewardDue(TableUpdate update, BaseGameDataComparer changes)
    {
        // Moves made on this device are passed over here, and nobody without a seat is rewarded.
        if (changes.IsLocalyInitiatedMove || update.MyClientReceived is not { } me)
            return false;

        var isOverForMe = update.Received.State == GameState.Ended || me.Disqualified;
        if (changes.NoPreviousGameDataExists)
        {
            // The game may have ended while the player was away.
            return me.ActivityState == ClientState.ActiveHuman
                && (isOverForMe || (update.Received.State == GameState.WaitingForReturningPlayers && !me.IsPendingToPlayAgain));
        }

        // Pays on the change itself: Ongoing to Ended gives true, while a further update finds the
        // held state already Ended and gives false. A player disqualified earlier fails the check
        // on the previous client, so the later end of the game brings no second reward.
        return isOverForMe
            && update.Held.State == GameState.Ongoing
            && update.MyClientPrevious is { ActivityState: ClientState.ActiveHuman, Disqualified: false };
    }
}
