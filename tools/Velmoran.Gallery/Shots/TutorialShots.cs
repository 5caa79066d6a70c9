/*
 * Makes one picture per chosen tutorial step. Each Shot resets the tutorial first, then follows it
 * to its step, so no picture depends on where another one stopped.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Tutorial;
using static Velmoran.Game.Tutorial.VelmTutorialMain;
using static Velmoran.Game.Tutorial.VelmTutorialMain.StepTypes;

namespace Velmoran.Gallery;

internal sealed class TutorialShots : IShots
{
    /// <summary>Every step that waits for the player, and one that waits for a computer player.</summary>
    private static readonly StepTypes[] Steps =
    [
        .. Enum.GetValues<StepTypes>()
            .Where(step => step >= EachPlayerGets14Tiles && (step == AIPlay2 || !step.ToString().StartsWith("AIPlay"))),
    ];

    /// <summary>
    /// The number is padded to two digits, so step 7 is named tutorial-07 and names sort in step
    /// order.
    /// </summary>
    public IEnumerable<Shot> All => Steps.Select(step => new Shot($"tutorial-{(int)step:00}", app =>
    {
        app.Get<VelmTutorialMaster>().ResetMainTutorial();
        app.FollowTutorialTo(step);
    })
    {
        Editions = [Edition.Main],
        Settle = step switch { EachPlayerGets14Tiles or GameEnded => 5, AIPlay2 => 0.8, _ => 2.9 },
    });
}
