/*
 * Moves the player between the menu's screens, all of them through OpenScreen, and brings the app
 * into the menu state. GoToMainMenu and ArriveInMenu set that state themselves, while the custom
 * and private game screens open only if it is already set.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.App;

// Ways to the menu's screens.
public abstract partial class BaseFlowMaster
{
    public void GoToMainMenu()
    {
        PopupViewRef.CloseLeaveGamePopups();
        State = FlowState.Menu;
        OpenScreen(MenuScreenName.MainMenu);
    }

    public void GoToCustomMultiplayer()
    {
        if (State != FlowState.Menu)
            return;

        OpenScreen(MenuScreenName.CustomGame);
        CustomGameViewMultiplayerRef?.UpdateCoinTextsAndSprites();
    }

    public void GoToCustomPrivate()
    {
        // Does nothing during a game, which is why ReturnToMenu sets the state to Menu before
        // calling this.
        if (State != FlowState.Menu)
            return;

        OpenScreen(MenuScreenName.PrivateGame);
        CustomGameViewPrivateRef?.UpdateCoinTextsAndSprites();
        DatabaseMasterRef.CheckPrivateGameInvitations();
    }

    public void GoToShop()
    {
        // Initialization starts only if it is neither running nor done, so a failed one is tried
        // again on the next visit. The screen opens without waiting for it.
        if (!ShopMasterRef.Initializing && !ShopMasterRef.InitSuccess)
            StartRoutine(ExecuteShopInit());
        OpenScreen(MenuScreenName.Shop);
    }

    public void GoToAvatar() => OpenScreen(MenuScreenName.Avatar);

    public void GoToStats() => OpenScreen(MenuScreenName.GameStats);

    /// <summary>Called whenever the app comes to the menu from the splash or from start-up.</summary>
    protected virtual void FirstTimeInMenu()
    {
        MenuViewRef.PlayMenuAnimation();
    }

    private void SetLoginBlockerActive()
    {
        // ArriveInMenu ends the Splash state, so a repeated call changes nothing.
        if (State == FlowState.Splash)
            ArriveInMenu();
    }

    private void OfflineModeConfirmedByUser()
    {
        HidePopups(PopupName.NetworkErrorInGame, PopupName.NetworkErrorInMenu, PopupName.Reconnecting);
        // AbandonGame leaves the room, forgets the saved game and returns to the menu by itself,
        // so ArriveInMenu is needed only outside a game.
        if (State == FlowState.Game)
            AbandonGame();
        else
            ArriveInMenu();
    }

    private void ArriveInMenu()
    {
        State = FlowState.Menu;
        OpenScreen(MenuScreenName.MainMenu);
        FirstTimeInMenu();
        OfferOwedLevelUp();
    }

    private void OpenScreen(MenuScreenName screen) => MenuViewRef.SetCurrentScreen(screen, MenuScreenName.None, goingBack: false);

    private void HidePopups(params ReadOnlySpan<PopupName> popups)
    {
        foreach (var popup in popups)
            PopupViewRef.HidePopup(popup);
    }
}
