using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

public abstract partial class BaseBackendManager
{
    public event Action<bool>? EPrivateDataReceivedDuringLogin;
    public event Action<bool>? EPublicPrivateDataSaved;

    /// <summary>Carries this account's sync code, or null on failure.</summary>
    public event Action<string?>? EGotSyncAccountCode;

    /// <summary>Carries the auth id and the record behind a sync code; nulls for an unknown code or a failure.</summary>
    public event Action<string?, BaseUserData?>? ESyncAccountDataReceived;

    /// <summary>The records of all identities as the last login fetched them.</summary>
    public UserDataCollection? UserDatasFromBackend { get; private set; }

    /// <summary>The device account's record; null while logged out.</summary>
    public BaseUserData? ActiveUserData => UserDatasFromBackend?.AnonymousUserData;

    public IEnumerator GetUserData(string? anonymousUserID, string? facebookUserID, string? appleUserID)
    {
        Dictionary<string, BackendValue> request = new()
        {
            ["anonymousUserID"] = anonymousUserID,
            ["localUniqueParseSyncString"] = Hasher.Hash(BaseLocalStorage.UniqueIdentifier),
            ["facebookUserID"] = facebookUserID,
            ["facebookParseSyncString"] = FacebookMasterRef.UserID,
            ["facebookAccessToken"] = FacebookMasterRef.AccessToken,
            ["platformUserID"] = PlatformConnectivityMasterRef.PlatformID,
            ["platformParseSyncString"] = PlatformConnectivityMasterRef.PlatformID,
            ["appleUserID"] = appleUserID,
            ["playerOS"] = Settings.OperatingSystem,
            ["isDatabaseRequest"] = true,
        };
        return Run(() => Layer.ExecuteCloudFunction("GetUserDatas", request), call =>
            EPrivateDataReceivedDuringLogin?.Invoke(TakeUserDatas(call.Answer<UserDataCollection>())));
    }

    /// <summary>Goes on with another identity's record, once the device account has been redirected to it.</summary>
    public void SwitchActiveUserData(BaseUserData record) =>
        TakeUserDatas(new() { AnonymousUserData = record, RtdbSyncStatus = UserDatasFromBackend?.RtdbSyncStatus ?? 0 });

    /// <summary>Points the given auth ids at the record of <paramref name="correctUserID"/>, and tells the outcome.</summary>
    public IEnumerator RedirectUserData(
        string? correctUserID, string? anonymousUserID, string? facebookUserID, string? appleUserID, bool isSyncAccountRequested,
        Action<bool> completed)
    {
        Dictionary<string, BackendValue> request = new()
        {
            ["anonymousUserID"] = anonymousUserID,
            ["facebookUserID"] = facebookUserID,
            ["platformID"] = PlatformConnectivityMasterRef.PlatformID,
            ["appleUserID"] = appleUserID,
            ["correctUserID"] = correctUserID,
            ["isDatabaseRequest"] = true,
        };
        BaseAnalyticsMaster.SendSyncAccountEvent(isSyncAccountRequested);
        return Run(() => Layer.ExecuteCloudFunction("RedirectUserData", request), call => completed(call.Success));
    }

    /// <summary>Uploads <see cref="ActiveUserData"/>. A sign-out on the way ends it as a failure.</summary>
    public IEnumerator SavePrivateData()
    {
        // The next login fetches a record of its own, and an answer about this one says nothing about that one.
        var record = ActiveUserData;
        var saved = false;
        for (var attempt = 0; attempt < RETRY_COUNT_TOTAL && !saved; attempt++)
        {
            yield return null;
            if (record is null || record != ActiveUserData)
                break;

            var update = Layer.UpdateDBRef(USER_DATA_REF_URL + record.objectId, record.ToKeyValDictionary());
            yield return Wait.While(() => update.IsRunning && record == ActiveUserData);
            saved = update.Success;
        }

        EPublicPrivateDataSaved?.Invoke(saved);
    }

    /// <summary>Asks for this account's sync code. Every request is answered, so that no screen waits for ever.</summary>
    public IEnumerator GetOrRegisterSyncAccountCode()
    {
        if (string.IsNullOrEmpty(DevicePointerID))
            Log.Warning("!@! string.IsNullOrEmpty(DevicePointerID)");

        string? code = null;
        if (ActiveUserData is { } record)
        {
            Dictionary<string, BackendValue> request = new() { ["userID"] = record.objectId, ["pointer"] = DevicePointerID };
            yield return Run(
                () => Layer.ExecuteCloudFunction("GetOrRegisterSyncAccountCode", request),
                call => code = call.Answer<GetOrRegisterSyncAccountCodeResultObject>()?.syncCode);
        }

        EGotSyncAccountCode?.Invoke(code);
    }

    public IEnumerator SyncAccount(string syncID) =>
        Run(() => Layer.ExecuteCloudFunction("SyncAccount", new() { ["syncCode"] = syncID }), call =>
        {
            var account = BackendJson.Parse<SyncAccountResultObject>(call.ResultJSON, out var error);
            if (error is not null)
                Log.Warning("!@! Error with parsing sync account result object: " + error);
            ESyncAccountDataReceived?.Invoke(account?.pointer, account?.userData);
        });

    private bool TakeUserDatas(UserDataCollection? fetched)
    {
        if (fetched?.AnonymousUserData is not { objectId.Length: > 0 } record)
            return false;

        UserDatasFromBackend = fetched;
        PlayerGameStatsAddress = $"{USER_DATA_REF_URL}{record.objectId}/ExtraData/GameStats/";
        return true;
    }
}
