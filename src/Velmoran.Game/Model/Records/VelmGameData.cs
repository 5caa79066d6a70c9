using System.Text.Json.Serialization;

namespace Velmoran.Game.Model;

/// <summary>A table of the tile game: every tile with its place, and the window in which the board is shown.</summary>
public sealed partial class VelmGameData : BaseGameData
{
    /// <summary>The rules that a table can be played by.</summary>
    public enum GameRulesPresetTypes { Regular, TambrelBeginner, TambrelIntermediate, TambrelAdvanced }

    /// <summary>The first column of the board window on the grid.</summary>
    public int BoardSizeX { get; set; }

    public int BoardSizeWidth { get; set; }

    /// <summary>The first row of the board window on the grid.</summary>
    public int BoardSizeY { get; set; }

    public int BoardSizeHeight { get; set; }

    /// <summary>Every tile of the set, in the order in which they are dealt and drawn.</summary>
    public Card[] Cards { get; set; } = [];

    public Dictionary<int, Card> CardsByCardIDs { get; } = [];
    public List<Card> BoardCards { get; } = [];
    public List<Card> StackCards { get; } = [];

    /// <summary>Each player's rack; every player has an entry.</summary>
    public Dictionary<string, List<Card>> CardsByPlayerID { get; } = [];

    [JsonIgnore]
    public GameRulesPresetTypes GameRulesPreset
    {
        get => (GameRulesPresetTypes)RulesPresetIndex;
        set => RulesPresetIndex = (int)value;
    }

    internal (int X, int Y, int Width, int Height) Window
    {
        get => (BoardSizeX, BoardSizeY, BoardSizeWidth, BoardSizeHeight);
        set => (BoardSizeX, BoardSizeY, BoardSizeWidth, BoardSizeHeight) = value;
    }

    public VelmGameClient ClientByIndex(int index) => (VelmGameClient)Clients[index];

    /// <summary>The player in a seat that is known to be taken.</summary>
    public VelmGameClient ClientBySeat(int seat) => (VelmGameClient)ClientsBySeats[seat];

    /// <summary>A player who is known to sit at the table.</summary>
    public VelmGameClient ClientByID(string id) => (VelmGameClient)ClientsByIDs[id];

    /// <summary>
    /// Takes over a player's rack layout from the table held before, so that their own arrangement survives an update.
    /// Changes no slot, and answers false, unless both racks hold the same tiles.
    /// </summary>
    public bool SetRackPositionsFromLocalData(VelmGameData gameData, string playerID)
    {
        if (!CardsByPlayerID.TryGetValue(playerID, out var rack) || !gameData.CardsByPlayerID.TryGetValue(playerID, out var held))
            return false;

        rack.Sort(ById);
        held.Sort(ById);
        if (!rack.Select(card => card.CardID).SequenceEqual(held.Select(card => card.CardID)))
            return false;

        foreach (var (card, heldCard) in rack.Zip(held))
            (card.PositionX, card.PositionY) = (heldCard.PositionX, heldCard.PositionY);

        var (client, heldClient) = (ClientByID(playerID), gameData.ClientByID(playerID));
        (client.RackWidth, client.RackHeight) = (heldClient.RackWidth, heldClient.RackHeight);
        return true;

        static int ById(Card a, Card b) => a.CardID.CompareTo(b.CardID);
    }

    public override string ToString() => $"VelmGameData: GameRulesPreset={GameRulesPreset}.{base.ToString()}";

    protected override void FinalizeActionLocal()
    {
        CardsByCardIDs.Clear();
        CardsByPlayerID.Clear();
        BoardCards.Clear();
        StackCards.Clear();
        foreach (var client in Clients)
            CardsByPlayerID[client.ID] = [];

        foreach (var card in Cards)
        {
            CardsByCardIDs[card.CardID] = card;
            IndexFor(card).Add(card);
        }
    }

    protected override void CloneLocal(BaseGameData copy)
    {
        var table = (VelmGameData)copy;
        table.Cards = Array.ConvertAll(Cards, card => card.Clone());
        table.Window = Window;
    }

    private List<Card> IndexFor(Card card) => card.Location switch
    {
        Card.CardLocation.Board => BoardCards,
        Card.CardLocation.Stack => StackCards,
        _ => CardsByPlayerID.GetValueOrDefault(card.OwnerPlayerID ?? "")
            ?? throw new InvalidOperationException($"Tile {card.CardID} is on the rack of nobody at the table."),
    };
}
