/*
 * Checks how a game window takes over hosting when no server answers, and what survives when a
 * server dies. A ServerLocator is given a start function, usually LocalServer.EnsureRunningAsync,
 * which a call uses when it needs a server. The tests stop the base class's server and make a
 * call, then look at IsHosting, the answer or the warnings. One test runs the server as a separate
 * process so that it can be killed outright, and HandFiredTimers lets another exhaust a call's
 * patience without waiting.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Velmoran.Online;
using Velmoran.Protocol;
using Velmoran.Server;
using static Velmoran.Protocol.BackendFailure;
using static Velmoran.Tests.Server.Client;

namespace Velmoran.Tests.Server;

public sealed class HostingTests : BackendTest
{
    [Fact]
    public async Task AWindowHostsTheServerOnlyWhileNoOtherDoes()
    {
        using var local = new LocalServer(Server.Options);
        using var player = await SignUp(Locator(local));
        Assert.False(local.IsHosting);

        Server.Stop();

        // This call finds no server and so makes the window host one. It uses the same options and
        // thus the same database, so the player and the coins are still there.
        Assert.Equal(2500, await player.Read(player.RecordPath, "GoldCoins"));
        Assert.True(local.IsHosting);
    }

    [Fact]
    public async Task ACallThatHasTheServerTakenOverWaitsForItsAnswerFromWhenTheServerHasStarted()
    {
        // Sign-up causes the first start, which passes straight through. The read after the stop
        // causes the second, which is held at slowStart. The timers must be fired before
        // SetResult, while the start is still pending; the read then has to succeed regardless.
        var time = new HandFiredTimers();
        var slowStart = new TaskCompletionSource();
        int starts = 0;
        using var local = new LocalServer(Server.Options);
        var locator = new ServerLocator(local.Address, Start) { Time = time };
        using var player = await SignUp(locator);
        Server.Stop();

        var read = player.Read(player.RecordPath, "GoldCoins");
        // Were the call's patience running while the window starts the server, it would run out here.
        time.FireOnce(when: () => Volatile.Read(ref starts) == 2);
        slowStart.SetResult();

        Assert.Equal(2500, await read);
        Assert.True(local.IsHosting);

        async Task Start()
        {
            if (Interlocked.Increment(ref starts) > 1)
                await slowStart.Task;
            await local.EnsureRunningAsync();
        }
    }

    [Fact]
    public async Task OfTwoWindowsThatStartTogetherOneHostsAndBothLogIn()
    {
        Server.Stop();
        // Without a database both windows begin from nothing. The server has to be stopped first,
        // as it uses this file.
        File.Delete(Server.Options.Settings.Database);
        using LocalServer first = new(Server.Options), second = new(Server.Options);

        var players = await Task.WhenAll(
            new[] { first, second }.Select(local => SignUp(Locator(local))));

        Assert.NotEqual(first.IsHosting, second.IsHosting);
        Array.ForEach(players, player => player.Dispose());
    }

    [Fact]
    public async Task AServerThatCannotStartIsAWarningAndCallsAreUnreachable()
    {
        Server.Stop();
        // Plain text in place of the database makes the start fail. The caller must see
        // Unreachable, and the cause goes to Warn.
        await File.WriteAllTextAsync(Server.Options.Settings.Database, "This is not a database.");
        List<string> warnings = [];
        using var local = new LocalServer(Server.Options with { Warn = warnings.Add });
        using var backend = new HttpBackendClient(
            Locator(local), "device", MainEdition);

        await Refused(Unreachable, backend.GetDocumentAsync("Shop/ShopVersion"));

        Assert.Contains(warnings, warning => warning.StartsWith("Could not host"));
    }

    [Fact]
    public async Task EveryAcknowledgedWriteSurvivesAKilledServer()
    {
        Server.Stop();
        using var process = StartServerProcess();
        try
        {
            // Reads until the server reports that it is up. The loop also ends when the output
            // does, so a process that exits early cannot hang it.
            while (await process.StandardOutput.ReadLineAsync() is { } line && !line.Contains("Application started"))
                continue;

            using var player = await SignUp(Server.Locator);
            // Each write adds 1, so the XP read at the end is the number of writes stored. Waiting
            // for the eleventh before the kill ensures that some were acknowledged.
            var writes = Enumerable.Range(0, 200)
                .Select(_ => player.Update(player.StatsPath, ("MultiplayerXP", new DatabaseIncrement(1))))
                .ToList();
            await writes[10];
            process.Kill();
            await process.WaitForExitAsync();
            // Lets every write finish, failed or not, without throwing, so that the count below is
            // final.
            await Task.WhenAny(Task.WhenAll(writes));
            int acknowledged = writes.Count(write => write.IsCompletedSuccessfully);

            Server.Start();

            // The write under way at the kill may have been stored without its answer getting out.
            Assert.InRange((await player.Read(player.StatsPath, "MultiplayerXP")).AsInt ?? 0, acknowledged, acknowledged + 1);
        }
        finally
        {
            // Ends the process also when something above failed before the kill; it would
            // otherwise outlive the test.
            process.Kill();
        }
    }

    private static ServerLocator Locator(LocalServer local) =>
        new(local.Address, local.EnsureRunningAsync) { CallPatience = Headless.LongestRealWait };

    private Process StartServerProcess()
    {
        // Address and database are those of the test server, so Server.Start can later take the
        // process's place and read what it stored. The redirected output is needed to see when it
        // has started.
        string[] arguments =
        [
            typeof(ServerHost).Assembly.Location,
            $"--urls={Server.Address}",
            $"--Velmoran:Database={Server.Options.Settings.Database}",
            "--Velmoran:PasswordIterations=1",
        ];
        return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
    }
}

/// <summary>A clock whose timers go off only when the test fires them, all at once, as if any time had passed.</summary>
internal sealed class HandFiredTimers : TimeProvider
{
    /// <summary>
    /// Guarded by its own lock, as timers may be created on other threads. Disposed timers stay
    /// listed but are unset, so firing passes over them.
    /// </summary>
    private readonly List<Timer> _timers = [];

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(callback, state, dueTime);
        lock (_timers)
            _timers.Add(timer);
        return timer;
    }

    /// <summary>Waits until the condition holds, and then fires every timer that is set.</summary>
    public void FireOnce(Func<bool> when, [CallerArgumentExpression(nameof(when))] string what = "")
    {
        Assert.True(SpinWait.SpinUntil(when, Headless.LongestRealWait), $"Still not true after {Headless.LongestRealWait}: {what}");
        Timer[] timers;
        // The copy lets callbacks run outside the lock and create timers without disturbing the
        // loop. Timers created that way are not fired in this round.
        lock (_timers)
            timers = [.. _timers];
        foreach (var timer in timers)
            timer.Fire();
    }

    private sealed class Timer(TimerCallback callback, object? state, TimeSpan dueTime) : ITimer
    {
        private TimeSpan _due = dueTime;

        public void Fire()
        {
            bool set;
            lock (this)
            {
                // The timer is unset before its callback runs, so it goes off once for each time
                // it is set, and the callback may set it again.
                set = _due != Timeout.InfiniteTimeSpan;
                _due = Timeout.InfiniteTimeSpan;
            }

            if (set)
                callback(state);
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // The period is ignored. Of the due time it matters only whether it is infinite, which
            // means unset.
            lock (this)
                _due = dueTime;
            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
