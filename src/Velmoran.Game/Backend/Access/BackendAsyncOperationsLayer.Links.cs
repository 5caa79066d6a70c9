using System.Globalization;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

public sealed partial class BackendAsyncOperationsLayer
{
    public const string INVITATIONAL_GAME_DEEP_LINK_SUFFIX = "invitationalGame";
    public const string GAME_SCREEN_DEEP_LINK_SUFFIX = "gameScreen";

    private string _gameInviteDeepLinkUri = "";

    /// <summary>Carries the room code of an opened invitation, and whether it has expired.</summary>
    public event Action<string, bool>? EInvitationalGameDynamicLinkReceived;

    /// <summary>Carries the name of the menu screen that an opened link asks for.</summary>
    public event Action<string>? EGameScreenDynamicLinkReceived;

    public void SetGameInviteDeepLinkURI(string uri) => _gameInviteDeepLinkUri = uri;

    /// <summary>The long link to an invitational game. It expires by UTC, as whoever opens it may live in another zone.</summary>
    public ShortLinkResultObject CreateShortLinkResultObject(string roomCode)
    {
        var expiry = Clock.UtcNow.AddSeconds(BaseGameSettings.Instance.InvitationalGameExpiryTimeSeconds).Ticks;
        return new() { LongUrl = $"{_gameInviteDeepLinkUri}/{INVITATIONAL_GAME_DEEP_LINK_SUFFIX}/?rc={roomCode}~e={expiry}" };
    }

    /// <summary>Asks for the short form of a link; on success the answer is a record with both forms.</summary>
    public BackendProcess GetInvitationalGameInviteURL(ShortLinkResultObject resultObject) =>
        Follow(new BackendProcess(), BackendClientRef.ShortenLinkAsync(resultObject.LongUrl), (process, shortened) =>
        {
            process.ResultJSON = BackendJson.Write(new ShortLinkResultObject
            {
                ShortUrl = shortened.Result,
                LongUrl = resultObject.LongUrl,
            });
            return shortened.Result.Length > 0;
        });

    /// <summary>Takes a link that the player opened and raises the event of its kind. A malformed link raises none.</summary>
    public void OnDynamicLink(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.AbsolutePath.Split('/') is not [_, var topic, ..])
            return;

        BaseAnalyticsMaster.SendDynamicLinkEvent(topic);
        var query = Uri.UnescapeDataString(link.Query);
        if (topic == INVITATIONAL_GAME_DEEP_LINK_SUFFIX)
            InvitationOpened(query);
        else if (topic == GAME_SCREEN_DEEP_LINK_SUFFIX && ValueOf(query) is { } screenName)
            EGameScreenDynamicLinkReceived?.Invoke(screenName);
    }

    private static string? ValueOf(string parameter) => parameter.Split('=', 2) is [_, var value] ? value : null;

    private void InvitationOpened(string query)
    {
        if (query.Split('~').Select(ValueOf).ToArray() is not [{ } roomCode, { } expiryText, ..])
            return;

        var expired = long.TryParse(expiryText, CultureInfo.InvariantCulture, out var expiry) && Clock.UtcNow.Ticks >= expiry;
        EInvitationalGameDynamicLinkReceived?.Invoke(roomCode, expired);
    }
}
