using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Model.VelmGameDataManipulator;

namespace Velmoran.Game.Ai;

/// <summary>
/// The tile game's computer player: searches a slice at a time beside the frames, then plans the steps to the board it found.
/// </summary>
public sealed partial class VelmAIWrapper : BaseAIWrapper
{
    private const int SHORT_TURN_SEC = 20;

    private static readonly TimeSpan ShortTurnBudget = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(10);

    private VelmGameDataManipulator _rGameDataManipulator = null!;
    private VelmGameRulesProxy _rGameRulesProxy = null!;
    private IntegIterative _solver = null!;
    private List<VelmAIMove> _aiMoves = [];

    public IAITutorial? TutorialMasterRef { get; set; }

    private IAITutorial? RunningTutorial => TutorialMasterRef is { MainTutorialActive: true } tutorial ? tutorial : null;

    public static string printCardList(IEnumerable<Card> tiles) => string.Join(",", tiles);

    public override void Init()
    {
        _rGameRulesProxy = (VelmGameRulesProxy)GameRulesProxyRef;
        _rGameDataManipulator = (VelmGameDataManipulator)GameDataManipulatorRef;
        _solver = new IntegIterative(_rGameRulesProxy);
    }

    /// <summary>Sets the solver up for a table. It must be called before the table's first calculation.</summary>
    public void SetAIParams(int rulesPreset, int difficulty) => _solver.SetAIParams(rulesPreset, difficulty);

    public override List<BaseAIMove> GetAIMoves() => [.. _aiMoves];

    public override IEnumerator CalculateAIMoves(BaseGameData gameData, int clientSeat, bool addConfirmationMove)
    {
        var table = (VelmGameData)gameData;
        var client = table.ClientBySeat(clientSeat);
        if (client.FirstMeldPlaced && RunningTutorial?.GetAIMoves(table) is { } script)
        {
            _aiMoves = script;
            yield break;
        }

        // A calculation that was stopped may still be finishing its last slice on the one solver.
        while (_slice is { IsCompleted: false }) yield return null;

        var rules = _rGameRulesProxy.GetVelmRules(table.RulesPresetIndex);
        var isFirstMeld = !rules.FIRST_MELD_REQUIRED || !client.FirstMeldPlaced;

        // A first meld may not touch the board. Were it planned against the board, its tiles could be swapped for their twins.
        var board = isFirstMeld ? [] : BoardSequences(table);
        List<Card> rack = [.. table.CardsByPlayerID[client.ID]];

        _solver.InitCalculateAIMove(board.Select(sequence => sequence.Cards), rack, isFirstMeld);
        var (start, budget) = (Clock.Timestamp, SearchBudget(table));
        while (!CancelAICalculation && Clock.Since(start) < budget)
        {
            var slice = StartSlice();
            while (!slice.IsCompleted) yield return null;
            if (!slice.GetAwaiter().GetResult()) break;
        }

        var result = RunningTutorial is not null && !client.FirstMeldPlaced
            ? CalculateFirstMeldAIMove(rules, [.. rack])
            : _solver.GetBestResult();

        _aiMoves = PlanTurn(table, clientSeat, result, rack, board, addConfirmationMove);
        foreach (var step in _aiMoves) (step.MoveMakingSeat, step.TurnNum) = (clientSeat, table.CurrentTurnNum);
    }

    private static TimeSpan SearchBudget(VelmGameData table) =>
        BaseGameSettings.Instance.GetGameTimeSec(table.TurnTimeIndex) is > 0 and <= SHORT_TURN_SEC ? ShortTurnBudget : Budget;

    private List<Sequence> BoardSequences(VelmGameData table)
    {
        _rGameDataManipulator.CreateGrid(table);
        return _rGameDataManipulator.GetAllSequencesFromRow(-1);
    }

    /// <summary>The rack's opening sets and, last, the rest of the rack; null without an opening.</summary>
    private List<List<Card>>? CalculateFirstMeldAIMove(VelmRulesSet rules, List<Card> hand) =>
        _rGameDataManipulator.CalculatePossibleFirstMeld(rules, hand) is { } opening ? [.. opening, hand] : null;

    private List<VelmAIMove> PlanTurn(
        VelmGameData table,
        int seat,
        List<List<Card>>? result,
        List<Card> rack,
        List<Sequence> board,
        bool addConfirmationMove)
    {
        var take = new VelmAIMove { IsTakeCard = true };
        if (result is null || result[^1].Count == rack.Count) return [take];

        var rules = _rGameRulesProxy.GetVelmRules(table.RulesPresetIndex);
        var proposed = result[..^1].ConvertAll(tiles => ArrangeJokers(rules, tiles));
        return CheckedPlan(table, seat, proposed, rack, board, addConfirmationMove) ?? [take];
    }

    /// <summary>The solver lists a board set with its jokers first; this puts them back where the run has its gaps.</summary>
    private Sequence ArrangeJokers(VelmRulesSet rules, List<Card> tiles)
    {
        var sequence = Analyzed(rules, new Sequence { Cards = tiles });
        while (!sequence.IsValidLogic && tiles[0].Value.IsJoker && tiles.Exists(tile => !tile.Value.IsJoker))
        {
            tiles.Insert(FirstGap(tiles), tiles[0]);
            tiles.RemoveAt(0);
            Analyzed(rules, sequence);
        }
        return sequence;
    }

    private static int FirstGap(List<Card> run)
    {
        var first = run.FindIndex(tile => !tile.Value.IsJoker);
        var gap = first + 1;
        while (gap < run.Count && FillsItsPlace(gap)) gap++;
        return gap;

        bool FillsItsPlace(int i) => run[i].Value.IsJoker || run[i].Value.NumericValue == run[first].Value.NumericValue + i - first;
    }

    private T Analyzed<T>(VelmRulesSet rules, T sequence)
        where T : Sequence
    {
        _rGameDataManipulator.AnalyzeSequence(rules, sequence, false, false);
        return sequence;
    }
}
