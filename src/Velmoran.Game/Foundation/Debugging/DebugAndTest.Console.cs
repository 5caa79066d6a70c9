/*
 * Draws the stored messages as coloured text and controls the console's size and filters. Changes
 * to messages or filters only raise _filterUpdateNeeded, and OnFrame then calls Rebuild once for
 * all of them. Rebuild and ApplyDisplayState may ask for a jump to the newest line, which
 * OnEndOfFrame carries out.
 */
using System.Globalization;

namespace Velmoran.Game.Foundation;

// The console: its size, its filters, and drawing the stored lines.
public partial class DebugAndTest
{
    /// <summary>
    /// Holds the types filtered out, so an empty set shows everything.
    /// </summary>
    private readonly HashSet<MessageType> _hiddenTypes = [];
    private DisplayState _displayState;
    private string _timeFormat = "HH:mm:ss";
    private bool _followNewestLine;

    /// <summary>How much of the window the console takes.</summary>
    public enum DisplayState
    {
        /// <summary>
        /// SwitchSize steps through these by adding 1 and wraps after Full, so their order is the
        /// order of the button's presses.
        /// </summary>
        Closed,
        Minimal,
        Full,
    }

    /// <summary>
    /// Needs an entry for each type that can be shown: Format takes the first match and throws if
    /// there is none.
    /// </summary>
    public ButtColorCombination[] ButtColorCombinations { get; set; } = [];

    public Box DebugBackground { get; set; } = null!;

    public ScrollView DebugScroll { get; set; } = null!;

    public Label DebugText { get; set; } = null!;

    public Widget TestButtons { get; set; } = null!;

    public void SwitchSize()
    {
        _displayState = _displayState == DisplayState.Full ? DisplayState.Closed : _displayState + 1;
        ApplyDisplayState();
    }

    public void ClearAll()
    {
        _messages.Clear();
        _filterUpdateNeeded = true;
    }

    /// <summary>Shows or hides the milliseconds of each line's time.</summary>
    public void ShowDecimal(bool value)
    {
        // The stored lines are unchanged, so no flag is raised; the text is built again at once in
        // the new format.
        _timeFormat = value ? "HH:mm:ss.fff" : "HH:mm:ss";
        Rebuild();
    }

    /// <summary>
    /// Remove and Add return true only if the set changed, so a filter set to its present value
    /// costs no rebuild. The |= operator evaluates its right side even when the flag is already up,
    /// so the set is always updated.
    /// </summary>
    public void SetFilters(bool value, MessageType type) =>
        _filterUpdateNeeded |= value ? _hiddenTypes.Remove(type) : _hiddenTypes.Add(type);

    public void SetAllFilters(bool value)
    {
        foreach (var type in Enum.GetValues<MessageType>())
            SetFilters(value, type);
    }

    protected override void OnEndOfFrame()
    {
        // Waits for the end of the frame so that text and size set during it are in place before
        // MaxOffset is read.
        if (_followNewestLine)
            DebugScroll.Offset = DebugScroll.MaxOffset;
        _followNewestLine = false;
    }

    private void ApplyDisplayState()
    {
        var (share, opacity) = _displayState == DisplayState.Full ? (1f, 1f) : (0.4f, 0.75f);
        DebugBackground.Active = TestButtons.Active = _displayState != DisplayState.Closed;
        DebugBackground.Anchor = new Anchor(0, 0, 1, share);
        DebugBackground.Style = new BoxStyle(Theme.Palette.Night.WithAlpha(opacity));
        _followNewestLine = DebugBackground.Active;
    }

    private void Rebuild()
    {
        _filterUpdateNeeded = false;

        // Measuring a long log is costly, and a closed console jumps to its end when it opens.
        _followNewestLine |= DebugBackground.Active && DebugScroll.Offset >= DebugScroll.MaxOffset - 1;

        // Lines are merged again after filtering, into a fresh list: A twice, a hidden B, then A
        // three times shows as one A with count 5 and the first A's time. The stored messages keep
        // their own counts.
        List<DebugMessage> lines = [];
        foreach (var message in _messages.Where(message => !_hiddenTypes.Contains(message.MsgType)))
            Append(lines, message);
        // Replaced only after the scroll test above, since longer text could raise MaxOffset and a
        // view resting at the end would no longer seem to be there.
        DebugText.Text = string.Concat(lines.Select(Format));
    }

    private string Format(DebugMessage line)
    {
        string time = line.Time.ToString(_timeFormat, CultureInfo.InvariantCulture);
        var color = ButtColorCombinations.First(combination => combination.MessageTypeRef == line.MsgType).ColorRef;
        string repeats = line.count > 1 ? $"{line.count} " : "";
        return $"{time}   <color={color.ToHex()}>{repeats}{Markup.Literal(line.Message)}</color>\n";
    }

    /// <summary>The colour of one type of message.</summary>
    public sealed record ButtColorCombination(MessageType MessageTypeRef, Color ColorRef);
}
