using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms.InfrMultiplayer;

namespace Velmoran.Harness;

public sealed partial class GameApp
{
    private BaseFlowMaster? _flow;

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
            Add(new RoomLockstep(Get<ConnectivityMaster>().Client));
        return this;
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
