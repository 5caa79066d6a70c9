using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using Velmoran.Harness;
using Velmoran.Protocol;
using static Velmoran.Bench.Figures;

namespace Velmoran.Bench;

/// <summary>
/// How long an honest sign-in takes while another address floods the server with wrong passwords over many accounts, against
/// its time on a quiet server. The server hashes with its real number of rounds. Its limits on wrong passwords are lifted, or
/// it would soon turn the flood away without hashing: so the flood is hashed for the whole timing, and what is timed is the
/// turns that the hashing takes by address.
/// </summary>
internal static class SignInBenchmark
{
    private const string Edition = "org.velmoran.main";
    private const string FloodAddress = "127.0.0.2";
    private const string HonestAddress = "127.0.0.3";
    private const int FloodInFlight = 64;

    public static Command Command()
    {
        var accounts = new Option<int>("--accounts")
        {
            Description = "How many accounts the flood guesses at.",
            DefaultValueFactory = _ => 50,
        };
        var signIns = new Option<int>("--sign-ins")
        {
            Description = "How many honest sign-ins are timed, quiet and flooded.",
            DefaultValueFactory = _ => 20,
        };
        var command = new Command("sign-ins", "An honest sign-in's time under a flood of wrong passwords from another address.")
        {
            accounts, signIns,
        };
        command.SetAction(async (parsed, cancel) =>
        {
            await RunAsync(parsed.GetValue(accounts), parsed.GetValue(signIns), cancel);
            return 0;
        });
        return command;
    }

    private static async Task RunAsync(int accountCount, int signIns, CancellationToken cancel)
    {
        using var server = new ServerProcess(
            "--Velmoran:WrongPasswordsPerMinute", "1000000", "--Velmoran:GuessesPerMinute", "1000000");
        await server.WaitUntilHealthyAsync(cancel);
        using var maker = LoopbackAddress.Client(server.Address, "127.0.0.1");
        using var flooder = LoopbackAddress.Client(server.Address, FloodAddress);
        using var honest = LoopbackAddress.Client(server.Address, HonestAddress);

        var player = await SignUpAsync(maker, cancel);
        var targets = new List<DeviceIdentity>();
        for (int index = 0; index < accountCount; index++)
            targets.Add(await SignUpAsync(maker, cancel));

        var quiet = await TimeSignInsAsync(honest, player, signIns, cancel);

        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        var flood = new Flood();
        var lanes = Enumerable.Range(0, FloodInFlight)
            .Select(lane => FloodAsync(flooder, targets, lane, flood, stop.Token))
            .ToList();

        // Timed once the first wrong password has been hashed, with the others of the flood waiting their turn behind it.
        if (await Task.WhenAny(flood.FirstHashed.Task, Task.WhenAll(lanes)).WaitAsync(cancel) != flood.FirstHashed.Task)
            await Task.WhenAll(lanes);
        var (sentBefore, hashedBefore) = flood.Counts;
        long floodedStart = Stopwatch.GetTimestamp();
        var flooded = await TimeSignInsAsync(honest, player, signIns, cancel);
        var floodedTime = Stopwatch.GetElapsedTime(floodedStart);
        var (sentDuring, hashedDuring) = flood.Counts;
        await stop.CancelAsync();
        await Task.WhenAll(lanes);

        double quietMs = Percentile(quiet, 50).TotalMilliseconds;
        double floodedMs = Percentile(flooded, 50).TotalMilliseconds;
        Print("signin_quiet_ms", quietMs);
        Print("signin_flooded_ms", floodedMs);
        Print("signin_flooded_p90_ms", Percentile(flooded, 90).TotalMilliseconds);
        Print("signin_flood_ratio", floodedMs / quietMs);
        Print("signin_flooded_total_ms", floodedTime.TotalMilliseconds);
        Print("flood_requests_while_timed", sentDuring - sentBefore);
        Print("flood_hashed_while_timed", hashedDuring - hashedBefore);
        var (sent, hashed) = flood.Counts;
        Print("flood_requests", sent);
        Print("flood_hashed", hashed);
    }

    private static async Task<List<TimeSpan>> TimeSignInsAsync(
        HttpClient http, DeviceIdentity player, int count, CancellationToken cancel)
    {
        List<TimeSpan> times = [];
        for (int index = 0; index < count; index++)
        {
            long start = Stopwatch.GetTimestamp();
            using var answer = await SignInAsync(http, player, player.Password, cancel);
            times.Add(Stopwatch.GetElapsedTime(start));
            answer.EnsureSuccessStatusCode();
        }

        return times;
    }

    // Each lane goes round the accounts with wrong passwords until it is told to stop.
    private static async Task FloodAsync(
        HttpClient http, List<DeviceIdentity> targets, int lane, Flood flood, CancellationToken stop)
    {
        for (int guess = lane; !stop.IsCancellationRequested; guess += FloodInFlight)
        {
            try
            {
                flood.Sent();
                using var answer = await SignInAsync(http, targets[guess % targets.Count], $"wrong {guess}", stop);
                if (answer.StatusCode == HttpStatusCode.Unauthorized)
                    flood.Hashed();
                else
                    throw new InvalidOperationException($"The flood was answered {answer.StatusCode}, not hashed.");
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
        }
    }

    private static async Task<DeviceIdentity> SignUpAsync(HttpClient http, CancellationToken cancel)
    {
        var device = DeviceIdentity.CreateRandom();
        using var answer = await http.PostAsJsonAsync(ServerRoutes.SignUp, Request(device, device.Password), cancel);
        answer.EnsureSuccessStatusCode();
        return device;
    }

    private static Task<HttpResponseMessage> SignInAsync(
        HttpClient http, DeviceIdentity device, string password, CancellationToken cancel) =>
        http.PostAsJsonAsync(ServerRoutes.SignIn, Request(device, password), cancel);

    private static object Request(DeviceIdentity device, string password) => new
    {
        name = device.SignInName,
        password,
        installation = new { bundleId = Edition, deviceIdentifier = device.DeviceIdentifier },
    };

    /// <summary>What the flood has sent, and how much of it the server has hashed.</summary>
    private sealed class Flood
    {
        private long _sent;
        private long _hashed;

        public TaskCompletionSource FirstHashed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public (long Sent, long Hashed) Counts => (Interlocked.Read(ref _sent), Interlocked.Read(ref _hashed));

        public void Sent() => Interlocked.Increment(ref _sent);

        public void Hashed()
        {
            Interlocked.Increment(ref _hashed);
            FirstHashed.TrySetResult();
        }
    }
}
