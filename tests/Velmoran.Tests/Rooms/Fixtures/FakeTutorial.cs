/*
 * Replaces the tutorial with settable flags, a turn counter and a callback.
 */
using Velmoran.Game.Rooms;
using Velmoran.Game.Tutorial;

namespace Velmoran.Tests.Rooms;

/// <summary>A tutorial without a script, whose switches the test sets.</summary>
public sealed class FakeTutorial : IHostTutorial
{
    public bool MainTutorialActive { get; set; }

    public bool PauseAI { get; set; }

    public int ComputerTurns { get; private set; }

    public Action? BeforeDeal { get; set; }

    public void FinishAIStep() => ComputerTurns++;

    /// <summary>
    /// Ignores which step was finished, so the callback runs for any step, not just one before a
    /// deal.
    /// </summary>
    public void FinishMainTutorialStep(VelmTutorialMain.StepTypes step) => BeforeDeal?.Invoke();
}
