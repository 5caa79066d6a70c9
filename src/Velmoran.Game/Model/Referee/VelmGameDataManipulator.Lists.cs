namespace Velmoran.Game.Model;

// Sorting, comparing and describing lists of tiles.
public sealed partial class VelmGameDataManipulator
{
    /// <summary>The orders of tiles. <c>Color</c> and <c>Value</c> put the jokers last, <c>ColorThenJokers</c> first.</summary>
    public enum CardSortType { Color, Value, XPosition, ColorThenJokers }

    public static string GetCardListString(IEnumerable<Card> cards) => string.Concat(cards.Select(card => $"{card}, "));

    public static void PrintCardList(string header, IEnumerable<Card> cards) => Log.Info($"{header}: {GetCardListString(cards)}");

    public static void PrintCardList(string header, IEnumerable<Sequence> sets) =>
        Log.Info($"{header}: {string.Concat(sets.Select(set => $"{GetCardListString(set.Cards)}; "))}");

    /// <summary>Sorts in place; tiles with equal keys go by their ids.</summary>
    public void CardSort(List<Card> cards, CardSortType sortType) =>
        cards.Sort((a, b) => SortKey(a, sortType).CompareTo(SortKey(b, sortType)));

    /// <summary>Whether two tiles have the same face.</summary>
    public bool CompareCardsValue(Card a, Card b) => a.Equals(b);

    /// <summary>A new list of the same tile objects.</summary>
    public List<Card> CopyCardList(List<Card> cards) => [.. cards];

    /// <summary>-1 for an empty list.</summary>
    public int findMaxXPositionInCardList(List<Card> cards) => cards.Count == 0 ? -1 : cards.Max(card => card.PositionX);

    private static (int, int, int) SortKey(Card card, CardSortType sortType) => (sortType, card.Value) switch
    {
        (CardSortType.XPosition, _) => (card.PositionX, 0, card.CardID),
        (CardSortType.ColorThenJokers, var face) => (face.IsJoker ? -1 : face.Color, 0, card.CardID),
        (_, { IsJoker: true }) => (int.MaxValue, 0, card.CardID),
        (CardSortType.Color, var face) => (face.Color, face.NumericValue, card.CardID),
        (_, var face) => (face.NumericValue, face.Color, card.CardID),
    };
}
