using Velmoran.Protocol.Realtime;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Online;

/// <summary>
/// A device's way into rooms: those of the server, or in offline mode one of its own. It is used from one thread, and raises its
/// events inside <see cref="Service"/> unless they are said to come at once.
/// </summary>
/// <param name="playerId">The local player's public id, which the account's token proves.</param>
/// <param name="server">Null in an edition without a server, where every connect fails.</param>
/// <param name="tokens">The token of the backend's sign-in, which the server wants of every connection.</param>
public sealed partial class RoomClient(string playerId, ServerLocator? server, AccessTokenSource? tokens = null) : IDisposable
{
    private readonly string _playerId = playerId;
    private readonly ServerClock _clock = new();
    private HubLink<RoomRequest, RoomEvent>? _link;
    private string _userId = playerId;
    private bool _disconnectToReport;

    /// <summary>The client is in the server's lobby and knows the server's time.</summary>
    public event Action? Connected;

    /// <summary>A connection ended, or <see cref="Disconnect"/> was called. A connect that fails raises nothing.</summary>
    public event Action<DisconnectCause>? Disconnected;

    /// <summary>Something for the log: a connect that failed, a request that the server refused.</summary>
    public event Action<string>? Warned;

    public RoomClientState State { get; private set; }

    public bool IsOffline { get; private set; }

    public bool IsReady => State is RoomClientState.InLobby or RoomClientState.InRoom;

    /// <summary>Unix time in seconds on the server; 0 while not connected.</summary>
    public double ServerTime => _clock.Seconds;

    /// <summary>Leaves offline mode and connects, unless it is connected or connecting as that user already.</summary>
    /// <param name="userId">The name under which friends ask for this player's status.</param>
    /// <param name="version">Players of different versions never share a room.</param>
    /// <param name="edition">Nor do players of different editions.</param>
    public void Connect(string userId, string version, string edition)
    {
        if (_link is { HasEnded: false } && userId == _userId)
            return;

        Drop();
        _userId = userId;
        if (server is null)
            return;

        _link = new(server, Hubs.RoomsPath, new RoomCredentials(userId, version, edition, _playerId), tokens);
        State = RoomClientState.Connecting;
    }

    /// <summary>Ends any connection and makes the client ready, at once, for a room on this device alone.</summary>
    public void GoOffline()
    {
        if (IsOffline)
            return;

        Drop();
        IsOffline = true;
        State = RoomClientState.InLobby;
    }

    /// <summary>Sends what is queued and disconnects. In whatever state, the next service reports it.</summary>
    public void Disconnect()
    {
        Drop();
        _disconnectToReport = true;
    }

    /// <summary>Delivers what has arrived; call it every frame.</summary>
    /// <param name="now">Seconds on the caller's clock, by which the server's time runs on between two readings.</param>
    public void Service(double now)
    {
        _clock.Advance(now);
        if (_disconnectToReport)
        {
            _disconnectToReport = false;
            Disconnected?.Invoke(DisconnectCause.ByClient);
        }

        if (_link is { } link)
            Service(link);
    }

    /// <summary>
    /// Completes when the server has handled all that was sent and all that it said before is waiting to be serviced, or when the
    /// link has ended. It lets a driver with a fast clock keep pace with the network.
    /// </summary>
    public Task CatchUpAsync()
    {
        if (_link is null)
            return Task.CompletedTask;

        var question = _clock.Ask();
        return _link.AskAsync(question, next => next is RoomEvent.Time answer && answer.Stamp == question.Stamp);
    }

    /// <summary>Waits a moment for what is queued to get out, and closes without raising anything.</summary>
    public void Dispose()
    {
        _link?.CloseAndWait();
        Room = null;
        Drop();
    }

    private void Service(HubLink<RoomRequest, RoomEvent> link)
    {
        if (link.State == LinkState.Open && _clock.IsReadingDue)
            link.Send(_clock.Ask());

        // Read before the queue is emptied, so that the end never overtakes the last events.
        bool hasEnded = link.HasEnded;

        // Any handler may disconnect, and nothing of that link may follow.
        while (_link == link && link.TryReceive(out var next))
        {
            if (next.Event is RoomEvent.Time reading)
                TakeTime(reading, next.ArrivedAt);
            else
                Deliver(next.Event);
        }

        if (_link == link && hasEnded)
            Lose(link);
    }

    private void TakeTime(RoomEvent.Time reading, long arrivedAt)
    {
        _clock.Take(reading, arrivedAt);
        if (State != RoomClientState.Connecting)
            return;

        State = RoomClientState.InLobby;
        Connected?.Invoke();
    }

    private void Lose(HubLink<RoomRequest, RoomEvent> link)
    {
        bool wasConnected = State != RoomClientState.Connecting;
        var cause = link.State == LinkState.TimedOut ? DisconnectCause.ServerTimeout : DisconnectCause.ConnectionLost;
        Warned?.Invoke($"The room server {(wasConnected ? "was lost" : "could not be reached")}. {link.Failure}");
        Drop();
        if (wasConnected)
            Disconnected?.Invoke(cause);
    }

    private void Drop()
    {
        _link?.Close();
        _link = null;
        _clock.Forget();
        IsOffline = false;
        State = RoomClientState.Disconnected;
        ForgetRoom();
    }

    private void Send(RoomRequest request)
    {
        if (!IsOffline)
            _link?.Send(request);
        else if (OfflineRoom.Answer(request, Room, LocalMember) is { } answer)
            Deliver(answer);
    }
}
