using Velmoran.Game.Ai;

namespace Velmoran.Tests.Ai;

/// <summary>Writes the solver's sets as it prints them: "4C j5C 6C" is a run with a joker for the 5, "j" a loose joker.</summary>
internal static class Pieces
{
    public static readonly TileGeometry Regular = new();
    public static readonly SetCatalogue Catalogue = new(Regular);

    public static PieceSet Of(string text, TileGeometry? geometry = null)
    {
        PieceSet set = default;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "j") set.addPiece(Piece.jokerPiece);
            else if (word[0] == 'j') set.addSpecializedJokerPiece(Face(word[1..], geometry ?? Regular));
            else set.addPiece(Face(word, geometry ?? Regular));
        }
        return set;
    }

    public static List<PieceSet> Board(string text, TileGeometry? geometry = null) =>
        [.. text.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(set => Of(set, geometry))];

    public static string Text(IEnumerable<PieceSet> sets) => string.Join(" | ", sets.Select(set => set.toText(Regular)));

    private static Piece Face(string word, TileGeometry geometry) => new(int.Parse(word[..^1]), " CDHS".IndexOf(word[^1]), geometry);
}
