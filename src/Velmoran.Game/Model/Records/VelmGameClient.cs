namespace Velmoran.Game.Model;

/// <summary>A player of the tile game, with their rack and the shape of their screen.</summary>
public sealed partial class VelmGameClient : BaseGameClient
{
    // Far beyond a rack that holds every tile with a gap after each.
    private const int MaxRackSide = 1000;

    public bool FirstMeldPlaced { get; set; }

    /// <summary>The stack ran out, and this player's last turn has come.</summary>
    public bool IsFinalRound { get; set; }

    /// <summary>Slots in a row of the rack.</summary>
    public int RackWidth { get; set; }

    public int RackHeight { get; set; }

    /// <summary>Columns for each row of the board as this player's device shows it.</summary>
    public float BoardSizeRatio { get; set; }

    internal int RackSlots => RackWidth * RackHeight;

    /// <summary>False for a player who was never dealt in.</summary>
    internal bool HasRack => RackWidth is > 0 and <= MaxRackSide && RackHeight is > 0 and <= MaxRackSide;

    public override string ToString() =>
        $"{base.ToString()}, velmGameClient: ID: {ID}, PlayersName: {PlayersName}, BoardSizeRatio: {BoardSizeRatio}";

    protected override void CopyTo(BaseGameClient copy)
    {
        base.CopyTo(copy);
        var client = (VelmGameClient)copy;
        client.FirstMeldPlaced = FirstMeldPlaced;
        client.IsFinalRound = IsFinalRound;
        client.RackWidth = RackWidth;
        client.RackHeight = RackHeight;
        client.BoardSizeRatio = BoardSizeRatio;
    }
}
