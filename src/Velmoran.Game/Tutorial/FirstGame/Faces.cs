/*
 * Builds and names tile values for the script, which compares them with the cards on the table.
 */
using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Tutorial;

/// <summary>Tile faces as the script names them: by colour and by the number shown.</summary>
internal static class Faces
{
    /// <summary>
    /// Indexed by a tile's Color, so the order must match the numbers that the four colour methods
    /// pass: 0 is black and 3 is red.
    /// </summary>
    private static readonly string[] ColorNames = ["black", "blue", "yellow", "red"];

    public static CardValue Joker { get; } = new() { IsJoker = true };

    public static CardValue Black(int number) => Face(0, number);

    public static CardValue Blue(int number) => Face(1, number);

    public static CardValue Yellow(int number) => Face(2, number);

    public static CardValue Red(int number) => Face(3, number);

    public static bool Shows(this CardValue face, int number) => !face.IsJoker && face.NumericValue + 1 == number;

    public static string Name(this CardValue face) => face.IsJoker ? "joker" : $"{face.NumericValue + 1} {ColorNames[face.Color]}";

    /// <summary>
    /// Values are stored one below the number shown: Red(7) has Color 3 and NumericValue 6, and
    /// Shows and Name add the 1 again.
    /// </summary>
    private static CardValue Face(int color, int number) => new() { Color = color, NumericValue = number - 1 };
}
