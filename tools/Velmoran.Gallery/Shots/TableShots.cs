/*
 * Stages what lies over the tiles: waiting screens, controls, chat and results. Practice pictures
 * begin with StartPractice and online ones with StartPlayNow or Waiting. MidGame then replaces the
 * dealt tiles with a fixed table, and Lay puts down tiles that MidGame placed on the rack. Since
 * these helpers take and return the app, a picture reads as a chain whose order matters. Show
 * forces a screen directly, for states that would otherwise depend on other players.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Table;
using static Velmoran.Game.Table.BaseGameView2D;
using static Velmoran.Game.Table.BaseGameView2D.GameScreenName;

namespace Velmoran.Gallery.Shots;

/// <summary>What lies over the tiles: the screens before a game, the controls, the side menu, the chat and the results.</summary>
internal sealed class TableShots : IShots
{
    private static readonly string[] WithServer = [Edition.Main, Edition.Premium];
    /// <summary>
    /// Leaves out editions whose rules don't suit the tiles that these pictures set up.
    /// </summary>
    private static readonly string[] RegularRules = [.. WithServer, Edition.Offline];

    /// <summary>
    /// In table-online the time left is read only after Lay has finished, because C# evaluates the
    /// receiver before the argument. The run then stops with 9 seconds to go.
    /// </summary>
    public IEnumerable<Shot> All =>
    [
        new("table-start", StartScreen) { Editions = RegularRules },
        new("table-turn", app => MidGame(app.StartPractice())),
        new("table-timed", Timed),
        new("table-refused", app => Lay(MidGame(app.StartPractice())).Click("ConfirmButton")) { Editions = RegularRules },
        new("table-final-round", FinalRound) { Editions = RegularRules },
        new("table-menu", app => MidGame(app.StartPractice()).Click("OpenMenuButton")),
        new("table-paused", app => MidGame(app.StartPractice()).TableScreens.PauseHandle()),
        new("table-won", app => app.StartPractice().WinGame()) { Settle = 0.6 },
        new("table-lost", app => app.StartPractice().LoseGame()),
        new("table-minimised", app => app.StartPractice().WinGame().Click("MinimizeButton")),
        new("table-no-opponents", app => Show(app.StartPractice().WaitForMyTurn(), GameOverNoOpponents))
        { Editions = [Edition.Premium] },
        Online("table-online", app => Lay(MidGame(app.StartPlayNow())).Run(app.TableScreens.TimeRemainingSec - 9)),
        Online("table-chat", Chat),
        Online("table-online-won", app => app.StartPlayNow().WinGame()),
        Online("table-rewards", app => app.StartPlayNow().WinGame().Click("BackToMenuButton")) with { Settle = 1.3 },
        Online("table-loading", app => Show(Waiting(app), InitializingGame)),
        Online("table-resuming", app => Show(Waiting(app), ResumingGame)),
        Online("table-waiting", app => Waiting(app)),
        Online("table-waiting-competition", app => Waiting(app).TableScreens.CompetitionNoteText.Active = true)
            with { Settle = 0.3 },
        Online("table-waiting-for-host", app => Show(Waiting(app), WaitingForInvitationalGame)),
        Online("table-hosting", app => Show(Waiting(app), MasterWaitingForPlayersWithoutStart)),
        Online("table-room-code", RoomCode),
    ];

    private static Shot Online(string name, Action<GameApp> stage) => new(name, stage) { Online = true, Editions = WithServer };

    private static void Show(GameApp app, GameScreenName screen) => app.TableScreens.ShowScreen(screen, 250);

    /// <summary>
    /// Tiles are written as a colour letter and a number, J is a joker and a dot leaves a gap. The
    /// rack goes to app.Me.Seat, not to a fixed seat, because online games use this helper too.
    /// </summary>
    private static GameApp MidGame(GameApp app) => app.SetTable(table => table
        .Rack(app.Me.Seat, "L1 L3 L4 . B8 B10 . . J . R7 R8 R9 . . Y5 Y7")
        .Board(0, ". L7 L8 L9 L10 . . L2 B2 R2")
        .Board(2, "B3 B4 B5 B6", column: 6));

    /// <summary>
    /// Needs R7, R8 and R9 on the rack, so it must follow MidGame; changing that rack means
    /// changing this list.
    /// </summary>
    private static GameApp Lay(GameApp app)
    {
        app.Lay([app.TileOnRack("R7"), app.TileOnRack("R8"), app.TileOnRack("R9")]);
        return app;
    }

    private static GameApp Waiting(GameApp app)
    {
        app.ClickWhenReady("PlayNowButton");
        // Stops at the first waiting screen, before a game begins. The callers that show another
        // screen replace this one.
        app.RunUntil(() => app.GameScreen == SlaveWaitingForPlayers);
        return app;
    }

    private static void StartScreen(GameApp app)
    {
        app.ClickWhenReady("PracticeButton");
        app.ClickWhenReady("StartButton");
        // Returns as soon as the game screen appears, without waiting for the player's turn.
        app.RunUntil(() => app.GameScreen == SinglePlayerGame);
    }

    private static void Timed(GameApp app)
    {
        // Set before the game starts, so that the game begins with this turn time.
        app.Flow.GameSettingsRef.SingleTurnTimeIndex = 1;
        // TimeRemainingSec is read after the table is set, so the run is measured from that
        // moment: with 30 seconds left it would run 25 and stop at 5.
        MidGame(app.StartPractice()).Run(app.TableScreens.TimeRemainingSec - 5);
    }

    /// <summary>
    /// The player, at seat 0, gets a few tiles and the other clients share the stack. Each gets up
    /// to 14 tiles, except the last, who asks for 200; Take ends where the stack does, so that
    /// client is handed all that remains. The number only has to exceed any possible stack.
    /// </summary>
    private static void FinalRound(GameApp app) => app.StartPractice().SetTable(table =>
    {
        table.Rack(0, "L1 L3 L4 . B5 B10");
        foreach (var client in table.Data.Clients.Skip(1))
            table.Rack(client.Seat, TestTable.Text(table.Data.StackCards.Take(client == table.Data.Clients[^1] ? 200 : 14)));
    });

    private static void Chat(GameApp app)
    {
        MidGame(app.StartPlayNow());
        // One bubble shows words and the other a picture, so both forms are seen together. Using
        // seats 1 and 2, and muting Seat3, needs a table with enough players.
        app.TableScreens.Seats[1].ShowChatBubble("bestgameofmylife", null);
        app.TableScreens.Seats[2].ShowChatBubble("", Sprite.Load("emoji/laugh"));
        app.Click("Seat3/MuteButton");
        // Clicked last, so the chat is opened over a table that already has its bubbles and its
        // muted seat.
        app.Click("ChatButton");
    }

    private static void RoomCode(GameApp app)
    {
        // The room code is reported before the host's screen is shown, so the screen has a code to
        // display.
        Waiting(app).Get<SocialMaster>().InvitationalGameCreated(new InvitationalGame { RoomCode = "4820173" });
        Show(app, MasterWaitingForPlayersWithStartInvitational);
    }
}
