/*
 * Turns a press on a tile into a selection, and a drag over the board into a gap between tiles. A
 * pressed tile is looked up in its board set, or in the rack sorted by position, and the referee
 * picks the set to hand to the view. Board lookups read the referee's grid, so it is rebuilt from
 * the current table before each of them.
 */
using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms;

// Helping the player to pick tiles up and to slip them in between others.
public partial class VelmSlaveClient
{
    private const int EveryRow = -1;

    private VelmGameDataManipulator Referee => (VelmGameDataManipulator)BaseGameDataManipulatorRef;

    /// <summary>Offers the view the set that begins at the pressed tile.</summary>
    private void CardSelectedHandler(Card card)
    {
        if (GameData is not VelmGameData { IsPaused: false } table)
            return;

        var neighbours = card.Location == Card.CardLocation.Board ? BoardSetOf(card, table) : RackInOrder(table);
        if (neighbours is null)
            return;

        var rules = ((VelmGameRulesProxy)BaseGameRulesProxyRef).GetVelmRules(table.RulesPresetIndex);
        // FindIndex gives -1 for a tile that is not in the list; Max turns that into 0, so the
        // search starts at the first tile.
        var start = Math.Max(neighbours.FindIndex(other => other.CardID == card.CardID), 0);
        if (Referee.FindFirstValidSeqFromCardList(rules, neighbours, start, enforceLength: false, out _) is { } set)
            GameView3DRef.StartSelection(set.Cards);
    }

    private List<Card>? BoardSetOf(Card card, VelmGameData table)
    {
        Referee.CreateGrid(table);
        var sets = Referee.GetAllSequencesFromRow(EveryRow);
        return sets.Find(set => set.Cards.Exists(other => other.CardID == card.CardID))?.Cards;
    }

    private static List<Card>? RackInOrder(VelmGameData table) =>
        table.CardsByPlayerID.GetValueOrDefault(PlayerID)?.OrderBy(card => card.PositionX).ToList();

    private void TilesHoverHandle(int posX, int posY)
    {
        if (GameData is not VelmGameData table)
            return;
        Referee.CreateGrid(table);
        GameView3DRef.SetHover(AdjoiningTileIds(posX - 1, posY, step: -1), AdjoiningTileIds(posX, posY, step: 1));
    }

    /// <summary>
    /// Walks from the given cell until one holds no card. For a hover at column 5, step -1 reads 4,
    /// 3, 2 and step 1 reads 5, 6, 7, so the left list runs from nearest to farthest.
    /// </summary>
    private List<int> AdjoiningTileIds(int column, int row, int step)
    {
        List<int> ids = [];
        for (; Referee.GetGridCard(column, row) is { } card; column += step)
            ids.Add(card.CardID);
        return ids;
    }
}
