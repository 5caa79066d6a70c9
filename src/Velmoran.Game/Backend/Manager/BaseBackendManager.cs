using System.Collections;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

/// <summary>
/// A routine for each backend operation. Each waits for the access layer, makes its call, applies its time-out and retries,
/// and raises its event with the result or the value that stands for failure.
/// </summary>
public abstract partial class BaseBackendManager : Component
{
    /// <summary>How often an operation that is retried is attempted in all.</summary>
    public const int RETRY_COUNT_TOTAL = 3;

    public const string USER_DATA_REF_URL = "UserData/";
    public const string SHOP_REF_URL = "Shop/Events/";

    public PlatformConnectivityMaster PlatformConnectivityMasterRef { get; set; } = null!;
    public FacebookMaster FacebookMasterRef { get; set; } = null!;
    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public IPushMessaging? PushMessagingRef { get; set; }

    /// <summary>The prefix of invitation links; the server's own address unless set.</summary>
    public string? GameInviteDeepLinkUri { get; set; }

    public string ServerAddress => Layer.ServerAddress;

    private static BackendAsyncOperationsLayer Layer => BackendAsyncOperationsLayer.Instance;

    private static BaseGameSettings Settings => BaseGameSettings.Instance;

    private static bool IsLayerReady => Layer is { IsReadyForBackendOperations: true };

    public void Init()
    {
        Layer.SetGameInviteDeepLinkURI(GameInviteDeepLinkUri ?? ServerAddress);
        Layer.EPrivateGameRoomRemoved += PrivateGameRoomRemovedCallback;
        Layer.EInvitationalGameDynamicLinkReceived += InvitationalGameDynamicLinkReceived;
        Layer.EGameScreenDynamicLinkReceived += GameScreenDynamicLinkReceived;
        if (PushMessagingRef is { } push)
        {
            push.ETokenReceived += OnPushTokenReceived;
            push.EMessageReceived += OnPushMessageReceived;
        }
    }

    /// <summary>Costs no frame when the layer is ready already.</summary>
    public static IEnumerator WaitForBackendReadyForOperations()
    {
        while (!IsLayerReady)
            yield return null;
    }

    /// <summary>Starts an operation once the layer is ready, and hands it on when it has ended or its time is up.</summary>
    private static IEnumerator Run<TProcess>(
        Func<TProcess> start, Action<TProcess> evaluate, float timeout = float.PositiveInfinity)
        where TProcess : BackendProcess
    {
        yield return WaitForBackendReadyForOperations();
        var process = start();
        yield return process.Within(timeout);
        evaluate(process);
    }

    /// <summary>Attempts an operation until its outcome is accepted, or the attempts are used up.</summary>
    private static IEnumerator RunWithRetries(
        Func<BackendProcess> start, Func<BackendProcess, bool> accept, Action? giveUp = null)
    {
        var accepted = false;
        for (var attempt = 0; attempt < RETRY_COUNT_TOTAL && !accepted; attempt++)
            yield return Run(start, process => accepted = process.Success && accept(process));

        if (!accepted)
            giveUp?.Invoke();
    }

    private static IEnumerator WaitAtMost(float seconds, Func<bool> until)
    {
        var deadline = Clock.Time + seconds;
        while (!until() && Clock.Time < deadline)
            yield return null;
    }
}
