namespace Velmoran.Game.Model;

/// <summary>Where everything lay before a placement, for taking it back when it turns out not to fit.</summary>
internal sealed class LayoutSnapshot(VelmGameData table)
{
    private readonly (int X, int Y, int Width, int Height) _window = table.Window;

    private readonly (Card.CardLocation, int, int, Card.MovmentType)[] _places =
        Array.ConvertAll(table.Cards, card => (card.Location, card.PositionX, card.PositionY, card.MoveType));

    public void Restore()
    {
        table.Window = _window;
        foreach (var (card, place) in table.Cards.Zip(_places))
            (card.Location, card.PositionX, card.PositionY, card.MoveType) = place;

        table.FinalizeAction();
    }
}
