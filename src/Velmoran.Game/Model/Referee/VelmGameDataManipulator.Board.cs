using static Velmoran.Game.Model.VelmGameDataManipulator.VelmMoveValidationState;

namespace Velmoran.Game.Model;

// Reading the board as pieces, and judging it.
public sealed partial class VelmGameDataManipulator
{
    /// <summary>Lays a table's board out on the grid. False when two tiles share a cell; the later one then holds it.</summary>
    public bool CreateGrid(VelmGameData gameData)
    {
        _grid.Clear();
        var sound = true;
        foreach (var card in gameData.BoardCards)
        {
            sound &= _grid[card.PositionX, card.PositionY] is null;
            _grid.Put(card);
        }

        return sound;
    }

    /// <summary>The tile in a cell of the grid as it was last built.</summary>
    public Card? GetGridCard(int x, int y) => _grid[x, y];

    /// <summary>The unbroken pieces in one row of the grid from left to right, or in every row for a negative one.</summary>
    public List<Sequence> GetAllSequencesFromRow(int row) => row < 0 ? PiecesInRows(0, BoardGrid.Height - 1) : PiecesInRow(row);

    /// <summary>Whether a turn may end with this board. The answer and the first fault go into the verdict.</summary>
    public bool ValidateBoard(VelmGameData gameData, bool isFirstMeld, VelmMoveValidationState validationState)
    {
        if (!CreateGrid(gameData))
            return validationState.Refuse("Invalid grid", ErrorNotificationType.InvalidBoard);

        var rules = RulesOf(gameData);
        var mustOpen = isFirstMeld && rules.FIRST_MELD_REQUIRED;
        var points = 0;
        foreach (var set in GetAllSequencesFromRow(-1))
        {
            AnalyzeSequence(rules, set, calculateSum: true, quickMode: false);
            if (!set.IsValid)
                return validationState.Refuse($"Invalid seq: {FirstFace(set)}", ErrorNotificationType.InvalidBoard);

            if (mustOpen && set.HasBoardTiles && (set.HasPlayerTiles || !MovedAsOne(set.Cards)))
            {
                return validationState.Refuse(
                    $"Cant add tiles to existing sequences on first meld : {FirstFace(set)}",
                    ErrorNotificationType.FirstMeldManipulation);
            }

            points += set.PointValue;
        }

        if (mustOpen && points < MIN_SUM_ON_FIRST_MELD)
            return validationState.Refuse($"First meld sum os too low: {points}", ErrorNotificationType.FirstMeldSum);

        validationState.IsValid = true;
        return true;

        static string FirstFace(Sequence set) => $"{set.Cards[0].Value.Color} {set.Cards[0].Value.NumericValue}";
    }

    private static bool MovedAsOne(List<Card> cards)
    {
        return cards.TrueForAll(card => Offset(card) == Offset(cards[0]));

        static (int, int) Offset(Card card) => (card.PositionX - card.PositionXAtStart, card.PositionY - card.PositionYAtStart);
    }

    private List<Sequence> PiecesInRow(int row) => PiecesInRows(row, row);

    private List<Sequence> PiecesInRows(int first, int last) =>
        [.. _grid.Pieces(first, last).Select(cards => new Sequence { Cards = cards })];
}
