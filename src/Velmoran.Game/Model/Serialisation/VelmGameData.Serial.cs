/*
 * Stores the tile game's table as JSON texts or as map entries, and checks it on the way back in.
 * Both readers end in CheckAndSetFaces, which needs the preset, state, players and tiles to be in
 * place already. It throws on an unsound table, and the caller then drops the half-read copy, so
 * the live table changes only after the checks have passed.
 */
using static Velmoran.Game.Model.SerializerHelper;

namespace Velmoran.Game.Model;

public sealed partial class VelmGameData
{
    /// <summary>
    /// Tile 0 has its id under "r.[0]c", tile 1 under "r.[1]c", and so on.
    /// </summary>
    private const string TileGroup = "r";

    // A table that waits for players rightly has all ids 0, racks without slots and a window wider than the grid.
    private bool IsDealt =>
        State is GameState.Ongoing or GameState.EndOfRound || Cards.Any(card => card.Location != Card.CardLocation.Stack);

    public override List<string> SerializeToStr() =>
        [RecordJson.Write(this), .. Clients.SelectMany(client => client.SerializeToStr())];

    public override bool DeserializeFromStr(IReadOnlyList<string> strData) =>
        SerialRead.Try("error DeserializeFromStr gamedata: ", () =>
        {
            SerialRead.Require(strData.Count > 0, "There is no table text.");
            // Members that the text lacks keep this table's values, whereas the players below are
            // read from their texts alone.
            var read = RecordJson.ReadOver(this, strData[0]);
            read.Clients = [.. strData.Skip(1).Select(RecordJson.Read<VelmGameClient>)];
            read.Clients.ForEach(client => client.RequireSeatAtTable());
            read.CheckAndSetFaces();
            RecordJson.CopyMembers(read, this);
            Clients = read.Clients;
        });

    protected override void SerializeLocal(IDictionary<string, string?> serialDict)
    {
        SerializeProperty(serialDict, "b", $"{BoardSizeX},{BoardSizeWidth},{BoardSizeY},{BoardSizeHeight}");
        // The numbers run from 0 without a gap, since ReadGroups stops at the first group that has
        // no "c".
        WriteGroups(TileGroup, Cards.Length, index => Cards[index].Serialize(serialDict));
    }

    protected override void DeserializeLocal(IReadOnlyDictionary<string, string?> serializedData)
    {
        // There is no default window: a missing "b", or one without four whole numbers, refuses
        // the table.
        var window = Array.ConvertAll(SplitParts(DeserializeProperty(serializedData, "b"), 4), Parse<int>);
        (BoardSizeX, BoardSizeWidth, BoardSizeY, BoardSizeHeight) = (window[0], window[1], window[2], window[3]);
        Cards = [.. ReadGroups(TileGroup, () => Card.Read(serializedData))];
        CheckAndSetFaces();
    }

    /// <summary>Refuses a table that the referee and the views could not work with; faces always follow from the ids.</summary>
    private void CheckAndSetFaces()
    {
        SerialRead.RequireKnownPreset(GameRulesPreset);
        var rules = VelmGameRulesProxy.Instance.GetVelmRules(RulesPresetIndex);
        foreach (var card in Cards)
        {
            // Ids run from 0 to TOTAL_CARDS - 1. This holds before the deal too, where a repeated
            // 0 is allowed.
            SerialRead.Require(card.CardID >= 0 && card.CardID < rules.TOTAL_CARDS, "A tile has an unknown id.");
            card.SetID(card.CardID, rules);
        }

        if (IsDealt)
            CheckDealtTable(rules);
    }

    private void CheckDealtTable(VelmRulesSet rules)
    {
        // With the range check already passed, the full count without repeats means that each id
        // occurs once. If TOTAL_CARDS were 3, the ids 0, 1, 1 would have only two distinct values
        // and fail.
        SerialRead.Require(
            Cards.Length == rules.TOTAL_CARDS && Cards.DistinctBy(card => card.CardID).Count() == Cards.Length,
            "Tiles are missing or repeated.");
        SerialRead.Require(
            BoardSizeWidth >= 0 && BoardSizeHeight >= 0 && BoardSizeHeight <= rules.MAXIMAL_BOARD_ROW_COUNT,
            "The board window has an impossible size.");
        SerialRead.Require(Cards.All(StaysInsideGrid), "A board tile lies outside the grid.");

        foreach (var card in Cards.Where(card => card.Location == Card.CardLocation.Player))
        {
            // An owner is needed only for tiles on a rack; the owner of other tiles is not looked
            // at.
            var owner = Clients.FindLast(client => client.ID == card.OwnerPlayerID);
            SerialRead.Require(owner is not null, "A rack tile belongs to nobody at the table.");
            SerialRead.Require(owner is VelmGameClient { HasRack: true }, "A rack has an impossible size.");
        }
    }

    /// <summary>
    /// Checks the starting place as well as the present one, so a tile now on a rack is still
    /// refused if it started on the board outside the grid.
    /// </summary>
    private static bool StaysInsideGrid(Card card) =>
        IsPlace(card.Location, card.PositionX, card.PositionY)
        && IsPlace(card.LocationAtStart, card.PositionXAtStart, card.PositionYAtStart);

    private static bool IsPlace(Card.CardLocation location, int x, int y) =>
        location != Card.CardLocation.Board || BoardGrid.Contains(x, y);
}
