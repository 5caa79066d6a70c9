/*
 * Registers, finds, declines and deletes invitations to private games through cloud functions, and
 * watches the invited rooms for removal. Creating and searching are routines that the caller must
 * run, and their results arrive through events once the games have passed IsPlayable. The list of
 * watched rooms changes along with the layer's listeners, and a removal reported by the layer ends
 * the watch before it is announced.
 */
using System.Collections;
using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

public abstract partial class BaseBackendManager
{
    private const float InvitationTimeout = 10;

    /// <summary>
    /// Names the rooms being listened for, each at most once. Change it through
    /// SetSinglePrivateGameDBListener, or it no longer matches the layer's listeners.
    /// </summary>
    private readonly List<string> _privateGamesListeners = [];

    /// <summary>Carries the invitations that wait for this player; none when the search failed.</summary>
    public event Action<PrivateGamesData>? EPrivateGameFound;

    /// <summary>Carries the registered game, or null on failure.</summary>
    public event Action<PrivateSingleGameData?>? EPrivateGameCreated;

    /// <summary>Carries the room of an invitation that has been withdrawn.</summary>
    public event Action<string>? EPlayerRemovedFromPrivateRoom;

    public IEnumerator CreatePrivateGameInvitation(
        string roomName, List<string> participantsFBIDs, string inviterID, string playerName, int gameValueIndex,
        int turnTimeIndex)
    {
        Dictionary<string, BackendValue> request = new()
        {
            ["players"] = participantsFBIDs.ToArray(),
            ["inviterID"] = inviterID,
            ["roomName"] = roomName,
            ["playerName"] = playerName,
            ["bundleID"] = Settings.BundleID,
            ["gameValueIndex"] = (float)gameValueIndex,
            ["turnTimeIndex"] = (float)turnTimeIndex,
            ["isDatabaseRequest"] = true,
        };
        // A successful call can still report null, namely when its answer holds no game or one
        // that IsPlayable rejects.
        return Run(
            () => Layer.ExecuteCloudFunction("RegisterPrivateGame", request),
            call => EPrivateGameCreated?.Invoke(
                call.Answer<PrivateSingleGameData>() is { } game && IsPlayable(game) ? game : null),
            InvitationTimeout);
    }

    /// <summary>Searches for invitations, waiting first for a login if need be.</summary>
    public IEnumerator FindMyPrivateGames()
    {
        // This wait has no limit of its own, as InvitationTimeout covers just the request below.
        while (ActiveUserData is null)
            yield return null;

        Dictionary<string, BackendValue> request = new() { ["myID"] = ActiveUserData.objectId, ["isDatabaseRequest"] = true };
        yield return Run(
            () => Layer.ExecuteCloudFunction("FindMyPrivateGames", request),
            call => EPrivateGameFound?.Invoke(
                new() { MyGames = [.. call.Answer<PrivateGamesData>()?.MyGames.Where(IsPlayable) ?? []] }),
            InvitationTimeout);
    }

    public void DeletePrivateGame(string roomName) =>
        CallAndForget("DeletePrivateGame", new() { ["roomName"] = roomName, ["isDatabaseRequest"] = true });

    /// <summary>Takes the player, named by database id, off a game's list of invitees.</summary>
    public void PrivateGameInvitationDeclined(string roomName, string rejecterID) =>
        CallAndForget(
            "DeclinePrivateGame", new() { ["roomName"] = roomName, ["rejecterID"] = rejecterID, ["isDatabaseRequest"] = true });

    /// <summary>Listens for the removal of exactly these games.</summary>
    public void SetPrivateGameDBListeners(List<PrivateSingleGameData> pendingGames)
    {
        var pendingRooms = pendingGames.ConvertAll(game => game.RoomName);
        // With A and B listened for and B and C pending, this loop drops A, the next adds C, and B
        // is left alone. ToList takes a copy first, because each call changes the list that Except
        // is reading.
        foreach (var room in _privateGamesListeners.Except(pendingRooms).ToList())
            SetSinglePrivateGameDBListener(room, doAdd: false);
        foreach (var room in pendingRooms.Except(_privateGamesListeners).ToList())
            SetSinglePrivateGameDBListener(room, doAdd: true);
    }

    public void SetSinglePrivateGameDBListener(string roomName, bool doAdd)
    {
        // Returning before the list is touched leaves the room unrecorded, so a later
        // SetPrivateGameDBListeners tries it again.
        if (!IsLayerReady)
            return;

        Layer.SetPrivateGameRemovedListener(roomName, doAdd);
        // Removing first keeps a room that is added twice from being listed twice.
        _privateGamesListeners.Remove(roomName);
        if (doAdd)
            _privateGamesListeners.Add(roomName);
    }

    private static void CallAndForget(string function, Dictionary<string, BackendValue> request)
    {
        if (IsLayerReady)
            Layer.ExecuteCloudFunction(function, request);
    }

    /// <summary>
    /// An empty player list passes, but a null entry in it does not.
    /// </summary>
    private static bool IsPlayable(PrivateSingleGameData? game) =>
        game is { RoomName.Length: > 0 }
        && game.Players.All(player => player is not null)
        && AreKnownIndexes(game.GameValueIndex, game.TurnTimeIndex);

    /// <summary>
    /// With five stakes, indexes 0 to 4 pass while -1 and 5 fail. Invitational games go through the
    /// same check.
    /// </summary>
    private static bool AreKnownIndexes(int gameValueIndex, int turnTimeIndex) =>
        gameValueIndex >= 0 && gameValueIndex < Settings.GameValuesLowToHigh.Count
        && turnTimeIndex >= 0 && turnTimeIndex < Settings.GameTimesLowToHigh.Count;

    private void PrivateGameRoomRemovedCallback(string roomName)
    {
        SetSinglePrivateGameDBListener(roomName, doAdd: false);
        EPlayerRemovedFromPrivateRoom?.Invoke(roomName);
    }
}
