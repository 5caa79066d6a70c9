/*
 * Finds the player a seat by asking the server for a random room that matches a filter of room
 * properties, and opens a new table when the search yields none. SeatAtFirstAvailablePlace runs an
 * exact or a stepped search, then OpenOwnTable if needed. The coroutines hand their result on in
 * _roomConnectionState, which changes while JoinRandomRoom waits. RetryJoin there means that the
 * next try, or in the end an own table, is due; another value ends the search.
 */
using System.Collections;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Online;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

public abstract partial class BaseMultiplayerMaster
{
    private const float ExactSearchSeconds = 5;
    private const float SteppedTrySeconds = 6;

    /// <summary>Joins an open public table that suits the set-up, or opens one for others to find.</summary>
    public IEnumerator SeatAtFirstAvailablePlace(PlayerData player, BasePreGameData preGameData)
    {
        _roomConnectionType = RoomConnectionType.FirstAvalible;
        if (!IsIdle)
            yield break;

        yield return KeepAskingUntilOnline(online: true, "SeatAtFirstAvailablePlace 0");
        Log.Info($"!@! SeatAtFirstAvailablePlace isReady: {ConnectivityMasterRef.IsReadyForOnlineOperations}");
        if (GiveUpUnlessReady(online: true))
            yield break;

        // Must come before a join: a room's master reads this record when the player enters, and
        // turns away a newcomer whose record can't be read.
        PublishPlayer(player, 0, preGameData);
        yield return preGameData.ForceExactParams ? SearchExactly(preGameData) : SearchInSteps(preGameData);
        if (_roomConnectionState == RealtimeRoomConnectionState.RetryJoin)
            yield return OpenOwnTable(player, preGameData);
    }

    private IEnumerator SearchExactly(BasePreGameData preGameData)
    {
        var expected = ExpectedLobbyProperties(preGameData, preGameData.TurnTimeIndex);
        expected["num"] = $"{preGameData.TargetPlayersNum}";
        yield return JoinRandomRoom(expected, ExactSearchSeconds);
    }

    /// <summary>Tries every turn time on offer at the player's stake, then at each lower stake, at tables of any size.</summary>
    private IEnumerator SearchInSteps(BasePreGameData preGameData)
    {
        int startingStake = preGameData.GameValueIndex;
        // The range runs from the starting stake down to 0. Stake 2 with two turn times makes six
        // tries: both times at 2, then at 1, then at 0. A negative stake is tried once per turn
        // time, just as it is.
        var tries =
            from stepsDown in Enumerable.Range(0, Math.Max(startingStake, 0) + 1)
            from turnTime in GameSettingsRef.AllowedPlayNowTimeIndexes
            select (Stake: startingStake - stepsDown, TurnTime: turnTime);

        foreach (var (stake, turnTime) in tries)
        {
            // ExpectedLobbyProperties reads the stake from the set-up, so it is changed there and
            // put back after the loop; otherwise OpenOwnTable would use the last stake tried.
            preGameData.GameValueIndex = stake;
            yield return TryOneStep(ExpectedLobbyProperties(preGameData, turnTime));
            if (_roomConnectionState != RealtimeRoomConnectionState.RetryJoin)
                break;
        }

        preGameData.GameValueIndex = startingStake;
    }

    private IEnumerator TryOneStep(PropertyTable expected)
    {
        _roomConnectionState = RealtimeRoomConnectionState.Join;
        // After LeaveForNextTry the client may still be leaving the last room, so the next join
        // waits. The search can be called off meanwhile.
        yield return Patience.Until(() => Client.State != RoomClientState.Leaving, GameSettingsRef.RealtimeConnectionTimeout);
        if (IsIdle)
            yield break;

        yield return RequestMode(online: true, "SeatAtFirstAvailablePlace 1");
        if (GiveUpUnlessReady(online: true))
            yield break;

        yield return JoinRandomRoom(expected, SteppedTrySeconds);
        if (_roomConnectionState == RealtimeRoomConnectionState.JoinPendingConfirmation)
            LeaveForNextTry();
    }

    /// <summary>Ends at once when the search is called off, or it would take the next search's answer for its own.</summary>
    private IEnumerator JoinRandomRoom(PropertyTable expected, float seconds)
    {
        _roomConnectionState = RealtimeRoomConnectionState.Join;
        Client.JoinRandomRoom(expected);
        // JoinPendingConfirmation does not end the wait, so the confirmation has to arrive within
        // the same seconds as the join.
        yield return Patience.Until(
            () => IsIdle || _roomConnectionState is RealtimeRoomConnectionState.RetryJoin or RealtimeRoomConnectionState.InRoom,
            seconds);
    }

    private void LeaveForNextTry()
    {
        // Read before leaving, so that RetryJoin does not revive a search that was called off.
        bool isCalledOff = IsIdle;
        StepOutOfRoom();
        if (!isCalledOff)
            _roomConnectionState = RealtimeRoomConnectionState.RetryJoin;
    }

    private IEnumerator OpenOwnTable(PlayerData player, BasePreGameData preGameData)
    {
        _roomConnectionState = RealtimeRoomConnectionState.None;
        bool online = IsOnline(preGameData);
        yield return RequestMode(online, online ? "SeatAtFirstAvailablePlace 3" : "SeatAtFirstAvailablePlace 2");
        if (!GiveUpUnlessReady(online))
            yield return CreateEmptyGame(player, preGameData, GenerateUniqueRoomName(), clientInitNeeded: false);
    }

    private PropertyTable ExpectedLobbyProperties(BasePreGameData preGameData, int turnTimeIndex)
    {
        var expected = new PropertyTable
        {
            ["s"] = nameof(BaseGameData.GameState.WaitingForPlayer),
            ["pt"] = nameof(BaseGameData.GamePlayersType.Multiplayer),
            ["t"] = $"{turnTimeIndex}",
            ["cl"] = SerializerHelper.ListingText(preGameData.CompetitionListing),
        };
        // Stake and level become conditions only where the settings use them; a key left out does
        // not narrow the search.
        if (GameSettingsRef.TypeOfEconomy == BaseGameSettings.EconomyType.Coin)
            expected["v"] = $"{preGameData.GameValueIndex}";
        if (GameSettingsRef.MatchmakingActive)
            expected["ml"] = $"{preGameData.MatchmakingLevel}";
        return expected;
    }
}
