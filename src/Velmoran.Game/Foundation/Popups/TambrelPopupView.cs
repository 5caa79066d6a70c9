namespace Velmoran.Game.Foundation;

/// <summary>The popups of the edition for younger players, which has no coins, no accounts and no tutorial.</summary>
public sealed class TambrelPopupView : BasePopupView
{
    public ButtonUtil SignUpBonusPopupContinueButtonUtil { get; set; } = null!;

    public override void SignUpBonusPopupInputContentChanged(string content) =>
        SignUpBonusPopupContinueButtonUtil.SetInteractable(IsLongEnoughForAName(content));

    public override void LoginStateChanged() { }
}
