using Velmoran.Game.Foundation;

namespace Velmoran.Tests.Economy;

/// <summary>A server, and whole apps of the coin edition that end with the test.</summary>
public abstract class EconomyTest : IDisposable
{
    private readonly Stack<IDisposable> _owned = new();

    protected EconomyTest() => Server = Own(new TestServer());

    protected TestServer Server { get; }

    public void Dispose()
    {
        while (_owned.TryPop(out var owned))
            owned.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static BasePopupView.PopupName? FrontPopup(GameApp app) => app.Get<BasePopupView>().FrontPopup;

    protected static void Dismiss(GameApp app, BasePopupView.PopupName expected)
    {
        app.RunUntil(() => FrontPopup(app) == expected, within: 15, $"the popup {expected} is in front");
        app.ClickWhenReady("OK");
    }

    /// <summary>How many lines of the analytics journal hold a text.</summary>
    protected static int Reported(GameApp app, string text) =>
        File.ReadLines(Path.Combine(app.Device.DataFolder, AnalyticsJournal.FileName)).Count(line => line.Contains(text));

    protected T Own<T>(T owned)
        where T : IDisposable
    {
        _owned.Push(owned);
        return owned;
    }

    /// <summary>An app in its menu, with the answers to its start-up requests in.</summary>
    protected GameApp Start(HeadlessDevice? device = null, Action<GameApp>? beforeStartUp = null, string edition = Edition.Main)
    {
        var app = Own(new GameApp(edition, Server, device) { ClosesHouseAds = false });
        app.Runtime.ESceneLoaded += () => beforeStartUp?.Invoke(app);
        app.ReachMenu().Run(2);
        return app;
    }
}
