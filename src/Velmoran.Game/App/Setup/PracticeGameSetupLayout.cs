/*
 * Builds the practice setup screen from the view's three setting rows, with the fee and the start
 * button beneath them. The view must have its rows before Build runs, because each card stores its
 * labels and buttons in its row.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>Three setting cards over the fee and the start button.</summary>
public static class PracticeGameSetupLayout
{
    private const float CardWidth = 440;
    private const float FooterHeight = 104;

    public static Widget Build(VelmPracticeGameSetupView view, Action back)
    {
        // The area and its amount are both kept on the view, so the amount can be written, or the
        // whole area changed, after the screen is built.
        view.EntryFeeArea = Well(ReadingRow().Holding(
            Text("entryfee", color: Theme.MutedText),
            view.EntryFeeAmountText = Value(size: Theme.TitleSize, color: Theme.Gold)));
        var start = PrimaryButton("play", view.StartPracticeGamePressed, "play").Named("StartButton");
        start.Caption.FontSize = Theme.TitleSize;

        var content = new Stage(new Vector2(1600, 740))
        {
            new Column(Theme.LargeGap, justify: 0.5f)
            {
                // Values here take no click of their own, so a choice changes through plus and
                // minus. The difficulty is given the font size for words in place of the one for
                // numbers.
                ReadingRow(Theme.LargeGap).Holding(
                    SettingRowLayout.Card(view.PlayersNumSettingViewRef, "players", "friends").Sized(CardWidth),
                    SettingRowLayout.Card(view.TurnTimeSettingViewRef, "turntime", "stopwatch").Sized(CardWidth),
                    SettingRowLayout.Card(view.DifficultySettingViewRef, "difficulty", "robot", Theme.SettingWordSize)
                        .Sized(CardWidth)),
                ReadingRow(Theme.LargeGap).Holding(view.EntryFeeArea.Sized(CardWidth), start.Sized(CardWidth, FooterHeight)),
            },
        };
        // The heading starts empty and is kept on the view, which can write the title later.
        return SubScreen(view.ScreenNameTitle = Heading(""), back, content);
    }
}
