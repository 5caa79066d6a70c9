/*
 * Assembles what lies over the tiles: controls and seats built twice, for the wide and the narrow
 * shape, and a single set of popups that move between the two. Build creates the stage first,
 * since the layouts it calls place their widgets through view.TableStage. It then lists in
 * GameScreens which widget belongs to which screen, and stacks everything from back to front. The
 * finished tree is returned hidden.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;
using static Velmoran.Game.Table.BaseGameView2D;
using static Velmoran.Game.Table.BaseGameView2D.GameScreenName;

namespace Velmoran.Game.Table;

/// <summary>All that lies over the tiles. From the back: controls, dimmer, seats, popups, chat, menu and pause.</summary>
internal static class TableLayout
{
    /// <summary>How far what lies along the stage's edge goes on beyond it, to reach the edge of any window.</summary>
    public const float Bleed = 4000;

    public static Widget Build(VelmGameView2D view, VelmChatView? chat)
    {
        var stage = view.TableStage = new TableStage();
        // Wide comes before narrow, the order that the view's lists of controls promise.
        var (wideStrip, wideSeats) = Shape(view, TableGeometry.Wide, chat);
        var (narrowStrip, narrowSeats) = Shape(view, TableGeometry.Narrow, chat);
        (view.WideScreenControls, view.NarrowScreenControls) = ([wideStrip, wideSeats], [narrowStrip, narrowSeats]);
        view.WideSeats = [.. wideSeats.ComponentsBelow<VelmGameSeatView>()];
        view.NarrowSeats = [.. narrowSeats.ComponentsBelow<VelmGameSeatView>()];

        var waitingDimmer = Dimmer().Hidden();
        var resultsDimmer = new Widget { Dimmer() }.Hidden();
        var preGame = PlayArea(stage, PreGameLayout.Build(view));
        var gameOver = PlayArea(stage, GameOverLayout.Build(view, resultsDimmer));
        var backToResults = GameOverLayout.MaximizeButton(view);
        var pause = Pause(view);
        // A popup and its dimmer are separate widgets with entries for the same screens, so a
        // screen missing from one list would show one without the other.
        view.GameScreens =
        [
            .. Entries(waitingDimmer, PreGameLayout.Screens), .. Entries(preGame, PreGameLayout.Screens),
            .. Entries(resultsDimmer, GameOverLayout.Screens), .. Entries(gameOver, GameOverLayout.Screens),
            .. Entries(backToResults, GameOverLayout.Screens), .. Entries(pause, GamePaused),
        ];

        // The order is the stacking. The waiting and results dimmers come after the control strips
        // but before the seats, so they darken the controls and leave the players visible.
        stage.Holding(
            ControlStripLayout.Backing(view), wideStrip, narrowStrip, Notice(view), waitingDimmer, resultsDimmer,
            wideSeats, narrowSeats, preGame, gameOver, backToResults, chat is null ? null : ChatLayout.Build(chat, stage));
        // SideMenuLayout adds its buttons to the stage only now, after the stage has been filled,
        // so they lie over the popups. It returns null where the menu itself is on the stage.
        // Pause comes last and covers it all.
        return new Widget { stage, SideMenuLayout.Build(view), pause }.Hidden();
    }

    /// <summary>
    /// The entries are made lazily, anew at each enumeration; callers here spread them into a
    /// collection at once.
    /// </summary>
    public static IEnumerable<GameScreenEntry> Entries(Widget widget, params IEnumerable<GameScreenName> screens) =>
        screens.Select(screen => new GameScreenEntry(screen, widget));

    private static (Widget Strip, Widget Seats) Shape(VelmGameView2D view, TableGeometry shape, VelmChatView? chat)
    {
        // This query creates seats whenever it is enumerated, so it should be handed on just once.
        // A second pass would build another set, different from the one on the stage.
        var seats = shape.Seats.Select((place, index) =>
        {
            var seat = view is TambrelGameView2D ? new TambrelGameSeatView() : new VelmGameSeatView();
            return SeatLayout.Build(seat, index, isInRow: shape == TableGeometry.Narrow, chat).At(place);
        });
        return (ControlStripLayout.Controls(view, shape), new Widget().Holding(seats));
    }

    /// <summary>
    /// The margin of -4000 makes the box reach far beyond the stage, so no undimmed border is left
    /// in a window of another shape. It also blocks presses on what lies behind.
    /// </summary>
    private static Box Dimmer() =>
        new Box(Theme.Dimmer) { BlocksPointer = true, Margin = -Bleed }.Carrying(new Arrival { FromScale = 1 });

    /// <summary>The part of the table that the seats leave free.</summary>
    private static Widget PlayArea(TableStage stage, Widget content) => stage.Placed(
        new Widget { content }.Hidden(),
        shape => Rect.Between(
            shape == TableGeometry.Wide ? new(shape.SeatBar.Right, 0) : new(0, shape.SeatBar.Bottom), shape.Size));

    private static Widget Notice(VelmGameView2D view)
    {
        view.IllegalMoveNotificationTranslateText = Text("", bold: true).Wrapping();
        view.NotificationContainer = new Box(Theme.MoveNotice)
        {
            ReadingRow().Holding(Icon("warning", 48, Theme.DangerText), view.IllegalMoveNotificationTranslateText),
        }.Padded(Insets.Symmetric(Theme.LargeGap, 18)).Anchored(Anchor.Bottom).Hidden().Carrying(new Arrival());
        // The outer widget holds the place and lets presses through; the view shows and hides only
        // the box inside it. The area keeps 200 clear at either side and ends 24 below the board.
        return view.TableStage.Placed(
            new Widget { IgnoresPointer = true }.Holding(view.NotificationContainer),
            shape => shape.Board.Inset(new Insets(200, 0, 200, -24)));
    }

    /// <summary>
    /// Stands beside the stage rather than on it, so it needs no place for each shape.
    /// </summary>
    private static Widget Pause(VelmGameView2D view) => new Widget
    {
        Dimmer(),
        Dialog(
            640,
            close: null,
            Art("hourglass", 170).Anchored(Anchor.Center),
            Heading("gamepaused"),
            PrimaryButton("resumegame", view.UnpauseHandle, "play").Named("ResumeButton").Sized(height: 96),
            PlainButton("leavetable", view.LeaveHandle, "leave").Named("LeaveButton")).Carrying(new Arrival()),
    }.Named("PauseScreen").Hidden();
}
