/*
 * Adds the tile game's own steps around the common start-up and supplies its answers to the base
 * flow, such as the invitation text and whether an ad opens a game. InitAll wraps the base
 * routine: the tutorial is connected before it, the board's shape and the competition notice after
 * it.
 */
using System.Collections;
using Velmoran.Game.Economy;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Game.Table;

namespace Velmoran.Game.App;

/// <summary>The flow of the tile game: the scripted first game, the board's shape and the game's own menu.</summary>
public sealed partial class VelmFlowMaster : BaseFlowMaster
{
    protected override IEnumerator InitAll()
    {
        // Subscribed before the base start-up, so that a tutorial game requested during it is not
        // lost.
        Tutorials?.EStartTutorialGame += PlayNow;
        yield return base.InitAll();

        // Read only now, because the base routine has to initialise the 3D view first.
        var boardRatio = ((VelmGameView3D)GameView3DRef).GetBoardRatio();
        ((VelmMultiplayerMaster)MultiplayerMasterRef).ClientsBoardSizeRat = boardRatio;
        CompetitionMasterRef?.EShowCompetitionEnded += ShowCompetitionEndedNotification;
    }

    protected override void InitViewsLocal()
    {
        base.InitViewsLocal();
        (MenuViewRef as VelmMenuView)?.Init(isCoinsActive: GameSettingsRef.TypeOfEconomy == BaseGameSettings.EconomyType.Coin);
    }

    protected override string GetInvitationalGameInviteText(string url, string roomCode) =>
        TranslateUtil.Translate("joinmeinavelmorangame", replacers: [url, roomCode], ignoreRTL: true);

    protected override bool ShouldShowAdAtStartOfGame(BasePreGameData preGameData) =>
        AdsMasterRef.InterstitialAdProvider != BaseAdsMaster.AdProvider.None;

    private void ShowCompetitionEndedNotification(string listingName)
    {
        // Only a player in a game of that competition is told. A missing listing compares as not
        // true and shows nothing.
        if (State == FlowState.Game && LocalStorageRef.SavedPreGameData.CompetitionListing?.Contains(listingName) == true)
            PopupViewRef.ShowNotification(TranslateUtil.Translate("thecompetitionhasended"));
    }
}
