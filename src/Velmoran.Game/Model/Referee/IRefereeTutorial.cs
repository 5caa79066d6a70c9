namespace Velmoran.Game.Model;

/// <summary>The say that the scripted first game has in refereeing and scoring.</summary>
public interface IRefereeTutorial
{
    bool MainTutorialActive { get; }
    bool FinishedMainTutorial { get; set; }

    /// <summary>Whether the script expects a move, which has already been applied to the table.</summary>
    bool ValidateMove(VelmMovesData move, VelmGameData table);

    /// <summary>
    /// A computer player's scripted opening sets, taken out of the hand: empty when the script has none, and null when the
    /// player must not meld yet.
    /// </summary>
    List<List<Card>>? GetAIInitialMeldMove(List<Card> hand);
}
