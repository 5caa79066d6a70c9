/*
 * Reports what the player sees and does outside play. Pages and popups both pass through
 * SetCurrentScreen, and each keeps its own last value in shared state to drop repeats. The
 * remaining methods keep no such memory and send an event at every call.
 */
namespace Velmoran.Game.Foundation;

// Screens, popups, settings, the tutorial and rating.
public abstract partial class BaseAnalyticsMaster
{
    public static void SetCurrentScreen(string screenName, string screenClass) =>
        LogEvent("screen_view", [new("screen_name", screenName), new("screen_class", screenClass)]);

    /// <summary>Reports a page unless it was the last one reported.</summary>
    public static void SendPageView(PageViewType page, ScreenClass screenClass)
    {
        // Popups leave LastScreen alone, so MainMenu, a popup and MainMenu again report the page
        // once. The screen class is not compared, and None, the starting value, is dropped if it
        // comes first.
        if (page == Shared.Value.LastScreen)
            return;

        SetCurrentScreen($"{page}", $"{screenClass}");
        Shared.Value.LastScreen = page;
    }

    /// <summary>Reports a kind of popup unless it was the last one reported, whatever pages came between.</summary>
    public static void SendPopupEvent(BasePopupView.PopupName popup)
    {
        // The stored value starts as null, which equals no popup, so the first one is sent
        // whatever its name.
        if (popup == Shared.Value.LastPopupScreen)
            return;

        // One popup makes two events: a screen_view beside the pages, and a PopupView of its own.
        SetCurrentScreen($"{popup}", nameof(ScreenClass.Popup));
        LogEvent("PopupView", "PopupName", $"{popup}");
        Shared.Value.LastPopupScreen = popup;
    }

    /// <summary>
    /// The setting's name becomes the parameter's name, so Sound and Language arrive as different
    /// parameters of one event.
    /// </summary>
    public static void SendSettingChangedEvent(SettingsScreenSettings setting, string value) =>
        LogEvent("SettingPressed", $"{setting}", value);

    public static void SendLevelUpEvent(int newLevel) => LogEvent("LevelUp", [new("Level", newLevel)]);

    public static void SendDisconnectedAfter2UnplayedTurnsScenario(
        BasePopupView.DisconnectedAfter2UnplayedTurnsScenario scenario) =>
        LogEvent("DisconnectedAfter2UnplayedTurns", [new("Scenario", scenario)]);

    public static void SendForceUpdateEvent(ForceUpdateEventType type) => LogEvent("ForceUpdate", [new("ForceUpdateAction", type)]);

    public static void SendRateEvent(int rating) => LogEvent("Rate", [new("Rating", rating)]);

    public static void SendTutorialEvent(TutorialEventType type, string currentTutorialStep, bool finishedTutorial) => LogEvent(
        "Tutorial",
        [new("TutorialEventType", type), new("CurrentTutorialStep", currentTutorialStep), new("FinishedTutorial", finishedTutorial)]);
}
