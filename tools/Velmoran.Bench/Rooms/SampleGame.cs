using Velmoran.Game.Model;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Harness;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Bench;

/// <summary>What a real game of four puts on the wire.</summary>
/// <param name="Player">A player's properties.</param>
/// <param name="Table">The room's properties after the deal.</param>
/// <param name="Move">The text of a move that takes a tile.</param>
/// <param name="Changes">What the master writes after that move.</param>
internal sealed record SampleGame(PropertyTable Player, PropertyTable Table, string Move, PropertyTable Changes)
{
    public static SampleGame Play()
    {
        using var app = new Headless();
        var game = new TestTable(4);
        foreach (var client in game.Data.Clients)
            client.ID = BaseMultiplayerMaster.PlayerInGameID[..^1] + client.Seat;
        game.Data.FinalizeAction();

        var dealt = new PropertyTable(game.Deal().Data.Serialize());
        var move = new VelmMovesData { TypeOfMove = BaseMovesData.MoveType.PassMove, MoveMakingSeat = game.Data.CurrentSeat };
        game.Referee.ValidateAndApplyMove(game.Data, move, true);
        var changes = game.Data.Serialize().Where(entry => entry.Value is null || entry.Value != dealt[entry.Key]);

        var player = new PropertyTable(BaseMultiplayerMaster.GameClientToDict(game.Data.Clients[0]));
        player.Remove(RoomKeys.PlayerId);
        return new SampleGame(player, dealt, move.ToJson(), new PropertyTable(changes));
    }
}
