using System.Collections;
using Velmoran.Game.Ai;
using Velmoran.Game.Model;
using Velmoran.Tests.Model;

namespace Velmoran.Tests.Ai;

/// <summary>
/// A game of computer players on the harness's clock, whose table must be sound, and copy whole, after every move. Copying is
/// slow: a test that plays thousands of turns may check only that the table is sound.
/// </summary>
internal sealed class CheckedGame(Headless app, TestTable table, int difficulty = 0, bool checksCopies = true)
    : ComputerGame(table, difficulty)
{
    /// <summary>The current seat's plan, unplayed.</summary>
    public List<VelmAIWrapper.VelmAIMove> Plan(bool addConfirmationMove = true)
    {
        Think(Computer.CalculateAIMoves(Table, Table.CurrentSeat, addConfirmationMove));
        return [.. Computer.GetAIMoves().Cast<VelmAIWrapper.VelmAIMove>()];
    }

    protected override void Think(IEnumerator calculation)
    {
        // Slow frames, so that the rare search that uses up its whole budget doesn't take long over it.
        while (calculation.MoveNext()) app.Step(0.5);
    }

    protected override BaseMoveValidationState Apply(VelmMovesData move)
    {
        var verdict = base.Apply(move);
        TestTable.AssertSound(Table);

        // A new host may have to take the table over between any two moves.
        if (checksCopies && Table.BoardCards.Count > 0)
            TestTable.AssertSurvivesCopying(Table);
        return verdict;
    }
}
