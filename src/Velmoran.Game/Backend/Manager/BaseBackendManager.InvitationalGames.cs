using System.Collections;
using System.Globalization;
using Velmoran.Game.Foundation;
using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

public abstract partial class BaseBackendManager
{
    private const string InvitationalRoomsPath = "PrivateGames/InvitationalGames/Rooms/";
    private const float ShortLinkTimeout = 5;

    /// <summary>Carries the registered game, or null on failure.</summary>
    public event Action<InvitationalGame?>? EInvitationalGameCreated;

    /// <summary>Carries the game that was looked up, or null when there is none.</summary>
    public event Action<InvitationalGame?>? EInvitationalGameFound;

    /// <summary>
    /// Comes in place of <see cref="EInvitationalGameFound"/> when the server could not be asked, or would not answer yet:
    /// true when it holds back a player who has tried too many codes.
    /// </summary>
    public event Action<bool>? EInvitationalGameLookupFailed;

    /// <summary>Carries the room code of an opened invitation, and whether it has expired.</summary>
    public event Action<string, bool>? EInvitationalGameDynamicLinkReceived;

    public event Action<string>? EGameScreenDynamicLinkReceived;

    /// <summary>Carries a link whose short form is never empty, and its room code.</summary>
    public event Action<ShortLinkResultObject, string>? EShortLinkReceived;

    public static string GenerateRandomRoomShortCode() =>
        Rng.Range(0, BaseGameSettings.INVITATIONAL_GAME_ROOM_CODE_MAX_NUMBER).ToString("0000000", CultureInfo.InvariantCulture);

    /// <param name="userObjectId">The creator's record.</param>
    /// <param name="roomName">The room, already asked for.</param>
    /// <param name="roomCode">The code, which is also the room's key.</param>
    /// <param name="gameValueIndex">The stake.</param>
    /// <param name="turnTimeIndex">The turn time.</param>
    public IEnumerator CreateInvitationalGame(
        string userObjectId, string roomName, string roomCode, int gameValueIndex, int turnTimeIndex)
    {
        InvitationalGame game = new()
        {
            RoomName = roomName,
            RoomCode = roomCode,
            GameValueIndex = gameValueIndex,
            TurnTimeIndex = turnTimeIndex,
        };
        Dictionary<string, BackendValue> request = new()
        {
            ["roomName"] = roomName,
            ["gameValueIndex"] = (float)gameValueIndex,
            ["turnTimeIndex"] = (float)turnTimeIndex,
            ["userObjectId"] = userObjectId,
            ["roomCode"] = game.RoomCode,
        };
        return Run(
            () => Layer.ExecuteCloudFunction("RegisterInvitationalGame", request),
            call => EInvitationalGameCreated?.Invoke(call.Success ? game : null),
            InvitationTimeout);
    }

    public IEnumerator GetInvitationalGameByRoomCode(string roomCode) =>
        Run(() => Layer.QueryDatabase(InvitationalRoomsPath, "RoomCode", roomCode), ReportInvitationalGame);

    public IEnumerator GetInvitationalGameByRoomName(string roomName) =>
        Run(() => Layer.GetObjectFromDatabase(InvitationalRoomsPath + roomName), ReportInvitationalGame);

    public void DeleteInvitationalGame(string roomName) =>
        CallAndForget("DeleteInvitationalGame", new() { ["roomName"] = roomName });

    /// <summary>Returns the long link at once; the short one follows in <see cref="EShortLinkReceived"/>.</summary>
    public ShortLinkResultObject GetInvitationalGameInviteURL(string roomCode)
    {
        var link = Layer.CreateShortLinkResultObject(roomCode);
        StartRoutine(GetInvitationalGameInviteShortLinkRoutine(link, roomCode));
        return link;
    }

    private IEnumerator GetInvitationalGameInviteShortLinkRoutine(ShortLinkResultObject link, string roomCode) => Run(
        () => Layer.GetInvitationalGameInviteURL(link),
        shortening =>
        {
            link.ShortUrl = shortening.Answer<ShortLinkResultObject>()?.ShortUrl ?? link.LongUrl;
            EShortLinkReceived?.Invoke(link, roomCode);
        },
        ShortLinkTimeout);

    private void ReportInvitationalGame(BackendProcess read)
    {
        if (read.Failure is not (null or BackendFailure.NotFound or BackendFailure.Invalid))
        {
            EInvitationalGameLookupFailed?.Invoke(read.Failure == BackendFailure.Throttled);
            return;
        }

        var game = InvitationalGame.FromDocument(read.ResultDict);
        EInvitationalGameFound?.Invoke(
            game is not null && AreKnownIndexes(game.GameValueIndex, game.TurnTimeIndex) ? game : null);
    }

    private void InvitationalGameDynamicLinkReceived(string roomCode, bool expired) =>
        EInvitationalGameDynamicLinkReceived?.Invoke(roomCode, expired);

    private void GameScreenDynamicLinkReceived(string screenName) => EGameScreenDynamicLinkReceived?.Invoke(screenName);
}
