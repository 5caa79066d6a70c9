using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Online;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.App;

// Links that the player opens, and what the player shares.
public abstract partial class BaseFlowMaster
{
    /// <summary>
    /// Starts the game again on the server that a link names, as a window opened with that link starts: it plays there as that
    /// server's own account, and follows the link once its menu is up. It replaces the running scene. Null where it can't be done.
    /// </summary>
    public Action<Uri, string>? ReopenOnServer { get; init; }

    protected abstract string GetInvitationalGameInviteText(string url, string roomCode);

    private void SubscribeToLinks()
    {
        DatabaseMasterRef.EGameScreenDynamicLinkReceived += GameScreenDynamicLinkReceived;
        PopupViewRef.SyncCodePopupViewRef?.EShareSyncIDPressed += ShareSyncAccountIDPressed;
        if (!GameSettingsRef.AllowInvitationalGame)
            return;

        DatabaseMasterRef.EInvitationalGameDynamicLinkReceived += InvitationalGameDynamicLinkReceived;
        CustomGameViewInvitationalRef?.EJoinByLinkClicked += JoinByLink;
        DatabaseMasterRef.EShortLinkReceived += ShortLinkCallback;
        GameView2DRef.ESendInvitationalGameInvite += SendInvitationalGameInvite;
    }

    private void InvitationalGameDynamicLinkReceived(string roomCode, bool isExpired)
    {
        if (isExpired)
            PopupViewRef.ShowPopup(PopupName.GameAlreadyStarted);
        else
            FindInvitationalGame(roomCode);
    }

    /// <summary>
    /// A pasted link goes where the same link on the command line goes: to the server that it names, if that one answers. A link
    /// to this very server is only its room code.
    /// </summary>
    private void JoinByLink(string link, string roomCode)
    {
        if (State != FlowState.Menu)
            return;
        if (ReopenOnServer is not { } reopen || BackendAsyncOperationsLayerRef.BackendClientRef.ServerAddress is not { } current
            || LinkedServer.Elsewhere(link, current) is not { } server)
        {
            FindInvitationalGame(roomCode);
            return;
        }

        PopupViewRef.ShowPopup(PopupName.PleaseWaitPopup);
        Runtime.Current.Track(LinkedServer.AnswersAsync(server), probe =>
        {
            PopupViewRef.HidePopup(PopupName.PleaseWaitPopup);
            if (probe is { IsCompletedSuccessfully: true, Result: true })
                reopen(server, link);
            else
                SayTheLinksServerDoesNotAnswer();
        });
    }

    private void SayTheLinksServerDoesNotAnswer() => PopupViewRef.ShowBasicPopup("roomcode", "thelinksserverdoesnotanswer", "ok");

    private void GameScreenDynamicLinkReceived(string gameScreen)
    {
        // Parsing alone would also take numbers and lists of names.
        if (Enum.TryParse(gameScreen, out MenuScreenName screen) && Enum.GetName(screen) == gameScreen
            && MenuViewRef.IsLegalGoToScreen(screen))
        {
            OpenScreen(screen);
        }
    }

    private void SendInvitationalGameInvite()
    {
        if (SocialMasterRef.CurrentInvitationalGame is not { } game)
            return;

        if (game.GameLink is { } link)
            ShortLinkCallback(link, game.RoomCode);
        else
            game.GameLink = DatabaseMasterRef.GetInvitationalGameInviteURL(game.RoomCode);
    }

    private void ShortLinkCallback(ShortLinkResultObject link, string roomCode)
    {
        string url = link.ShortUrl.Length > 0 ? link.ShortUrl : link.LongUrl;
        Share(GetInvitationalGameInviteText(url, roomCode), "invitationcopied");
    }

    private void ShareSyncAccountIDPressed(string syncAccountID)
    {
        // Joined here: a translation's after-text goes in front in Hebrew, which is right only for drawing.
        string text = TranslateUtil.Translate("usethisidtosynctomyaccount", ignoreRTL: true);
        Share($"{text.TrimEnd()} {syncAccountID}", "idcopiedtoclipboard");
    }

    /// <summary>A desktop has no share sheet: the text goes to the clipboard, and the banner says so.</summary>
    private void Share(string text, string noticeKey)
    {
        CopyToClipboardHelper.CopyToClipboard(text);
        PopupViewRef.ShowNotification(TranslateUtil.Translate(noticeKey));
    }
}
