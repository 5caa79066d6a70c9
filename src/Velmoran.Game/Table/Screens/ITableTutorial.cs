using Velmoran.Game.Tutorial;

namespace Velmoran.Game.Table;

/// <summary>What the table's screens ask of the tutorials, and what they tell them.</summary>
public interface ITableTutorial
{
    bool MainTutorialActive { get; }

    /// <summary>Like the other two, true while no tutorial runs.</summary>
    bool TakeButtonAvailable { get; }

    bool ArrangeButtonsAvailable { get; }

    bool PlayAgainButtonAvailable { get; }

    void FinishMainTutorialStep(VelmTutorialMain.StepTypes step);

    /// <summary>The player went back to the menu from a finished game, which the statistics tutorial waits for.</summary>
    void FinishWaitingForFinishedGame();

    void LeaveGameConfirmed();

    /// <summary>Asks the player whether to skip the first game, where it may be skipped; says whether it asked.</summary>
    bool OfferSkip();
}
