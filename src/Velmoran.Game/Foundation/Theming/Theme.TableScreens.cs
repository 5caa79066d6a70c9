namespace Velmoran.Game.Foundation;

public static partial class Theme
{
    public const float NameSize = 28;
    public const float FigureSize = 36;
    public const float VerdictSize = 68;
    public const float RoomCodeSize = 76;

    /// <summary>Text on ivory.</summary>
    public static Color CountInk { get; } = Color.Hex("#12343b");

    /// <summary>The small tile on which a number of tiles is written.</summary>
    public static BoxStyle CountTile => new(TileFace, 9) { Shadow = ButtonShadow };

    public static BoxStyle StackEdge => new(TileEdge, 9);

    /// <summary>Behind the seat whose turn it is.</summary>
    public static BoxStyle TurnSeat =>
        new(Green.WithAlpha(0.13f), PanelRadius) { RimColor = Green.WithAlpha(0.4f), RimWidth = RimWidth };

    public static BoxStyle SecondsPill => new(Palette.Night, BoxStyle.Round) { RimColor = Rim, RimWidth = RimWidth };

    /// <summary>Not ivory, or it would be lost among the tiles that it covers.</summary>
    public static BoxStyle Bubble => new(Sky, ButtonRadius) { Shadow = ButtonShadow };

    /// <summary>What says why a move was refused.</summary>
    public static BoxStyle MoveNotice =>
        new(Palette.Night.WithAlpha(0.94f), ButtonRadius) { RimColor = Danger, RimWidth = 3, Shadow = ButtonShadow };

    /// <summary>Warms the control strip once the stack is empty.</summary>
    public static Color FinalRoundGlow => Danger.WithAlpha(0.55f);

    /// <summary>Lights the control strip while a move waits to be confirmed.</summary>
    public static Color ConfirmGlow => Green.WithAlpha(0.4f);
}
