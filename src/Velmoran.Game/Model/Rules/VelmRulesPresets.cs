/*
 * Defines the rule sets as shared, read-only records, the later ones copied from earlier ones by
 * "with". Static fields are initialised in the order written, so each preset must stay below those
 * it draws on.
 */
namespace Velmoran.Game.Model;

/// <summary>The regular rules, and the three steps by which younger players work up to them.</summary>
public static class VelmRulesPresets
{
    /// <summary>
    /// Makes 2 * (4 * 13 + 1) = 106 tiles.
    /// </summary>
    public static readonly VelmRulesSet Regular = new()
    {
        CARDS_TO_DEAL = 14,
        NUM_OF_COLORS = 4,
        NUM_OF_TILE_NUMBERS = 13,
        NUM_OF_REPETITIONS = 2,
        NUM_JOKERS_PER_REPETITION = 1,
        MIN_SEQ_LENGTH = 3,
        FIRST_MELD_REQUIRED = true,
        MINIMAL_BOARD_ROW_COUNT = 4,
        MAXIMAL_BOARD_ROW_COUNT = 7,
        EndGameXPAddition = [100, 20, 10, 5],
        GameOverType = VelmRulesSet.GameOverTypes.Ranked,
    };

    /// <summary>
    /// One copy without jokers makes 1 * (4 * 10 + 0) = 40 tiles.
    /// </summary>
    public static readonly VelmRulesSet TambrelBeginner = new()
    {
        CARDS_TO_DEAL = 7,
        NUM_OF_COLORS = 4,
        NUM_OF_TILE_NUMBERS = 10,
        NUM_OF_REPETITIONS = 1,
        NUM_JOKERS_PER_REPETITION = 0,
        MIN_SEQ_LENGTH = 2,
        FIRST_MELD_REQUIRED = false,
        MINIMAL_BOARD_ROW_COUNT = 3,
        MAXIMAL_BOARD_ROW_COUNT = 5,
        EndGameXPAddition = [10, 0, 0, 0],
        GameOverType = VelmRulesSet.GameOverTypes.WinLose,
    };

    /// <summary>
    /// Two jokers raise the total to 42; a change to the beginner's other rules carries over here.
    /// </summary>
    public static readonly VelmRulesSet TambrelIntermediate = TambrelBeginner with { NUM_JOKERS_PER_REPETITION = 2 };

    /// <summary>
    /// Keeps the 42 tiles and the deal of 7, but second place now earns 20 XP instead of 0.
    /// </summary>
    public static readonly VelmRulesSet TambrelAdvanced = TambrelIntermediate with
    {
        MIN_SEQ_LENGTH = 3,
        EndGameXPAddition = Regular.EndGameXPAddition,
        GameOverType = VelmRulesSet.GameOverTypes.Ranked,
    };
}
