/*
 * Lets one seated player send forged calls straight over her room connection and checks that the
 * shared game stays as it was. Each batch goes through Withstands, which compares a text snapshot
 * of the table from before with the host's copy and with what the three players see afterwards.
 * One test covers moves, room properties and excess traffic; the other covers false game data
 * offered while the host role changes hands. Both end in TheHostGoesOut, which proves that the
 * game can still be won and paid out.
 */
using Velmoran.Game.Model;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Protocol.Realtime;
using Velmoran.Protocol.Rooms;
using static Velmoran.Game.Model.BaseMovesData;
using static Velmoran.Game.Model.Card;

namespace Velmoran.Tests.Rooms;

/// <summary>Mallory has a seat, and sends what her app never would.</summary>
public sealed class HostilePlayerTests : PublicTableTest
{
    private readonly GameApp _ann, _bob, _mallory;

    public HostilePlayerTests()
    {
        // The order of the racks fixes the seats: Ann is host in seat 0 and on turn, Bob has seat
        // 1 and Mallory seat 2, the number that her forged moves carry.
        var players = SitDown("L1 B4 Y7", "L3 B6 Y9", "L2 B5 Y8");
        (_ann, _bob, _mallory) = (players[0], players[1], players[2]);
    }

    [Fact]
    public void NothingThatShePutsOnTheWireChangesTheTableAndTheGameFinishes()
    {
        var line = Line(_mallory);
        string ann = _ann.Me.ID;
        _ann.PlayedSounds.Clear();
        Withstands(() =>
        {
            Send(new() { TypeOfMove = MoveType.PassMove, MoveMakingSeat = 0 });
            Send(new() { TypeOfMove = MoveType.PassMove, MoveMakingSeat = 2 });
            line.Call(CallTarget.Master, RemoteCalls.StartTheGame);
            line.Call(CallTarget.Master, RemoteCalls.PlayerActivelyLeft, ann, "True");
            line.Call(CallTarget.Master, RemoteCalls.PlayerWantsToPlayAgainInSameRoom, _mallory.Me.ID);
            line.Call(CallTarget.All, RemoteCalls.YourGameDataIsCorrect, _bob.Me.ID);
            line.Call(CallTarget.All, RemoteCalls.ChatMessage, _bob.Me.ID, "emoji_angry");
            line.Call(CallTarget.Master, RemoteCalls.ApplyGameDataFromClient, Forged(table => table.CurrentSeat = 2));
            line.SetRoomProperties(new() { ["s"] = "Ended" });
            line.SetMaster(_mallory.Me.ID);
            line.SetPlayerProperties(new() { ["i"] = ann });
            line.SetPlayerProperties(new() { ["i"] = _mallory.Me.ID });
        });
        Assert.False(_ann.IsVisible("ChatBubble") || _ann.PlayedSounds.Count > 0);

        _ann.Click("TakeTileButton");
        // Ann has just drawn, so Bob is the one left to draw before Mallory. From here seat 2
        // really is on turn, and the next moves have to be refused for their content, not for
        // being out of turn.
        PassTurnTo(_mallory, _bob);
        int own = _mallory.Rack[0].CardID;
        // A tile from the stack, one from Ann's rack, an unknown id, her own tile twice and no
        // tile at all; each list is tried against every target location below.
        List<int>[] notHers = [[_mallory.Table.StackCards[0].CardID], [_ann.Rack[0].CardID], [999], [own, own], []];
        Withstands(() =>
        {
            Send(new() { TypeOfMove = MoveType.AI, MoveMakingSeat = 2 });
            Send(new() { TypeOfMove = (MoveType)77, MoveMakingSeat = 2 });
            foreach (var target in Enum.GetValues<CardLocation>())
                Array.ForEach(notHers, tiles => Send(Drop(tiles, target)));
            foreach (string json in (string[])["", "null", "[", """{"MoveMakingSeat":2,"MovedCards":null}"""])
                line.Call(CallTarget.Master, RemoteCalls.MakeMove, json);
        });

        // The text alone fills the size limit, so whatever the call adds around it takes the
        // message over, and her connection is expected to be cut.
        string oversized = new('x', Hubs.MaxMessageBytes);
        Withstands(() => line.Call(CallTarget.Master, RemoteCalls.MakeMove, oversized), isCutOff: true);
        Withstands(
            () => Enumerable.Range(0, 2000).ToList().ForEach(_ => line.Call(CallTarget.All, RemoteCalls.StartTheGame)),
            isCutOff: true);

        Assert.True(Line(_ann).IsMaster);
        TheHostGoesOut();
    }

