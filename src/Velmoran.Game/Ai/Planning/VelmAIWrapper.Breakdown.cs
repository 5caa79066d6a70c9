using Velmoran.Game.Model;
using static Velmoran.Game.Model.VelmGameDataManipulator;

namespace Velmoran.Game.Ai;

public sealed partial class VelmAIWrapper
{
    /// <summary>
    /// The steps that turn the board into the proposed one, or null when board and rack lack a tile for it. Laid anew, every
    /// proposed set that is not a board set as it lies is built afresh from the tiles of the rack and the board.
    /// </summary>
    public List<VelmAIMove>? BreakdownAIMoves(
        VelmGameData gameData,
        List<Sequence> aiResult,
        List<Card> handInitialState,
        List<Sequence> boardInitialState,
        bool anew = false)
    {
        var rules = _rGameRulesProxy.GetVelmRules(gameData.RulesPresetIndex);
        var parents = boardInitialState.ConvertAll(set => Analyzed(rules, new AIResultParent { Cards = [.. set.Cards] }));
        var children = aiResult.ConvertAll(set => Analyzed(rules, new AIResultChild { Cards = [.. set.Cards] }));

        var builder = new StepBuilder(parents, handInitialState, IsValidSet, rules.NUM_OF_COLORS);
        SequenceMatcher.Match(children, parents, anew);
        return builder.Build(children);

        bool IsValidSet(List<Card> tiles) =>
            Analyzed(rules, new Sequence { Cards = tiles }) is { IsValidLength: true, IsValidLogic: true };
    }
}
