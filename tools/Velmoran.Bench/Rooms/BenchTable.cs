using System.Collections.Concurrent;
using System.Diagnostics;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Bench;

/// <summary>Four players in a room. The guests take turns to send a move, and the master answers each with a write.</summary>
internal sealed class BenchTable(int number, Uri server, HttpClient backend, SampleGame game) : IAsyncDisposable
{
    public const int Seats = 4;

    private const string StampKey = "stamp";

    private static readonly TimeSpan MoveInterval = TimeSpan.FromSeconds(2);

    private readonly BenchPlayer[] _players =
        [.. Enumerable.Range(0, Seats).Select(seat => new BenchPlayer(server, backend, AddressOf((number * Seats) + seat)))];
    private readonly ConcurrentDictionary<long, int> _seatsYetToSee = [];

    /// <summary>For each move, when it was sent and how long it took to reach the last of the four.</summary>
    public ConcurrentQueue<(long SentAt, TimeSpan Took)> Moves { get; } = [];

    public ConcurrentQueue<(long SentAt, TimeSpan Took)> Echoes { get; } = [];

    public int MovesOnTheirWay => _seatsYetToSee.Count;

    public int ConnectedPlayers => _players.Count(player => player.IsConnected);

    private BenchPlayer Master => _players[0];

    /// <summary>Whether all four are in the room; a table that the server refused is not played.</summary>
    public bool IsFilled { get; private set; }

    /// <summary>Where a player comes from: 127.1.0.1 for the first, and on, 250 to each third part.</summary>
    public static string AddressOf(int player) => $"127.{1 + (player / 62_500)}.{player / 250 % 250}.{1 + (player % 250)}";

    public async Task FillAsync(CancellationToken cancel)
    {
        string name = $"table {number}";
        await Master.EnterAsync(new RoomRequest.Create(name, new() { MaxPlayers = Seats }, game.Player), HearAsync, cancel);
        foreach (var guest in _players[1..])
            await guest.EnterAsync(new RoomRequest.Join(name, game.Player), HearAsync, cancel);
        await Master.SendAsync(new RoomRequest.WriteRoom(game.Table, MaxPlayers: 0, IsVisible: false));
        IsFilled = true;
    }

    /// <param name="phase">Where in the interval this table moves, from 0 to 1, so that the tables do not all move at once.</param>
    /// <param name="duration">How long to play.</param>
    /// <param name="withEchoes">Whether to measure a bare echo between any two moves.</param>
    /// <param name="cancel">Ends the run early.</param>
    public async Task PlayAsync(double phase, TimeSpan duration, bool withEchoes, CancellationToken cancel)
    {
        await Task.Delay(MoveInterval * phase, cancel);
        for (int turn = 0; turn < duration / MoveInterval; turn++)
        {
            var guest = _players[1 + (turn % (Seats - 1))];
            var nextMove = Task.Delay(MoveInterval, cancel);
            long stamp = Stopwatch.GetTimestamp();
            _seatsYetToSee[stamp] = Seats;
            await guest.SendAsync(new RoomRequest.Call(CallTarget.Master, RemoteCalls.MakeMove, [game.Move, $"{stamp}"]));

            if (withEchoes && guest.IsConnected)
            {
                await Task.Delay(MoveInterval / 2, cancel);
                if (await guest.EchoAsync(cancel) is { } echo)
                    Echoes.Enqueue((Stopwatch.GetTimestamp(), echo));
            }

            await nextMove;
        }
    }

    public async ValueTask DisposeAsync() => await Task.WhenAll(_players.Select(player => player.DisposeAsync().AsTask()));

    private Task HearAsync(RoomEvent news)
    {
        if (news is RoomEvent.Called { Arguments: [_, var sentAt] })
            return Master.SendAsync(new RoomRequest.WriteRoom(new(game.Changes) { [StampKey] = sentAt }, 0, false));

        if (news is RoomEvent.RoomWritten write
            && long.TryParse(write.Changes.GetValueOrDefault(StampKey), out long stamp)
            && _seatsYetToSee.AddOrUpdate(stamp, 0, (_, left) => left - 1) == 0)
        {
            Moves.Enqueue((stamp, Stopwatch.GetElapsedTime(stamp)));
            _seatsYetToSee.TryRemove(stamp, out _);
        }

        return Task.CompletedTask;
    }
}
