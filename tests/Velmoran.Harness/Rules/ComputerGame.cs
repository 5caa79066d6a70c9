using System.Collections;
using Velmoran.Game.Ai;
using Velmoran.Game.Model;

namespace Velmoran.Harness;

/// <summary>A table of computer players and the real referee, with no room and no pauses. It runs in the current app.</summary>
public abstract class ComputerGame
{
    /// <summary>Every turn lays or draws a tile, or is one of the last round, so no honest game takes this many.</summary>
    private const int MostTurns = 250;

    private readonly TestTable _table;

    protected ComputerGame(TestTable table, int difficulty)
    {
        _table = table;
        Table.Clients.ForEach(client => client.ActivityState = BaseGameClient.ClientState.ActiveAI);
        Computer = new VelmAIWrapper { GameDataManipulatorRef = table.Referee, GameRulesProxyRef = VelmGameRulesProxy.Instance };
        Computer.Init();
        Computer.SetAIParams(Table.RulesPresetIndex, difficulty);
    }

    public VelmAIWrapper Computer { get; }

    public VelmGameData Table => _table.Data;

    public bool IsOver => Table.State != BaseGameData.GameState.Ongoing;

    /// <summary>How many turns set out to lay tiles.</summary>
    public int Plans { get; private set; }

    /// <summary>The referee's reason for each of those that it refused.</summary>
    public List<string> Rejections { get; } = [];

    /// <summary>Plays until the game is over, or until it is plain that it never will be.</summary>
    public void PlayToEnd()
    {
        for (var turn = 0; turn < MostTurns && !IsOver; turn++) PlayTurn();
    }

    public void PlayTurn()
    {
        var seat = Table.CurrentSeat;
        Think(Computer.CalculateAIMoves(Table, seat, addConfirmationMove: true));

        var plan = Computer.GetAIMoves();
        if (plan.Count > 1) Plans++;
        foreach (var step in plan.TakeWhile(_ => !IsOver))
        {
            var verdict = Apply(Computer.AIMoveToClientMove(Table, step));
            if (verdict.IsValid) continue;

            Rejections.Add(verdict.DebugError);
            Apply(new VelmMovesData { TypeOfMove = BaseMovesData.MoveType.PassMove, MoveMakingSeat = seat });
            return;
        }
    }

    /// <summary>Runs a calculation to its end, letting time pass between its slices.</summary>
    protected abstract void Think(IEnumerator calculation);

    protected virtual BaseMoveValidationState Apply(VelmMovesData move) => _table.Play(move);
}
