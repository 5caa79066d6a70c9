using System.Globalization;

namespace Velmoran.Game.Foundation;

/// <summary>A message console, status lights and test switches. While this overlay is active the app is in debug mode.</summary>
/// <remarks>Without the overlay every static operation does nothing.</remarks>
public partial class DebugAndTest : Component
{
    private static readonly AppLocal<State> Shared = new(() => new State());

    private readonly List<DebugMessage> _messages = [];
    private bool _filterUpdateNeeded;

    /// <summary>The colour that a line is written and filtered by; errors are red.</summary>
    public enum MessageType
    {
        Red,
        Green,
        Blue,
        Yellow,
    }

    public static DebugAndTest? Instance => Shared.Value.Instance;

    public static bool IsDebug => Instance is { Node.IsActiveInScene: true };

    /// <summary>Whether messages also go to the app's log.</summary>
    public static bool DoPrintToConsole
    {
        get => Shared.Value.DoPrintToConsole;
        set => Shared.Value.DoPrintToConsole = value;
    }

    /// <summary>Whether messages are kept for the overlay's console.</summary>
    public static bool DoPrintToAppDebugWin
    {
        get => Shared.Value.DoPrintToAppDebugWin;
        set => Shared.Value.DoPrintToAppDebugWin = value;
    }

    /// <summary>Lets a game start without energy.</summary>
    public static bool OverrideEnergyCheck
    {
        get => Shared.Value.OverrideEnergyCheck;
        set => Shared.Value.OverrideEnergyCheck = value;
    }

    /// <summary>Every stored line, oldest first.</summary>
    public IReadOnlyList<DebugMessage> Messages => _messages;

    /// <summary>Shows a line in the overlay in the colour of its type, and logs it; without the overlay, nothing.</summary>
    /// <param name="message">The line.</param>
    /// <param name="type">Its colour: red for what went wrong, yellow for a change of focus.</param>
    /// <param name="level">Its level in the log, if not its colour's: a refusal that the game expects is no fault.</param>
    public static void AddMessage(string message, MessageType type, LogLevel? level = null)
    {
        if (Instance is not { } overlay)
            return;

        if (DoPrintToAppDebugWin)
        {
            Append(overlay._messages, new DebugMessage(type, message, Clock.Now, 1));
            overlay._filterUpdateNeeded = true;
        }

        // A line that comes again and again, as a refusal that is retried, is written once until another comes between.
        if (!DoPrintToConsole || (type, message) == Shared.Value.LastPrinted)
            return;
        Shared.Value.LastPrinted = (type, message);
        string line = string.Create(CultureInfo.InvariantCulture, $"{Clock.Now}: {message}");
        Action<string> write = (level ?? LevelOf(type)) switch
        {
            LogLevel.Error => Log.Error,
            LogLevel.Warning => Log.Warning,
            _ => Log.Info,
        };
        write(line);
    }

    private static LogLevel LevelOf(MessageType type) => type switch
    {
        MessageType.Red => LogLevel.Error,
        MessageType.Yellow => LogLevel.Warning,
        _ => LogLevel.Info,
    };

    protected override void OnCreated()
    {
        Shared.Value.Instance = this;
        ApplyDisplayState();
    }

    protected override void OnDestroyed() => Shared.Value.Instance = null;

    protected override void OnFrame()
    {
        if (_filterUpdateNeeded)
            Rebuild();
        ApplyTimeScaleKeys();
    }

    // A repeat of the last line only raises that line's count.
    private static void Append(List<DebugMessage> lines, DebugMessage line)
    {
        if (lines is [.., var last] && last.MsgType == line.MsgType && last.Message == line.Message)
            lines[^1] = last with { count = last.count + line.count };
        else
            lines.Add(line);
    }

    /// <summary>A line of the console, with the time when it first came and how often it has come in a row.</summary>
    public sealed record DebugMessage(MessageType MsgType, string Message, DateTime Time, int count);

    private sealed class State
    {
        public DebugAndTest? Instance { get; set; }
        public bool DoPrintToConsole { get; set; } = true;
        public (MessageType, string)? LastPrinted { get; set; }
        public bool DoPrintToAppDebugWin { get; set; } = true;
        public bool OverrideEnergyCheck { get; set; }
    }
}
