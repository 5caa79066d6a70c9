using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BaseMenuView;

namespace Velmoran.Gallery.Shots;

/// <summary>The splash, the main menu and the practice set-up.</summary>
internal sealed class MenuShots : IShots
{
    public IEnumerable<Shot> All =>
    [
        new("menu-splash", app => app.Get<BaseMenuView>().SetCurrentScreen(MenuScreenName.Splash)),
        new("menu-main", SeasonedPlayer) { Online = true },
        new("menu-unreachable", _ => { }) { Editions = [Edition.Main, Edition.Premium] },
        new("menu-practice", Practice) { Editions = [Edition.Main, Edition.Premium, Edition.Offline] },
    ];

    private static void SeasonedPlayer(GameApp app)
    {
        app.Get<BaseProfileStripView>().HardSetPlayerData();
        app.Flow.DatabaseMasterRef.ModifyXPScoreAndCoins(1320, 846, 9950);
        app.Flow.DatabaseMasterRef.ReduceEnergy();
        app.Run(1);
    }

    private static void Practice(GameApp app)
    {
        app.Click("PracticeButton");
        app.Click("PracticePlayersNumRow/" + (app.CanClick("PracticePlayersNumRow/PlusButton") ? "PlusButton" : "MinusButton"));
    }
}
