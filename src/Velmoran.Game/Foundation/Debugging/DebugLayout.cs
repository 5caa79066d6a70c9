/*
 * Builds the widget trees of the debug overlay and the test-hands popup, and wires their controls
 * to two view classes. Overlay and TestHandsPopup each take a view, store in its properties the
 * widgets it has to reach later, and return the root widget. Toolbar, Hand, Command and Switch
 * supply the parts, while Face gives buttons, switches and DebugChooser one common look.
 */
using static Velmoran.Game.Foundation.DebugAndTest;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Foundation;

/// <summary>The debug overlay and its test-hands popup. Only developers see them, so their texts are not translated.</summary>
internal static class DebugLayout
{
    private const float ControlHeight = 48;
    private const float SwitchedOffAlpha = 0.45f;
    private const int Players = 4;
    private const int TilesInAHand = 14;

    /// <summary>
    /// A caption's position is the value that VelmDebugCardPopupView reads: 0 is no tile, 1 to 13
    /// are the numbers, 14 is the joker and 15 any tile. A change of order here needs the same
    /// change in NoTile, Joker and AnyTile.
    /// </summary>
    private static readonly string[] Numbers = ["–", .. Enumerable.Range(1, 13).Select(number => $"{number}"), "Joker", "Any"];
    private static readonly string[] Colors = ["black", "blue", "yellow", "red"];

    public static Widget Overlay(DebugAndTest view)
    {
        // Has to be set before Toolbar runs below, because that makes one filter switch from each
        // entry.
        view.ButtColorCombinations =
        [
            new(MessageType.Red, Theme.DangerText),
            new(MessageType.Green, Theme.Green),
            new(MessageType.Blue, Theme.Sky),
            new(MessageType.Yellow, Theme.Gold),
        ];
        view.LedIndicators = [new LedIndicator("Rooms"), new LedIndicator("Messages")];
        view.DebugText = Value(size: Theme.CaptionSize).Wrapping().Aligned(TextAlignment.TopLeft).With(text => text.Bold = false);
        // The top margin keeps the column clear of the row anchored at the top: that row starts
        // one small gap down and its button is ControlHeight high, so the column, inside an equal
        // padding, begins one small gap beneath the button.
        view.DebugBackground = new Box(Color.Clear) { BlocksPointer = true, Padding = Theme.SmallGap }.Holding(
            new Column(Theme.SmallGap)
            {
                (view.TestButtons = Toolbar(view)),
                (view.DebugScroll = Scroll(view.DebugText)).Growing(),
            }.Margined(new Insets(Top: ControlHeight + Theme.SmallGap)));

        return new Widget
        {
            view.DebugBackground,
            new Row(Theme.Gap) { Command("Debug", view.SwitchSize) }.Holding(view.LedIndicators).Anchored(Anchor.Top, Theme.SmallGap),
        };
    }

    public static Widget TestHandsPopup(VelmDebugCardPopupView view)
    {
        view.NumberOfPlayersDropDown = new DebugChooser(["2 players", "3 players", "4 players"]);
        // Four rows are made whatever number of players is chosen; applying reads only the first
        // ones, two of them for choice 0. Choosers start at 0, so an untouched row gives an empty
        // hand. The rows are appended to the view's list, so a second call for the same view would
        // add four more.
        for (int player = 0; player < Players; player++)
            view.PlayerCards.Add([.. Enumerable.Range(0, TilesInAHand).Select(_ => (new DebugChooser(Numbers), new DebugChooser(Colors)))]);

        return new Box(Theme.Dimmer) { BlocksPointer = true }.Holding(Dialog(1800, view.Close,
        [
            Value("Test hands", Theme.TitleSize),
            .. view.PlayerCards.Select(Hand),
            new Row(Theme.Gap) { view.NumberOfPlayersDropDown, Command("Apply", view.OnApplyButtonClicked) },
        ])).Carrying(new Modal(view.Close)).Hidden();
    }

    public static Box Face(Label label) =>
        new Box(Theme.PlainLook.Face with { Radius = Theme.SmallGap }) { Height = ControlHeight }
            .Padded(Insets.Symmetric(Theme.SmallGap, 0))
            .Holding(label);

    private static Row Toolbar(DebugAndTest view)
    {
        Toggle[] filters = Array.ConvertAll(view.ButtColorCombinations, type =>
            Switch($"{type.MessageTypeRef}", isOn => view.SetFilters(isOn, type.MessageTypeRef), startsOn: true, type.ColorRef));

        return new Row(Theme.SmallGap).Holding(
        [
            Switch("All", SetAll, startsOn: true),
            .. filters,
            Switch("Milliseconds", view.ShowDecimal),
            Command("Clear", view.ClearAll),
            Spacer(),
            Switch("Test tiles", view.UseTestTiles),
            Command("Test hands", view.OpenDebugCardsPopup),
            Command("Widgets", view.OpenWidgetSheet),
            Switch("Ignore energy", view.OverrideEnergyCheckPressed),
            Command("Clear storage", view.ClearLocalStorage),
        ]);

        // The view is told once for all message types, then each filter switch is set to show the
        // same state.
        void SetAll(bool isOn)
        {
            view.SetAllFilters(isOn);
            Array.ForEach(filters, filter => filter.IsOn = isOn);
        }
    }

    private static Row Hand((DebugChooser Number, DebugChooser Color)[] tiles, int player) =>
        new Row(Theme.SmallGap / 2) { Value($"{player + 1}").Sized(Theme.LargeGap) }
            .Holding(tiles.Select(tile => new Column(Theme.SmallGap / 2) { tile.Number, tile.Color }.Growing()));

    private static Button Command(string caption, Action clicked) =>
        Pressable(Face(Value(caption, Theme.CaptionSize)), clicked).Named(caption);

    private static Toggle Switch(string caption, Action<bool> toggled, bool startsOn = false, Color? color = null)
    {
        var toggle = new Toggle { Alpha = SwitchedOffAlpha }.Holding(Face(Value(caption, Theme.CaptionSize, color))).Named(caption);
        // Both handlers are attached before the starting state is set, so whatever that assignment
        // raises already reaches them.
        toggle.EChanged += isOn => toggle.Alpha = isOn ? 1 : SwitchedOffAlpha;
        toggle.EToggled += toggled;
        toggle.IsOn = startsOn;
        return toggle;
    }
}
