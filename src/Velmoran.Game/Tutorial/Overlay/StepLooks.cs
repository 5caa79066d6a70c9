/*
 * Maps each step of the first game to what the overlay shows: an explanation, a button to press or
 * a drag to demonstrate. Of is the way in; it gives the computer players' turns one shared look
 * and takes the others from the table. Buttons are functions of the table view, so the widget is
 * chosen only when the overlay asks for it. The drags mirror the moves that the master accepts, so
 * change a step's tiles, target or side in both places.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Tutorial.Faces;
using static Velmoran.Game.Tutorial.VelmTutorialMain;
using static Velmoran.Game.Tutorial.VelmTutorialMain.StepTypes;

namespace Velmoran.Game.Tutorial;

/// <summary>The overlay's look at every step of the first game.</summary>
internal static class StepLooks
{
    /// <summary>
    /// Stands in for steps without an entry, such as WaitForShuffle, so that Of need not return
    /// null.
    /// </summary>
    private static readonly StepLook Nothing = new(Key: null);
    private static readonly StepLook Waiting = new("tutorialwaitforyourturn");
    private static readonly StepLook ByColor = new("tutorialarrangebycolor") { Button = table => InUse(table.ArrangeColorButt) };
    /// <summary>
    /// Shared by both confirming steps. Like the other looks above the table, it must be declared
    /// before it: static fields are set in textual order, and a later one would still be null when
    /// the table is filled.
    /// </summary>
    private static readonly StepLook Confirming = new("tutorialfinishyourmove")
    {
        Button = table => InUse(table.ConfirmButton),
        ShowsWholeBoard = true,
    };

    /// <summary>
    /// A drag's first two numbers are its delay and duration in seconds. The copies appear 0.4
    /// seconds apart, so three are all there after 1.2, well before a delay of 2 ends. Delay and
    /// duration together must stay below the 4.2 second loop; the longest here take 2.8.
    /// </summary>
    private static readonly Dictionary<StepTypes, StepLook> Looks = new()
    {
        [EachPlayerGets14Tiles] = new("tutorialobjectofthegame", 67) { Continues = true },
        [ArrangeByColor] = ByColor,
        [LongPress2] = new("tutoriallongpress", 50) { Drag = new(2, 0.8f, Black(7), Black(8), Black(9)) { Rise = 380 } },
        [InitialMeld] = new("tutorialinitialmeld", 115)
        {
            Continues = true,
            Mentions = [Black(7), Black(8), Black(9), Black(12), Blue(12), Yellow(12)],
        },
        [ArrangeByNumber] = new("tutorialarrangebynumber") { Button = table => InUse(table.ArrangeValueButt) },
        [LongPress] = new("tutoriallongpress", 50) { Drag = new(2, 0.8f, Black(12), Blue(12), Yellow(12)) { Rise = 380 } },
        [PressConfirm] = Confirming,
        [BoardManipulations1] = new("tutorialletsstartmanipulating", 115) { Continues = true, ShowsWholeBoard = true },
        [BoardManipulations2] = new("tutorialseparatethebluesix")
        {
            Drag = new(1.2f, 1, Blue(6)) { FromBoard = true, Rise = 150 },
            ShowsWholeBoard = true,
        },
        [BoardManipulations3] = new("tutorialsetthebluefiveleftofthebluesix", 50)
        {
            Drag = new(1.2f, 1, Blue(5)) { Target = Blue(6), Side = -1 },
            ShowsWholeBoard = true,
        },
        [BoardManipulations4] = new("tutorialnowsetthebluesevenrightofthebluesix", 50)
        {
            Drag = new(1.2f, 1, Blue(7)) { Target = Blue(6), Side = +1 },
            ShowsWholeBoard = true,
        },
        [BoardManipulations5] = new("tutorialletsfindmoremanipulations", 65)
        {
            Continues = true,
            Mentions = [Joker, Yellow(11)],
            ShowsWholeBoard = true,
        },
        [BoardManipulations6] = new("tutorialreplacethejokerwithyouryelloweleventile")
        {
            Drag = new(1.2f, 1, Yellow(11)) { Target = Joker },
            ShowsWholeBoard = true,
        },
        [BoardManipulations7] = new("tutorialplaceredfiveandsixleftofjoker", 50)
        {
            Drag = new(1.6f, 0.8f, Red(5), Red(6)) { Target = Joker, Side = -1 },
            ShowsWholeBoard = true,
        },
        [BoardManipulations8] = new("tutorialplaceredeightandninerightofjoker", 50)
        {
            Drag = new(1.6f, 0.8f, Red(8)) { Target = Joker, Side = +1 },
            ShowsWholeBoard = true,
        },
        [PressConfirm2] = Confirming,
        [PressTakeTile] = new("tutorialpresstaketile", 50) { Button = table => InUse(table.TakeTileButton) },
        [ArrangeByColor2] = ByColor,
        [SetFinalTilesOnBoard] = new("tutorialnowletsfinishthegame", 50)
        {
            Drag = new(2, 0.5f, Yellow(2), Yellow(3), Yellow(4)) { Rise = 350 },
        },
        [GameEnded] = new(Key: null) { Button = table => table.BackToMenuButtonUtil, FingerDelay = 4 },
    };

    /// <summary>
    /// Computer turns are asked about first because they have no entries: AIPlay4 has seat 1 and
    /// gives Waiting, while Welcome has no seat and falls back to Nothing.
    /// </summary>
    public static StepLook Of(StepTypes step) => step.ComputerSeat() is null ? Looks.GetValueOrDefault(step, Nothing) : Waiting;

    /// <summary>
    /// Expects the wide layout's widget at index 0 and the narrow one's at 1.
    /// </summary>
    private static Widget InUse(IReadOnlyList<Widget> wideAndNarrow) => wideAndNarrow[ScreenSizeMaster.IsNarrow ? 1 : 0];
}
