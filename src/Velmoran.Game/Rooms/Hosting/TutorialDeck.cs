using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms;

/// <summary>The fixed deal of the scripted first game, on which every step of its script relies.</summary>
internal static class TutorialDeck
{
    public const int StartingSeat = 1;

    private const int Black = 0, Blue = 1, Yellow = 2, Red = 3;

    private static readonly (int Number, int Color) Joker = (0, 0);

    private static readonly (int Number, int Color)[] Faces =
    [
        // The player
        (12, Blue), (5, Blue), (4, Yellow), (12, Black), (6, Red), (7, Blue), (12, Yellow),
        (11, Yellow), (5, Red), (7, Black), (2, Yellow), (8, Black), (8, Red), (9, Black),

        // Seat 1
        (7, Red), (8, Red), (9, Red), (2, Black), (2, Blue), (2, Yellow), (13, Black),
        (4, Yellow), (2, Red), (9, Blue), (1, Black), (7, Blue), (5, Yellow), (10, Red),

        // Seat 2
        (6, Black), (6, Blue), (6, Yellow), (6, Red), (3, Blue), (3, Black), (3, Red),
        (13, Blue), (11, Blue), (11, Red), (13, Red), (13, Blue), (4, Blue), (13, Red),

        // Seat 3
        (9, Yellow), (10, Yellow), Joker, (12, Yellow), (7, Black), (12, Blue), (12, Red),
        (6, Black), (5, Red), (4, Black), (1, Black), (7, Red), (1, Blue), (7, Yellow),

        // The top of the stack
        (11, Black), (11, Blue), (11, Yellow), (11, Red), (12, Black), (13, Yellow), (3, Yellow), Joker,
    ];

    /// <summary>Tiles that carry only a face, in the order in which they are to be dealt.</summary>
    public static List<Card> CreateCards() => [.. Faces.Select(face => CreateCard(face.Number, face.Color, face == Joker))];

    private static Card CreateCard(int numericValue, int color, bool isJoker) =>
        new() { Value = new Card.CardValue { NumericValue = numericValue - 1, Color = color, IsJoker = isJoker } };
}
