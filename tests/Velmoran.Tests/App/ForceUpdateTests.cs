/*
 * Serves a minimum version from the operator's settings file, put in place before the app starts,
 * and checks that an alert appears only when that version is above the app's own.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Tests.App;

public sealed class ForceUpdateTests
{
    [Theory]
    [InlineData("1.0.0", false)]
    [InlineData("99.0.0", true)]
    public void StartUpAsksForAnUpdateOnlyOfAVersionThatIsTooOld(string minimum, bool asks)
    {
        using var server = new TestServer();
        server.SetOperatorFile("settings.json", $$"""{ "MinimumVersion": "{{minimum}}" }""");
        using var app = new GameApp(server: server).ReachMenu();
        app.Run(1);

        Assert.Equal(asks, app.Get<BasePopupView>().AlertContainer.Children.Count > 0);
    }
}
