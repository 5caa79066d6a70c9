namespace Velmoran.Game.Model;

/// <summary>The rules of one preset of the tile game.</summary>
public sealed record VelmRulesSet : BaseRulesSet
{
    /// <summary>How a finished game is scored.</summary>
    public enum GameOverTypes { WinLose, Ranked }

    public int CARDS_TO_DEAL { get; init; }
    public int NUM_OF_COLORS { get; init; }
    public int NUM_OF_TILE_NUMBERS { get; init; }

    /// <summary>Copies of the whole set.</summary>
    public int NUM_OF_REPETITIONS { get; init; }

    public int NUM_JOKERS_PER_REPETITION { get; init; }

    /// <summary>The fewest tiles in a valid set.</summary>
    public int MIN_SEQ_LENGTH { get; init; }

    /// <summary>Whether a player must open with sets worth 30 points from their own rack.</summary>
    public bool FIRST_MELD_REQUIRED { get; init; }

    public int MINIMAL_BOARD_ROW_COUNT { get; init; }
    public int MAXIMAL_BOARD_ROW_COUNT { get; init; }

    /// <summary>The XP for each final rank, the winner's first.</summary>
    public IReadOnlyList<int> EndGameXPAddition { get; init; } = [];

    public GameOverTypes GameOverType { get; init; }

    /// <summary>The distinct numbered faces.</summary>
    public int NUM_OF_NUMERIC_CARDS_TYPES => NUM_OF_COLORS * NUM_OF_TILE_NUMBERS;

    public int TOTAL_CARDS => NUM_OF_REPETITIONS * (NUM_OF_NUMERIC_CARDS_TYPES + NUM_JOKERS_PER_REPETITION);
}
