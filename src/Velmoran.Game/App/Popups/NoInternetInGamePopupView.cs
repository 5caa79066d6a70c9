/*
 * Runs a small state machine while a table has no connection. Show resets it to None and steps it
 * to Reconnecting, which starts a timed call to SwitchScreen; if that call arrives, the state
 * becomes ConnectionFailure and the game is given up. Hide cancels the call and reports whether it
 * came that far. Meanwhile OnFrame pulses the icon.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms;

namespace Velmoran.Game.App;

/// <summary>Covers a table that has lost its connection, and gives the game up when the connection stays away.</summary>
public sealed class NoInternetInGamePopupView : Component, IConnectionLostView
{
    private NoInternetScreenName _screenName;

    public event Action? EBackToMenuPressed;

    private enum NoInternetScreenName
    {
        None,
        Reconnecting,
        ConnectionFailure,
    }

    public BasePopupView PopupViewRef { get; set; } = null!;

    public Widget ContentWithButton { get; set; } = null!;

    public Widget FlashingNoInternetIconContainer { get; set; } = null!;

    public Picture NoInternetIcon { get; set; } = null!;

    public Curve IconFlashCurve { get; init; } = share => float.Lerp(0.25f, 1, Curves.InOut(share));

    /// <summary>The seconds of half a flash.</summary>
    public float SpeedMultiplier { get; init; } = 0.7f;

    /// <summary>
    /// Starting from None makes SwitchScreen take the waiting branch, even after an earlier
    /// failure.
    /// </summary>
    public void Show()
    {
        _screenName = NoInternetScreenName.None;
        SwitchScreen();
    }

    /// <summary>Returns whether the game had been given up.</summary>
    public bool Hide()
    {
        // A call left pending would find the state None and start a new wait behind a hidden
        // popup.
        CancelCall(nameof(SwitchScreen));
        // Read before the reset below, which would wipe out the answer.
        bool hadFailed = _screenName == NoInternetScreenName.ConnectionFailure;
        _screenName = NoInternetScreenName.None;
        return hadFailed;
    }

    public void BackToMenuPressed() => EBackToMenuPressed?.Invoke();

    /// <summary>
    /// Turns the clock into a triangle wave between 0 and 1. With 0.7 seconds the curve gets 0 at
    /// time 0, 1 at 0.7 and 0 again at 1.4, so a whole flash lasts twice SpeedMultiplier.
    /// </summary>
    protected override void OnFrame() =>
        NoInternetIcon.Alpha = IconFlashCurve(1 - Math.Abs((Clock.Time / SpeedMultiplier % 2) - 1));

    /// <summary>
    /// Steps the state once, and does nothing in ConnectionFailure.
    /// </summary>
    private void SwitchScreen()
    {
        if (_screenName == NoInternetScreenName.None)
            WaitForConnection();
        else if (_screenName == NoInternetScreenName.Reconnecting)
            GiveUp();
    }

    private void WaitForConnection()
    {
        _screenName = NoInternetScreenName.Reconnecting;
        (FlashingNoInternetIconContainer.Active, ContentWithButton.Active) = (true, false);

        // Being shown again does not start the wait over.
        if (!IsCallPending(nameof(SwitchScreen)))
            CallAfter(BaseGameSettings.Instance.NetworkErrorPopupIndicatorTime, SwitchScreen);
    }

    private void GiveUp()
    {
        // Set before the event is raised, so that a handler which calls Hide gets true.
        _screenName = NoInternetScreenName.ConnectionFailure;
        FlashingNoInternetIconContainer.Active = false;
        // Leaves the table without waiting for a press; the native popup then only tells the
        // player why.
        BackToMenuPressed();
        PopupViewRef.ShowNativePopup(
            TranslateUtil.Translate("connectionerror", ignoreRTL: true),
            TranslateUtil.Translate("lostconnectiontotheserver", ignoreRTL: true),
            TranslateUtil.Translate("ok", ignoreRTL: true),
            positiveButtonAction: null,
            cancelable: true);
        BaseAnalyticsMaster.SendPopupEvent(BasePopupView.PopupName.ConnectionError);
    }
}
