namespace Velmoran.Game.Model;

// Arranging a rack by colour or by number, with a gap after each set.
public sealed partial class VelmGameDataManipulator
{
    /// <summary>Sorts a rack and lays it out in one long line, widening the rack when it has too few slots for that.</summary>
    public void CardSortWithSpacesAfterSequences(
        VelmGameData gameData, VelmGameClient client, List<Card> playerCards, CardSortType cardSortType)
    {
        CardSort(playerCards, cardSortType);
        addSpaceAfterSequences(playerCards, cardSortType, gameData);
        var lastSlot = findMaxXPositionInCardList(playerCards);
        if (lastSlot < client.RackSlots)
            return;

        ModifyRackWidth(gameData, client, lastSlot - client.RackSlots + 2, needToUpdatePositions: false);
        playerCards.ForEach(card => card.PositionY = Math.Min(card.PositionX / client.RackWidth, client.RackHeight - 1));
    }

    /// <summary>Gives sorted tiles their slots: the sets first, each followed by a gap, then the rest.</summary>
    public void addSpaceAfterSequences(List<Card> playerCards, CardSortType cardSortType, VelmGameData gameData)
    {
        if (cardSortType == CardSortType.Color)
            addSpaceAfterSequencesByColor(playerCards, gameData);
        else if (cardSortType == CardSortType.Value)
            addSpaceAfterSequencesByValue(playerCards, gameData);
    }

    /// <summary>Gives tiles their slots in list order; a null is a gap.</summary>
    private static void NumberSlots(IEnumerable<Card?> layout)
    {
        foreach (var (slot, card) in layout.Index())
            card?.PositionX = slot;
    }

    /// <summary>Moves the candidates that are long enough from the loose tiles into the layout.</summary>
    private static void PickSets(VelmRulesSet rules, List<List<Card>> candidates, List<Card> loose, List<Card?> layout)
    {
        foreach (var set in candidates.Where(set => set.Count >= rules.MIN_SEQ_LENGTH))
        {
            layout.AddRange([.. set, null]);
            loose.RemoveAll(card => set.Exists(member => member.CardID == card.CardID));
        }
    }

    private static IEnumerable<Card> DistinctFaces(List<Card> cards) =>
        cards.Where(card => !card.Value.IsJoker).DistinctBy(card => card.Value);

    private static List<List<Card>> CandidateRuns(List<Card> sortedByColor)
    {
        List<List<Card>> runs = [];
        foreach (var card in DistinctFaces(sortedByColor))
        {
            if (runs is [.., [.., { Value: var last }] run] && card.Value == last with { NumericValue = last.NumericValue + 1 })
                run.Add(card);
            else
                runs.Add([card]);
        }

        return runs;
    }

    private static List<List<Card>> CandidateGroups(List<Card> sortedByValue) =>
        [.. DistinctFaces(sortedByValue).GroupBy(card => card.Value.NumericValue, (_, group) => group.ToList())];

    private void addSpaceAfterSequencesByColor(List<Card> playerCards, VelmGameData gameData)
    {
        var loose = CopyCardList(playerCards);
        List<Card?> layout = [];
        PickSets(RulesOf(gameData), CandidateRuns(loose), loose, layout);
        NumberSlots([.. layout, .. loose]);
    }

    private void addSpaceAfterSequencesByValue(List<Card> playerCards, VelmGameData gameData)
    {
        var loose = CopyCardList(playerCards);
        List<Card?> layout = [];
        PickSets(RulesOf(gameData), CandidateGroups(loose), loose, layout);

        // The second copies of a number may make a group of their own.
        PickSets(RulesOf(gameData), CandidateGroups(loose), loose, layout);
        NumberSlots([.. layout, .. loose]);
        CardSort(playerCards, CardSortType.XPosition);
    }

    /// <summary>Lays the rack out in a line and wraps that evenly into its rows.</summary>
    private void Arrange(VelmGameData table, VelmGameClient client, bool byColor)
    {
        var rack = RackOf(table, client);
        CardSortWithSpacesAfterSequences(table, client, rack, byColor ? CardSortType.Color : CardSortType.Value);
        var lineLength = findMaxXPositionInCardList(rack) + 1;
        var columns = Math.Max(BaseGameSettingsRef.MinRackWidth, CeilingDivide(lineLength, client.RackHeight));
        rack.ForEach(card => card.PositionX = card.PositionX / columns * client.RackWidth + card.PositionX % columns);
    }
}
