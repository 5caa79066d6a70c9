namespace Velmoran.Game.Model;

/// <summary>
/// How well the computer plays. Each difficulty is written here once: the number that editions, set-ups, tables and the
/// player's preferences carry, the key of its name on screen, and what it changes in the computer's search.
/// </summary>
/// <param name="Value">The number that an edition's list, a set-up and a table hold.</param>
/// <param name="NameKey">The translation key of its name.</param>
/// <param name="HoldsSmallSets">Under the regular rules, whether low sets stay on the rack until the rack can be emptied.</param>
/// <param name="CombinationPieces">Under the regular rules, how many pieces of board and rack are rearranged at once.</param>
public sealed record Difficulty(int Value, string NameKey, bool HoldsSmallSets, int CombinationPieces)
{
    public static readonly Difficulty Easy = new(0, "easy", HoldsSmallSets: false, CombinationPieces: 40);
    public static readonly Difficulty Pro = new(1, "pro", HoldsSmallSets: true, CombinationPieces: 50);

    /// <summary>Every difficulty that an edition may offer.</summary>
    public static IReadOnlyList<Difficulty> All { get; } = [Easy, Pro];

    /// <summary>The difficulty that a number stands for, or null for one that the game does not know.</summary>
    public static Difficulty? Find(int value) => All.FirstOrDefault(difficulty => difficulty.Value == value);
}
