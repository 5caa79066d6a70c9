/*
 * Drives the game's analytics senders and checks the exact entries that reach the journal file on
 * disk. The constructor gives the analytics master a stub player and initialises it, and the tests
 * then call the static senders. Events reads the journal back from the headless device's data
 * folder and flattens each JSON line into an event name followed by its parameters. The stub
 * raises the player-change event itself, so a finished game can be reported without playing one.
 */
using System.Text.Json.Nodes;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Model.BaseGameClient;

namespace Velmoran.Tests.Foundation;

public sealed class AnalyticsTests : IDisposable
{
    private readonly Headless _app = new();
    private readonly LocalPlayer _player = new();

    public AnalyticsTests() => _app.Add(new VelmAnalyticsMaster { DatabaseMasterRef = _player }).Init();

    private string JournalPath => Path.Combine(_app.Device.DataFolder, AnalyticsJournal.FileName);

    /// <summary>
    /// The file is read anew on each access, so a test sees what has been written up to that
    /// moment. Double quotes become single ones to keep the expected strings readable, and an entry
    /// without params comes out as its bare name, such as Finished3Games.
    /// </summary>
    private string[] Events =>
    [
        .. File.ReadLines(JournalPath).Select(line => JsonNode.Parse(line)!)
            .Select(entry => $"{entry["event"]}{entry["params"]?.ToJsonString().Replace('"', '\'')}"),
    ];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void PagesAndPopupsAreEachReportedOnceInARow()
    {
        SendPageView(PageViewType.None, ScreenClass.Menu);
        // The two rounds send popup, shop, popup, shop, yet each is expected once. A popup is
        // therefore compared with the last popup and a page with the last page, even though the
        // other kind came between them.
        for (int time = 0; time < 2; time++)
        {
            SendPopupEvent(BasePopupView.PopupName.Reconnecting);
            SendPageView(PageViewType.Shop, ScreenClass.Menu);
        }

        Assert.Equal(
        [
            "screen_view{'screen_name':'Reconnecting','screen_class':'Popup'}",
            "PopupView{'PopupName':'Reconnecting'}",
            "screen_view{'screen_name':'Shop','screen_class':'Menu'}",
        ], Events);
    }

    [Fact]
    public void TheKindOfGameAskedForShapesTheEventsThatFollow()
    {
        // No game has been asked for yet, so this first call must leave no entry. The second one,
        // after the UI event and a quarter second on the clock, gives StartGameCustomGame with
        // 0.25. Of the two fees only the game's entry fee carries the GameType.
        SendStartGameEvent();
        SendUIGameStartEvent(UIGameStartEventType.JoinExisting, 250, 60, 1);
        _app.Step(0.25);
        SendStartGameEvent();
        SendSpendMoneyEvent(CurrencySpendType.GameEntryFee, -250);
        SendSpendMoneyEvent(CurrencySpendType.CompetitionEntryFee, -100);

        Assert.Equal(
        [
            "GameStartUI{'GameStartType':'JoinExisting','GameValue':250,'GameTime':60,'MatchmakingLevel':1}",
            "StartGameCustomGame{'TimeSincePressedPlay':0.25}",
            "spend_virtual_currency{'CurrencySpendType':'GameEntryFee','CurrencyAmount':-250,'GameType':'CustomGame'}",
            "spend_virtual_currency{'CurrencySpendType':'CompetitionEntryFee','CurrencyAmount':-100}",
        ], Events);
    }

    [Fact]
    public void ADebugEventLeavesItsActionInTheCrashKeys()
    {
        // The numbers stay JSON numbers while the boolean is written as the text 'True'. The
        // action is missing from the entry and is found only in the crash keys.
        SendDebugEvent("network_status", ["a", "b", "c"], [2.5f, 3, true]);

        Assert.Equal(["UnspecifiedDebug{'a':2.5,'b':3,'c':'True'}"], Events);
        Assert.Equal(("UnspecifiedDebug", "network_status"), (Log.CrashKeys["LastAnalytic"], Log.CrashKeys["LastDebugEvent"]));
    }

    [Theory]
    [InlineData(ClientState.ActiveHuman, 1)]
    [InlineData(ClientState.Inactive, 0)]
    public void APersonWithAnEmptyRackBeatsAComputerHoldingAOne(ClientState person, int isHumanVictory)
    {
        // The person gets no rack at all while the computer keeps one tile. The outcome thus
        // depends on the person's state alone: ActiveHuman gives 1 and Inactive gives 0.
        var table = new VelmGameData();
        table.Clients.Add(new VelmGameClient { ID = "computer", ActivityState = ClientState.ActiveAI });
        table.Clients.Add(new VelmGameClient { ID = "person", Seat = 1, ActivityState = person });
        table.CardsByPlayerID["computer"] = [new Card { Value = new() { NumericValue = 0 } }];

        SendGameEvent(table, GameAnalyticsMoment.Master_End);

        Assert.Contains($"'IsHumanVictory':{isHumanVictory}", Assert.Single(Events));
    }

    [Fact]
    public void OnlyTheThirdFinishedGameIsAMilestone()
    {
        // Only the step from 2 to 3 reports. The repeated 3 arrives with a previous total of 3,
        // and 4 is already past the mark.
        foreach (int games in new[] { 2, 3, 3, 4 })
            _player.SetFinishedGames(games);

        Assert.Equal(["Finished3Games"], Events);
    }

    [Fact]
    public void TheJournalStaysBoundedAndSurvivesAnUnwritableFolder()
    {
        // The sum covers each file in the folder, so whatever is kept beside the current journal
        // counts towards the upper bound of 2200 too.
        var journal = new AnalyticsJournal(_app.Device.DataFolder, maxBytes: 1000);
        for (int number = 0; number < 200; number++)
            journal.WriteEvent($"Event{number}", []);
        // The path of an existing file is passed as the folder, so nothing can be created there.
        // The call must not throw, and Event199 must still be the last entry.
        new AnalyticsJournal(JournalPath).WriteEvent("Lost", []);

        Assert.InRange(new DirectoryInfo(_app.Device.DataFolder).GetFiles().Sum(file => file.Length), 1000, 2200);
        Assert.Equal("Event199", Events[^1]);
    }

    private sealed class LocalPlayer : ILocalPlayer
    {
        public event Action<bool, PlayerData, bool>? EPlayerDataChanged;

        public PlayerData Player { get; } = new() { TotalSingleGamesPlayed = 1 };

        public void SetFinishedGames(int games)
        {
            // The copy has to be taken before the change because Player is altered in place;
            // otherwise both totals would be equal. With one single game preset, asking for 3 sets
            // TotalGamesPlayed to 2.
            var previous = Player.Clone();
            Player.TotalGamesPlayed = games - Player.TotalSingleGamesPlayed;
            EPlayerDataChanged?.Invoke(false, previous, false);
        }
    }
}
