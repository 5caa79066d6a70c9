using Velmoran.Game.Tutorial;

namespace Velmoran.Game.Rooms;

/// <summary>What the host and the participant ask of the scripted first game.</summary>
public interface IHostTutorial
{
    bool MainTutorialActive { get; }

    /// <summary>Computer players make no move while this is true.</summary>
    bool PauseAI { get; }

    /// <summary>A computer player has finished its turn.</summary>
    void FinishAIStep();

    void FinishMainTutorialStep(VelmTutorialMain.StepTypes step);
}
