using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.Backend;

/// <summary>Lets the player choose which of two accounts to keep. Nothing is taken until one is picked and confirmed.</summary>
public sealed class SyncAccountView : Component
{
    private Dictionary<Toggle, Action?> _choices = [];
    private Action? _continueAction;
    private bool _shouldPrompt;

    public IPopups PopupsRef { get; set; } = null!;

    public Toggle TopToggle { get; set; } = null!;
    public Toggle BottomToggle { get; set; } = null!;

    /// <summary>Offered only when the choice is optional.</summary>
    public Toggle CancelToggle { get; set; } = null!;

    public BasePlayerDataView TopPlayerDataView { get; set; } = null!;
    public BasePlayerDataView BottomPlayerDataView { get; set; } = null!;
    public Button MiddleButton { get; set; } = null!;

    public void FillSyncAccount(
        Action chooseTopOption,
        Action chooseBottomOption,
        Action? cancelCallback,
        PlayerData topPlayerData,
        PlayerData bottomPlayerData)
    {
        _choices = new() { [TopToggle] = chooseTopOption, [BottomToggle] = chooseBottomOption, [CancelToggle] = cancelCallback };
        CancelToggle.Active = cancelCallback is not null;

        // An account without a picture must not wear that of the one shown before it.
        TopPlayerDataView.PlayerImage.Sprite = BottomPlayerDataView.PlayerImage.Sprite = null;
        FillOptionalSyncLocalUserData(topPlayerData);
        BottomPlayerDataView.Fill(bottomPlayerData, isOffline: false);
        Pick(null);
    }

    /// <summary>Shows this device's account anew, and leaves the choice as it stands.</summary>
    public void FillOptionalSyncLocalUserData(PlayerData localPlayer) => TopPlayerDataView.Fill(localPlayer, isOffline: false);

    /// <summary>Turns one toggle on, or none, and the others off.</summary>
    public void Pick(Toggle? picked)
    {
        foreach (var toggle in _choices.Keys)
            toggle.IsOn = toggle == picked;
        _continueAction = picked is null ? null : _choices[picked];
        _shouldPrompt = picked != CancelToggle;
        MiddleButton.SetInteractable(picked is not null);
    }

    public void ContinueButtonPressed()
    {
        if (_shouldPrompt)
            PopupsRef.ShowPopup(PopupName.SyncAccountPromptPopup, Continue);
        else
            Continue();
    }

    private void Continue()
    {
        // The chooser may have been filled anew while the prompt was open; then nothing is picked.
        if (_continueAction is not { } action)
            return;

        PopupsRef.HidePopup(PopupName.SyncAccountMandatoryPending);
        PopupsRef.HidePopup(PopupName.SyncAccountOptionalPending);
        action();
    }
}
