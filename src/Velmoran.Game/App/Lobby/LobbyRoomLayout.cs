/*
 * Builds one lobby entry and wires it to its LobbyRoomView. The stake and turn time labels are
 * stored on the view, and Seat makes a LobbySeatView for each index and appends it to the view's
 * Players. LobbyRoomView.Fill then writes the table's data into these widgets, so the entry must
 * be built first.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>A lobby entry: stake and turn time, then the seats side by side.</summary>
public static class LobbyRoomLayout
{
    private const float SeatWidth = 220;
    private const float AvatarSize = 96;

    public static Widget Build(LobbyRoomView view, int seats)
    {
        view.BetAmountContainer = Term("coin", view.BetAmount = Value(size: Theme.TitleSize, color: Theme.Gold));
        var terms = new Column(Theme.SmallGap, justify: 0.5f)
        {
            view.BetAmountContainer,
            Term("stopwatch", view.TimeLimit = Value(size: Theme.TitleSize)),
        };
        return Panel(ReadingRow().Holding(terms.Growing()).Holding(Enumerable.Range(0, seats).Select(index => Seat(view, index))))
            .Padded(Theme.Gap);
    }

    private static Row Term(string art, Label value) => ReadingRow(Theme.SmallGap).Holding(Art(art, 56), value, Spacer());

    private static Widget Seat(LobbyRoomView room, int index)
    {
        var star = new LevelStar(48).Floating(Anchor.BottomRight, -Theme.SmallGap);
        var seat = new LobbySeatView
        {
            SeatButton = IconButton("plus", () => room.OnSeatClicked(index), AvatarSize, Theme.ConfirmLook).Named("SeatButton"),
            PlayerImage = Avatar(AvatarSize).Holding(star).Anchored(Anchor.Top),
            PlayerName = Value(size: Theme.CaptionSize),
            PlayerLevel = star.Number,
        };
        seat.PlayerDataContainer = new Column(Theme.SmallGap) { seat.PlayerImage, seat.PlayerName };
        // Fill matches a client's Seat with the position in this list, so seats must be added once
        // each and in ascending order.
        room.Players.Add(seat);
        // The player's data and the join button share one space, because LobbySeatView.Fill shows
        // one or the other.
        return new Widget($"Seat{index}") { seat.PlayerDataContainer, seat.SeatButton.Anchored(Anchor.Center), seat }
            .Sized(SeatWidth);
    }
}
