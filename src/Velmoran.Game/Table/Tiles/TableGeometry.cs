namespace Velmoran.Game.Table;

/// <summary>
/// Where everything lies at the table, in the units of a <see cref="Stage"/> that keeps its shape in any window.
/// </summary>
/// <remarks>Both shapes give the board the same ratio, because the other players are told of it only once.</remarks>
/// <param name="Size">The stage's design size.</param>
/// <param name="SeatBar">The band that holds the seats.</param>
/// <param name="Seats">By visual seat, the player's own first. An opponent's tiles come from the middle of theirs.</param>
/// <param name="Board">The area that the board's tiles are fitted into.</param>
/// <param name="Ledges">The rack's rows, the top one first. Tiles stand on their top edge.</param>
/// <param name="ControlStrip">The band that holds the move controls.</param>
/// <param name="Stack">The take button, from whose middle tiles are dealt.</param>
public sealed record TableGeometry(
    Vector2 Size, Rect SeatBar, IReadOnlyList<Rect> Seats, Rect Board, IReadOnlyList<Rect> Ledges, Rect ControlStrip, Rect Stack)
{
    public static TableGeometry Wide { get; } = new(
        Size: new(1920, 1080),
        SeatBar: new(0, 0, 244, 1080),
        Seats: [new(0, 810, 244, 220), new(0, 20, 244, 220), new(0, 240, 244, 220), new(0, 460, 244, 220)],
        Board: new(255, 36, 1650, 600),
        Ledges: [new(400, 810, 1360, 14), new(400, 965, 1360, 14)],
        ControlStrip: new(244, 992, 1676, 88),
        Stack: new(1796, 996, 104, 80));

    public static TableGeometry Narrow { get; } = new(
        Size: new(1920, 1440),
        SeatBar: new(0, 0, 1920, 260),
        Seats: [new(148, 20, 244, 220), new(608, 20, 244, 220), new(1068, 20, 244, 220), new(1528, 20, 244, 220)],
        Board: new(40, 300, 1840, 670),
        Ledges: [new(190, 1150, 1540, 14), new(190, 1305, 1540, 14)],
        ControlStrip: new(0, 1330, 1920, 110),
        Stack: new(1776, 1345, 104, 80));

    public static TableGeometry For(bool isNarrow) => isNarrow ? Narrow : Wide;
}
