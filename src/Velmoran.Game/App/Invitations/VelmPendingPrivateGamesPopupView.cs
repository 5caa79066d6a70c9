/*
 * Fills the invitation card from either of two kinds of game. Both SetGameDataLocal overloads
 * reduce their data to an inviter, a game value index and a turn time index, and pass these to
 * Show, which writes them to the widgets. The widgets and both lists have to be filled by the
 * layout first, and GameSettingsRef has to be set before Show runs.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>An invitation as a card: who invites, the fee and the turn time.</summary>
public sealed class VelmPendingPrivateGamesPopupView : BasePendingPrivateGamesPopupView
{
    public BaseGameSettings GameSettingsRef { get; set; } = null!;
    public IPopups PopupsRef { get; set; } = null!;

    public Picture PlayerImage { get; set; } = null!;
    public LevelStar PlayerLevel { get; set; } = null!;
    public Label HasInvitedYouText { get; set; } = null!;
    public Label GameEntryFeeText { get; set; } = null!;
    public Label GameTurnTimeText { get; set; } = null!;
    public List<Widget> CoinsActiveObjects { get; } = [];
    public List<Widget> MultipleInvitationObjects { get; } = [];

    public override void PrivateGameAcceptInvitationClicked()
    {
        // Closes the friend chooser popup before the base class handles the acceptance.
        PopupsRef.HidePopup(BasePopupView.PopupName.InviteFacebookFriends);
        base.PrivateGameAcceptInvitationClicked();
    }

    public override void SetCircleIndicators(int currentShownGameIndex, int gameCount)
    {
        base.SetCircleIndicators(currentShownGameIndex, gameCount);
        // A single invitation hides these widgets; two or more show them.
        MultipleInvitationObjects.ForEach(widget => widget.Active = gameCount > 1);
    }

    /// <summary>
    /// Find returns null when no player's FacebookId matches the inviter's, and Show accepts that.
    /// </summary>
    protected override void SetGameDataLocal(PrivateSingleGameData privateGameData) => Show(
        privateGameData.PlayerDatas.Find(player => player.FacebookId == privateGameData.InviterFBID),
        privateGameData.GameValueIndex,
        privateGameData.TurnTimeIndex);

    protected override void SetGameDataLocal(InvitationalGame invitationalGameData) =>
        Show(invitationalGameData.CreatorUserData, invitationalGameData.GameValueIndex, invitationalGameData.TurnTimeIndex);

    private void Show(PlayerData? inviter, int gameValueIndex, int turnTimeIndex)
    {
        PlayerImage.Active = PlayerLevel.Active = inviter is not null;
        if (inviter is not null)
        {
            ImageURLLoader.LoadImage(inviter.ImageUrl, PlayerImage);
            PlayerLevel.Level = inviter.PlayerLevel;
        }

        // Covers a missing inviter as well as an inviter without a name; in the second case the
        // picture and level still show beside the general text.
        if (string.IsNullOrEmpty(inviter?.FullName))
            HasInvitedYouText.SetKey("youareinvitedtoagame");
        else
            HasInvitedYouText.SetKey("0invitedyoutoagame", TranslateUtil.GetPlayerReplacer(inviter.FullName));

        CoinsActiveObjects.ForEach(widget => widget.Active = GameSettingsRef.TypeOfEconomy == BaseGameSettings.EconomyType.Coin);
        GameEntryFeeText.Text = TranslateUtil.GetShortAmountString(GameSettingsRef.GetGameValue(gameValueIndex));
        // The unit is translated with ignoreRTL so that number and unit go through GetRTLString
        // together, as one string.
        GameTurnTimeText.Text = RTLHelper.GetRTLString(
            $"{GameSettingsRef.GetGameTimeSec(turnTimeIndex)}{TranslateUtil.Translate("secondsunit", TranslateUtil.TextStyleName.SmallCaps, ignoreRTL: true)}");
    }
}
