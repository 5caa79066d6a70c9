using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms.InfrMultiplayer;

namespace Velmoran.Harness;

public sealed partial class GameApp
{
    private BaseFlowMaster? _flow;
    private RoomLockstep? _lockstep;
    private int _mainScenesLoaded;

    /// <summary>The flow master, once the main scene has loaded. Reaching for it makes this app the current one.</summary>
    public BaseFlowMaster Flow
    {
        get
        {
            Runtime.MakeCurrent();
            return _flow ??= Get<BaseFlowMaster>();
        }
    }

    public PlayerData Player => Flow.DatabaseMasterRef.Player;

    /// <summary>Waits out the loading bar and start-up. What shows then is the splash, the menu or a resumed game.</summary>
    public GameApp Boot()
    {
        if (_flow is not null)
            return this;

        RunUntil(() => Screen.ComponentsBelow<BaseFlowMaster>().Any(flow => flow.State != BaseFlowMaster.FlowState.None));
        if (Flow.GameSettingsRef.SiteURL.Length > 0)
            _lockstep = Add(new RoomLockstep(Get<ConnectivityMaster>().Client));
        return this;
    }

    /// <summary>Waits until the game has started again in this window, as it does to play on another server, and reaches its menu.</summary>
    public GameApp ReachMenuAfterRestart()
    {
        RunUntil(() => _mainScenesLoaded > 1, what: "the game has started again");
        return ReachMenu();
    }

    // A new start brings a new flow master and a new room client.
    private void SceneLoaded()
    {
        if (Runtime.Scene?.Name != "MainScene")
            return;
        _mainScenesLoaded++;
        _flow = null;
        _lockstep?.Node.Destroy();
        _lockstep = null;
    }

    /// <summary>Goes from launch to the main menu, past whatever greets a new player.</summary>
    public GameApp ReachMenu()
    {
        Boot();
        RunUntil(() => Flow.State == BaseFlowMaster.FlowState.Menu && !Flow.LoginMasterRef.IsBusy);
        Flow.PopupViewRef.CloseNewAndUpgradedVelmoranPopup();
        Flow.PopupViewRef.HidePopup(BasePopupView.PopupName.SignUpBonus);
        return this;
    }
}
