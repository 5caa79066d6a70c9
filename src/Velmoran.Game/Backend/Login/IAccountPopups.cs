using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

/// <summary>The popup manager, with the popups through which the account services speak to the player.</summary>
public interface IAccountPopups : IPopups
{
    void ShowBasicPopup(string titleKey, string contentKey, string closeButtonTextKey);

    /// <summary>Fills the account chooser. Without a cancel callback the player must pick one of the two.</summary>
    void FillSyncAccountPopup(
        Action chooseTopOption, Action chooseBottomOption, Action? cancelCallback, PlayerData topPlayer, PlayerData bottomPlayer);

    /// <summary>Returns the sync-code popup to its code entry.</summary>
    void SyncFailed();

    void FillEmergencyMessagePopup(EmergencyMessage message);
}
