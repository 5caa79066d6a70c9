using System.Globalization;
using Velmoran.Game.Model;

namespace Velmoran.Game.Foundation;

/// <summary>The one way by which events and user properties reach the analytics service.</summary>
/// <remarks>The names of events and parameters are fixed, misspellings included: reports are built on them.</remarks>
public abstract partial class BaseAnalyticsMaster : Component
{
    private static readonly AppLocal<State> Shared = new(() => new State());

    public ICurrentRoom? MultiplayerMasterRef { get; set; }

    public static void LogEvent(string eventName, params AllAnalyticsParam[] parameters)
    {
        Shared.Value.Journal.WriteEvent(eventName, parameters);
        BaseCrashReportHelper.SetCrashReportKey("LastAnalytic", eventName);
    }

    public static void LogEvent(string eventName, string parameterName, string parameterValue) =>
        LogEvent(eventName, new AllAnalyticsParam(parameterName, parameterValue));

    public static void SetUserProperty(UserProperties property, string value) => SetUserProperty(property.ToString(), value);

    public static void SetUserProperty(string name, string value) => Shared.Value.Journal.WriteUserProperty(name, value);

    /// <summary>Reports something unexpected. The action itself goes only into the crash keys.</summary>
    public static void SendDebugEvent(string debugAction, string[]? paramsKeys = null, object[]? paramsVals = null)
    {
        if (paramsKeys is { Length: > 0 })
            LogEvent("UnspecifiedDebug", [.. paramsKeys.Zip(paramsVals ?? [], DebugParameter)]);
        else
            LogEvent("UnspecifiedDebugNoParams");

        BaseCrashReportHelper.SetCrashReportKey("LastDebugEvent", debugAction);
    }

    public virtual void Init() => Shared.Value.Instance = this;

    /// <summary>Whether a person, rather than a computer player, won the finished game.</summary>
    public abstract bool IsHumanVictoryLocal(BaseGameData gameData);

    private static AllAnalyticsParam DebugParameter(string key, object value) => value switch
    {
        float number => new(key, number),
        double number => new(key, number),
        int number => new(key, number),
        _ => new(key, Convert.ToString(value, CultureInfo.InvariantCulture)),
    };

    private static AllAnalyticsParam[] UnlessEmpty(string name, string? value) =>
        string.IsNullOrEmpty(value) ? [] : [new(name, value)];

    private sealed class State
    {
        public AnalyticsJournal Journal { get; } = new(Device.Current.DataFolder);
        public BaseAnalyticsMaster? Instance { get; set; }
        public GameType LastKnownGameType { get; set; }
        public PageViewType LastScreen { get; set; }
        public BasePopupView.PopupName? LastPopupScreen { get; set; }
        public float LastLoginEventTime { get; set; }
        public float TimePressedPlayButton { get; set; }
    }
}
