using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Tutorial;

namespace Velmoran.Game.Rooms;

// Shuffling and dealing. Tiles are dealt, and later drawn, in the order of the table's array.
public partial class VelmMasterClient
{
    /// <summary>The seat that opens the next game; without one the deal picks at random.</summary>
    private int? _startingSeat;

    /// <summary>
    /// The hands that the deal gives first, in seat order. The debug overlay's are for a game against the computer only: at a
    /// table of people they would be a stacked deck.
    /// </summary>
    protected virtual CardTestUtil.TestHand[] TestHands =>
        DebugAndTest.IsDebug && Table.PlayersType == BaseGameData.GamePlayersType.Single && CardTestUtilRef is { } tool
            ? tool.TestHands
            : [];

    /// <summary>Stacks the shuffled tiles for the scripted first game. The deal that follows uses this order once.</summary>
    public void ShuffleCardsForTutorial()
    {
        var cards = Table.Cards.ToList();
        Referee.ShuffleByOrder(cards, TutorialDeck.CreateCards());
        Table.Cards = [.. cards];
        _startingSeat = TutorialDeck.StartingSeat;
    }

    protected override void StartTheGameLocal(BaseGameData? lastRoundGameData)
    {
        ShuffleCards();
        ReorderCardsForTests();
        TutorialMasterRef?.FinishMainTutorialStep(VelmTutorialMain.StepTypes.WaitForShuffle);
        DealToClients();
    }

    private void ShuffleCards()
    {
        var cards = Table.Cards.ToList();
        Referee.ShuffleList(cards);
        foreach (var card in cards)
            card.SetID(card.CardID, Rules);
        Table.Cards = [.. cards];
    }

    /// <summary>Brings the tiles of the debug overlay's test hands to the front, where the deal finds them.</summary>
    private void ReorderCardsForTests()
    {
        var remaining = Table.Cards.ToList();
        var chosen = new List<Card>();
        foreach (var wanted in TestHands.SelectMany(hand => hand.HandCardValues).Take(remaining.Count))
        {
            var match = wanted.isRandom ? -1 : remaining.FindIndex(card => card.Value.Equals(wanted.CardValue));
            var index = match >= 0 ? match : remaining.Count - 1;
            chosen.Add(remaining[index]);
            remaining.RemoveAt(index);
        }

        Table.Cards = [.. chosen, .. remaining];
    }

    private void DealToClients()
    {
        var dealt = 0;
        foreach (var (index, client) in Table.Clients.Cast<VelmGameClient>().Index())
        {
            if (client.ActivityState == BaseGameClient.ClientState.Inactive)
                continue;
            var handSize = TestHands.ElementAtOrDefault(index)?.HandCardValues.Length ?? Rules.CARDS_TO_DEAL;
            DealHand(client, Table.Cards.Skip(dealt).Take(handSize));
            dealt += handSize;
        }

        Table.CurrentSeat = _startingSeat ?? Rng.Pick(Table.ActiveGameClients).Seat;
        _startingSeat = null;
        Table.FinalizeAction();
    }

    private void DealHand(VelmGameClient client, IEnumerable<Card> hand)
    {
        foreach (var (slot, card) in hand.Index())
        {
            card.Location = card.LocationAtStart = Card.CardLocation.Player;
            card.OwnerPlayerID = client.ID;
            card.PositionX = card.PositionXAtStart = slot;
            card.PositionY = card.PositionYAtStart = 0;
            card.MoveType = Card.MovmentType.Deal;
        }

        client.InactiveTurns = client.CurrentMoveNum = 0;
        client.IsFinalRound = false;
        GiveSmallestRack(client);
    }
}
