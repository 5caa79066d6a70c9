/*
 * Holds back the network error during a game and the choice between two accounts until both of
 * their signals have arrived, in either order. SetUp passes each opened kind to OpenGate, which
 * records a signal and calls ShowPopup for the real popup once it is due. CloseGate withdraws
 * signals and hides what they led to. The network error has a second way in: a timer opens it if
 * the permission does not come.
 */
using Velmoran.Game.App;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Game.Foundation;

// Two popups open only when they are both wanted and allowed. The signals for that are kinds without an object.
public partial class BasePopupView
{
    private const float NetworkErrorPatienceSeconds = 5;

    private NetworkErrorSignals _networkInGamePopupStatus;
    private bool _isSyncAccountPopupMandatory;
    private bool _isSyncAccountPopupDisplayAllowed;

    [Flags]
    private enum NetworkErrorSignals : short
    {
        None = 0,
        Requested = 1,
        Allowed = 2,
    }

    public NoInternetInGamePopupView NoInternetInGamePopupViewRef { get; set; } = null!;

    /// <summary>Whether the player still has to choose between two accounts.</summary>
    public bool PendingSyncAccountPopup { get; private set; }

    /// <summary>
    /// NetworkErrorInGameAlert is left out although it is a signal as well, so the answer for it is
    /// false.
    /// </summary>
    private static bool IsUnreportedSignal(PopupName kind) => kind is NetworkErrorInGameEnableAlertDisplay
        or SyncAccountMandatoryPending or SyncAccountOptionalPending or SyncAccountPopupDisplayEnabler;

    /// <summary>
    /// Kinds without a case pass through untouched. That includes the popups opened from here,
    /// whose own SetUp calls this method again.
    /// </summary>
    private void OpenGate(PopupName kind)
    {
        switch (kind)
        {
            case NetworkErrorInGameAlert:
                // The first request sets the time: a connection that keeps failing must not put the popup off for ever.
                if (!SignalNetworkError(NetworkErrorSignals.Requested) && !IsCallPending(nameof(ShowNetworkErrorInGame)))
                    CallAfter(NetworkErrorPatienceSeconds, ShowNetworkErrorInGame);
                break;
            case NetworkErrorInGameEnableAlertDisplay:
                SignalNetworkError(NetworkErrorSignals.Allowed);
                break;
            case SyncAccountMandatoryPending or SyncAccountOptionalPending:
                (PendingSyncAccountPopup, _isSyncAccountPopupMandatory) = (true, kind == SyncAccountMandatoryPending);
                // The latest signal decides between the mandatory and the optional popup, as it
                // has just overwritten the flag.
                ShowAccountChoiceIfDue();
                break;
            case SyncAccountPopupDisplayEnabler:
                _isSyncAccountPopupDisplayAllowed = true;
                ShowAccountChoiceIfDue();
                break;
        }
    }

    private void CloseGate(PopupName kind)
    {
        switch (kind)
        {
            case NetworkErrorInGame:
                // Without this, a timer still running from the first request would bring the popup
                // back after it was closed. Clearing the signals means that both are needed again
                // next time.
                CancelCall(nameof(ShowNetworkErrorInGame));
                _networkInGamePopupStatus = NetworkErrorSignals.None;
                NoInternetInGamePopupViewRef.Hide();
                break;
            case SyncAccountMandatoryPending or SyncAccountOptionalPending:
                PendingSyncAccountPopup = false;
                // Both kinds are hidden, since the mandatory flag may have changed after one of
                // them opened.
                HidePopups(SyncAccountOptionalPopup, SyncAccountMandatoryPopup);
                break;
            case SyncAccountPopupDisplayEnabler:
                // Only the permission goes. The pending choice is kept, so the next enabler opens
                // the popup again.
                _isSyncAccountPopupDisplayAllowed = false;
                HidePopups(SyncAccountOptionalPopup, SyncAccountMandatoryPopup);
                break;
        }
    }

    /// <summary>Returns whether both signals are in, and the popup has opened.</summary>
    private bool SignalNetworkError(NetworkErrorSignals signal)
    {
        _networkInGamePopupStatus |= signal;
        // Allowed (2) followed by Requested (1) gives 3 and opens the popup at once; Requested
        // alone gives 1, and OpenGate starts the timer instead.
        bool isDue = _networkInGamePopupStatus == (NetworkErrorSignals.Requested | NetworkErrorSignals.Allowed);
        if (isDue)
            ShowNetworkErrorInGame();
        return isDue;
    }

    /// <summary>
    /// Has to stay a named method: the pending call is looked up and cancelled by this name.
    /// </summary>
    private void ShowNetworkErrorInGame() => ShowPopup(NetworkErrorInGame);

    private void ShowAccountChoiceIfDue()
    {
        if (PendingSyncAccountPopup && _isSyncAccountPopupDisplayAllowed)
            ShowPopup(_isSyncAccountPopupMandatory ? SyncAccountMandatoryPopup : SyncAccountOptionalPopup);
    }
}
