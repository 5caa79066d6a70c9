using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseMovesData;
using static Velmoran.Game.Model.Card;
using Preset = Velmoran.Game.Model.VelmGameData.GameRulesPresetTypes;
using Verdict = Velmoran.Game.Model.VelmGameDataManipulator.VelmMoveValidationState;

namespace Velmoran.Harness;

/// <summary>
/// A table in its first turn, seat 0 to move, with a real referee; it needs a running <see cref="Headless"/> app.
/// Tiles are written as a colour (L, B, Y, R) and a number, with J for a joker and a dot for an empty place: "R3 R4 J . B7".
/// Columns and rows count from the corner at which the board window opens. Every tile not placed is in the stack.
/// </summary>
public sealed class TestTable
{
    /// <summary>The grid column and row at which the board window opens.</summary>
    public const int Origin = 100;

    private const string Colors = "LBYR";

    public TestTable(int players = 2, Preset preset = Preset.Regular, VelmGameDataManipulator? referee = null)
    {
        Referee = referee ?? InstallReferee();
        Data = (VelmGameData)BaseGlobalClassFactory.Instance.PreGameDataToGameData(new VelmPreGameData { GameRulesPreset = preset });
        (Data.State, Data.CurrentTurnNum, Data.TargetPlayersNum) = (BaseGameData.GameState.Ongoing, 0, players);
        foreach (var (id, card) in Data.Cards.Index())
            card.SetID(id, Rules);

        Data.Clients.AddRange(Enumerable.Range(0, players).Select(seat => new VelmGameClient
        {
            ID = $"PL_{seat}",
            PlayersName = $"Player {seat}",
            Platform = "Linux",
            PlayersImageURL = "avatar:m01",
            Seat = seat,
            RackWidth = 10,
            RackHeight = 2,
            BoardSizeRatio = 5,
        }));
        Data.MasterID = Data.Clients[0].ID;
        Referee.OpenBoardWindow(Data);
        Data.FinalizeAction();
    }

    /// <summary>Wraps the table of a game that is under way.</summary>
    public TestTable(VelmGameData data, VelmGameDataManipulator referee) => (Data, Referee) = (data, referee);

    public VelmGameDataManipulator Referee { get; }
    public VelmGameData Data { get; }
    public VelmRulesSet Rules => Referee.VelmGameRulesProxyRef.GetVelmRules(Data.RulesPresetIndex);

    /// <summary>Starts the factory, the rules and a referee in the current app, and the main edition unless it has one.</summary>
    public static VelmGameDataManipulator InstallReferee(ITableRoom? room = null)
    {
        room ??= new Room();
        var rules = new VelmGameRulesProxy();
        var referee = new VelmGameDataManipulator
        {
            BaseGameSettingsRef = BaseGameSettings.Instance ?? Edition.Install(),
            BaseMultiplayerMasterRef = room,
            VelmGameRulesProxyRef = rules,
        };
        new VelmGlobalClassFactory { GameRulesProxyRef = rules }.Init();
        rules.Init();
        referee.Init();
        return referee;
    }

    /// <summary>Loose tiles with these faces.</summary>
    public static List<Card> Tiles(string faces) => [.. Words(faces).Select(word => new Card { Value = Face(word) })];

    public static string Text(IEnumerable<Card?> cards) => string.Join(' ', cards.Select(card => card?.Value switch
    {
        null => ".",
        { IsJoker: true } => "J",
        var face => $"{Colors[face.Color]}{face.NumericValue + 1}",
    }));

    public VelmGameClient Client(int seat) => Data.ClientBySeat(seat);

    public List<Card> RackTiles(int seat) => Data.CardsByPlayerID[Client(seat).ID];

    /// <summary>Shuffles with the app's random source and deals every seat its opening rack.</summary>
    public TestTable Deal()
    {
        Referee.ShuffleList([.. Data.Cards]);
        foreach (var (index, card) in Data.Cards.Index())
        {
            card.SetID(card.CardID, Rules);
            var (seat, slot) = Math.DivRem(index, Rules.CARDS_TO_DEAL);
            if (seat < Data.Clients.Count)
                Place(card, CardLocation.Player, slot, 0, Client(seat).ID);
        }

        Data.FinalizeAction();
        return this;
    }

