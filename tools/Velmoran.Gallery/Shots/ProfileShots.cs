/*
 * Stages the avatar, settings, rules, statistics and account pictures. Open switches the menu to a
 * screen and lets it run briefly, and most other routines start with it. Statistics and History
 * first write made-up games into the app's own stores, because the screen opened afterwards is to
 * show them. The sync routines build on one another: SyncEntry continues from SyncCode, whereas
 * SyncChoice fills and shows its popup directly.
 */
using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Gallery.Shots;

/// <summary>The avatar, settings, about, rules and statistics screens, and the account's popups.</summary>
internal sealed class ProfileShots : IShots
{
    private static readonly string[] WithServer = ["main", "premium"];
    /// <summary>
    /// Adds the offline edition for the pictures that can do without a server.
    /// </summary>
    private static readonly string[] WithHistory = ["main", "premium", "offline"];

    public IEnumerable<Shot> All =>
    [
        new("profile-avatar", app => Open(app, MenuScreenName.Avatar)),
        new("profile-settings", app => Open(app, MenuScreenName.Settings)) { Online = true },
        new("profile-settings-no-server", app => Open(app, MenuScreenName.Settings)) { Editions = WithServer },
        new("profile-about", app => Open(app, MenuScreenName.About)) { Online = true },
        new("profile-rules", app => Rules(app, 0)),
        new("profile-rules-middle", app => Rules(app, 0.55f)),
        new("profile-rules-end", app => Rules(app, 1)),
        new("profile-statistics", Statistics) { Online = true, Editions = WithServer },
        new("profile-statistics-no-server", app => Open(app, MenuScreenName.GameStats)) { Editions = WithHistory, Settle = 6 },
        new("profile-history", History) { Editions = WithHistory },
        new("profile-rate", app => app.Get<IPopups>().ShowPopup(PopupName.RateUsPrompt)) { Editions = WithServer, Settle = 0.7 },
        new("profile-sync-code", SyncCode) { Online = true, Editions = WithServer },
        new("profile-sync-entry", SyncEntry) { Online = true, Editions = WithServer },
        new("profile-sync-choice", SyncChoice) { Editions = WithServer },
        new("profile-email", app => Open(app, MenuScreenName.EmailLogin)) { Editions = WithServer },
    ];

    private static void Open(GameApp app, MenuScreenName screen)
    {
        app.Get<BaseMenuView>().SetCurrentScreen(screen);
        // The pause lets the new screen start before a caller scrolls or clicks on it.
        app.Run(0.3);
    }

    /// <summary>
    /// The fraction runs from 0 at the start of the rules to 1 at their end.
    /// </summary>
    private static void Rules(GameApp app, float scrolled)
    {
        Open(app, MenuScreenName.GameRules);
        // The scroll position counts the other way, hence the subtraction: 0 gives 1, 0.55 gives
        // 0.45 and 1 gives 0. The screen has to be open already, as its scroll area is read here.
        app.Get<BaseGameRulesView>().ScrollRectRef.NormalizedPosition = new(0, 1 - scrolled);
    }

    private static void Statistics(GameApp app)
    {
        // Fourteen games, numbered 0 to 13. Even ones count as multiplayer, which makes seven of
        // each sort, and multiples of three are won, which makes five wins: 0, 3, 6, 9 and 12. The
        // last argument climbs from 400 to 881. Both calls get the same multiplayer flag, so games
        // begun and games ended agree.
        for (int game = 0; game < 14; game++)
        {
            app.Get<DatabaseMaster>().AddGamePlayedStat(isMultiplayer: game % 2 == 0);
            app.Get<DatabaseMaster>().AddGameEndedStat(game % 2 == 0, isWin: game % 3 == 0, 11 * game, 20, 400 + (37 * game));
        }

        Open(app, MenuScreenName.GameStats);
    }

    private static void History(GameApp app)
    {
        // A rank of -1 stands for a game whose table was lost, with its stake given back.
        foreach (var (index, rank) in new[] { 0, 2, -1, 1, 0, 3, 1, 0, 2 }.Index())
        {
            // Game 0 starts now and each later one 7.3 hours further back, so game 8 began 58.4
            // hours ago. Rank 0 scores 84 plus the index, and rank 3 scores -39. The -1 entry is
            // stored with rank 0, since Max lifts it, and with score 13; IsUnfinished alone marks
            // it. Even ranks list four players and the others two, one of them in Hebrew letters.
            app.Get<BaseGameStatsManager>().AddGameToAllGameHistory(new()
            {
                GameStartTicks = Clock.Now.AddHours(-7.3 * index).Ticks,
                Rank = Math.Max(rank, 0),
                Score = rank == 0 ? 84 + index : -13 * rank,
                PlayerNames = rank % 2 == 0 ? "Alex, Mateo, Zofia, Baron Thirteen" : "Alex, נועה",
                IsUnfinished = rank < 0,
            });
        }

        Open(app, MenuScreenName.GameStats);
        // Editions may differ in whether the tab can be clicked, so its absence is passed over and
        // the picture is taken of the screen as it opened.
        if (app.CanClick("GameHistoryTab"))
            app.Click("GameHistoryTab");
    }

    private static void SyncCode(GameApp app)
    {
        Open(app, MenuScreenName.Settings);
        // Waits for the button to become usable, where a plain Click would come straight after the
        // screen opens.
        app.ClickWhenReady("SyncAccountButton");
    }

    private static void SyncEntry(GameApp app)
    {
        // The code entry is reached from the sync popup, so the steps of SyncCode have to come
        // first.
        SyncCode(app);
        app.ClickWhenReady("EnterCodeButton");
    }

    private static void SyncChoice(GameApp app)
    {
        PlayerData other = new() { FullName = "Zofia", ImageUrl = "avatar:f04", XP = 4320, Score = 1870, GoldCoins = 128_450 };
        // The popup is filled before it is shown. The three callbacks do nothing, so no choice
        // made in it can change an account, and the two sets of player data give it something to
        // compare.
        app.Get<IAccountPopups>().FillSyncAccountPopup(() => { }, () => { }, () => { }, app.Player, other);
        app.Get<IPopups>().ShowPopup(PopupName.SyncAccountOptionalPending);
        app.ClickWhenReady("BottomToggle");
    }
}
