namespace Velmoran.Game.Tutorial;

/// <summary>Points the player to the statistics after the first finished game.</summary>
public sealed class VelmTutorialGameStats()
    : TutorialDefinition(VelmTutorialMaster.TutorialTypes.GameStats, typeof(StepTypes))
{
    /// <summary>Their numbers are stored.</summary>
    public enum StepTypes { WaitingForFinishedGame, FinishedAGame, EnteredGameStatsScreen }
}