    [Fact]
    public void AHandOverThatIsNotThisTablesIsPassedOver()
    {
        // Puts Mallory on turn before the forgeries are built, because each one is a clone of her
        // table at this moment with a single thing wrong.
        PassTurnTo(_mallory, _ann, _bob);
        string[][] answers =
        [
            ["garbage"],
            [],
            Forged(table => table.GameValueIndex = 7),
            Forged(table => table.Cards = table.Cards[1..]),
            Forged(table => table.Cards[^1] = table.Cards[0]),
            Forged(table => table.Clients.RemoveAt(0)),
            Forged(table => table.Clients[0].ActivityState = BaseGameClient.ClientState.ActiveAI),
            Forged(table => table.State = BaseGameData.GameState.Ended),
            Forged(table => table.CurrentSeat = 9),
        ];

        var (host, next) = (_ann, _bob);
        foreach (string[] answer in answers)
        {
            // Sent on the news of the switch, it reaches the new host before her app's honest answer.
            var line = Line(_mallory);
            void Answer() => line.Call(CallTarget.Master, RemoteCalls.ApplyGameDataFromClient, answer);
            line.MasterSwitched += Answer;
            // Ann or Bob, whoever is host, gives the role to the other, which raises
            // MasterSwitched on Mallory's line and so sends the forged answer.
            Withstands(() => Line(host).SetMaster(next.Me.ID));
            // Without this the handlers would pile up, and later rounds would send earlier answers
            // again and upset the log count below.
            line.MasterSwitched -= Answer;
            Assert.True(Line(next).IsMaster);
            (host, next) = (next, host);
        }

        var logs = _ann.Device.Log.Concat(_bob.Device.Log);
        // One log entry per forged answer shows that each was received and turned down, not merely
        // lost on the way.
        Assert.Equal(answers.Length, logs.Count(entry => entry.Message.Contains("handed over")));
        TheHostGoesOut();
    }

    private static VelmMovesData Drop(List<int> tiles, CardLocation target) => new()
    {
        MoveMakingSeat = 2,
        MovedCards = tiles,
        TargetLocation = target,
        TargetPositionX = TestTable.Origin + 2,
        TargetPositionY = TestTable.Origin + 1,
    };

    private void Send(VelmMovesData move) => Line(_mallory).Call(CallTarget.Master, RemoteCalls.MakeMove, move.ToJson());

    /// <summary>
    /// Changes a clone because Withstands also compares Mallory's own table, which therefore has to
    /// stay untouched. The serialized pieces become the arguments of the remote call.
    /// </summary>
    private string[] Forged(Action<VelmGameData> change)
    {
        var table = (VelmGameData)_mallory.Table.Clone();
        change(table);
        return [.. table.SerializeToStr()];
    }

    private void Withstands(Action attack, bool isCutOff = false)
    {
        string before = Snapshot(_ann.Table);
        // Remembered before the attack: a cut-off player comes back with a different room object,
        // and that difference is how the wait below notices the reconnection.
        var room = Line(_mallory).Room;
        attack();
        if (isCutOff)
            _mallory.RunUntilPushed(() => Line(_mallory).Room != room);
        _mallory.Run(0.5);
        _mallory.RunUntil(() => _mallory.KnownTable is not null && Line(_mallory).Room is not null);

        // Looked up after the attack, since the attack itself may have moved the host role. The
        // host's game data is checked apart from the tables that the players see.
        var host = Line(_ann).IsMaster ? _ann : _bob;
        Assert.Equal(before, Snapshot(host.Flow.MasterClientRef.GameData));
        Assert.All([_ann, _bob, _mallory], player => Assert.Equal(before, Snapshot(player.Table)));
    }

    private void TheHostGoesOut()
    {
        var host = Line(_ann).IsMaster ? _ann : _bob;
        PassTurnTo(host, [.. new[] { _ann, _bob, _mallory }.Where(player => player != host)]);
        host.WinGame();
        // Three stakes of 100 make 300, of which the winner gets nine tenths: 2500 - 100 + 270 =
        // 2670. Mallory ends with 2400, having paid once and won nothing.
        Assert.Equal(InitialCoins - Stake + 270, host.Player.GoldCoins);
        Assert.Equal(InitialCoins - Stake, _mallory.WaitForResults().Player.GoldCoins);
    }
}
