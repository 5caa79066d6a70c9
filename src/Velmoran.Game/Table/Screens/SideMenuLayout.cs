/*
 * Puts the menu button beside the rack and builds the menu of switches, pause and leave, in one of
 * two forms. For a TambrelGameView2D the menu is returned, to be hung from the window, and a
 * second button closes it. For other views the menu goes on the stage with a sliding animation, a
 * button behind it that closes it and a button for invitations, and the result is null. The view's
 * TableStage must be set before Build is called.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Table;

/// <summary>The button beside the rack, and the menu that it opens.</summary>
internal static class SideMenuLayout
{
    private const float Width = 640;
    private const float ButtonSize = 76;
    private const float SlideSeconds = 0.22f;

    /// <returns>The menu, where it hangs from the window's top edge and so cannot stand on the stage.</returns>
    public static Widget? Build(VelmGameView2D view)
    {
        var menu = view.TopRightMenu = Menu(view).Sized(Width).Hidden();
        var open = IconButton("menu", view.OpenMenu, ButtonSize).Named("OpenMenuButton");
        var buttons = new Widget { open };
        // Placed keeps the function, so the button moves along when the stage follows another
        // shape.
        view.TableStage.Add(view.TableStage.Placed(buttons, shape => BesideRack(shape, row: 0)));
        view.SideMenuContainer = buttons;

        // This branch sets neither MenuAnimator nor BackgroundCloseMenuButton, which is why the
        // view treats both as nullable.
        if (view is TambrelGameView2D tambrel)
        {
            tambrel.OpenMenuButton = open;
            buttons.Add(tambrel.CloseMenuButton = IconButton("up", () => view.CloseMenu(animate: true), ButtonSize).Hidden());
            return menu.Anchored(Anchor.TopRight, new Insets(Right: Theme.Gap));
        }

        view.TableStage.Add(view.TableStage.Placed(Invitations(view), shape => BesideRack(shape, row: 1)));
        view.BackgroundCloseMenuButton = new Button(() => view.CloseMenu(animate: true)) { ShowsState = false }.Hidden();
        // Closing plays the same pose backwards: a share of 0.25 gives Pose(0.75). The menu turns
        // inactive only at the end, as it would otherwise vanish before it could slide out.
        view.MenuAnimator = menu.Attach(new Animator())
            .Define("openMenu", SlideSeconds, Pose, Curves.Out)
            .Define("closeMenu", SlideSeconds, share => Pose(1 - share), Curves.Out, () => menu.Active = false);
        menu.Anchored(Anchor.BottomRight, new Insets(Right: Theme.SmallGap, Bottom: 130));
        // The closing button comes before the menu, so that it lies behind it and leaves the
        // menu's own buttons within reach. Its negative margin carries it past the stage's edges.
        view.TableStage.Holding(view.BackgroundCloseMenuButton.Margined(-TableLayout.Bleed), menu);
        return null;

        // Pose(0) is transparent and 320 to the right, Pose(0.5) half faded and 160 away, Pose(1)
        // opaque and in place.
        void Pose(float shown) => (menu.Alpha, menu.Position) = (shown, new Vector2(Width * (1 - shown) / 2, 0));
    }

    /// <summary>
    /// Rows are 92 apart, the button's 76 and a gap of 16, counted from 32 below the board.
    /// </summary>
    private static Rect BesideRack(TableGeometry shape, int row) =>
        new(shape.Size.X - ButtonSize - 20, shape.Board.Bottom + 32 + (row * (ButtonSize + 16)), ButtonSize, ButtonSize);

    private static Box Menu(VelmGameView2D view) => Panel(new Column(Theme.SmallGap)
    {
        SwitchRow("sound", view.SoundButtonTranslatableText = SwitchLabel(), view.SoundSwitch = new(), view.SoundPressed),
        (view.VibrateButtonCont = SwitchRow(
            "vibration", view.VibrateButtonTranslatableText = SwitchLabel(), view.VibrateSwitch = new(), view.VibratePressed)),
        SwitchRow(
            "eye", view.MarkLastButtonTranslatableText = SwitchLabel(), view.MarkLastSwitch = new(), view.MarkLastButtonPressed),
        Divider().Margined(Insets.Symmetric(0, Theme.SmallGap)),
        (view.PauseButtonCont = PlainButton("pausegame", view.PauseHandle, "pause").Named("PauseButton").Hidden()),
        DangerButton("leavetable", view.LeaveHandle, "leave").Named("LeaveButton"),
    }).Padded(32).Named("SideMenu");

    private static Label SwitchLabel() => Text("", Theme.CaptionSize, bold: true).Wrapping().Aligned(TextAlignment.Left);

    /// <summary>The whole row is the button; the switch only shows the state.</summary>
    private static Button SwitchRow(string icon, Label label, Switch state, Action pressed)
    {
        // Without this the switch could take the press that is meant for the row around it.
        state.IgnoresPointer = true;
        var picture = icon == "sound" ? Icon(icon).Carrying(new SoundStateIcon()) : Icon(icon);
        var row = ReadingRow(20).Holding(picture, label.Growing(), state);
        return Pressable(new Box(Theme.ListRow) { row }.Padded(Insets.Symmetric(20, 0)), pressed).Sized(height: 88);
    }

    private static Widget Invitations(VelmGameView2D view)
    {
        var mail = IconButton("mail", view.FriendsInvitationsButtonClicked, ButtonSize, Theme.PrimaryLook);
        var button = new Widget { mail.Named("InvitationsButton") };
        view.SlidingButtonRef = button.Attach(new SlidingButtonView { SlidingButtonCanvasGroup = button, XOffset = 120 });
        return button;
    }
}
