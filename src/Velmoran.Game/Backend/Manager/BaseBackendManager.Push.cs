/*
 * Keeps the push token in local storage with a flag for an upload still owed, and registers the
 * token under the player's record. A new token is stored first, then a routine waits for a login
 * and uploads it.
 */
using System.Collections;

namespace Velmoran.Game.Backend;

public abstract partial class BaseBackendManager
{
    public const string PUSH_PENDING_UPLOAD_KEY = "PushPendingUploadKey";
    public const string PUSH_TOKEN_KEY = "PushTokenKey";

    private const float PushLoginWait = 60;
    private const float PushTimeout = 6;

    public bool PushTokenPendingUpload
    {
        get => LocalStorageRef.GetSetting(PUSH_PENDING_UPLOAD_KEY, 0) != 0;
        private set => LocalStorageRef.SetSetting(PUSH_PENDING_UPLOAD_KEY, value ? 1 : 0);
    }

    public string PushToken
    {
        get => LocalStorageRef.GetSetting(PUSH_TOKEN_KEY, "");
        private set
        {
            // Compares before the new token is stored. A repeated token leaves the flag as it was,
            // so an upload still owed stays owed.
            PushTokenPendingUpload |= value != PushToken;
            LocalStorageRef.SetSetting(PUSH_TOKEN_KEY, value);
        }
    }

    private static void OnPushMessageReceived(string sender) => Log.Info("Received a new message from: " + sender);

    private void OnPushTokenReceived(string token)
    {
        PushToken = token;
        StartRoutine(RegisterToPushWhenReady());
    }

    private IEnumerator RegisterToPushWhenReady()
    {
        // If no login comes in time the routine ends with the flag still set, and the next token
        // event tries again.
        yield return WaitAtMost(PushLoginWait, until: () => ActiveUserData is not null);
        if (ActiveUserData is not { } record)
            yield break;

        yield return WaitAtMost(PushTimeout, until: () => PushToken.Length > 0);
        if (!PushTokenPendingUpload)
        {
            Log.Info("No Push Token Pending Upload");
            yield break;
        }

        // Success clears the flag; failure keeps it.
        yield return Run(
            () => Layer.RegisterForPush(record.objectId, PushToken),
            upload => PushTokenPendingUpload &= !upload.Success,
            PushTimeout);
    }
}
