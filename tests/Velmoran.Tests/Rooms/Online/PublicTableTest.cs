using Velmoran.Game.App;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Online;

namespace Velmoran.Tests.Rooms;

/// <summary>Whole apps that meet at a public table on the real server.</summary>
public abstract class PublicTableTest : IDisposable
{
    protected const int InitialCoins = 2500;
    protected const int Stake = 100;
    protected const int TurnSeconds = 20;
    protected const string Opening = "R10 R11 R12";

    protected Party Party { get; } = new();

    public void Dispose()
    {
        Party.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static RoomClient Line(GameApp app) => app.Get<ConnectivityMaster>().Client;

    /// <summary>Where every tile lies, whose turn it is and who sits where, as one text.</summary>
    protected static string Snapshot(BaseGameData table) => string.Join(
        '\n',
        [
            $"{table.State} {table.CurrentTurnNum} {table.CurrentSeat} {table.GameValueIndex}",
            .. table.Clients.Select(client => $"{client.ID} {client.Seat} {client.ActivityState}"),
            .. ((VelmGameData)table).Cards.Select(
                card => $"{card.CardID} {card.Location} {card.OwnerPlayerID} {card.PositionX} {card.PositionY}"),
        ]);

    protected static void AskForCustomGame(GameApp app, int players, int stakeIndex = 0, int turnTimeIndex = 1)
    {
        var settings = app.Flow.GameSettingsRef;
        settings.MultiPlayersNum = players;
        (settings.MultiGameValueIndex, settings.MultiTurnTimeIndex) = (stakeIndex, turnTimeIndex);
        app.ClickWhenReady(nameof(VelmMenuView.CustomGameButton));
        app.ClickWhenReady("PlayButton");
        app.RunUntil(() => app.KnownTable is not null);
    }

    /// <summary>Lets the others take a tile each until it is this player's turn.</summary>
    protected static void PassTurnTo(GameApp next, params GameApp[] others)
    {
        next.RunUntil(
            () =>
            {
                Array.Find(others, other => other.IsMyTurn && other.CanClick("TakeTileButton"))?.Click("TakeTileButton");
                return next.IsMyTurn;
            },
            within: 4 * TurnSeconds);
        next.Run(0.5);
        next.WaitForTiles();
    }

    protected static void Lay(GameApp app, string faces)
    {
        app.Lay([.. faces.Split(' ').Select(app.TileOnRack)]);
        app.Run(0.5);
    }

    /// <summary>Seats a player for each rack and gives them those tiles. The first is the host, and on turn.</summary>
    protected GameApp[] SitDown(params string[] racks)
    {
        var players = racks.Select((_, seat) => Party.Add($"Player {seat}")).ToArray();
        Array.ForEach(players, player => AskForCustomGame(player, players.Length));
        PassTurnTo(players[0], players[1..]);
        players[0].SetTable(table => racks.Index().ToList().ForEach(rack => table.Rack(rack.Index, rack.Item)));
        players[0].Run(0.5);
        return players;
    }

    /// <summary>Starts a player's app again, and waits until it is at its table or has given that up.</summary>
    protected GameApp Restart(GameApp ended)
    {
        var app = Party.Restart(ended);
        app.RunUntil(() => app.KnownTable is not null || app.IsInMenu);
        app.Run(1);
        return app;
    }
}
