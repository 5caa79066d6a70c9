/*
 * Stages the splash, main menu, practice set-up and lobby entry pictures. The menu pictures drive
 * the app's own screens by setting state or clicking named buttons, while LobbyEntry builds a room
 * view by itself and feeds it made-up data, so it needs no server.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.App.BaseMenuView;

namespace Velmoran.Gallery.Shots;

/// <summary>The splash, the main menu, the practice set-up and a lobby entry.</summary>
internal sealed class MenuShots : IShots
{
    public IEnumerable<Shot> All =>
    [
        new("menu-splash", app => app.Get<BaseMenuView>().SetCurrentScreen(MenuScreenName.Splash)),
        new("menu-main", SeasonedPlayer) { Online = true },
        new("menu-unreachable", app => app.Click("OfflineModeButton")) { Editions = [Edition.Main, Edition.Premium] },
        new("menu-practice", Practice) { Editions = [Edition.Main, Edition.Premium, Edition.Offline] },
        new("menu-lobby-entry", LobbyEntry) { Editions = [Edition.Main] },
    ];

    private static void SeasonedPlayer(GameApp app)
    {
        app.Player.FullName = "Alex";
        app.Get<BaseProfileStripView>().HardSetPlayerData();
        // The strip has already taken the name when these values change, and the closing second of
        // running time lets the changes reach the screen.
        app.Flow.DatabaseMasterRef.ModifyXPScoreAndCoins(1320, 846, 9950);
        app.Flow.DatabaseMasterRef.ReduceEnergy();
        app.Run(1);
    }

    private static void Practice(GameApp app)
    {
        app.Click("PracticeButton");
        // Plus is preferred, with minus as the way out when plus can't be clicked, for instance at
        // the top of the range. The number of players is changed from its starting value either
        // way.
        app.Click("PracticePlayersNumRow/" + (app.CanClick("PracticePlayersNumRow/PlusButton") ? "PlusButton" : "MinusButton"));
    }

    private static void LobbyEntry(GameApp app)
    {
        var room = new LobbyRoomView();
        // The layout is built around the room before Fill is called, so the view has its parts
        // when the data arrives. Seats 0 and 2 are taken, which leaves a gap at seat 1 in the
        // picture.
        app.Screen.Add(new Backdrop(Theme.Palette.Backdrop) { LobbyRoomLayout.Build(room, 4).Sized(1300).Anchored(Anchor.Center) });
        room.Fill(new VelmPreGameData
        {
            GameValueIndex = 3,
            TurnTimeIndex = 2,
            Clients =
            [
                new VelmGameClient { Seat = 0, PlayersName = "Alex", PlayersLevel = 5, PlayersImageURL = "avatar:m01" },
                new VelmGameClient { Seat = 2, PlayersName = "Noa", PlayersLevel = 12, PlayersImageURL = "avatar:f03" },
            ],
        });
    }
}
