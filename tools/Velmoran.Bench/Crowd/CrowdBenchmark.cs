using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velmoran.Harness;
using Velmoran.Protocol;
using static Velmoran.Bench.Figures;

namespace Velmoran.Bench;

/// <summary>
/// A crowd without accounts holds idle kept-alive connections, each after one <c>/health</c>, from a few addresses and more of
/// them than the server may open files, while a third address asks for <c>/health</c> now and then. The server runs with its
/// own limits under a file limit of its own.
/// </summary>
internal static class CrowdBenchmark
{
    private const string OtherAddress = "127.0.0.250";
    private const int OpenedAtOnce = 64;
    private const int OtherRequests = 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static Command Command()
    {
        var fileLimit = new Option<int>("--file-limit") { Description = "The server's file limit.", DefaultValueFactory = _ => 3000 };
        var addresses = new Option<int>("--addresses") { Description = "How many addresses the crowd comes from.", DefaultValueFactory = _ => 2 };
        var connections = new Option<int?>("--connections") { Description = "How many connections the crowd tries; by default a tenth over the file limit." };
        var command = new Command("crowd", "Idle connections beyond a server's file limit, and another address served meanwhile.")
        {
            fileLimit, addresses, connections,
        };
        command.SetAction(async (parsed, cancel) =>
        {
            int files = parsed.GetValue(fileLimit);
            await RunAsync(files, Math.Max(1, parsed.GetValue(addresses)), parsed.GetValue(connections) ?? (files * 11 / 10), cancel);
            return 0;
        });
        return command;
    }

    private static async Task RunAsync(int fileLimit, int addressCount, int connectionCount, CancellationToken cancel)
    {
        using var server = new ServerProcess(fileLimit, []);
        await server.WaitUntilHealthyAsync(cancel);
        string[] addresses = [.. Enumerable.Range(0, addressCount).Select(i => $"127.0.{2 + (i / 250)}.{1 + (i % 250)}")];

        var held = new Socket?[connectionCount];
        try
        {
            var opening = new ParallelOptions { MaxDegreeOfParallelism = OpenedAtOnce, CancellationToken = cancel };
            await Parallel.ForEachAsync(Enumerable.Range(0, connectionCount), opening, async (i, token) =>
                held[i] = await HealthOnAsync(server.Address, addresses[i % addresses.Length], token));

            using var other = LoopbackAddress.Client(server.Address, OtherAddress);
            List<TimeSpan> times = [];
            int unanswered = 0;
            for (int i = 0; i < OtherRequests; i++)
            {
                long start = Stopwatch.GetTimestamp();
                try
                {
                    using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
                    patience.CancelAfter(Patience);
                    (await other.GetAsync(ServerRoutes.Health, patience.Token)).EnsureSuccessStatusCode().Dispose();
                    times.Add(Stopwatch.GetElapsedTime(start));
                }
                catch (Exception failed) when (failed is HttpRequestException or OperationCanceledException && !cancel.IsCancellationRequested)
                {
                    unanswered++;
                }
            }

            int holding = held.Count(socket => socket is not null);
            Print("server_file_limit", fileLimit);
            Print("crowd_connections", connectionCount);
            Print("held_connections", holding);
            Print("refused_connections", connectionCount - holding);
            Print("other_address_ms", times.Count > 0 ? Percentile(times, 50).TotalMilliseconds : double.NaN);
            Print("other_address_unanswered", unanswered);
            Print("server_survived", server.HasExited ? 0 : 1);
            if (server.ExitCode is { } exit)
                Print("server_exit_code", exit);
        }
        finally
        {
            Array.ForEach(held, socket => socket?.Dispose());
        }
    }

    /// <summary>A connection that has had its answer and is kept alive, or null when the server closed it unanswered.</summary>
    private static async Task<Socket?> HealthOnAsync(Uri server, string address, CancellationToken cancel)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        patience.CancelAfter(Patience);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            await socket.ConnectAsync(server.Host, server.Port, patience.Token);
            await socket.SendAsync(Encoding.ASCII.GetBytes($"GET {ServerRoutes.Health} HTTP/1.1\r\nHost: {server.Authority}\r\n\r\n"), patience.Token);
            var answer = new byte[1024];
            if (await socket.ReceiveAsync(answer, patience.Token) > 0)
                return socket;
        }
        catch (Exception refused) when (refused is SocketException or OperationCanceledException && !cancel.IsCancellationRequested)
        {
        }

        socket.Dispose();
        return null;
    }
}
