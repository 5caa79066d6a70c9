using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.App;

// The main menu's buttons. They only ask: whether a game may start is the flow master's to say.
public abstract partial class BaseMenuView
{
    private bool _menuAnimationExecuted;

    public event BaseFlowMaster.DStartGame? EPlayNow;

    public event Action? EGotoCustom;

    public event Action? EGotoPrivate;

    public Button? StatisticsButton { get; set; }
    public Button RulesButton { get; set; } = null!;
    public Button SettingsButton { get; set; } = null!;

    /// <summary>The game's name in tiles, over the main menu's cards.</summary>
    public Row MenuLogo { get; set; } = null!;

    public virtual void PlayNowClicked()
    {
        var preGameData = BaseGlobalClassFactory.Instance.CreatePreGameData();
        preGameData.PreGameDataType = BasePreGameData.PreGameDataTypes.TotallyRandom;
        EPlayNow?.Invoke(preGameData);
    }

    public void CustomGameClicked() => EGotoCustom?.Invoke();

    public void PrivateGameClicked() => EGotoPrivate?.Invoke();

    public void TournamentClicked() => SetCurrentScreen(MenuScreenName.Tournament);

    public void TournamentNotAvailableButtonHandler() => PopupViewRef.ShowPopup(PopupName.TournamentNotAvailable);

    public void OfflineModeButtonHandler() => PopupViewRef.ShowPopup(PopupName.OfflinePopup);

    public void DailyBonusClicked() => PopupViewRef.ShowPopup(PopupName.DailyBonusPopup);

    public virtual void ShareClicked() => BaseAnalyticsMaster.SendShareAppEvent();

    /// <summary>Greets the player, once in a run: a sound, and a wave through the logo's tiles.</summary>
    public virtual void PlayMenuAnimation()
    {
        const float hopHeight = 36, hopSeconds = 0.4f, stagger = 0.06f;
        if (_menuAnimationExecuted)
            return;

        _menuAnimationExecuted = true;
        SoundMaster.PlaySound(SoundMaster.SoundName.MenuLoad);
        foreach (var (index, tile) in MenuLogo.Children.OfType<Widget>().Index())
        {
            Tween.Move(tile, tile.Position - new Vector2(0, hopHeight), hopSeconds)
                .Ease(Curves.ThereAndBack)
                .Delay((index + 1) * stagger);
        }
    }

    protected void FirePlayNow(BasePreGameData preGameData) => EPlayNow?.Invoke(preGameData);
}
