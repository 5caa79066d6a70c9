/*
 * Puts three players, Ann, Bob and one whose name holds markup, into one private game and checks
 * the waiting room, the seating and the chat from each one's own screen. The constructor adds the
 * players and lets Ann create the room; Start lets the others join, has Ann start the game and
 * waits for its first turn. Every player sits at Seat0 of their own table, so the same person has
 * a different seat number on each screen. Say sends a chat message and leaves time for it to
 * arrive.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Table;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Tests.Table;

public sealed class SeatsAndChatTests : IDisposable
{
    /// <summary>
    /// The tests compare this name as it stands, so the tags must appear on screen as plain text.
    /// </summary>
    private const string MarkupName = "<b>Cy</b>";

    private readonly Party _party = new();
    private readonly GameApp _ann, _bob, _cy;
    private readonly string _code;

    public SeatsAndChatTests()
    {
        (_ann, _bob, _cy) = (_party.Add("Ann"), _party.Add("Bob"), _party.Add(MarkupName));
        _code = _ann.CreateGameByCode();
    }

    public void Dispose() => _party.Dispose();

    [Fact]
    public void OnlyTheHostMayStartAndEverybodySitsFirstAtTheirOwnTable()
    {
        _ann.Run(1);
        Assert.Equal((GameScreenName.MasterWaitingForPlayersWithoutStartInvitational, false),
            (_ann.GameScreen, _ann.CanClick("StartGameButton")));
        _ann.Click(nameof(VelmGameView2D.CopyRoomCodeButton));
        // The last digit of the seconds is left out, so any time from 00:29:50 to 00:29:59 will
        // do.
        Assert.True(_ann.Device.Clipboard == _code && _ann.Shows("00:29:5"));

        _bob.JoinByCode(_code);
        _cy.JoinByCode(_code);
        _ann.Run(1);

        Assert.True(_ann.CanClick("StartGameButton") && _ann.Shows("3 / 4"));
        Assert.Equal((GameScreenName.WaitingForInvitationalGame, "100"), (_bob.GameScreen, _bob.Read(nameof(VelmGameView2D.ParticipationFeeText))));
        Assert.False(_bob.IsVisible("StartGameButton") || _bob.IsVisible(nameof(VelmGameView2D.RoomCodeText)) || _bob.IsVisible("ChatButton"));
        Assert.Equal(["Ann", "Bob", MarkupName], Names(_ann));
        // The same circle as Ann's list, but begun at Bob: Ann, Bob, Cy becomes Bob, Cy, Ann.
        Assert.Equal(["Bob", MarkupName, "Ann"], Names(_bob));

        _bob.Click("LeaveButton");
        _bob.ClickWhenReady(nameof(BasePopupView.LeaveGameYesButton));
        _cy.Run(2);
        Assert.Equal([MarkupName, "Ann"], Names(_cy));
    }

    [Fact]
    public void AMessageShowsAtItsSendersSeatForThreeSecondsAndTheNextMustWait()
    {
        Start();
        _ann.Resize(1024, 768);
        Say(_bob, "goodluck");
        Assert.Equal(("Good luck!", "Good luck!"), (_bob.Read("Seat0/ChatBubble"), _ann.Read("Seat1/ChatBubble")));
        Assert.False(_bob.IsVisible("ChatPanel"));

        // Sent too soon after the first message, so Bob gets a notice and the laugh must not reach
        // Ann, neither as a bubble nor as a sound.
        Say(_bob, "emoji_laugh");
        Assert.True(_bob.Shows("wait a few seconds"));
        _ann.Run(2.5);
        Assert.False(_ann.IsVisible("ChatBubble") || _ann.PlayedSounds.Contains("ChatLaughEmoji"));

        Say(_bob, "emoji_laugh");
        // Cy's table runs Cy, Ann, Bob, which puts Bob at Seat2.
        Assert.True(_cy.IsVisible($"Seat2/{nameof(VelmGameSeatView.EmojiContainer)}") && _cy.PlayedSounds.Contains("ChatLaughEmoji"));
    }

    [Fact]
    public void OneSeatStaysMutedFromTurnToTurnAndMutingAllIsStored()
    {
        Start();
        _ann.Click("Seat1/MuteButton");
        // Single fails unless exactly one of the three has the turn. The draw passes it on, so the
        // mute has to outlast a change of turn.
        new[] { _ann, _bob, _cy }.Single(app => app.IsMyTurn).ClickWhenReady("TakeTileButton");
        _ann.Run(1);
        Say(_bob, "wow");
        Say(_cy, "thanks");
        Assert.Equal((false, true), (_ann.Shows("Wow!"), _ann.Shows("Thanks!")));

        _ann.Click("ChatButton");
        _ann.ClickWhenReady("Mute everyone");
        // With everyone muted Ann cannot speak either: she gets a notice, and nothing appears at
        // her seat on Bob's screen.
        _ann.Click("nicemove");
        _ann.Run(1);
        Assert.True(_ann.Shows("Unmute the other players") && !_bob.IsVisible("Seat2/ChatBubble"));
        Assert.True(_ann.Get<Game.Table.BaseChatView>().ChatMutePersistent);
    }

    /// <summary>
    /// Hidden seats are skipped, so the list gives the order of the players but not which seats are
    /// empty.
    /// </summary>
    private static IEnumerable<string> Names(GameApp app) =>
        Enumerable.Range(0, 4).Where(seat => app.IsVisible($"Seat{seat}")).Select(seat => app.Read($"Seat{seat}/PlayerName"));

    private static void Say(GameApp app, string key)
    {
        app.Click("ChatButton");
        app.Run(0.3);
        app.Click(key);
        app.Run(0.6);
    }

    private void Start()
    {
        _bob.JoinByCode(_code);
        _cy.JoinByCode(_code);
        _ann.ClickWhenReady("StartGameButton");
        // The pattern also fails while there is no table, so the wait may begin before the game
        // exists.
        _ann.RunUntil(() => _ann.Table is { State: BaseGameData.GameState.Ongoing, CurrentTurnNum: >= 0 });
        _ann.Run(0.5);
    }
}
