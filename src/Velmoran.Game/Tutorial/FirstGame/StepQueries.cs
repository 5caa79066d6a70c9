using static Velmoran.Game.Tutorial.VelmTutorialMain;
using static Velmoran.Game.Tutorial.VelmTutorialMain.StepTypes;

namespace Velmoran.Game.Tutorial;

/// <summary>What both the script and its overlay need to know of a step.</summary>
internal static class StepQueries
{
    /// <summary>The seat of the computer player whose turn a step is; null for any other step.</summary>
    public static int? ComputerSeat(this StepTypes step) => step switch
    {
        AIPlay1 or AIPlay4 or AIPlay7 or AIPlay10 => 1,
        AIPlay2 or AIPlay5 or AIPlay8 or AIPlay11 => 2,
        AIPlay3 or AIPlay6 or AIPlay9 or AIPlay12 => 3,
        _ => null,
    };
}
