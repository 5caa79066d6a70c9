/*
 * Stages pictures of the tiles themselves: the deal, dragging, the last move, a full table and the
 * selectable backgrounds. MidGame lays out a fixed position that the drag and move pictures build
 * on, so the faces and cells passed to Carry must match it. Felt and Background each make one Shot
 * per enum value, and they change the settings before the game starts.
 */
using System.Numerics;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Table.TambrelGameView3D;

namespace Velmoran.Gallery.Shots;

/// <summary>The tile table: the deal, a drag, marks, a crowded table, and every look that can be chosen for it.</summary>
internal sealed class TileShots : IShots
{
    private static readonly string[] RegularRules = [Edition.Main, Edition.Premium, Edition.Offline];

    /// <summary>
    /// Adding a value to either background enum adds a picture by itself.
    /// </summary>
    public IEnumerable<Shot> All =>
    [
        new("tiles-deal", app => app.StartPractice()) { Settle = 2.2 },
        new("tiles-drag", app => Carry(MidGame(app), "L11", 11, 4, GameApp.WholeSetHold)) { Editions = RegularRules },
        new("tiles-gap", app => Carry(MidGame(app), "B5", column: 12, row: 1, hold: 0)) { Editions = RegularRules },
        new("tiles-last-move", LastMove) { Editions = RegularRules },
        new("tiles-crowded", Crowded) { Editions = RegularRules },
        .. Enum.GetValues<PremiumGameSettings.FeltBackgroundType>().Select(Felt),
        .. Enum.GetValues<TambrelTableBackgroundName>().Select(Background),
    ];

    /// <summary>
    /// Tiles are named by colour letter and number, with dots as gaps. Seat 1 holds three 12s, and
    /// a Y4 that continues the Y1 Y2 Y3 run on the board, so the opponent has something to play in
    /// LastMove.
    /// </summary>
    private static GameApp MidGame(GameApp app) => app.StartPractice().SetTable(table => table
        .Opened()
        .Rack(0, "L1 L3 L4 . B5 B10 B13 . J . Y5 Y7 . L11 B11 Y11 . R1 R4 R4")
        .Rack(1, "L12 B12 Y12 L13 Y4")
        .Board(0, ". R7 R8 R9 R10 . . L2 B2 R2 . . Y9 Y10 J Y12")
        .Board(1, "B3 B4 B5 B6 B7", column: 9)
        .Board(2, "L6 B6 Y6 R6 . . . . . . . . . L7 L8 L9")
        .Board(3, "Y1 Y2 Y3", column: 5)
        .Board(4, "R11 R12 R13", column: 2));

    /// <summary>
    /// Presses on a tile, holds it and moves it, but doesn't release it, so the picture catches the
    /// tile in the air. With hold 0 a single tile is taken; tiles-drag holds for WholeSetHold on
    /// L11, which stands beside B11 and Y11.
    /// </summary>
    private static void Carry(GameApp app, string face, int column, int row, double hold)
    {
        app.PointerDown(app.PointOf(app.TileOnRack(face)));
        app.Run(hold);
        // The small offset keeps the pointer off the exact point of the cell. In tiles-gap the
        // target, column 12 of row 1, is where B6 lies, since that row's B3 starts at column 9.
        app.PointerMove(app.PointOfCell(app.Table.BoardSizeX + column, app.Table.BoardSizeY + row) + new Vector2(-22, 8));
    }

    private static void LastMove(GameApp app)
    {
        MidGame(app).Click("TakeTileButton");
        // Taking a tile ends the player's turn, and the wait lasts until the others have moved and
        // it comes back.
        app.WaitForMyTurn();
    }

    private static void Crowded(GameApp app) => app.StartPractice().SetTable(table =>
    {
        // Thirty tiles, eight to a colour: index 0 is L1, index 8 is B1 and index 29 is R6.
        // Dividing picks the letter, so more than 32 tiles would run past the end of LBYR and
        // throw.
        table.Rack(0, string.Join(' ', Enumerable.Range(0, 30).Select(index => $"{"LBYR"[index / 8]}{(index % 8) + 1}")));
        // Seven rows hold sets of four with the values 7 to 13. The columns step by 7 and wrap at
        // 22, giving 0, 7, 14, 21, 6, 13 and 20, which scatters the sets over the width.
        foreach (int row in Enumerable.Range(0, 7))
            table.Board(row, $"L{row + 7} B{row + 7} Y{row + 7} R{row + 7}", column: row * 7 % 22);
    });

    /// <summary>
    /// The whole name is put in lower case, so two enum values that differ only in case would
    /// collide. The felt is set before MidGame starts the table.
    /// </summary>
    private static Shot Felt(PremiumGameSettings.FeltBackgroundType felt) => new($"tiles-felt-{felt}".ToLowerInvariant(), app =>
    {
        app.Get<PremiumGameSettings>().FeltBackground = felt;
        MidGame(app);
    })
    { Editions = [Edition.Premium, Edition.Offline] };

    private static Shot Background(TambrelTableBackgroundName name) => new($"tiles-{name}".ToLowerInvariant(), app =>
    {
        var settings = app.Get<TambrelGameSettings>();
        settings.TambrelTableBackground = name;
        // The remainder keeps the rack colour within the available paints when there are more
        // backgrounds than paints: with four paints, background 5 would get rack 1. Each
        // background then has a fixed partner.
        settings.TambrelRackColor = (TambrelRackColorName)((int)name % Theme.RackPaints.Count);
        app.StartPractice().SetTable(table => table
            .Rack(0, "L1 L3 . B5 B10 . J . . . . Y5 Y7")
            .Board(0, "R7 R8 R9 R10", column: 1)
            .Board(2, "L6 B6 Y6", column: 6));
    })
    { Editions = [Edition.Tambrel] };
}
