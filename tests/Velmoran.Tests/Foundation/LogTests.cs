/*
 * Checks what whole sessions leave in the device's log: which level a console message gets, which
 * words must not turn up, and that ordinary endings produce no warnings. The apps run through real
 * steps such as practice games, a server restart and quitting, and the log is read from the
 * headless device afterwards. AssertNoFault is the shared final check and accepts nothing at
 * Warning or above.
 */
using Velmoran.Game.Foundation;
using Velmoran.Protocol.Rooms;
using static Velmoran.Game.Foundation.DebugAndTest;

namespace Velmoran.Tests.Foundation;

public sealed class LogTests
{
    [Fact]
    public void TheOverlaysLinesGoToTheLogAtTheirLevelAndARepeatOnce()
    {
        using var app = new GameApp(Edition.Offline, debug: true).ReachMenu();
        // The start-up has logged lines of its own, which would spoil the exact comparison below.
        app.Device.Log.Clear();
        foreach (var (message, type) in (ReadOnlySpan<(string, MessageType)>)
                 [("refused", MessageType.Red), ("refused", MessageType.Red), ("refused", MessageType.Red),
                  ("focus", MessageType.Yellow), ("room", MessageType.Green), ("refused", MessageType.Red)])
            AddMessage(message, type);

        // Six messages give four entries. The three refusals in a row count once, while the last
        // one is logged again because others came between. Whatever stands before the last colon
        // is cut off.
        Assert.Equal(
            [(LogLevel.Error, "refused"), (LogLevel.Warning, "focus"), (LogLevel.Info, "room"), (LogLevel.Error, "refused")],
            app.Device.Log.Select(entry => (entry.Level, entry.Message[(entry.Message.LastIndexOf(": ", StringComparison.Ordinal) + 2)..])));
    }

    // No server was asked, so none failed to answer, and a login that has nothing to sign in to fails as no news.
    [Theory]
    [InlineData(Edition.Tambrel, "DeviceLogin LoginFailure")]
    [InlineData(Edition.Offline, "DeviceLogin LoginFailure")]
    [InlineData(Edition.Main, "")]
    public void AStartNamesNoIdentityThatTheBuildLacksNorACountryThatNobodyKnows(string edition, string absentToo)
    {
        // Only the main edition gets a server; the other two play without one.
        using var server = edition == Edition.Main ? new TestServer() : null;
        using var app = new GameApp(edition, server, debug: true).ReachMenu();
        app.Run(300);
        app.StartPractice().WinGame().Click("BackToMenuButton");
        app.RunUntil(() => app.IsInMenu);
        app.Run(5);
        app.Runtime.Quit();

        // Empty entries must be removed: for the main edition the split would otherwise yield an
        // empty word, which each line contains, and the test would fail.
        string[] absent = ["Facebook", "Apple", "country", .. absentToo.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        Assert.DoesNotContain(
            app.Device.Log.Select(entry => entry.Message), line => absent.Any(word => line.Contains(word, StringComparison.Ordinal)));
        AssertNoFault(app.Device);
    }

    [Fact]
    public void ATableOfItsOwnALostTableAndAQuitAreNoFaults()
    {
        using var party = new Party();

        // No table is open, so the search makes one.
        var ann = party.Add("Ann", debug: true).StartPlayNow();
        // The device outlives the first app, so the second one starts with the same stored data
        // and goes on writing to the same log. The final check thus covers both runs.
        var device = ann.Device;
        ann.Dispose();
        party.Server.Restart();

        // The table is gone with the server's rooms.
        using var again = new GameApp(Edition.Main, party.Server, device, seed: 2, debug: true);
        again.Boot().RunUntil(() => again.IsInMenu, within: 30);
        // This line proves that the app did try to return to the lost table. Without it the test
        // could pass by never trying.
        Assert.Contains(device.Log, entry => entry.Message.StartsWith(
            $"OnRealtimeJoinRoomFailed: {(int)RoomError.NoSuchRoom},", StringComparison.Ordinal));
        again.Runtime.Quit();

        AssertNoFault(device);
    }

    private static void AssertNoFault(HeadlessDevice device) =>
        Assert.Empty(device.Log
            .Where(entry => entry.Level >= LogLevel.Warning)
            .Select(entry => $"{entry.Level}: {entry.Message}"));
}
