using Velmoran.Game.Ai;
using Velmoran.Game.Model;
using static Velmoran.Game.Ai.VelmAIWrapper;
using static Velmoran.Game.Model.Card;
using static Velmoran.Game.Tutorial.Faces;
using static Velmoran.Game.Tutorial.VelmTutorialMain.StepTypes;

namespace Velmoran.Game.Tutorial;

// The computer players' script: each lays one fixed first meld, and otherwise takes a tile.
public sealed partial class VelmTutorialMaster : IAITutorial
{
    public override bool PauseAI => CurrentStep == EachPlayerGets14Tiles;

    public void FinishAIStep()
    {
        if (CurrentStep.ComputerSeat() is not null)
            FinishMainTutorialStep(CurrentStep);
    }

    public List<List<Card>>? GetAIInitialMeldMove(List<Card> hand) => CurrentStep switch
    {
        // The first computer player plans its turn while it is still being held.
        EachPlayerGets14Tiles or AIPlay1 => TakeSets(hand, [Red(7), Red(8), Red(9)], [Black(2), Blue(2), Yellow(2)]),
        AIPlay2 or AIPlay3 => null,
        AIPlay5 => TakeSets(hand, [Red(6), Yellow(6), Blue(6), Black(6)], [Red(3), Black(3), Blue(3)]),
        AIPlay6 => TakeSets(hand, [Joker, Yellow(9), Yellow(10), Yellow(12)]),
        _ => [],
    };

    public List<VelmAIMove>? GetAIMoves(VelmGameData gameData) => _main.CurrentStep == TutorialDefinition.Skipped
        ? null
        : [new VelmAIMove { IsTakeCard = true, MoveMakingSeat = gameData.CurrentSeat }];

    public void SetTargetPositions(VelmMovesData moves) => (moves.TargetPositionX, moves.TargetPositionY) = CurrentStep switch
    {
        AIPlay1 => (108, 101),
        AIPlay5 => (99, GameView3DRef.Tiles[moves.MovedCards[0]].CardData.Value.Shows(6) ? 103 : 100),
        AIPlay6 => (99, 103),
        _ => (moves.TargetPositionX, moves.TargetPositionY),
    };

    /// <summary>Takes out of a hand each of these sets that it still holds: a turn that was paused may have laid some already.</summary>
    private static List<List<Card>> TakeSets(List<Card> hand, params CardValue[][] sets)
    {
        List<List<Card>> taken = [];
        foreach (var faces in sets.Where(set => set.All(face => hand.Exists(card => card.Value == face))))
        {
            taken.Add([.. faces.Select(face => hand.Last(card => card.Value == face))]);
            hand.RemoveAll(card => taken[^1].Exists(chosen => chosen.CardID == card.CardID));
        }

        return taken;
    }
}
