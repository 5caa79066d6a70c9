namespace Velmoran.Game.Tutorial;

/// <summary>A tutorial and how far the player has come in it.</summary>
/// <param name="tutorialType">Its name, under which its step is stored.</param>
/// <param name="steps">The enumeration of its steps, numbered from 0.</param>
public abstract class TutorialDefinition(Enum tutorialType, Type steps)
{
    /// <summary>The step of a tutorial that was skipped, or is done for good.</summary>
    public const int Skipped = -1;

    public Enum TutorialType => tutorialType;

    public int StepCount { get; } = Enum.GetValues(steps).Length;

    /// <summary>A plain number, because it can also be <see cref="Skipped"/> or lie past the last step.</summary>
    public int CurrentStep { get; set; }
}
