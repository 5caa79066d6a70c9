using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Online;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

/// <summary>Owns the room client and switches it between online and offline, one switch at a time.</summary>
public sealed partial class ConnectivityMaster : Component
{
    private RoomClient? _client;
    private ConnectionStates _connectionState;
    private ConnectionStates _pendingOnlineState;
    private string _pendingFrom = "";
    private bool _isOnlineStateChangeRunning;
    private bool _disconnectedFinished;

    /// <summary>Raised after a disconnect that nobody asked for, once the client has gone offline.</summary>
    public event Action? ENetworkError;

    /// <summary>The mode that the client is in or on its way to.</summary>
    public enum ConnectionStates { None, Online, Offline, GoingOnline, GoingOffline, Error }

    /// <summary>Players of different versions never share a room, so a build meets only its own kind.</summary>
    public string RealtimeVersion { get; set; } = AppInfo.Version;

    /// <summary>Absent in an edition without a server. It is the app's server, whose identity the player id in rooms is.</summary>
    public ServerLocator? ServerLocatorRef
    {
        get;
        set
        {
            field = value;
            ProfileIdentity.Server = value?.Address;
        }
    }

    /// <summary>The backend, whose sign-in the server wants to see on every connection to its rooms and messages.</summary>
    public IBackendClient? BackendClientRef { get; set; }

    /// <summary>The signed-in account's token, for the room and the message clients.</summary>
    public AccessTokenSource? AccessTokens => BackendClientRef is { } backend ? backend.GetAccessTokenAsync : null;

    public ISocialIdentity? FacebookMasterRef { get; set; }

    public IPrivateMessaging? NetworkMessageMasterRef { get; set; }

    public RoomClient Client => _client ??= new RoomClient(BaseMultiplayerMaster.PlayerInGameID, ServerLocatorRef, AccessTokens);

    public DisconnectCause LastKnownDisconnectCause { get; private set; }

    public bool IsReadyForOnlineOperations => _client is { IsReady: true, IsOffline: false };

    public bool IsReadyForOfflineOperations => _client is { IsReady: true, IsOffline: true };

    public void Init()
    {
        Client.Connected += () => LastKnownDisconnectCause = DisconnectCause.None;
        Client.Disconnected += DisconnectedHandler;
        Client.Warned += Log.Warning;
        NetworkMessageMasterRef?.Init();
    }

    public bool IsReadyFor(bool online) => online ? IsReadyForOnlineOperations : IsReadyForOfflineOperations;

    /// <summary>Asks for a mode. When the routine has ended, the readiness properties tell whether it was reached.</summary>
    /// <param name="online">The mode wanted.</param>
    /// <param name="whereFrom">A label for the log.</param>
    /// <param name="timeout">How long to wait for another request's switch. A switch of its own is always seen through.</param>
    public IEnumerator RequestOnlineState(bool online, string whereFrom, float timeout)
    {
        var (wanted, onTheWay, opposite) = online
            ? (ConnectionStates.Online, ConnectionStates.GoingOnline, ConnectionStates.Offline)
            : (ConnectionStates.Offline, ConnectionStates.GoingOffline, ConnectionStates.Online);

        if (_connectionState == wanted || _connectionState == onTheWay)
        {
            yield return Patience.Until(() => IsReadyFor(online), timeout);
            if (_pendingOnlineState == opposite)
                _pendingOnlineState = ConnectionStates.None;
        }
        else if (_isOnlineStateChangeRunning)
        {
            (_pendingOnlineState, _pendingFrom) = (wanted, whereFrom);
            yield return Patience.Until(() => _connectionState == wanted, timeout);
        }
        else
        {
            // A routine of its own: were it stopped along with the asker's, no switch could ever start again.
            yield return StartRoutine(Switch(online, whereFrom));
        }
    }

    protected override void OnFrame() => _client?.Service(Clock.RealTime);

    protected override void OnQuit() => _client?.Dispose();

    protected override void OnDestroyed() => _client?.Dispose();

    private void DisconnectedHandler(DisconnectCause cause)
    {
        LastKnownDisconnectCause = cause;
        _disconnectedFinished = true;
        BaseAnalyticsMaster.SendDisconnectionEvent(cause.ToString());
        if (cause != DisconnectCause.ByClient)
            StartRoutine(ReportNetworkError());
    }

    private IEnumerator ReportNetworkError()
    {
        yield return RequestOnlineState(online: false, nameof(DisconnectedHandler), 0);
        ENetworkError?.Invoke();
    }
}
