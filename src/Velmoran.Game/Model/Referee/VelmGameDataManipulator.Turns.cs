using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Model;

// The shuffle, drawing a tile, undoing a turn, and the tile game's part in ending one.
public sealed partial class VelmGameDataManipulator
{
    /// <summary>Deals out the ids at random and puts every tile in the stack. The caller sets the new faces.</summary>
    public override void ShuffleList<T>(List<T> cardsToShuffle)
    {
        List<int> ids = [];
        for (var id = 0; id < cardsToShuffle.Count; id++)
            ids.Insert(Rng.Range(0, id + 1), id);

        foreach (var (card, id) in cardsToShuffle.Cast<Card>().Zip(ids))
            card.SetID(id);

        PutInStack(cardsToShuffle);
    }

    public override void ShuffleByOrder<T>(List<T> cardsToShuffle, List<T> shuffleOrder)
    {
        foreach (var (position, wanted) in shuffleOrder.Index())
        {
            var found = cardsToShuffle.IndexOf(wanted, position);
            if (found < 0)
                throw new ArgumentException($"The deck has no further {wanted}.", nameof(shuffleOrder));

            var card = cardsToShuffle[found];
            cardsToShuffle.RemoveAt(found);
            cardsToShuffle.Insert(position, card);
        }

        PutInStack(cardsToShuffle);
    }

    /// <summary>Undoes the turn and draws the stack's first tile, if there is one. True when that was a joker.</summary>
    public bool DealCardToCurrentPlayer(VelmGameData gameData)
    {
        UndoMove(gameData);
        if (gameData.StackCards is not [var card, ..])
            return false;

        var client = gameData.ClientBySeat(gameData.CurrentSeat);
        MinimizeRackSize(gameData, client, cardsAddition: 1);
        PutInFirstFreeSlot(gameData, client, card);
        card.KeepPlaceAsStart();
        card.MoveType = MovmentType.Deal;
        gameData.FinalizeAction();
        return card.Value.IsJoker;
    }

    /// <summary>Restores the board as it was when the turn began, and returns the tiles laid since to the rack.</summary>
    public void UndoMove(VelmGameData gameData)
    {
        var client = gameData.ClientBySeat(gameData.CurrentSeat);
        var held = gameData.Cards.Count(card => card.LocationAtStart == CardLocation.Player && card.OwnerPlayerID == client.ID);
        if (held > client.RackSlots)
            ModifyRackWidth(gameData, client, held / client.RackHeight - client.RackWidth + 1, needToUpdatePositions: true);

        foreach (var card in gameData.Cards.Where(card => card.Location != CardLocation.Stack))
        {
            card.MoveType = MovmentType.Auto;
            if (card is { Location: CardLocation.Board, LocationAtStart: CardLocation.Player })
                PutInFirstFreeSlot(gameData, client, card);
            else if (card is { Location: CardLocation.Board, LocationAtStart: CardLocation.Board })
                card.SlideTo(card.PositionXAtStart, card.PositionYAtStart);
        }

        gameData.FinalizeAction();
        MinimizeRackSize(gameData, client, cardsAddition: 0);
        MakeSureClientBoardSizeFitsCards(gameData);
    }

    protected override bool LocalEndTurn(BaseGameData gameData)
    {
        var table = (VelmGameData)gameData;
        foreach (var card in table.Cards)
        {
            card.KeepPlaceAsStart();
            if (card.MoveType != MovmentType.Deal)
                card.MoveType = MovmentType.Auto;

            if (card.Location == CardLocation.Board)
                card.OwnerPlayerID = "";
        }

        // Once the stack is empty the turn marks each player that it reaches, so everyone gets exactly one more.
        var client = table.ClientBySeat(table.CurrentSeat);
        var hadLastTurn = client.IsFinalRound;
        client.IsFinalRound = table.StackCards.Count == 0;
        return hadLastTurn;
    }

    protected override bool LocalEndRound(BaseGameData gameData) => false;

    protected override void RemoveClientFromGameLocal(BaseGameData gameData, string id)
    {
        // In a finished game the leaver's rack is still to be scored.
        if (gameData.State != BaseGameData.GameState.Ended)
            ((VelmGameData)gameData).CardsByPlayerID[id].ForEach(card => card.Location = CardLocation.Stack);
    }

    private static void PutInStack<T>(List<T> cards)
    {
        foreach (var card in cards.Cast<Card>())
            card.Location = card.LocationAtStart = CardLocation.Stack;
    }

    private void PutInFirstFreeSlot(VelmGameData table, VelmGameClient client, Card card)
    {
        (card.PositionX, card.PositionY) = (FindFirstFreeLocationOnRack(table, client.ID, spaceSize: 1), 0);
        (card.Location, card.OwnerPlayerID) = (CardLocation.Player, client.ID);
        RackOf(table, client).Add(card);
    }
}
