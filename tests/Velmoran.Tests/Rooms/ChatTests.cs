/*
 * Checks which chat messages a player hears and when computer players speak. The first test sends
 * messages between devices at an online table. The others hand prepared copies of a practice table
 * to one device's chat through SetGameState, let time run, and read the list that Listen fills.
 */
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Tests.Rooms;

public class ChatTests
{
    [Fact]
    public void OnlyListedKeysUnderTheirTrueUnmutedSenderAreHeard()
    {
        using var table = new OnlineTable();
        var ann = table.Open(table.AddDevice("Ann"), GamePlayersType.Private);
        var (bob, cat) = (table.Join("Bob"), table.Join("Cat"));
        var heard = Listen(ann);
        ann.Chat.MutePlayer(true, cat.ID);

        // The sender's own chat refuses a key that is not listed. The next line goes round that
        // check through the room, so the receiving side has to drop the text itself.
        Assert.False(bob.Chat.SendRoomChat(bob.ID, "Wow"));
        bob.Room.SendChatMessage(bob.ID, "<b>anything</b>");
        // Bob sends this one under Ann's ID, so it must be dropped although the key is listed.
        bob.Chat.SendRoomChat(ann.ID, "emoji_sad");
        cat.Chat.SendRoomChat(cat.ID, "emoji_angry");
        bob.Chat.SendRoomChat(bob.ID, "goodluck");
        // Time has to pass before the mute is lifted, so that Cat's first message arrives while
        // she is still muted.
        table.Run(0.5);
        ann.Chat.MutePlayer(false, cat.ID);
        cat.Chat.SendRoomChat(cat.ID, "thanks");
        table.Run(0.5);

        Assert.Equal([(bob.ID, "goodluck"), (cat.ID, "thanks")], heard.Select(message => (message.Sender, message.Key)));
    }

    [Theory]
    [InlineData(GamePlayersType.Multiplayer, true)]
    [InlineData(GamePlayersType.Single, false)]
    public void ComputerPlayersOfAPublicTableAnswerButNotOnTurnNorTooOftenNorTwiceAlike(GamePlayersType type, bool answer)
    {
        // About one computer player in three never answers at all, so a single table proves nothing.
        Assert.Equal(answer, Enumerable.Range(1, 4).Sum(seed => CountCheckedReplies(type, seed)) > 0);
    }

    [Theory]
    [InlineData(new[] { 5, 12 }, true)]
    [InlineData(new[] { 5, 12, 11 }, false)]
    public void ABystanderAdmiresATurnThatLaidTwelveTiles(int[] tilesOnBoard, bool isAdmired)
    {
        using var ann = new TableDevice();
        var table = TableFor(ann, GamePlayersType.Multiplayer);
        var heard = Listen(ann);
        table.CurrentSeat = 1;
        // The turn starts from an empty board, and only the count when it ends matters: 5 then 12
        // is admired, but taking one back to 11 is not. Each state is passed as a clone because
        // the loop goes on changing the same table.
        foreach (var count in tilesOnBoard.Prepend(0))
        {
            foreach (var (index, card) in table.Cards.Reverse().Take(20).Index())
                card.Location = index < count ? Card.CardLocation.Board : Card.CardLocation.Stack;
            ann.Chat.SetGameState(table.Clone(), ann.ID);
        }

        // Passing the turn to seat 2 closes the turn of seat 1. That leaves seat 3 as the computer
        // player who neither laid the tiles nor is on turn.
        table.CurrentSeat = 2;
        ann.Chat.SetGameState(table.Clone(), ann.ID);
        ann.App.Run(5.1);

        Assert.Equal(isAdmired ? table.ClientBySeat(3).ID : null, heard.FirstOrDefault().Sender);
    }

    private static int CountCheckedReplies(GamePlayersType type, int seed)
    {
        using var ann = new TableDevice(seed: seed);
        var table = TableFor(ann, type);
        // Seat 1 stays on turn for the whole minute, so any reply from it is an error.
        table.CurrentSeat = 1;
        var heard = Listen(ann);
        ann.Chat.SetGameState(table, ann.ID);

        for (var second = 0; second < 60; second++)
        {
            ann.Chat.SendRoomChat(ann.ID, "loveit");
            ann.App.Run(1);
        }

        var replies = heard.FindAll(message => message.Sender != ann.ID);
        Assert.DoesNotContain(replies, reply => reply.Sender == table.ClientBySeat(1).ID);
        // Each sender's replies are paired with their successors: times 4, 9 and 15 give the gaps
        // 5 and 6. Neighbours must differ in key and lie at least 3 seconds apart.
        Assert.All(replies.GroupBy(reply => reply.Sender).SelectMany(own => own.Zip(own.Skip(1))), pair =>
        {
            Assert.NotEqual(pair.First.Key, pair.Second.Key);
            Assert.InRange(pair.Second.Time - pair.First.Time, 3, 60);
        });
        return replies.Count;
    }

    /// <summary>A copy of a paused table of four, in a room where this device is the host.</summary>
    private static VelmGameData TableFor(TableDevice host, GamePlayersType type)
    {
        // The game is paused before it is copied, and the type and turn number are then set on the
        // copy alone.
        host.StartPractice(players: 4).Host.SetPauseSingle(true);
        host.App.Step();
        var table = (VelmGameData)host.Table.Clone();
        (table.PlayersType, table.CurrentTurnNum) = (type, 5);
        return table;
    }

    private static List<(string Sender, string Key, float Time)> Listen(TableDevice device)
    {
        List<(string, string, float)> heard = [];
        device.Chat.EChatMessage += (sender, key) => heard.Add((sender, key, Clock.Time));
        return heard;
    }
}
