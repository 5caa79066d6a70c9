/*
 * Sends and receives short text messages about private games over a single PrivateMessageClient.
 * Init creates the client and subscribes to its messages and to newly created games, so the
 * references must be set before it; Connect then logs in with the Facebook token. Outgoing
 * messages run as routines that wait for the chat to be ready. Incoming ones either raise
 * EPrivateGameInviteSent or show a refusal, checked against the invitees of the latest game.
 */
using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Online;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.Backend;

/// <summary>Tells friends of a private game, and its creator of those who won't come, by messages between social ids.</summary>
public sealed class NetworkMessageMaster : Component, IPrivateMessaging
{
    private const int IndicatorIndex = 1;
    private const float SendWaitSeconds = 10;

    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    private PrivateMessageClient? _client;
    private string? _invitedRoom;
    private HashSet<string> _invitees = [];

    /// <summary>Somebody says that they have invited this player. Carries their name.</summary>
    public event Action<string>? EPrivateGameInviteSent;

    /// <summary>A message is one of these names, a comma, and the sender's name.</summary>
    public enum NetworkMessageType
    {
        /// <summary>
        /// The name is what travels, not the number: Send formats the member's name and
        /// MessageReceived compares it. Renaming one breaks the exchange with builds that use the
        /// old name.
        /// </summary>
        PrivateGameInvite = 0,
        PrivateGameDecline = 1,
        PrivateGameUnableToAccept = 2,
    }

    public FacebookMaster FacebookMasterRef { get; set; } = null!;
    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public ConnectivityMaster ConnectivityMasterRef { get; set; } = null!;
    public IPopups PopupsRef { get; set; } = null!;

    public bool CanChat => _client is { CanChat: true };

    public void Init()
    {
        // A second call must not get through, or PrivateGameCreated would be subscribed twice and
        // each invitation sent twice.
        if (_client is not null)
            return;

        _client = new PrivateMessageClient(ConnectivityMasterRef.ServerLocatorRef, ConnectivityMasterRef.AccessTokens);
        _client.MessageReceived += MessageReceived;
        DatabaseMasterRef.EPrivateGameCreated += PrivateGameCreated;
    }

    public void Connect()
    {
        // Without a user id and a token nothing happens, so call this again once the Facebook
        // login has supplied them.
        if (FacebookMasterRef is { UserID.Length: > 0, AccessToken: { } token })
            _client?.Connect(token);
    }

    public void Disconnect() => _client?.Disconnect();

    public void SendPrivateGameInvitesNotifications(PrivateSingleGameData game)
    {
        _invitedRoom = game.RoomName;
        // Replaces the invitees of any earlier game, whose refusals are then ignored. The set also
        // merges repeated ids, so nobody is invited twice.
        _invitees = [.. game.Players.Select(player => player.PlayerFaceBookId).Where(id => id != game.InviterFBID)];
        foreach (string invitee in _invitees)
            StartRoutine(Send(invitee, NetworkMessageType.PrivateGameInvite, DatabaseMasterRef.Player.FullName));
    }

    public void SendPrivateGameDecline(string? userName, string inviterID) =>
        StartRoutine(Send(inviterID, NetworkMessageType.PrivateGameDecline, userName));

    public void SendPrivateGamePlayerUnableToAcceptInvitation(string? userName, string inviterID) =>
        StartRoutine(Send(inviterID, NetworkMessageType.PrivateGameUnableToAccept, userName));

    /// <summary>The invitation to that room is over, so no more answers to it are shown.</summary>
    public void ForgetInvitees(string roomName)
    {
        // The room is compared so that the end of an older invitation doesn't silence answers to a
        // newer one.
        if (roomName == _invitedRoom)
            _invitees.Clear();
    }

    protected override void OnFrame()
    {
        if (_client is null)
            return;

        DebugAndTest.SetIndicatorColor(IndicatorIndex, CanChat ? Green : Grey);
        _client.Service();
    }

    protected override void OnQuit() => _client?.Dispose();

    protected override void OnDestroyed() => _client?.Dispose();

    private void PrivateGameCreated(PrivateSingleGameData? game)
    {
        if (game is not null)
            SendPrivateGameInvitesNotifications(game);
    }

    private IEnumerator Send(string targetId, NetworkMessageType type, string? parameter)
    {
        // The wait can also end because its time is up, hence the second check; a message that
        // still can't go out is dropped without notice.
        yield return Patience.Until(() => CanChat, SendWaitSeconds);
        if (CanChat)
            _client?.Send(targetId, $"{type},{parameter}");
    }

    private void MessageReceived(string senderId, string message)
    {
        if (senderId == FacebookMasterRef.UserID)
            return;

        // Splitting into at most two parts keeps commas in the name: "PrivateGameDecline,Smith,
        // John" gives the name "Smith, John". Without a comma the name is empty, and an unknown
        // type matches no case and is ignored.
        string[] parts = message.Split(',', 2);
        string name = parts.ElementAtOrDefault(1) ?? "";
        switch (parts[0])
        {
            case nameof(NetworkMessageType.PrivateGameInvite):
                EPrivateGameInviteSent?.Invoke(name);
                break;
            case nameof(NetworkMessageType.PrivateGameDecline):
                AnnounceRefusal(PopupName.PrivateGameDeclined, senderId, name);
                break;
            case nameof(NetworkMessageType.PrivateGameUnableToAccept):
                AnnounceRefusal(PopupName.PrivateGameUnableToAccept, senderId, name);
                break;
        }
    }

    // Anyone can write to any id, so only an invitee is heard, and only once.
    private void AnnounceRefusal(PopupName banner, string senderId, string name)
    {
        // Remove does both jobs: it is false for a stranger, and false again for an invitee who
        // has already answered.
        if (_invitees.Remove(senderId))
            PopupsRef.ShowPopup(banner, replacers: [name]);
    }
}
