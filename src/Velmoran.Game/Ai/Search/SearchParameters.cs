using Velmoran.Game.Model;
using static Velmoran.Game.Model.VelmGameData;

namespace Velmoran.Game.Ai;

/// <summary>How hard a computer player looks for a play, and which plays it keeps back.</summary>
/// <param name="itsHoldSmallSets">Whether low sets stay on the rack until the rack can be emptied.</param>
/// <param name="maxCombinationPieces">How many pieces, board and rack together, are rearranged at once.</param>
/// <param name="minFirstMoveScore">The points that a first meld needs.</param>
/// <param name="combinationExplorationBreadth">How many candidate sets are tried at each level of the search.</param>
public sealed record SearchParameters(
    bool itsHoldSmallSets = false,
    int maxCombinationPieces = 50,
    int minFirstMoveScore = 30,
    int combinationExplorationBreadth = 4)
{
    /// <summary>A set worth less than this is a low one.</summary>
    public const int minSetScore = 16;

    public static SearchParameters For(GameRulesPresetTypes preset, int difficulty) => (preset, difficulty) switch
    {
        (GameRulesPresetTypes.Regular, _) => Difficulty.Find(difficulty) is { } known
            ? new(itsHoldSmallSets: known.HoldsSmallSets, maxCombinationPieces: known.CombinationPieces)
            // A table set up by a device that knows other difficulties: above ours it holds its low sets back.
            : new(itsHoldSmallSets: difficulty > 0),
        (GameRulesPresetTypes.TambrelBeginner or GameRulesPresetTypes.TambrelIntermediate, _) =>
            new(maxCombinationPieces: 30, minFirstMoveScore: 0, combinationExplorationBreadth: 3),
        (GameRulesPresetTypes.TambrelAdvanced, _) =>
            new(maxCombinationPieces: 20, minFirstMoveScore: 0, combinationExplorationBreadth: 2),
        _ => new(),
    };
}
