/*
 * Builds the widget tree that VelmTutorialMainView draws on and adjusts it to the table's shape.
 * Build also fills the view's widget properties and its TutorialContainers list, so it has to run
 * before Fit or any step that uses them. The stage starts hidden; the view's OnFrame activates it
 * and then places the card, the marker, the finger and the drag, while Fit places the skip button.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Table;
using static Velmoran.Game.Foundation.Kit;
using static Velmoran.Game.Model.Card;
using static Velmoran.Game.Tutorial.Faces;
using static Velmoran.Game.Tutorial.VelmTutorialMain;

namespace Velmoran.Game.Tutorial;

/// <summary>The tutorial's overlay: the mascot's card, the skip button, and the things that point.</summary>
internal static class TutorialMainLayout
{
    /// <summary>The card's width, where it finds a place that hides nothing that its step needs.</summary>
    public const float CardWidth = 980;
    private const float ExampleTileWidth = 76;

    public static Widget Build(VelmTutorialMainView view) => new()
    {
        (view.TutorialCanvas = new Stage(TableGeometry.Wide.Size)
        {
            (view.SingleTileGlow = new Box(Theme.TutorialGlow).Anchored(Anchor.TopLeft)),
            (view.InGameTutorialPopupRef = Card(view)),
            (view.InGameSkipTutorialButton = SkipButton(view)),
            (view.CurrentTurnContainer = Icon("back", 72, Theme.Gold).Anchored(Anchor.TopLeft)),
            (view.LongPressDragUpFingerAnimationObj = new DragDemonstration()),
            (view.UIPressingFinger = new Finger()),
        }.Hidden()),
    };

    /// <summary>Takes the table's shape. The skip button goes into the free room of the seats' bar.</summary>
    public static void Fit(VelmTutorialMainView view, bool isNarrow)
    {
        // The button's coordinates are in the stage's own units, so the design size and the
        // button's place have to change together.
        view.TutorialCanvas.DesignSize = TableGeometry.For(isNarrow).Size;
        if (isNarrow)
            view.InGameSkipTutorialButton.At(1722, 20, 188, 64);
        else
            view.InGameSkipTutorialButton.At(24, 716, 196, 64);
    }

    // The seats' bar has little room, and the word is long in some languages.
    private static PushButton SkipButton(VelmTutorialMainView view)
    {
        // Pressing it only opens a prompt; the tutorial goes on until the skip itself is raised.
        var button = PlainButton("skip", view.InGameSkipTutorialButtonPressed);
        (button.MinWidth, button.Face.Padding) = (0, Insets.Symmetric(6, 4));
        return button;
    }

    /// <summary>
    /// The text is empty until ShowExplanation sets its key. CardWidth is only the starting width:
    /// BestPlaceForPopup also tries 940, 900 and so on down to 620 when the full card would hide a
    /// needed tile.
    /// </summary>
    private static Box Card(VelmTutorialMainView view) => new Box(Theme.TutorialCard)
    {
        ReadingRow(justify: 0).Holding(
            Art("mascot", 112).Anchored(Anchor.Center),
            new Column(Theme.Gap, justify: 0.5f)
            {
                (view.TutorialPopupText = Body("").Aligned(TextAlignment.Left)),
                Example(view, StepTypes.EachPlayerGets14Tiles, [Blue(4), Blue(5), Blue(6)], [Black(9), Yellow(9), Red(9)]),
                Example(view, StepTypes.InitialMeld, [Black(7), Black(8), Black(9)], [Black(12), Blue(12), Yellow(12)]),
                Example(view, StepTypes.BoardManipulations5, [Yellow(9), Yellow(10), Joker, Yellow(12)]),
                (view.ContinueButton = PrimaryButton("continue", view.ContinueButtonPressed).Anchored(Anchor.Center)),
            }.Growing()),
    }.Sized(CardWidth).Padded(new Insets(Theme.Gap, Theme.Gap, Theme.LargeGap, Theme.Gap)).Anchored(Anchor.TopLeft);

    private static Row Example(VelmTutorialMainView view, StepTypes step, params CardValue[][] sets)
    {
        // TileArt.Face takes a number one higher than NumericValue, so a value of 3 asks for face
        // 4. The joker has its own art and is tested first.
        var example = new Row(Theme.LargeGap).Holding(sets.Select(set => new Row().Holding(set.Select(face =>
            Tile(face.IsJoker ? TileArt.Joker : TileArt.Face(face.Color, face.NumericValue + 1), ExampleTileWidth)))));
        // ShowExplanation shows a row only while its step is current; an unregistered row would
        // stay visible in the other steps too.
        view.TutorialContainers.Add(new(step, example));
        return example;
    }
}
