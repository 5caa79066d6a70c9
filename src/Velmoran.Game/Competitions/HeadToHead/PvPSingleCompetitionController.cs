/*
 * Connects the head-to-head table with the game, the social features and the screen. An invitation
 * or a joined room stores the friend's id, and the end of a private game uses it to credit the
 * result through the backend manager. The view asks for a refresh, the manager fetches, and its
 * ERefreshed event leads back to OnRefreshed, which fills the view. The competition has no phases,
 * so activating and deactivating it do nothing.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Competitions;

/// <summary>Counts who wins the private games between two friends.</summary>
public class PvPSingleCompetitionController : BaseSingleCompetitionController
{
    private const string OPPONENT_FBID_KEY = "opponentFBIDKey";

    /// <summary>
    /// True from the start of a fetch until OnRefreshed, to keep requests from overlapping.
    /// </summary>
    private bool _isRefreshing;

    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public FacebookMaster FacebookMasterRef { get; set; } = null!;
    public SocialMaster SocialMasterRef { get; set; } = null!;
    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public PvPCompetitionView ViewRef { get; set; } = null!;
    public PvPSingleCompetitionBackendManager CompDBRef { get; set; } = null!;

    public override string CompetitionListingName => "PvPCompetition";

    /// <summary>The social id of the friend in the last private game, which the table itself does not tell.</summary>
    public string OpponentFBID
    {
        // Kept in local storage, so that the id is still known if the app restarts between the
        // invitation and the end of the game.
        get => LocalStorageRef.GetSetting(OPPONENT_FBID_KEY, "");
        set => LocalStorageRef.SetSetting(OPPONENT_FBID_KEY, value);
    }

    /// <summary>Who sat behind which id in the last game that was counted.</summary>
    public Dictionary<string, string> InGameClientIDByFBID { get; private set; } = [];

    private string MyFBID => DatabaseMasterRef.Player.FacebookId;

    /// <summary>
    /// Call it once, as a second call would attach each handler twice. The handlers are attached
    /// before ViewRef.Init, so a refresh requested during that call is not missed.
    /// </summary>
    public override void Init()
    {
        CompDBRef.ERefreshed += OnRefreshed;
        ViewRef.ERefreshRequested += RefreshRequested;
        SocialMasterRef.EInviteFriendsSelected += InviteFriendsPressed;
        SocialMasterRef.EJoinRoom += JoinedPrivateGame;
        ViewRef.Init();
    }

    public override bool IsCompetitionClearedForPlay(BasePreGameData preGameData) => true;

    public override bool IsCompetitionOverridingRegularCharge(BaseGameData gameData) => true;

    public override bool IsCompetitionOverridingRegularCharge(int gameValueIndex) => true;

    public override bool DisableAIAdditionTime() => false;

    public override UIGameStartEventType GetAnalyticsGameStartEventType() => UIGameStartEventType.PvPGame;

    // It has no phases. An answer of 0 would keep the other competitions from being refreshed.
    public override long GotCompetitionStatus(BaseCompetitionStatus compStatus, long addedTimeBufferMS) =>
        TimeSpan.MillisecondsPerDay;

    public override void ActivateCompetition()
    {
    }

    public override void DeactivateCompetition()
    {
    }

    public override bool GameStarted(BaseGameData gameData, string playerID)
    {
        ViewRef.GameStarted();
        return true;
    }

    public override bool GameEnded(BaseGameData gameData, string playerID)
    {
        // Other kinds of game leave the table alone, but the view is told about the end of each
        // game.
        if (gameData.PlayersType == BaseGameData.GamePlayersType.Private)
            RecordResult(gameData, playerID);
        ViewRef.GameEnded();
        return true;
    }

    private void RecordResult(BaseGameData gameData, string playerID)
    {
        // With any other number of clients, a single stored opponent id could not say who played.
        if (gameData.Clients.Count != 2)
        {
            Log.Info("cant register tounament result, more than 2 players in room!");
            return;
        }

        // A new dictionary rather than a cleared one, so that a reference taken after an earlier
        // game keeps its content.
        InGameClientIDByFBID = [];
        // Of the two clients, the one with playerID gets the player's social id, and the other
        // gets the friend's.
        foreach (var client in gameData.Clients)
            InGameClientIDByFBID[client.ID == playerID ? MyFBID : OpponentFBID] = client.ID;
        // Ranks start at 0, so rank 0 is the winner.
        CompDBRef.UpdateEndGame(MyFBID, OpponentFBID, iWon: gameData.ClientsByIDs[playerID].EndOfGameRank == 0);
        // Shows the new score now; after a victory, ERefreshed brings another update once the
        // report ends.
        OnRefreshed();
    }

    private void RefreshRequested()
    {
        // A fetch needs a known social id and a logged-in Facebook session; otherwise the request
        // is dropped, not queued.
        if (_isRefreshing || MyFBID.Length == 0 || FacebookMasterRef.State != FacebookMaster.ConnectionState.LoggedIn)
            return;

        // Set before the routine starts: if the fetch ended at once, setting it afterwards would
        // block later refreshes.
        _isRefreshing = true;
        StartRoutine(CompDBRef.GetCompetitionTable(MyFBID));
    }

    private void OnRefreshed()
    {
        _isRefreshing = false;
        ViewRef.FillPvPCompetitionData(CompDBRef.PvPCompetitionDatas);
    }

    private void InviteFriendsPressed(List<string> friendIds)
    {
        // Only an invitation to exactly one friend names an opponent; with none or several, the
        // stored id stays.
        if (friendIds is [var friend])
            OpponentFBID = friend;
    }

    /// <summary>
    /// For the player who was invited, the opponent is the one who sent the invitation.
    /// </summary>
    private void JoinedPrivateGame(BasePreGameData preGameData, int seatNum, string inviterFBID) => OpponentFBID = inviterFBID;
}
