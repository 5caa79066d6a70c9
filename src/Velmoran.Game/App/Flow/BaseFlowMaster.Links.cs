using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.App;

// Links that the player opens, and what the player shares.
public abstract partial class BaseFlowMaster
{
    protected abstract string GetInvitationalGameInviteText(string url, string roomCode);

    private void SubscribeToLinks()
    {
        DatabaseMasterRef.EGameScreenDynamicLinkReceived += GameScreenDynamicLinkReceived;
        PopupViewRef.SyncCodePopupViewRef?.EShareSyncIDPressed += ShareSyncAccountIDPressed;
        if (!GameSettingsRef.AllowInvitationalGame)
            return;

        DatabaseMasterRef.EInvitationalGameDynamicLinkReceived += InvitationalGameDynamicLinkReceived;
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
