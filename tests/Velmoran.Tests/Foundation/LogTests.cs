using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.DebugAndTest;

namespace Velmoran.Tests.Foundation;

public sealed class LogTests
{
    [Fact]
    public void TheOverlaysLinesGoToTheLogAtTheirLevelAndARepeatOnce()
    {
        using var app = new GameApp(Edition.Offline, debug: true).ReachMenu();
        app.Device.Log.Clear();
        foreach (var (message, type) in (ReadOnlySpan<(string, MessageType)>)
                 [("refused", MessageType.Red), ("refused", MessageType.Red), ("refused", MessageType.Red),
                  ("focus", MessageType.Yellow), ("room", MessageType.Green), ("refused", MessageType.Red)])
            AddMessage(message, type);

        Assert.Equal(
            [(LogLevel.Error, "refused"), (LogLevel.Warning, "focus"), (LogLevel.Info, "room"), (LogLevel.Error, "refused")],
            app.Device.Log.Select(entry => (entry.Level, entry.Message[(entry.Message.LastIndexOf(": ", StringComparison.Ordinal) + 2)..])));
    }

    [Theory]
    [InlineData(Edition.Tambrel)]
    [InlineData(Edition.Offline)]
    public void AnEditionWithoutAServerTriesToSignInOnceAndNamesNoIdentityItLacks(string edition)
    {
        using var app = new GameApp(edition).ReachMenu();
        app.Run(300);

        string[] lines = [.. app.Device.Log.Select(entry => entry.Message)];
        Assert.Single(lines, line => line.Contains("LoginFailure", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains("Facebook", StringComparison.Ordinal) || line.Contains("Apple", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, app.Device.Log.Single(entry => entry.Message.Contains("LoginFailure", StringComparison.Ordinal)).Level);
    }
}
