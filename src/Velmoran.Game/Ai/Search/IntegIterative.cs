using Velmoran.Game.Model;

namespace Velmoran.Game.Ai;

/// <summary>The solver in terms of tiles: give it a board and a rack, step it, and ask for the board it would leave.</summary>
public sealed class IntegIterative(VelmGameRulesProxy rulesProxy)
{
    private TileGeometry _geometry = new();
    private Arti? _arti;

    /// <summary>A rack larger than this gives up its jokers even for a first meld.</summary>
    private const int MAX_RACK_TO_HOLD_JOKERS = 20;

    /// <summary>How the table's computer players search, and which plays they keep back.</summary>
    public SearchParameters Parameters { get; private set; } = new();

    private Arti Driver => _arti ?? throw new InvalidOperationException($"{nameof(SetAIParams)} has not been called.");

    public void SetAIParams(int rulesPreset, int difficulty)
    {
        var rules = rulesProxy.GetVelmRules(rulesPreset);
        _geometry = new TileGeometry(
            maxColor: rules.NUM_OF_COLORS,
            maxNumber: rules.NUM_OF_TILE_NUMBERS,
            minSetSize: rules.MIN_SEQ_LENGTH,
            sameTileCount: rules.NUM_OF_REPETITIONS,
            jokerCount: rules.NUM_OF_REPETITIONS * rules.NUM_JOKERS_PER_REPETITION);
        Parameters = SearchParameters.For((VelmGameData.GameRulesPresetTypes)rulesPreset, difficulty);
        _arti = new Arti(new SetCatalogue(_geometry), Parameters);
    }

    public void InitCalculateAIMove(IEnumerable<List<Card>> boardState, List<Card> hand, bool isFirstMeld)
    {
        Driver.itsHoldJokers = isFirstMeld && hand.Count <= MAX_RACK_TO_HOLD_JOKERS;
        Driver.update([.. boardState.Select(ParseCardList)], ParseCardList(hand), isFirstMeld);
    }

    /// <summary>Does one short step of the search; true while work remains.</summary>
    public bool StepCalculateAIMove() => Driver.calc() > 0;

    /// <summary>
    /// The sets of the best board found so far and, as the last entry, the rack that is left; null when there is no play.
    /// The tiles carry a face and nothing else.
    /// </summary>
    public List<List<Card>>? GetBestResult() => Driver.suggestMove(out var hand, out var table, out _)
        ? [.. table.Select(set => GetSeqFromPieceSet(set)), GetSeqFromPieceSet(hand, asMultiset: true)]
        : null;

    private PieceSet ParseCardList(List<Card> tiles) => new(tiles.Select(tile =>
        tile.Value.IsJoker ? Piece.jokerPiece : new Piece(tile.Value.NumericValue + 1, tile.Value.Color + 1, _geometry)));

    private List<Card> GetSeqFromPieceSet(PieceSet set, bool asMultiset = false) =>
        set.getPieces(_geometry, asMultiset).ConvertAll(pieceToCard);

    private Card pieceToCard(Piece piece) => new()
    {
        Value = new Card.CardValue
        {
            NumericValue = piece.number(_geometry) - 1,
            Color = piece.color(_geometry) - 1,
            IsJoker = piece.joker,
        },
    };
}
