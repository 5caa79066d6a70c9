/*
 * Moves the game-over popup between open and minimized, pairing its animation with the opposite
 * one on the maximize button. Both directions run the base method first and end by telling the
 * chat view, if it is a VelmChatView. RestoreGameOverPopup instead sets the open state outright
 * for a new game.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Table;

// Putting the game-over popup aside, to look at the table as it ended.
public partial class VelmGameView2D
{
    public Animator GameOverPopupAnimator { get; set; } = null!;
    public Animator MaximizeButtonAnimator { get; set; } = null!;
    public PushButton MaximizeButton { get; set; } = null!;

    public override void MinimizeGameOverPopup()
    {
        base.MinimizeGameOverPopup();
        GameOverPopupAnimator.Play("Minimize");
        MaximizeButtonAnimator.Play("EnterScreen");
        MaximizeButton.Active = true;
        MaximizeButton.SetInteractable(true);
        (ChatViewRef as VelmChatView)?.GameOverPopupMinimizeStateChanged();
    }

    public override void MaximizeGameOverPopup()
    {
        // Read before the base call, which may change the flag. A popup that is already open gets
        // no second animation.
        bool wasMinimized = IsGameOverPopupMinimized;
        base.MaximizeGameOverPopup();
        if (!wasMinimized)
            return;

        GameOverPopupAnimator.Play("Maximize");
        MaximizeButtonAnimator.Play("ExitScreen");
        // The button refuses clicks but stays active while ExitScreen plays;
        // SetMaximizeButtonInactive is what turns it off.
        MaximizeButton.SetInteractable(false);
        (ChatViewRef as VelmChatView)?.GameOverPopupMinimizeStateChanged();
    }

    public void SetMaximizeButtonInactive() => MaximizeButton.Active = false;

    /// <summary>Each game's popup begins open, however the last one was left.</summary>
    private void RestoreGameOverPopup()
    {
        IsGameOverPopupMinimized = false;
        GameOverPopupAnimator.JumpToEnd("Maximize");
        MaximizeButtonAnimator.JumpToEnd("ExitScreen");
    }
}
