/*
 * Draws the players of a table state into the seat views, turned so that the local player comes
 * first. SetPlayers stores the previous and current states as a Seating and fills from it.
 * UseSeats and PresenceChanged fill again from the same Seating, so a new layout or a player's
 * absence shows without waiting for another state. EmptySeats forgets the Seating, after which
 * there is nothing to refill until the next SetPlayers.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using static Velmoran.Game.Foundation.SoundMaster;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Table;

// Filling the seats from a table state.
public abstract partial class BaseGameView2D
{
    private const int NoSeat = -1;

    /// <summary>
    /// The seat that had the turn at the last SetPlayers. FillSeat compares with it so that the
    /// turn sound plays when the turn moves, not on each refill.
    /// </summary>
    private int _lastKnownActiveSeat = NoSeat;
    /// <summary>
    /// Null until the first SetPlayers and again after EmptySeats.
    /// </summary>
    private Seating? _lastSeating;

    /// <summary>The seats on screen, the local player's first.</summary>
    public BaseGameSeatView[] Seats { get; private set; } = [];

    public virtual void SetPlayers(
        BaseGameData previousGameData, BaseGameData currentGameData, BaseGameDataComparer gameDataComparer, string playerID)
    {
        // If the state has no client for this player, the seats, chat and stored Seating stay as
        // they were.
        if (currentGameData.FindClient(playerID) is not { } me)
            return;

        FillSeats(_lastSeating = new Seating(previousGameData, currentGameData, me));
        if (Settings.ChatEnabled)
            ChatViewRef?.PrepareChat(currentGameData, playerID, Seats);
        // Must follow FillSeats: set earlier, it would already equal the current seat and the turn
        // sound would not play.
        _lastKnownActiveSeat = currentGameData.CurrentTurnNum < 0 ? NoSeat : currentGameData.CurrentSeat;
    }

    protected virtual void FillSeatLocal(int seatViewIndex, BaseGameData gameData, BaseGameClient gameClient)
    {
    }

    /// <summary>Changes to another set of seat views, which takes over at once where the last one stood.</summary>
    protected void UseSeats(BaseGameSeatView[] seats)
    {
        // Compares the array itself, not its contents, so another array holding the same views
        // still goes through the refill.
        if (seats == Seats)
            return;

        Seats = seats;
        ChatViewRef?.MoveToSeats(seats);
        if (_lastSeating is null)
        {
            EmptySeats();
            return;
        }

        // Makes no turn sound, as _lastKnownActiveSeat already matches the stored state.
        FillSeats(_lastSeating);
        foreach (var seat in seats)
            seat.UpdateTimer(_timeRemaining, WholeSeconds(_timeRemaining));
    }

    private void EmptySeats()
    {
        (_lastSeating, _lastKnownActiveSeat) = (null, NoSeat);
        foreach (var seat in Seats)
            seat.FillWithEmptyPlayer();
    }

    /// <summary>With a death animation, a player who has just dropped out stays for one more state.</summary>
    private static bool IsShown(BaseGameClient client, BaseGameClient? before)
    {
        // Example with the animation on: a player disqualified in state 5 but not in state 4 is
        // still shown in state 5. In state 6 the previous state has the mark too, so the seat
        // empties. With the setting off, or no earlier client, it empties in state 5.
        bool lingers = Settings.PlayerHasDeathAnimation && before is not null;
        bool isRemoved = client.Disqualified && !(lingers && before is { Disqualified: false });
        bool isGone = client.ActivityState == ClientState.Inactive && !(lingers && before?.ActivityState != ClientState.Inactive);
        return !isRemoved && !isGone;
    }

    private void FillSeats(Seating seating)
    {
        var (previous, table, me) = seating;
        bool canChat = Settings.ChatEnabled && !table.IsSinglePlay && !table.IsWaiting;
        foreach (var (index, seat) in Seats.Take(Settings.AvailableSeats).Index())
        {
            var client = SeatNumberConverter.VisualSeatNumToClient(table, me.Seat, index);
            // Uses the local player's current seat for the old state too, so that both lookups
            // mean the same place at the table.
            var before = SeatNumberConverter.VisualSeatNumToClient(previous, me.Seat, index);
            seat.SetChatEnabled(canChat && client is { ActivityState: not ClientState.Inactive });
            // While the table waits for returning players, a client keeps its seat even if
            // disqualified or inactive.
            if (client is not null && (table.State == GameState.WaitingForReturningPlayers || IsShown(client, before)))
            {
                FillSeat(index, table, client, me);
            }
            else
            {
                seat.FillWithEmptyPlayer();
                seat.ResetTimer();
            }
        }
    }

    private void FillSeat(int index, BaseGameData table, BaseGameClient client, BaseGameClient me)
    {
        var seat = Seats[index];
        int turnTimeSec = Settings.GetGameTimeSec(table.TurnTimeIndex);
        bool waitsForOthers = table.State == GameState.WaitingForReturningPlayers && me.IsPendingToPlayAgain;
        seat.Fill(client, allowInactivePlayers: waitsForOthers, isMaster: client.ID == table.MasterID, turnTimeSec);
        // Without a PresenceRef nobody counts as away, because the null result is not equal to
        // false.
        seat.SetAway(IsAway(table, client, me));
        FillSeatLocal(index, table, client);

        // A negative CurrentTurnNum means that no turn is running, so CurrentSeat is not to be
        // relied on then.
        bool hasTurn = table.CurrentTurnNum >= 0 && table.CurrentSeat == client.Seat;
        seat.SetTurnState(hasTurn && table.State == GameState.Ongoing, isPlayer: client == me);
        if (hasTurn && table.CurrentSeat != _lastKnownActiveSeat)
            PlaySound(client == me ? SoundName.SwitchTurnPlayer : SoundName.SwitchTurnEnemy);
        if (turnTimeSec <= 0)
            seat.ResetTimer();
    }

    // A player whose window closed keeps the seat and the turns until the host counts them as missed, but everyone sees that
    // nobody is there. Only a person can be away; the computer's players are not in the room.
    private bool IsAway(BaseGameData table, BaseGameClient client, BaseGameClient me) =>
        client != me && client.ActivityState == ClientState.ActiveHuman && !table.IsSinglePlay && !table.IsWaiting
        && PresenceRef?.IsPresent(client.ID) == false;

    private void PresenceChanged()
    {
        if (_lastSeating is not null)
            FillSeats(_lastSeating);
    }

    private sealed record Seating(BaseGameData Previous, BaseGameData Current, BaseGameClient Me);
}
