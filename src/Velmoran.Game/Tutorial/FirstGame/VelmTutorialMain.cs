/*
 * Lists the course of the first game as one ordered enum, whose order the master also uses to tell
 * whether a game is under way.
 */
namespace Velmoran.Game.Tutorial;

/// <summary>The scripted first game.</summary>
public sealed class VelmTutorialMain()
    : TutorialDefinition(VelmTutorialMaster.TutorialTypes.Main, typeof(StepTypes))
{
    /// <summary>The steps of the scripted first game, in order. Numbers are stored and names are reported.</summary>
    public enum StepTypes
    {
        WaitForMenuLoad,
        Welcome,
        WaitForStartingTheGameScreen,
        PressStartTheGame,
        WaitForShuffle,
        /// <summary>
        /// The first step at which an unfinished game can be resumed. The check is a range up to
        /// AIPlay12, so a step placed between them becomes resumable too.
        /// </summary>
        EachPlayerGets14Tiles,
        AIPlay1,
        AIPlay2,
        AIPlay3,
        ArrangeByColor,
        LongPress2,
        InitialMeld,
        ArrangeByNumber,
        LongPress,
        PressConfirm,
        AIPlay4,
        AIPlay5,
        AIPlay6,
        BoardManipulations1,
        BoardManipulations2,
        BoardManipulations3,
        BoardManipulations4,
        BoardManipulations5,
        BoardManipulations6,
        BoardManipulations7,
        BoardManipulations8,
        PressConfirm2,
        AIPlay7,
        AIPlay8,
        AIPlay9,
        PressTakeTile,
        AIPlay10,
        AIPlay11,
        AIPlay12,
        ArrangeByColor2,
        SetFinalTilesOnBoard,
        /// <summary>
        /// Lies outside that range. Returning to the menu finishes this step, while earlier active
        /// ones are skipped.
        /// </summary>
        GameEnded,
        TutorialOverBackAtMenu,
    }
}
