using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Table;

// The frame of the control strip, and the notice for a rejected move.
public abstract partial class BaseGameView2D
{
    private const float NotificationSeconds = 2.5f;

    /// <summary>What the local player can do.</summary>
    public enum ControlState
    {
        Take,
        Confirm,
        NotMyTurn,
    }

    public Label GameValueText { get; set; } = null!;
    public Widget NotificationContainer { get; set; } = null!;
    public Label IllegalMoveNotificationTranslateText { get; set; } = null!;

    public abstract void SetGameValue(int gameValue);

    public virtual void InGameNotification(string statusTranslationKey)
    {
        CallAfter(NotificationSeconds, HideNotification);
        NotificationContainer.Active = true;
        IllegalMoveNotificationTranslateText.SetKey(statusTranslationKey);
    }

    protected virtual void HideNotification() => NotificationContainer.Active = false;

    /// <summary>Whether the player has laid a tile in this turn.</summary>
    protected abstract bool PlayerMadeMove(BaseGameData gameData, string playerID);

    protected abstract void SetControlState(ControlState controlState);
}
