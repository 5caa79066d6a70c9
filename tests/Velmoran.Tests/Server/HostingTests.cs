using System.Diagnostics;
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
        using var player = await SignUp(new ServerLocator(local.Address, local.EnsureRunningAsync));
        Assert.False(local.IsHosting);

        Server.Stop();

        Assert.Equal(2500, await player.Read(player.RecordPath, "GoldCoins"));
        Assert.True(local.IsHosting);
    }

    [Fact]
    public async Task OfTwoWindowsThatStartTogetherOneHostsAndBothLogIn()
    {
        Server.Stop();
        File.Delete(Server.Options.Settings.Database);
        using LocalServer first = new(Server.Options), second = new(Server.Options);

        var players = await Task.WhenAll(
            new[] { first, second }.Select(local => SignUp(new ServerLocator(local.Address, local.EnsureRunningAsync))));

        Assert.NotEqual(first.IsHosting, second.IsHosting);
        Array.ForEach(players, player => player.Dispose());
    }

    [Fact]
    public async Task AServerThatCannotStartIsAWarningAndCallsAreUnreachable()
    {
        Server.Stop();
        await File.WriteAllTextAsync(Server.Options.Settings.Database, "This is not a database.");
        List<string> warnings = [];
        using var local = new LocalServer(Server.Options with { Warn = warnings.Add });
        using var backend = new HttpBackendClient(
            new ServerLocator(local.Address, local.EnsureRunningAsync), "device", MainEdition);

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
            while (await process.StandardOutput.ReadLineAsync() is { } line && !line.Contains("Application started"))
                continue;

            using var player = await SignUp(Server.Locator);
            var writes = Enumerable.Range(0, 200)
                .Select(_ => player.Update(player.StatsPath, ("MultiplayerXP", new DatabaseIncrement(1))))
                .ToList();
            await writes[10];
            process.Kill();
            await process.WaitForExitAsync();
            await Task.WhenAny(Task.WhenAll(writes));
            int acknowledged = writes.Count(write => write.IsCompletedSuccessfully);

            Server.Start();

            // The write under way at the kill may have been stored without its answer getting out.
            Assert.InRange((await player.Read(player.StatsPath, "MultiplayerXP")).AsInt ?? 0, acknowledged, acknowledged + 1);
        }
        finally
        {
            process.Kill();
        }
    }

    private Process StartServerProcess()
    {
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
