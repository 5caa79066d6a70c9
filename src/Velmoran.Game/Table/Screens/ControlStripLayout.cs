/*
 * Builds the control strip of the table in two layers. Backing makes what both shapes share, and
 * its parts take their place for the current shape through the TableStage. Controls makes a
 * separate set of buttons for one shape, and Add collects them in the view's lists, so that the
 * view can reach each copy. Buttons, pot and seconds start hidden, and showing them is left to the
 * view. Positions derive from Pot and MainButton, so a change to either moves the neighbours too.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;
using static Velmoran.Game.Table.VelmGameView2D;
using static Velmoran.Game.Table.VelmGameView2D.BlurredControlsImageName;

namespace Velmoran.Game.Table;

/// <summary>The strip under the rack: the pot, the two ways to sort, and at the right whatever ends the turn.</summary>
internal static class ControlStripLayout
{
    private const float Bleed = TableLayout.Bleed;
    private const float Gap = 16;

    /// <summary>What both shapes share: the two bars, and the pot.</summary>
    public static Widget Backing(VelmGameView2D view)
    {
        var stage = view.TableStage;
        // Each name gets a picture for both shapes, because the strip's size and the stack's place
        // depend on the shape.
        view.BlurredControlsSpritesByName =
        [
            .. Enum.GetValues<BlurredControlsImageName>().Select(name =>
                new BlurredControlsSpriteByName(
                    name, Background(name, TableGeometry.Wide), Background(name, TableGeometry.Narrow))),
        ];
        // Has to exist before the row on the next line takes it in.
        view.GameValueText = Value(size: Theme.FigureSize, color: Theme.Gold);
        view.BetAmountAndIconContainer = new Row(Theme.SmallGap) { Art("coin", 48), view.GameValueText }.Hidden();
        return new Widget
        {
            SeatBar(stage),
            stage.Placed(new Box(Theme.Bar), shape =>
                shape.ControlStrip.Inset(new Insets(shape == TableGeometry.Wide ? 0 : -Bleed, 0, -Bleed, -Bleed))),
            stage.Placed(view.BlurredControlsImage = new Picture(), shape => shape.ControlStrip),
            stage.Placed(view.BetAmountAndIconContainer, shape => Pot(shape).Offset(shape.ControlStrip.TopLeft)),
            (view is TambrelGameView2D tambrel ? Seconds(tambrel) : null),
        };
    }

    /// <summary>
    /// The bar under the seats. Where the edition asks for it, its edge towards the board fades out, down to the strip,
    /// which it then meets in full.
    /// </summary>
    private static Widget SeatBar(TableStage stage)
    {
        // Example with a fade of 40 on the wide shape: the solid bar stops 40 short of its right
        // edge, a gradient fills those 40 down to the strip's top, and a solid box fills them from
        // there on. The narrow shape fades along the bottom edge with a single gradient. Boxes
        // that a shape doesn't need get the default, empty rectangle.
        float fade = Theme.Palette.BarFade;
        var clear = Theme.Bar.WithAlpha(0);
        return new Widget
        {
            stage.Placed(new Box(Theme.Bar), shape => shape == TableGeometry.Wide
                ? shape.SeatBar.Inset(new Insets(-Bleed, -Bleed, fade, -Bleed))
                : shape.SeatBar.Inset(new Insets(-Bleed, -Bleed, -Bleed, fade))),
            stage.Placed(new Box(Brush.Horizontal(Theme.Bar, clear)), shape => shape == TableGeometry.Wide
                ? Rect.Between(new(shape.SeatBar.Right - fade, -Bleed), new(shape.SeatBar.Right, shape.ControlStrip.Y))
                : default),
            stage.Placed(new Box(Theme.Bar), shape => shape == TableGeometry.Wide
                ? Rect.Between(new(shape.SeatBar.Right - fade, shape.ControlStrip.Y), new(shape.SeatBar.Right, shape.Size.Y + Bleed))
                : default),
            stage.Placed(new Box(Brush.Vertical(Theme.Bar, clear)), shape => shape == TableGeometry.Wide
                ? default
                : Rect.Between(new(-Bleed, shape.SeatBar.Bottom - fade), new(shape.Size.X + Bleed, shape.SeatBar.Bottom))),
        };
    }

    /// <summary>One shape's buttons. Take stands where Confirm does, so a second click on Undo hits nothing.</summary>
    public static Widget Controls(VelmGameView2D view, TableGeometry shape)
    {
        var main = MainButton(shape);
        // The pot ends 234 from the strip's left edge, so this button runs from 274 to 564 and the
        // second sort button from 580 to 870.
        var firstSort = main with { X = shape.ControlStrip.X + Pot(shape).Right + 40, Width = 290 };

        // Undo takes the room that the sort buttons leave, for the languages with a longer word for it.
        float undoWidth = Math.Clamp(main.X - Gap - (firstSort.Right + Gap + firstSort.Width + Gap), 230, 360);
        // Example with the strip at X 0 and the main button at 1202: 1202 - 16 - 886 leaves 300,
        // so Undo runs from 886 to 1186. With the main button at 1300 the room is 398, the width
        // is held at 360, and Undo starts at 924. Its right edge keeps the gap to the main button
        // either way.
        var undo = main with { X = main.X - Gap - undoWidth, Width = undoWidth };
        var byColor = PlainButton("sortbycolour", view.ArrangeByColorHandle, "sort-colour");
        var byValue = PlainButton("sortbynumber", view.ArrangeByValueHandle, "sort-number");
        return new Widget
        {
            Add(view.ArrangeColorButt, byColor, "ByColorButton", firstSort),
            Add(view.ArrangeValueButt, byValue, "ByNumberButton", firstSort with { X = firstSort.Right + Gap }),
            Add(view.UndoButton, PlainButton("undomove", view.UndoHandle, "undo"), "UndoButton", undo),
            Add(view.ConfirmButton, ConfirmButton("confirm", view.ConfirmHandle, "check"), "ConfirmButton", main),
            Add(view.TakeTileButton, TakeButton(view), "TakeTileButton", main),
            Add(view.FinalRoundButton, PrimaryButton("passturn", view.TakeHandle, "flag"), "FinalRoundButton", main),
            Add(view.StackButton, Stack(view), "StackButton", shape.Stack),
        };
    }

    /// <summary>
    /// Ends 10 left of the stack, 10 below the strip's top and 12 above its bottom. With the stack
    /// at X 1500 it runs from 1190 to 1490.
    /// </summary>
    public static Rect MainButton(TableGeometry shape) =>
        new(shape.Stack.X - 310, shape.ControlStrip.Y + 10, 300, shape.ControlStrip.Height - 22);

    /// <summary>
    /// Puts the button in the view's list as well as on screen; one left out of the list would stay
    /// hidden when the view shows its copies. The padding is for a PushButton, so the stack, a
    /// plain Button, goes without.
    /// </summary>
    private static T Add<T>(List<T> copies, T button, string name, Rect place)
        where T : Button
    {
        copies.Add(button);
        (button as PushButton)?.Face.Padding = Insets.Symmetric(Gap, 4);
        return button.Named(name).At(place).Hidden();
    }

    private static PushButton TakeButton(VelmGameView2D view)
    {
        var button = PrimaryButton("takeatile", view.TakeHandle, "plus");
        var shine = AddShine(button.Face);
        // Swell turns a share of 0 into scale 1, 0.5 into 1.04 and 1 into 1.08. The shine starts
        // when the swelling has finished.
        view.TakeTileAnimators.Add(button.Attach(new Animator()).Define(
            "YourTurnShine", 0.5f, Swell, Curves.ThereAndBack, finished: () => shine.DoShine(0)));
        return button;

        void Swell(float share) => button.Scale = new Vector2(1 + (0.08f * share));
    }

    /// <summary>
    /// A second way to take a tile: it calls the same TakeHandle as the Take button.
    /// </summary>
    private static Button Stack(VelmGameView2D view)
    {
        var count = Value(size: Theme.NameSize, color: Theme.CountInk).Margined(3).Named("StackCountText");
        // Kept in a list because each shape's stack has its own count text, and they have to be
        // updated together.
        view.StackCountText.Add(count);
        // The edge lies 8 right of and 6 below the tile of the same size, so it shows as the
        // tile's thickness.
        return new Button(view.TakeHandle) { ShowsState = false }.Holding(
            new Box(Theme.StackEdge).At(32, 12, 52, 62),
            new Box(Theme.CountTile) { count }.At(24, 6, 52, 62));
    }

    /// <summary>
    /// Fills the view's TimerText and TimerContainer, which Backing asks for with a
    /// TambrelGameView2D only. It stands where the wide shape has its pot.
    /// </summary>
    private static Widget Seconds(TambrelGameView2D view)
    {
        view.TimerText = Value(size: Theme.TitleSize);
        view.TimerContainer = new Box(Theme.Pill) { new Row(Theme.SmallGap) { Art("stopwatch", 52), view.TimerText.Sized(64) } };
        return view.TimerContainer.At(Pot(TableGeometry.Wide).Offset(TableGeometry.Wide.ControlStrip.TopLeft)).Hidden();
    }

    /// <summary>Within the strip.</summary>
    private static Rect Pot(TableGeometry shape) => new(24, (shape.ControlStrip.Height - 64) / 2, 210, 64);

    private static Sprite Background(BlurredControlsImageName name, TableGeometry shape) =>
        Sprite.Painted($"{name}", shape.ControlStrip.Size, painter =>
        {
            // The picture's origin is the strip's corner, so the strip's X is taken off the
            // stack's. For the same reason Pot is used below without the offset that Backing adds.
            var behindButtons = Rect.Around(new Vector2(shape.Stack.X - shape.ControlStrip.X - 200, 50), new Vector2(640, 400));
            if (name is FinalRoundWithCoins or FinalRoundWithoutCoins)
                painter.Sprite(Sprite.Load("glow"), behindButtons, Theme.FinalRoundGlow);
            if (name is ConfirmWithCoins or ConfirmWithoutCoins)
                painter.Sprite(Sprite.Load("glow"), behindButtons, Theme.ConfirmGlow);
            // Painted after the glow, so that the pill behind the pot lies on top of it.
            if (name is TakeWithCoins or FinalRoundWithCoins or ConfirmWithCoins)
                painter.Box(Pot(shape), Theme.Pill);
        });
}
