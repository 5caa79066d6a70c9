using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Table;

namespace Velmoran.Game.App;

/// <summary>A profile strip that waits above the window during a game, and slides in to count the rewards up.</summary>
public sealed class VelmProfileStripView : BaseProfileStripView, IEndOfGameStrip
{
    public const float EndGameAnimationDuration = 0.4f;

    private static readonly Vector2 HiddenPosition = new(0, -222);

    private bool _profileStripIsShowing;
    private Tween? _animationTween;
    private Tween? _delayedCallTween;

    /// <summary>Everything that slides.</summary>
    public Box Bar { get; set; } = null!;

    public EnergyView? Energy { get; set; }

    /// <summary>The way to the shop in an edition without coins.</summary>
    public Button? PremiumShopButton { get; set; }

    public List<Widget> InactiveObjectsDuringGame { get; } = [];

    public List<Widget> EditAvatarContainers { get; } = [];

    public override bool ShopButtonCanBeDisplayed
    {
        get;
        set
        {
            field = value;
            PremiumShopButton?.Active = value;
        }
    }

    protected override bool IsShowing => _profileStripIsShowing;

    public override void Activate() => Place(inMenu: true);

    public override void Deactivate() => Place(inMenu: false);

    public override void UpdatePlayerData(PlayerData player, PlayerData previousPlayerData, bool hardSet)
    {
        base.UpdatePlayerData(player, previousPlayerData, hardSet);
        Energy?.Show(player);
    }

    public void ShowProfileStripAnimationAtEndOfGame(float timeUntilHide)
    {
        CancelTweens();
        Node.Active = true;
        _animationTween = Tween.Move(Bar, Vector2.Zero, EndGameAnimationDuration).Then(() => _profileStripIsShowing = true);
        _delayedCallTween = Tween.After(Node, timeUntilHide, HideProfileStripAnimationAtEndOfGame);
    }

    public void HideProfileStripAnimationAtEndOfGame()
    {
        CancelTweens();
        _profileStripIsShowing = false;
        _animationTween = Tween.Move(Bar, HiddenPosition, EndGameAnimationDuration).Ease(Curves.In);
    }

    /// <summary>Stays in view, for a player who is on the way back to the menu.</summary>
    public void SkipHideAnimation() => JumpTo(showing: true);

    public void SetCurrentMenuScreen(BaseMenuView.MenuScreenName screenName) =>
        SetEditAvatarContainerActive(screenName == BaseMenuView.MenuScreenName.GameStats);

    public void SetEditAvatarContainerActive(bool active) => EditAvatarContainers.ForEach(mark => mark.Active = active);

    private void Place(bool inMenu)
    {
        Node.Active = true;
        JumpTo(showing: inMenu);
        Bar.IgnoresPointer = !inMenu;

        // In a game it slides over seats and tiles, which must not show through.
        Bar.Style = new BoxStyle(inMenu ? Theme.Bar : Theme.Palette.Night);
        InactiveObjectsDuringGame.ForEach(widget => widget.Active = inMenu);
    }

    private void JumpTo(bool showing)
    {
        CancelTweens();
        Bar.Position = showing ? Vector2.Zero : HiddenPosition;
        _profileStripIsShowing = showing;
    }

    private void CancelTweens()
    {
        _animationTween?.Cancel();
        _delayedCallTween?.Cancel();
    }
}
