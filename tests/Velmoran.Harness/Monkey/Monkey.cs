using Velmoran.Game.App;
using Velmoran.Game.Foundation;

namespace Velmoran.Harness;

/// <summary>
/// A seeded, careless player with an unreliable machine. It fails when the game logs an exception, when coins appear or vanish
/// without a cause, or when it finds no way back to the main menu.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    private const int ActsBetweenWaysHome = 400;
    private const int RememberedActs = 25;

    private readonly string _edition;
    private readonly Random _random;
    private readonly HeadlessDevice _device = new();
    private readonly TestServer? _server;
    private readonly SettableClock _clock;
    private readonly CoinLedger _ledger;
    private readonly Queue<string> _lastActs = [];
    private GameApp _app;

    public Monkey(string edition, int seed)
    {
        (_edition, _random) = (edition, new Random(seed));
        _server = Edition.Load(edition).HasServer ? new TestServer() : null;
        _clock = _server?.Clock ?? new SettableClock(Headless.Epoch);
        _ledger = new CoinLedger(_device);
        _app = Launch();
    }

    public int Acts { get; private set; }

    /// <summary>The screens and popups that it has come across.</summary>
    public SortedSet<string> Seen { get; } = [];

    private bool IsInGame => _app.Flow.State == BaseFlowMaster.FlowState.Game;

    /// <summary>Plays for so much game time, not counting what the machine spends asleep or switched off.</summary>
    /// <exception cref="HarnessException">It names the fault, what was on the screen, and the last things done.</exception>
    public void Play(TimeSpan time)
    {
        var end = _clock.GetUtcNow() + time;
        try
        {
            while (_clock.GetUtcNow() - _timeAway < end)
            {
                Act();
                _ledger.Check(_app);
                NoteWhatShows();
                if (++Acts % ActsBetweenWaysHome == 0)
                    FindWayHome();
            }

            FindWayHome();
        }
        catch (Exception error)
        {
            string screen = string.Join(" | ", _app.VisibleTexts);
            throw new HarnessException($"{_edition}, act {Acts}: {error}\nOn screen: {screen}\nLast: {string.Join(", ", _lastActs)}");
        }
    }

    public void Dispose()
    {
        _app.Dispose();
        _server?.Dispose();
        _device.Dispose();
    }

    private GameApp Launch() => new GameApp(_edition, _server, _device, _random.Next(), _clock) { ClosesHouseAds = false }.Boot();

    private void Remember(string act)
    {
        _lastActs.Enqueue(act);
        if (_lastActs.Count > RememberedActs)
            _lastActs.Dequeue();
    }

    private void NoteWhatShows()
    {
        Seen.Add(IsInGame ? $"table:{_app.GameScreen}" : $"menu:{_app.Flow.MenuViewRef.CurrentScreen}");
        if (_app.Flow.PopupViewRef.FrontPopup is { } popup)
            Seen.Add($"popup:{popup}");
    }

    /// <summary>Tries whatever looks like a way out, as a lost player would, until the main menu can be used.</summary>
    private void FindWayHome()
    {
        string[] exits = [nameof(BasePopupView.LeaveGameYesButton), "BackToMenuButton", "CloseAdButton", "CloseButton", "BackButton", "LeaveButton"];
        Remember("way home");
        for (int tries = 0; !_app.CanClick(nameof(VelmMenuView.PracticeButton)) && !_app.CanClick("BeginnerButton"); tries++)
        {
            if (tries == 90)
                throw new HarnessException("This is a dead end.");

            if (Array.Find(exits, _app.CanClick) is { } exit)
                _app.Click(exit);
            else if (_app.Flow.PopupViewRef.FrontPopup is not null && tries % 2 == 0)
                ClickAControl();
            else if (tries % 6 == 5)
                Answer();
            else
                _app.Press(Key.Escape);
            _app.Run(1);
            RestartIfQuit();
            _ledger.Check(_app);
        }
    }

    // Some popups go on only once a field has been filled in, such as the name of a new player.
    private void Answer()
    {
        _app.Type("Alex");
        _app.Press(Key.Enter);
    }
}
