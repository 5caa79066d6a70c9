using Velmoran.Game.Foundation;
using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

// After each login the local record meets the server's, and one of the two wins.
public sealed partial class DatabaseMaster
{
    /// <summary>How the server's record relates to the one that this device last synced with.</summary>
    private enum Kinship
    {
        /// <summary>It is that record, or this device has never synced.</summary>
        Same,

        /// <summary>The player has moved to another account, here or on another device, or deleted the old one.</summary>
        OtherAccount,

        /// <summary>It is the same player's, on a server that was wiped or is another one, and so knows less.</summary>
        OtherServer,
    }

    /// <summary>Settles the mandatory choice between progress made before the first login and an older account.</summary>
    public void UserDescisionOnUnsyncedPlayer(bool useTheServerData)
    {
        DynamicParamsSyncedWithDB = useTheServerData ? AttributeSyncState.Synced : AttributeSyncState.ChangedByUser;
        InitPlayerDataFromDB(isNewDBUser: false);
    }

    private void GotPlayerDataFromDB(bool isNewDBUser, int rtdbSyncStatus)
    {
        InitPlayerDataFromDB(isNewDBUser);
        if (UsesCoins)
            CheckDailyBonus();
        if (rtdbSyncStatus > 0)
            BaseAnalyticsMaster.SendRealtimeDatabaseSyncEvent(rtdbSyncStatus);
    }

    private void InitPlayerDataFromDB(bool isNewDBUser)
    {
        if (BackendManagerRef.ActiveUserData is not { } server)
            return;

        var candidate = ToPlayerData(server);
        var kinship = KinshipOf(candidate, isNewDBUser);
        var state = DynamicParamsSyncedWithDB;
        if (kinship == Kinship.Same && state == AttributeSyncState.DirtyUnsynced && !isNewDBUser)
        {
            AskWhichRecordToKeep(candidate);
            return;
        }

        var localWins = kinship == Kinship.OtherServer
            || (kinship == Kinship.Same && state is AttributeSyncState.ChangedByUser or AttributeSyncState.DirtyUnsynced);
        if (isNewDBUser && !localWins)
            PopupsRef.ShowPopup(BasePopupView.PopupName.SignUpBonus);
        ERemoveAsyncLoginViewBlocker?.Invoke();

        if (kinship == Kinship.OtherAccount)
        {
            // The level was reached on the account that the player has left.
            candidate.LevelUpOwed = 0;
            BackendManagerRef.ForgetGameStats();
        }
        else if (kinship == Kinship.OtherServer)
            BackendManagerRef.CarryGameStatsOver();

        var previous = Player;
        _appliedRecord = server;
        _deletionConfirmed = server.IsFlaggedForDeletion;
        if (localWins)
            KeepLocalValues(candidate);
        else
            TakeServerValues(candidate, uploadPicture: server.PlayerImageURL.Length == 0);
        EPlayerDataChanged?.Invoke(true, previous, false);
        if (kinship == Kinship.OtherAccount)
            EAccountReplaced?.Invoke();
    }

    private Kinship KinshipOf(PlayerData candidate, bool isNewDBUser)
    {
        if (LoginMasterRef.TookOtherAccount)
            return Kinship.OtherAccount;
        if (Player.DatabaseID.Length == 0 || (Player.DatabaseID == candidate.DatabaseID && !isNewDBUser))
            return Kinship.Same;

        var serverChanged = isNewDBUser
            || Player.ServerAddress != candidate.ServerAddress
            || Player.FormerDatabaseIDs.Contains(candidate.DatabaseID);
        return serverChanged && !Player.IsFlaggedForDeletion ? Kinship.OtherServer : Kinship.OtherAccount;
    }

    /// <summary>
    /// The server's record as a local one. Energy is kept on the device alone, and so are the copy of the daily bonus's run that
    /// goes with the coins, which the next answer of this server brings up to date, and a new level's reward that is owed.
    /// </summary>
    private PlayerData ToPlayerData(BaseUserData server) => new()
    {
        DatabaseID = server.objectId,
        ServerAddress = BackendManagerRef.ServerAddress,
        FormerDatabaseIDs = Player.FormerDatabaseIDs,
        FullName = PlayerLimits.WithoutMarks(server.PlayerName),
        ImageUrl = server.PlayerImageURL.Length > 0 ? server.PlayerImageURL : RandomAvatar(),
        Score = server.Score,
        XP = server.XP,
        GoldCoins = server.GoldCoins,
        TotalGamesPlayed = server.TotalGamesPlayed,
        TotalSingleGamesPlayed = server.TotalSingleGamesPlayed,
        IsFlaggedForDeletion = server.IsFlaggedForDeletion,

        // The server binds a social id by itself and never forgets it, so only the device knows of a disconnection.
        FacebookId = server.objectId == Player.DatabaseID ? Player.FacebookId : server.PlayerFaceBookId,
        FullEnergyTimeTicks = Player.FullEnergyTimeTicks,
        FreePlayPeriodTicks = Player.FreePlayPeriodTicks,
        DailyBonusRunStart = Player.DailyBonusRunStart,
        DailyBonusDaysTaken = Player.DailyBonusDaysTaken,
        LevelUpOwed = Player.LevelUpOwed,
    };

    private void AskWhichRecordToKeep(PlayerData onServer)
    {
        ERemoveAsyncLoginViewBlocker?.Invoke();
        PopupsRef.FillSyncAccountPopup(
            chooseTopOption: () => UserDescisionOnUnsyncedPlayer(useTheServerData: false),
            chooseBottomOption: () => UserDescisionOnUnsyncedPlayer(useTheServerData: true),
            cancelCallback: null,
            Player,
            onServer);
        PopupsRef.ShowPopup(BasePopupView.PopupName.SyncAccountMandatoryPending);
    }

    private void KeepLocalValues(PlayerData onServer)
    {
        Player = Player.Clone();
        Player.FormerDatabaseIDs = [.. Player.FormerDatabaseIDs.Append(Player.DatabaseID).Except(["", onServer.DatabaseID])];
        Player.DatabaseID = onServer.DatabaseID;
        Player.ServerAddress = onServer.ServerAddress;
        Player.FacebookId = onServer.FacebookId;
        Player.IsFlaggedForDeletion |= onServer.IsFlaggedForDeletion;
        if (Player.ImageUrl.Length == 0)
            Player.ImageUrl = onServer.ImageUrl;

        DynamicParamsSyncedWithDB = AttributeSyncState.ChangedByUser;
        SyncPrivateData();
    }

    private void TakeServerValues(PlayerData onServer, bool uploadPicture)
    {
        Player = onServer;
        DynamicParamsSyncedWithDB = AttributeSyncState.Synced;
        StorePlayer();
        if (uploadPicture)
            ModifyPlayerData(Player.FullName, Player.ImageUrl);
    }

    private string RandomAvatar() => NonHumanPlayerInfoGeneratorRef.GetRandomAvatar(NonHumanPlayerInfoGenerator.GenderName.Any);
}
