using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

public sealed partial class DatabaseMaster
{
    private const string SyncStateKey = "DynamicParamsSyncedWithDB";

    /// <summary>The fetched record that <see cref="Player"/> has been reconciled with. No other is ever written to.</summary>
    private BaseUserData? _appliedRecord;

    private bool _syncingPrivateData;
    private bool _privateDataChangedDuringSync;

    /// <summary>The server is known to hold the deletion flag, and so takes no more writes.</summary>
    private bool _deletionConfirmed;

    /// <summary>How the local record stands to the server's.</summary>
    public enum AttributeSyncState
    {
        Synced,

        /// <summary>It has changes that the server has not acknowledged.</summary>
        ChangedByUser,

        /// <summary>It was made on this device, has never met the server's, and is unchanged.</summary>
        CleanUnsynced,

        /// <summary>It has never met the server's, and has been changed.</summary>
        DirtyUnsynced,
    }

    public AttributeSyncState DynamicParamsSyncedWithDB
    {
        get => LocalStorageRef.GetSetting(SyncStateKey, AttributeSyncState.CleanUnsynced);
        private set => LocalStorageRef.SetSetting(SyncStateKey, value);
    }

    /// <summary>Stores the record and, once the server's has been applied, uploads it, one upload at a time.</summary>
    public void SyncPrivateData()
    {
        StorePlayer();
        var neverSynced = DynamicParamsSyncedWithDB is AttributeSyncState.CleanUnsynced or AttributeSyncState.DirtyUnsynced;
        DynamicParamsSyncedWithDB = neverSynced ? AttributeSyncState.DirtyUnsynced : AttributeSyncState.ChangedByUser;
        if (BackendManagerRef.ActiveUserData is not { } record || record != _appliedRecord)
        {
            // An upload that is still out doesn't hold this change either.
            _privateDataChangedDuringSync = true;
            return;
        }

        _privateDataChangedDuringSync = _syncingPrivateData;
        if (_syncingPrivateData)
            return;

        _syncingPrivateData = true;
        CopyPlayerInto(record);
        if (_deletionConfirmed)
            PublicPrivateDataSaved(true);
        else
            StartRoutine(BackendManagerRef.SavePrivateData());
    }

    private void StorePlayer() => LocalStorageRef.LastSuccessfullPLayerData = Player;

    private void CopyPlayerInto(BaseUserData record)
    {
        record.GoldCoins = Player.GoldCoins;
        record.PlayerFaceBookId = Player.FacebookId;
        record.XP = Player.XP;
        record.Score = Player.Score;
        record.PlayerName = PlayerLimits.WithoutMarks(Player.FullName);
        record.PlayerImageURL = Player.ImageUrl;
        record.TotalGamesPlayed = Player.TotalGamesPlayed;
        record.TotalSingleGamesPlayed = Player.TotalSingleGamesPlayed;
        record.PlayerLanguage = GameSettingsRef.Language.ToString();
        record.PlayerOS = GameSettingsRef.OperatingSystem;
        record.IsFlaggedForDeletion = Player.IsFlaggedForDeletion;
    }

    private void PublicPrivateDataSaved(bool success)
    {
        _syncingPrivateData = false;
        _deletionConfirmed |= success && _appliedRecord is { IsFlaggedForDeletion: true };
        DynamicParamsSyncedWithDB = success ? AttributeSyncState.Synced : AttributeSyncState.ChangedByUser;
        if (success && _privateDataChangedDuringSync)
            SyncPrivateData();
    }
}
