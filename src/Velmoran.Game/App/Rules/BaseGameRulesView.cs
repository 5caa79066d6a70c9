/*
 * Lays out the translated rules with pictures at their named places. OnEnabled starts
 * PositionElements if the layout is out of date; LayOut then sets the text with room for each
 * picture, waits a frame, and moves each picture to where its placeholder landed. A language
 * change only clears _finishedPositioning, so the work is redone when the screen is next enabled.
 */
using System.Collections;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>The rules as one long text, with a picture wherever the text has that picture's name in braces.</summary>
public class BaseGameRulesView : ScrollableContent
{
    private bool _finishedPositioning;

    /// <summary>Of a fixed width, so that a resized window moves no line away from its picture.</summary>
    public Label GameRulesText { get; set; } = null!;

    public List<Widget> Images { get; } = [];
    public Widget LTRTopButton { get; set; } = null!;
    public Widget RTLTopButton { get; set; } = null!;

    public void Init() => TranslateUtil.ELanguageChanged += LanguageChanged;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ScrollToTop();
        if (!_finishedPositioning)
            StartRoutine(PositionElements());
    }

    /// <summary>
    /// Not an iterator itself: the buttons and alignment are set as soon as it is called, and only
    /// LayOut's steps are spread over frames.
    /// </summary>
    protected virtual IEnumerator PositionElements()
    {
        bool isHebrew = TranslateUtil.IsHebrew;
        (RTLTopButton.Active, LTRTopButton.Active) = (isHebrew, !isHebrew);
        GameRulesText.Alignment = isHebrew ? TextAlignment.Right : TextAlignment.Left;
        return LayOut("fullrules", isHebrew);
    }

    protected IEnumerator LayOut(string key, bool fromRight)
    {
        // Each picture in turn takes the text left by the one before and replaces its own
        // placeholder.
        GameRulesText.Text = Images.Aggregate(RulesLayout.StyleHeadings(TranslateUtil.Translate(key)), LeaveRoomFor);
        Images.ForEach(image => image.Active = false);
        // Gives the label a frame to lay out the new text, because the character bounds read below
        // depend on it.
        yield return null;

        foreach (var image in Images)
            SetImagePosition(image, fromRight);
        ScrollToTop();
        _finishedPositioning = true;
    }

    /// <summary>
    /// A picture named "board" is looked for as "{board}"; the outer doubled braces are escapes.
    /// </summary>
    private static string Placeholder(Widget image) => $"{{{image.Name}}}";

    private static string LeaveRoomFor(string text, Widget image) =>
        text.Replace(Placeholder(image), RulesLayout.AsRoomForPicture(Placeholder(image)));

    private void SetImagePosition(Widget image, bool isHebrew)
    {
        // A negative index means that this translation lacks the placeholder, and the picture
        // stays hidden. Otherwise only the height comes from the text, and the side from the
        // reading direction.
        int index = GameRulesText.IndexOf(Placeholder(image));
        image.Active = index >= 0;
        if (image.Active)
            image.Floating(isHebrew ? Anchor.TopRight : Anchor.TopLeft, new Insets(Top: GameRulesText.CharacterBounds(index).Y));
    }

    /// <summary>
    /// UnitY is (0, 1), so a normalized height of 1 stands for the top.
    /// </summary>
    private void ScrollToTop() => ScrollRectRef.NormalizedPosition = Vector2.UnitY;

    private void LanguageChanged() => _finishedPositioning = false;
}
