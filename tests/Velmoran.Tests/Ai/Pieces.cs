using Velmoran.Game.Ai;

namespace Velmoran.Tests.Ai;

/// <summary>Writes the solver's sets as it prints them: "4C j5C 6C" is a run with a joker for the 5, "j" a loose joker.</summary>
internal static class Pieces
{
    public static readonly TileGeometry Regular = new();
    public static readonly SetCatalogue Catalogue = new(Regular);

    public static PieceSet Of(string text)
    {
        PieceSet set = default;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "j") set.addPiece(Piece.jokerPiece);
            else if (word[0] == 'j') set.addSpecializedJokerPiece(Face(word[1..]));
            else set.addPiece(Face(word));
        }
        return set;
    }

    public static List<PieceSet> Board(string text) => [.. text.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Of)];

    public static string Text(IEnumerable<PieceSet> sets) => string.Join(" | ", sets.Select(set => set.toText(Regular)));

    private static Piece Face(string word) => new(int.Parse(word[..^1]), " CDHS".IndexOf(word[^1]), Regular);
}
