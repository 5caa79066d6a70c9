/*
 * Fills one lobby entry with a room and clicks each seat button that is visible, to check that
 * only free seats can be joined and that a fake room offers all its seats and hides its players.
 */
using Velmoran.Game.App;
using Velmoran.Game.Model;

namespace Velmoran.Tests.App;

public class LobbyTests
{
    [Theory]
    [InlineData(false, new[] { 1, 3 })]
    [InlineData(true, new[] { 0, 1, 2, 3 })]
    public void AnEntryOffersItsFreeSeats(bool isFake, int[] free)
    {
        using var app = new GameApp().ReachMenu();
        var room = new LobbyRoomView();
        app.Screen.Add(LobbyRoomLayout.Build(room, seats: 4).Named("Entry").Carrying(room));
        List<int> joined = [];
        room.ESeatJoined += (seat, _) => joined.Add(seat);

        room.Fill(new VelmPreGameData
        {
            GameValueIndex = 3,
            TurnTimeIndex = 2,
            IsFake = isFake,
            Clients = [.. new[] { 0, 2, 9 }.Select(seat => new VelmGameClient { Seat = seat, PlayersName = $"P{seat}" })],
        });
        // Where is lazy, so a button's visibility is checked just before its click. Seats 0 and 2
        // are taken and seat 9 lies outside the four, which leaves 1 and 3.
        foreach (string button in Enumerable.Range(0, 4).Select(seat => $"Entry/Seat{seat}/SeatButton").Where(app.IsVisible))
            app.Click(button);

        Assert.Equal(free, joined);
        Assert.StartsWith("1,000 40", app.Read("Entry"));
        Assert.Equal(!isFake, app.Shows("P2"));
    }
}
