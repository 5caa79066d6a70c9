using System.Collections;
using Velmoran.Game.Ai;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Model.VelmGameData;

namespace Velmoran.Harness;

/// <summary>A table of computer players and the real referee, with no room and no pauses. It runs in the current app.</summary>
public class ComputerGame
{
    /// <summary>Every turn lays or draws a tile, or is one of the last round, so no honest game takes this many.</summary>
    private const int MostTurns = 250;

    public ComputerGame(GameRulesPresetTypes preset, int difficulty, int players)
    {
        Referee = RulesServices.Install();
        Computer = new VelmAIWrapper { GameDataManipulatorRef = Referee, GameRulesProxyRef = VelmGameRulesProxy.Instance };
        Computer.Init();
        Computer.SetAIParams((int)preset, difficulty);
        Table = Deal(preset, difficulty, players);
    }

    public VelmGameDataManipulator Referee { get; }

    public VelmAIWrapper Computer { get; }

    public VelmGameData Table { get; }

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

    protected virtual void Think(IEnumerator calculation)
    {
        while (calculation.MoveNext()) continue;
    }

    protected virtual BaseMoveValidationState Apply(BaseMovesData move) => Referee.ValidateAndApplyMove(Table, move, true);
}
