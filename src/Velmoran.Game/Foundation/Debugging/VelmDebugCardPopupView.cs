using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.CardTestUtil;

namespace Velmoran.Game.Foundation;

/// <summary>The popup in which a tester chooses each player's hand, tile by tile.</summary>
public class VelmDebugCardPopupView : Component
{
    public const int NoTile = 0;
    public const int Joker = 14;
    public const int AnyTile = 15;

    private const int FewestPlayers = 2;

    public CardTestUtil CardTestUtilRef { get; set; } = null!;

    public DebugChooser NumberOfPlayersDropDown { get; set; } = null!;

    /// <summary>For each of the four players, a number chooser and a colour chooser for each tile.</summary>
    public List<(DebugChooser Number, DebugChooser Color)[]> PlayerCards { get; } = [];

    public void OnApplyButtonClicked()
    {
        CardTestUtilRef.TestHands = [.. PlayerCards.Take(NumberOfPlayersDropDown.Value + FewestPlayers).Select(ReadHand)];
        Close();
    }

    public void Close() => Node.Active = false;

    private static TestHand ReadHand((DebugChooser Number, DebugChooser Color)[] tiles) =>
        new([.. tiles.Where(tile => tile.Number.Value != NoTile).Select(tile => ReadTile(tile.Number.Value, tile.Color.Value))]);

    private static TestHandWithRandom ReadTile(int number, int color) => number switch
    {
        AnyTile => new(new Card.CardValue(), isRandom: true),
        Joker => new(new Card.CardValue { IsJoker = true }),
        _ => new(new Card.CardValue { NumericValue = number - 1, Color = color }),
    };
}
