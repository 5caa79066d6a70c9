/*
 * Keeps the state of the app and switches the views when it changes. The State setter calls the
 * matching Enter method, which shows and hides the menu, the table and the profile strip. Entering
 * a game also starts the fail-safe return to the menu, and entering the menu or the splash screen
 * stops it.
 */
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Game.App;

public abstract partial class BaseFlowMaster
{
    private FlowState _state;

    /// <summary>Where the player is. Within a state, the menu or the table's screen layer chooses the screen.</summary>
    public enum FlowState { None, Menu, Game, Splash }

    public virtual FlowState State
    {
        get => _state;
        protected set
        {
            // Setting the current state again does nothing, so screens are not reopened and the
            // fail-safe is not restarted.
            if (value == _state)
                return;

            if (value == FlowState.Menu)
                EnterMenuState();
            else if (value == FlowState.Game)
                EnterGameState();
            else if (value == FlowState.Splash)
                EnterSplashState();
            // Stored only after the Enter method has run, so code called from there still reads
            // the old state.
            _state = value;
        }
    }

    private void EnterMenuState()
    {
        MenuViewRef.Activate();
        GameView2DRef.Deactivate();
        GameView3DRef.Deactivate();
        ProfileStripRef.Activate();
        StopFailSafeMenuReturn();
        PopupViewRef.ShowPopup(PopupName.SyncAccountPopupDisplayEnabler);
    }

    private void EnterGameState()
    {
        MenuViewRef.Deactivate();
        GameView2DRef.Activate();
        GameView2DRef.ShowScreen(GameScreenName.InitializingGame, 0);
        PopupViewRef.HidePopup(PopupName.Reconnecting);
        GameView3DRef.Activate();
        ProfileStripRef.Deactivate();
        StartFailSafeMenuReturn();
        PopupViewRef.HidePopup(PopupName.SyncAccountPopupDisplayEnabler);
    }

    private void EnterSplashState()
    {
        MenuViewRef.Activate();
        OpenScreen(MenuScreenName.Splash);
        ProfileStripRef.Deactivate();
        StopFailSafeMenuReturn();
    }
}
