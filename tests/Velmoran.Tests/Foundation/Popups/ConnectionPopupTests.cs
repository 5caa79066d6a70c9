/*
 * Follows the popups for a lost connection and for a forced update through simulated time. A loss
 * may be shown at once or only after a delay, and if it lasts as long as Patience the game ends
 * with an alert. The tests send popup requests in different orders, let the app run and look at
 * the front popup, the alert and the flow's state.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Tests.Foundation;

public class ConnectionPopupTests : PopupTestBase
{
    private int Patience => App.Flow.GameSettingsRef.NetworkErrorPopupIndicatorTime;

    [Fact]
    public void TheLossIsShownOnceTheTableAllowsItOrFiveSecondsAfterTheFirstRequest()
    {
        // The permission alone shows nothing; it only lets the alert that follows appear without
        // delay.
        Popups.ShowPopup(NetworkErrorInGameEnableAlertDisplay);
        Assert.Null(Popups.FrontPopup);
        Popups.ShowPopup(NetworkErrorInGameAlert);
        Assert.Equal(NetworkErrorInGame, Popups.FrontPopup);
        Popups.HidePopup(NetworkErrorInGame);

        // This time no permission is given. The repeat after 4 seconds must not restart the wait:
        // the popup is there at 5.2 seconds, whereas a restart would put it off to 9.
        Popups.ShowPopup(NetworkErrorInGameAlert);
        App.Run(4);
        Popups.ShowPopup(NetworkErrorInGameAlert);
        Assert.Null(Popups.FrontPopup);
        App.Run(1.2);
        Assert.Equal(NetworkErrorInGame, Popups.FrontPopup);
    }

    [Fact]
    public void AConnectionThatReturnsLeavesNothingBehind()
    {
        Popups.ShowPopup(NetworkErrorInGameAlert);
        Popups.ShowPopup(NetworkErrorInGameEnableAlertDisplay);
        App.Run(1);
        Popups.HidePopup(NetworkErrorInGame);

        // The run is longer than both the five-second delay and Patience, so a timer left running
        // would show itself.
        App.Run(Patience + 6);

        Assert.Null(Popups.FrontPopup);
        Assert.False(App.IsVisible("Alert"));
    }

    [Fact]
    public void AConnectionThatStaysAwayEndsTheGameWithOneAlert()
    {
        App.StartPractice();
        Popups.ShowPopup(NetworkErrorInGame);
        App.Run(Patience - 1);
        // The repeat comes one second before the limit. The alert is up 0.2 seconds after it, so
        // the count runs from the first request.
        Popups.ShowPopup(NetworkErrorInGame);
        App.Run(1.2);

        Assert.Equal("Connection Error Lost connection to the server\nTry again. OK", App.Read("Alert"));
        App.Press(Key.Escape);
        // Another full wait after the alert was closed shows that it does not come a second time.
        App.Run(Patience);
        Assert.False(App.IsVisible("Alert"));
        Assert.Null(Popups.FrontPopup);
        Assert.Equal(BaseFlowMaster.FlowState.Menu, App.Flow.State);
    }

    [Theory]
    [InlineData("NegativeButton", 0)]
    [InlineData("PositiveButton", 1)]
    public void AForcedUpdateCannotBeDismissedAndEndsTheApp(string button, int pagesOpened)
    {
        App.Flow.GameSettingsRef.ActiveBuildStoreURL = "https://example.org/store";
        // Neither Escape nor a click near the corner may remove the popup in front. Both buttons
        // end the app, but only the positive one opens a page first.
        Popups.ShowPopup(ForceUpdate);
        Popups.ShowPopup(QuitGame);
        App.Press(Key.Escape);
        App.ClickAt(new Vector2(5));
        Assert.Equal(QuitGame, Popups.FrontPopup);

        App.Click(button);

        Assert.True(App.Device.QuitRequested);
        Assert.Equal(pagesOpened, App.Device.OpenedAddresses.Count);
    }
}
