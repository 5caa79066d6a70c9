using Velmoran.Game.Model;

namespace Velmoran.Tests.Model;

/// <summary>A running tutorial that expects no move at all and scripts a fixed opening.</summary>
internal sealed class ScriptedTutorial : IRefereeTutorial
{
    public bool MainTutorialActive => true;
    public bool FinishedMainTutorial { get; set; }
    public List<List<Card>>? Opening { get; init; } = [];

    public bool ValidateMove(VelmMovesData move, VelmGameData table) => false;

    public List<List<Card>>? GetAIInitialMeldMove(List<Card> hand) => Opening;
}
