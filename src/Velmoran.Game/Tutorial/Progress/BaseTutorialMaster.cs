using Velmoran.Game.Foundation;

namespace Velmoran.Game.Tutorial;

/// <summary>Keeps each tutorial's step in the preferences, so that a tutorial survives a restart and is shown only once.</summary>
public abstract class BaseTutorialMaster : Component
{
    private static readonly AppLocal<BaseTutorialMaster> Instance = new();

    public BaseLocalStorage BaseLocalStorageRef { get; set; } = null!;

    /// <summary>Computer players make no move while this is true.</summary>
    public virtual bool PauseAI => false;

    protected List<TutorialDefinition> Tutorials { get; } = [];

    public static int GetCurrentTutorialStep(Enum tutorialType) => Definition(tutorialType).CurrentStep;

    /// <summary>A tutorial stops being active as it reaches its last step.</summary>
    public static bool TutorialByTypeIsActive(Enum tutorialType) =>
        Definition(tutorialType) is { CurrentStep: >= 0 } tutorial && tutorial.CurrentStep < tutorial.StepCount - 1;

    /// <summary>Moves on if the tutorial stands at one of these steps, and returns that step; otherwise -1.</summary>
    public static int FinishTutorialSteps(Enum tutorialType, params ReadOnlySpan<int> stepsToFinish)
    {
        var tutorial = Definition(tutorialType);
        int step = tutorial.CurrentStep;
        if (step >= tutorial.StepCount)
        {
            SkipTutorial(tutorialType);
            return -1;
        }

        if (!stepsToFinish.Contains(step))
            return -1;

        Store(tutorialType, step + 1);
        return step;
    }

    public static void ResetTutorial(Enum tutorialType) => Store(tutorialType, 0);

    public static void SkipTutorial(Enum tutorialType) => Store(tutorialType, TutorialDefinition.Skipped);

    public virtual void Init()
    {
        Instance.Value = this;
        foreach (var tutorial in Tutorials)
            tutorial.CurrentStep = BaseLocalStorageRef.GetSetting(Key(tutorial.TutorialType), 0);
    }

    private static string Key(Enum tutorialType) => $"tutorial:{tutorialType}";

    private static TutorialDefinition Definition(Enum tutorialType)
    {
        foreach (var tutorial in Instance.Value.Tutorials)
        {
            if (tutorial.TutorialType.Equals(tutorialType))
                return tutorial;
        }

        throw new ArgumentOutOfRangeException(nameof(tutorialType), tutorialType, "There is no such tutorial.");
    }

    private static void Store(Enum tutorialType, int step)
    {
        Definition(tutorialType).CurrentStep = step;
        Instance.Value.BaseLocalStorageRef.SetSetting(Key(tutorialType), step);
    }
}
