/*
 * Forwards private-game and invitation-game work to BackendManagerRef and holds no state of its
 * own. Event handlers attach straight to the backend manager, so BackendManagerRef must be set
 * before anyone subscribes. Searches and creations are routines that StartRoutine runs, and their
 * callers get no return value; deletions, refusals and listener setup are plain calls. The social
 * connection and the player's database id come from the rest of this class, so those calls depend
 * on how far the login has come.
 */
using Velmoran.Game.Model;

namespace Velmoran.Game.Backend;

// The way by which the rest of the game reaches the backend's private and invitational games.
public sealed partial class DatabaseMaster
{
    /// <inheritdoc cref="BaseBackendManager.EPrivateGameFound"/>
    public event Action<PrivateGamesData>? EPrivateGameFound
    {
        // The accessors store no delegate here, so this class can't raise the event; only the
        // backend manager can. A handler must be removed while BackendManagerRef is still the
        // instance that it was added to, or it stays attached to the old one.
        add => BackendManagerRef.EPrivateGameFound += value;
        remove => BackendManagerRef.EPrivateGameFound -= value;
    }

    /// <inheritdoc cref="BaseBackendManager.EPrivateGameCreated"/>
    public event Action<PrivateSingleGameData?>? EPrivateGameCreated
    {
        add => BackendManagerRef.EPrivateGameCreated += value;
        remove => BackendManagerRef.EPrivateGameCreated -= value;
    }

    /// <inheritdoc cref="BaseBackendManager.EPlayerRemovedFromPrivateRoom"/>
    public event Action<string>? EPlayerRemovedFromPrivateRoom
    {
        add => BackendManagerRef.EPlayerRemovedFromPrivateRoom += value;
        remove => BackendManagerRef.EPlayerRemovedFromPrivateRoom -= value;
    }

    /// <inheritdoc cref="BaseBackendManager.EInvitationalGameFound"/>
    public event Action<InvitationalGame?>? EInvitationalGameFound
    {
        add => BackendManagerRef.EInvitationalGameFound += value;
        remove => BackendManagerRef.EInvitationalGameFound -= value;
    }

    /// <inheritdoc cref="BaseBackendManager.EInvitationalGameLookupFailed"/>
    public event Action<bool>? EInvitationalGameLookupFailed
    {
        add => BackendManagerRef.EInvitationalGameLookupFailed += value;
        remove => BackendManagerRef.EInvitationalGameLookupFailed -= value;
    }

    /// <inheritdoc cref="BaseBackendManager.EInvitationalGameCreated"/>
    public event Action<InvitationalGame?>? EInvitationalGameCreated
    {
        add => BackendManagerRef.EInvitationalGameCreated += value;
        remove => BackendManagerRef.EInvitationalGameCreated -= value;
    }

    /// <inheritdoc cref="BaseBackendManager.EInvitationalGameDynamicLinkReceived"/>
    public event Action<string, bool>? EInvitationalGameDynamicLinkReceived
    {
        add => BackendManagerRef.EInvitationalGameDynamicLinkReceived += value;
        remove => BackendManagerRef.EInvitationalGameDynamicLinkReceived -= value;
    }

    /// <inheritdoc cref="BaseBackendManager.EGameScreenDynamicLinkReceived"/>
    public event Action<string>? EGameScreenDynamicLinkReceived
    {
        add => BackendManagerRef.EGameScreenDynamicLinkReceived += value;
        remove => BackendManagerRef.EGameScreenDynamicLinkReceived -= value;
    }

    /// <inheritdoc cref="BaseBackendManager.EShortLinkReceived"/>
    public event Action<ShortLinkResultObject, string>? EShortLinkReceived
    {
        add => BackendManagerRef.EShortLinkReceived += value;
        remove => BackendManagerRef.EShortLinkReceived -= value;
    }

    /// <summary>Searches for invitations to private games, which only a player with a social identity can have.</summary>
    public void CheckPrivateGameInvitations()
    {
        // LoginSucceeded calls this after each successful login, so both conditions are tested
        // anew each time. If either is false the method ends silently: no routine starts, and a
        // caller shouldn't wait for an answer.
        if (GameSettingsRef.AllowPrivateGame && IsSocialConnected)
            StartRoutine(BackendManagerRef.FindMyPrivateGames());
    }

    /// <summary>
    /// The caller supplies the inviter's id, unlike CreateInvitationalGame, which takes it from the
    /// player's record. Game value and turn time travel as indexes, not as amounts, and are passed
    /// on unchanged.
    /// </summary>
    public void CreatePrivateGameInvitation(
        string roomName, List<string> invitees, string inviterID, string playerName, int gameValueIndex, int turnTimeIndex) =>
        StartRoutine(BackendManagerRef.CreatePrivateGameInvitation(
            roomName, invitees, inviterID, playerName, gameValueIndex, turnTimeIndex));

    public void DeleteGameInvitation(string roomName, BaseGameData.GamePlayersType gameType)
    {
        // Each of the two kinds has its own delete call on the backend. Any other game type
        // matches neither branch and nothing happens, so a caller needn't filter by type first.
        if (gameType == BaseGameData.GamePlayersType.Invitational)
            BackendManagerRef.DeleteInvitationalGame(roomName);
        else if (gameType == BaseGameData.GamePlayersType.Private)
            BackendManagerRef.DeletePrivateGame(roomName);
    }

    public void PrivateGameInvitationDeclined(string roomName, string rejecterID) =>
        BackendManagerRef.PrivateGameInvitationDeclined(roomName, rejecterID);

    public void SetPrivateGameDBListeners(List<PrivateSingleGameData> pendingGames) =>
        BackendManagerRef.SetPrivateGameDBListeners(pendingGames);

    /// <summary>
    /// The creator's id is read from Player at the moment of the call. It is filled in when a
    /// server record is applied after a login, and changes if another account's record replaces it,
    /// so call this once the login has settled.
    /// </summary>
    public void CreateInvitationalGame(string roomName, string roomCode, int gameValueIndex, int turnTimeIndex) => StartRoutine(
        BackendManagerRef.CreateInvitationalGame(Player.DatabaseID, roomName, roomCode, gameValueIndex, turnTimeIndex));

    /// <summary>
    /// This only starts the lookup and returns nothing, so subscribe to the events before calling
    /// it.
    /// </summary>
    public void FindInvitationalGame(string roomCode) => StartRoutine(BackendManagerRef.GetInvitationalGameByRoomCode(roomCode));

    /// <inheritdoc cref="BaseBackendManager.GetInvitationalGameInviteURL"/>
    public ShortLinkResultObject GetInvitationalGameInviteURL(string roomCode) =>
        BackendManagerRef.GetInvitationalGameInviteURL(roomCode);
}
