using System.Collections;
using Velmoran.Game.Model;

namespace Velmoran.Game.Ai;

/// <summary>The computer player as the host sees it: it plans a turn, and turns each step of the plan into a move.</summary>
public abstract class BaseAIWrapper : Component
{
    public BaseGameDataManipulator GameDataManipulatorRef { get; set; } = null!;

    public BaseGameRulesProxy GameRulesProxyRef { get; set; } = null!;

    /// <summary>Ends a running search at its next slice. Whoever starts a calculation clears it first.</summary>
    public bool CancelAICalculation { get; set; }

    public abstract void Init();

    /// <summary>The routine that plans a seat's turn. When it has ended, <see cref="GetAIMoves"/> gives the plan.</summary>
    public abstract IEnumerator CalculateAIMoves(BaseGameData gameData, int clientSeat, bool addConfirmationMove);

    /// <summary>The steps of the last plan, in a list that the caller may change.</summary>
    public abstract List<BaseAIMove> GetAIMoves();

    /// <summary>The move that carries out a step on the table as it lies now, after all the steps before it.</summary>
    public abstract BaseMovesData AIMoveToClientMove(BaseGameData gameData, BaseAIMove aiMove);
}
