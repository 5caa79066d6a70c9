namespace Velmoran.Game.Model;

// A rack grows with its tiles and shrinks back as far as their arrangement allows.
public sealed partial class VelmGameDataManipulator
{
    // Two tiles this far apart have the one empty slot between them that keeps two sets apart.
    private const int SetDistance = 2;

    /// <summary>Changes the rack's width; with <paramref name="needToUpdatePositions"/> tiles keep row and column.</summary>
    public void ModifyRackWidth(VelmGameData gameData, VelmGameClient client, int widthChange, bool needToUpdatePositions)
    {
        if (needToUpdatePositions)
        {
            foreach (var card in RackOf(gameData, client))
                card.PositionX += widthChange * (card.PositionX / client.RackWidth);
        }

        client.RackWidth += widthChange;
    }

    /// <summary>The first slot from which enough are free, wherever the rows end.</summary>
    public int FindFirstFreeLocationOnRack(VelmGameData gameData, string clientID, int spaceSize)
    {
        var rack = gameData.CardsByPlayerID[clientID];
        CardSort(rack, CardSortType.XPosition);
        var slot = 0;
        foreach (var card in rack)
        {
            if (card.PositionX - slot >= spaceSize)
                break;

            slot = card.PositionX + 1;
        }

        return slot;
    }

    /// <summary>Fits a rack's width to its tiles and to those about to arrive. Every tile ends on a slot of its own.</summary>
    public void MinimizeRackSize(VelmGameData gameData, VelmGameClient client, int cardsAddition)
    {
        var rack = RackOf(gameData, client);
        CardSort(rack, CardSortType.XPosition);
        var tiles = rack.Count + cardsAddition;
        if (tiles > client.RackSlots)
            ModifyRackWidth(gameData, client, tiles - client.RackSlots, needToUpdatePositions: true);
        else
            Narrow(gameData, client, CeilingDivide(tiles, client.RackHeight));

        SettleStrays(rack, client);
    }

    private static int CeilingDivide(int value, int divisor) => (value + divisor - 1) / divisor;

    /// <summary>A tile beyond the last row must find a place in some row, so it counts in each.</summary>
    private static bool CountsInRow(Card card, VelmGameClient client, int row) =>
        card.PositionX / client.RackWidth == row || card.PositionX >= client.RackSlots;

    /// <summary>The empty columns of a row that are not needed to keep its sets apart.</summary>
    private static int SpareColumns(List<Card> rack, VelmGameClient client, int row)
    {
        var (spare, previous) = (0, -SetDistance);
        foreach (var card in rack.Where(card => CountsInRow(card, client, row)))
        {
            var column = card.PositionX % client.RackWidth;
            spare += Math.Max(0, column - previous - SetDistance);
            previous = column;
        }

        return spare + client.RackWidth - 1 - previous;
    }

    /// <summary>Pulls a row's tiles into a new width from the right, closing wide gaps until the columns are won.</summary>
    private static void CompactRow(List<Card> rack, VelmGameClient client, int row, int width)
    {
        var columnsToWin = client.RackWidth - width;
        var target = row * client.RackWidth + width - 1;
        int? previousSlot = null;
        for (var i = rack.Count - 1; i >= 0 && columnsToWin > 0; i--)
        {
            var card = rack[i];
            if (!CountsInRow(card, client, row))
                continue;

            var gap = previousSlot - card.PositionX ?? 0;
            var closed = Math.Clamp(gap - SetDistance, 0, columnsToWin);
            columnsToWin -= closed;
            target -= gap - closed;

            // A tile with wide room on both sides is where the player wanted it.
            if (gap > SetDistance && i > 0 && rack[i - 1].PositionX != card.PositionX - 1)
                target = card.PositionX;

            previousSlot = card.PositionX;
            if (target < card.PositionX)
                card.SlideTo(target, card.PositionY);
        }
    }

    /// <summary>Moves every tile that lies outside the rack, or on another tile's slot, to the nearest free one.</summary>
    private static void SettleStrays(List<Card> rack, VelmGameClient client)
    {
        HashSet<int> taken = new(rack.Count);
        var strays = rack.FindAll(card => card.PositionX < 0 || card.PositionX >= client.RackSlots || !taken.Add(card.PositionX));
        foreach (var card in strays)
        {
            var wanted = Math.Clamp(card.PositionX, 0, client.RackSlots - 1);
            var free = Enumerable.Range(0, client.RackSlots).Where(slot => !taken.Contains(slot));
            card.SlideTo(free.DefaultIfEmpty(wanted).MinBy(slot => Math.Abs(slot - wanted)), card.PositionY);
            taken.Add(card.PositionX);
        }
    }

    private void Narrow(VelmGameData table, VelmGameClient client, int columnsForTiles)
    {
        var rack = RackOf(table, client);
        var width = Math.Max(BaseGameSettingsRef.MinRackWidth, columnsForTiles);
        if (findMaxXPositionInCardList(rack) >= BaseGameSettingsRef.MinRackWidth)
        {
            var spare = Enumerable.Range(0, client.RackHeight).Min(row => SpareColumns(rack, client, row));
            width = Math.Max(width, client.RackWidth - spare);
            for (var row = 0; row < client.RackHeight; row++)
                CompactRow(rack, client, row, width);
        }

        if (width < client.RackWidth)
            ModifyRackWidth(table, client, width - client.RackWidth, needToUpdatePositions: true);
    }
}
