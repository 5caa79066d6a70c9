/*
 * Adapts the shared 2D table by overriding single steps of it. Results go through the inherited
 * ShowResults with coins switched off, and hooks such as ClearTable and PlayGameOverAnimations are
 * emptied, so the inherited flow passes through them without effect. The side menu slides between
 * a place above the window and one just inside it, driven by a single tween. Its open state has no
 * field: SlideMenu switches the two menu buttons, and IsMenuOpen reads one of them.
 */
using System.Globalization;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;

namespace Velmoran.Game.Table;

/// <summary>The younger players' table: one layout, a menu that slides down, a plain number for a timer, and no coins.</summary>
public sealed class TambrelGameView2D : VelmGameView2D
{
    private const float MenuSlideSeconds = 0.3f;

    /// <summary>How much of the open menu stays above the window's edge.</summary>
    private const float MenuOverlap = 10;

    private Tween? _menuSlide;

    /// <summary>
    /// PlayGameOverAnimations is empty here, so leaving the results waits half a second instead of
    /// the inherited 2.1.
    /// </summary>
    public TambrelGameView2D() => (HasTimerForAllSeats, EndOfGameAnimationDelay) = (true, 0.5f);

    public Label YouWonXPText { get; set; } = null!;
    public Label TimerText { get; set; } = null!;
    public PushButton OpenMenuButton { get; set; } = null!;
    public PushButton CloseMenuButton { get; set; } = null!;

    /// <summary>The closed menu's position, just above the window.</summary>
    private Vector2 MenuOriginalPosition => new(0, -TopRightMenu.Size.Y);

    public override void SetNarrowOrWideScreen(bool isNarrow, float bufferSize) =>
        base.SetNarrowOrWideScreen(isNarrow: false, bufferSize);

    public override void SetGameValue(int gameValue)
    {
    }

    public override void SetRoundOver(
        BaseGameData gameData, BaseGameDataComparer gameDataComparer, string playerID, PlayerData player, bool energyNeeded,
        string[]? competitionListing)
    {
        // A player who isn't among the clients is told of 0 XP.
        YouWonXPText.SetKey("youearned0xp", TranslateUtil.GetCoinString(gameData.FindClient(playerID)?.EndOfGameXP ?? 0, false));
        ShowResults(gameData, playerID, gameData.Clients, showCoins: false);
    }

    public override void LeaveGameConfirmed()
    {
    }

    public override bool IsMenuOpen => CloseMenuButton.Active;

    public override void OpenMenu()
    {
        UpdateMenuSwitches();
        // A menu caught while closing is still active, so it turns back from where it is instead
        // of jumping to the start.
        if (!TopRightMenu.Active)
            (TopRightMenu.Active, TopRightMenu.Position) = (true, MenuOriginalPosition);
        SlideMenu(new Vector2(0, -MenuOverlap), isOpen: true);
    }

    public override void CloseMenu(bool animate)
    {
        // The panel stays active while it slides out and goes inactive at the end; without
        // animation the same slide is finished at once.
        var slide = SlideMenu(MenuOriginalPosition, isOpen: false).Then(() => TopRightMenu.Active = false);
        if (!animate)
            slide.Finish();
    }

    protected override void ClearTable()
    {
    }

    protected override void UpdateTimer(int roundedTime) => TimerText.Text = roundedTime.ToString(CultureInfo.InvariantCulture);

    protected override void PlayGameOverAnimations(bool toMenu)
    {
    }

    private Tween SlideMenu(Vector2 to, bool isOpen)
    {
        (OpenMenuButton.Active, CloseMenuButton.Active) = (!isOpen, isOpen);
        // Two slides at once would pull the same panel towards different places.
        _menuSlide?.Cancel();
        return _menuSlide = Tween.Move(TopRightMenu, to, MenuSlideSeconds);
    }
}