    /// <summary>
    /// Gathers all tiles and has them laid out anew. Racks that stay empty are filled, and all are fitted to their tiles.
    /// </summary>
    public void Relay(Action<TestTable> lay)
    {
        Array.ForEach(Data.Cards, card => Place(card, CardLocation.Stack, 0, 0, ""));
        Array.ForEach(Data.Cards, card => card.MoveType = MovmentType.Hardset);
        Data.FinalizeAction();
        Referee.OpenBoardWindow(Data);
        lay(this);
        foreach (var client in Data.Clients.Cast<VelmGameClient>())
        {
            if (RackTiles(client.Seat).Count == 0)
                Rack(client.Seat, Text(Data.StackCards.Take(Rules.CARDS_TO_DEAL)));
            int slots = RackTiles(client.Seat).Select(card => card.PositionX + 1).DefaultIfEmpty().Max();
            int columns = (slots + client.RackHeight - 1) / client.RackHeight;
            client.RackWidth = Math.Max(Referee.BaseGameSettingsRef.MinRackWidth, columns);
        }
    }

    /// <summary>Fills a rack from its first slot on.</summary>
    public TestTable Rack(int seat, string faces) =>
        TakeFromStack(faces, (card, slot) => Place(card, CardLocation.Player, slot, 0, Client(seat).ID));

    /// <summary>Lays a row of tiles as earlier turns left them.</summary>
    public TestTable Board(int row, string faces, int column = 0)
    {
        TakeFromStack(faces, (card, offset) => Place(card, CardLocation.Board, Origin + column + offset, Origin + row, ""));
        Referee.MakeSureClientBoardSizeFitsCards(Data);
        return this;
    }

    /// <summary>Lets every player have made their first meld.</summary>
    public TestTable Opened()
    {
        Data.Clients.ForEach(client => ((VelmGameClient)client).FirstMeldPlaced = true);
        return this;
    }

    /// <summary>A move of the current seat, of tiles from its rack or, failing that, from the board.</summary>
    public VelmMovesData Move(string faces, CardLocation target, int x, int y = 0)
    {
        var move = new VelmMovesData
        {
            MoveMakingSeat = Data.CurrentSeat,
            TargetLocation = target,
            TargetPositionX = x,
            TargetPositionY = y,
        };
        var reachable = RackTiles(Data.CurrentSeat).Concat(Data.BoardCards).Where(card => !move.MovedCards.Contains(card.CardID));
        foreach (var tile in Tiles(faces))
            move.MovedCards.Add(reachable.First(tile.Equals).CardID);

        return move;
    }

    public Verdict Play(VelmMovesData move) => Referee.ValidateAndApplyMove(Data, move, slaveHasTimeOrMaster: true);

    public Verdict Play(MoveType type) => Play(new VelmMovesData { TypeOfMove = type, MoveMakingSeat = Data.CurrentSeat });

    public Verdict Lay(string faces, int column, int row) => Play(Move(faces, CardLocation.Board, Origin + column, Origin + row));

    /// <summary>A row of the board from the opening corner's column to its last tile.</summary>
    public string RowText(int row) => Line(Data.BoardCards.FindAll(card => card.PositionY == Origin + row), Origin);

    /// <summary>A rack from its first slot to its last tile.</summary>
    public string RackText(int seat) => Line(RackTiles(seat), 0);

    private static string[] Words(string faces) => faces.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static CardValue Face(string word) => word == "J"
        ? new CardValue { IsJoker = true }
        : new CardValue { Color = Colors.IndexOf(word[0]), NumericValue = int.Parse(word[1..]) - 1 };

    private static string Line(List<Card> cards, int first) => Text(Enumerable
        .Range(first, cards.Select(card => card.PositionX - first + 1).DefaultIfEmpty().Max())
        .Select(x => cards.SingleOrDefault(card => card.PositionX == x)));

    private static void Place(Card card, CardLocation location, int x, int y, string owner)
    {
        (card.Location, card.PositionX, card.PositionY, card.OwnerPlayerID) = (location, x, y, owner);
        card.KeepPlaceAsStart();
    }

    private TestTable TakeFromStack(string faces, Action<Card, int> place)
    {
        foreach (var (index, word) in Words(faces).Index().Where(entry => entry.Item != "."))
            place(Data.Cards.First(card => card.Location == CardLocation.Stack && card.Value == Face(word)), index);

        Data.FinalizeAction();
        return this;
    }

    /// <summary>Seat 0 is the local player, and the game clock is the app's.</summary>
    private sealed class Room : ITableRoom
    {
        public string PlayerInGameID => "PL_0";

        public double GetServerTimeSec(bool useLocalTime) => Clock.Time;
    }
}
