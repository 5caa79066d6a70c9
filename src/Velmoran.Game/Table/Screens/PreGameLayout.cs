/*
 * Builds the one popup that serves the screens before a game, whose parts are made once and later
 * switched on and off. Build passes most parts through the local On, which records an entry for
 * each screen that shows the part, and hands the collected entries to the view as
 * ObjectsByGameScreen. PreparePreGamePopup in the view then picks from those entries by screen.
 * Building also fills the view's labels, buttons and timer, so it has to run before the view
 * readies such a screen.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;
using static Velmoran.Game.Table.BaseGameView2D;
using static Velmoran.Game.Table.BaseGameView2D.GameScreenName;

namespace Velmoran.Game.Table;

/// <summary>The popup before a game. Each of its parts is listed with the screens that show it.</summary>
internal static class PreGameLayout
{
    private static readonly GameScreenName[] Loading = [InitializingGame, ResumingGame];
    private static readonly GameScreenName[] Hosting = [MasterWaitingForPlayersWithoutStart, MasterWaitingForPlayersWithStart];
    private static readonly GameScreenName[] Visiting = [WaitingForPrivateGame, WaitingForInvitationalGame];

    private static readonly GameScreenName[] Inviting =
        [MasterWaitingForPlayersWithoutStartInvitational, MasterWaitingForPlayersWithStartInvitational];

    /// <summary>
    /// Static fields are initialised from top to bottom, so this has to stay below the groups that
    /// it spreads; above them it would spread null and throw.
    /// </summary>
    private static readonly GameScreenName[] Online = [SlaveWaitingForPlayers, .. Hosting, .. Visiting, .. Inviting];

    /// <summary>
    /// Ten screens: two that load, the single-player one and the seven in Online. Each read makes a
    /// new array.
    /// </summary>
    public static GameScreenName[] Screens => [.. Loading, SinglePlayerGame, .. Online];

    public static Widget Build(VelmGameView2D view)
    {
        // Has to exist before the dialog is put together, because On adds to it while the dialog's
        // arguments are being evaluated.
        List<GameScreenEntry> parts = [];
        view.PopupTitleText = Heading("");
        view.PopupTitleEllipsisAnimation = view.PopupTitleText.Attach(new EllipsisAnimation());
        // Sits in a column listed for SlaveWaitingForPlayers, but SetPreGameScreen switches the
        // note itself, so it is seen only when both are active.
        view.CompetitionNoteText = Body("tournamentsneedfourpeople").Colored(Theme.Gold).Hidden();
        view.StartTheGameButton = PrimaryButton("startthegame", view.SendStartGameEvent, "play").Named("StartGameButton");

        // Listed for all of Screens, and again as coin-relevant below, so that PreparePreGamePopup
        // can hide it when there is no fee.
        var fee = Fact("entryfee", Art("coin", 44), view.ParticipationFeeText = Value(size: Theme.FigureSize, color: Theme.Gold));
        var seated = Fact("players", Icon("players"), view.SeatedPlayersText = Value(size: Theme.FigureSize));
        var leave = PlainButton("leavetable", view.LeaveHandle, "leave").Named("LeaveButton").Growing();
        var popup = Dialog(
            920,
            close: null,
            view.PopupTitleText,
            On(Spinner(110).Anchored(Anchor.Center, Theme.Gap), Loading),
            On(Illustration("robot"), SinglePlayerGame),
            On(Illustration("friends"), [SlaveWaitingForPlayers, .. Hosting, .. Visiting]),
            On(Body("yourtableisready"), SinglePlayerGame),
            On(new Column(Theme.SmallGap) { Body("lookingforplayers"), view.CompetitionNoteText }, SlaveWaitingForPlayers),
            On(Body("waitingforthehosttostart"), Visiting),
            On(Body("waitingforasecondplayer"), MasterWaitingForPlayersWithoutStart),
            On(Body("startnoworwaitformore"), MasterWaitingForPlayersWithStart),
            On(Body("giveyourfriendsthiscode"), Inviting),
            On(RoomCode(view), Inviting),
            On(Expiry(view), Inviting),
            ReadingRow().Holding(On(seated, Online), On(fee, Screens)),
            ReadingRow().Holding(leave, On(view.StartTheGameButton.Growing(1.4f), [SinglePlayerGame, .. Hosting, .. Inviting])));

        // Leave skips On because its entries need the extra false. They cover eight screens, the
        // seven online ones and the single-player one, so nobody can leave from here while a game
        // loads or resumes.
        parts.AddRange(Online.Append(SinglePlayerGame).Select(screen => new GameScreenEntry(screen, leave, false)));
        (view.ObjectsByGameScreen, view.CoinRelevantObjects) = ([.. parts], [fee]);
        return popup.Named("PreGamePopup").Carrying(new Arrival());

        // Returns the same widget that it lists, so a part can be registered in the very place
        // where it is laid out.
        Widget On(Widget part, params GameScreenName[] screens)
        {
            parts.AddRange(TableLayout.Entries(part, screens));
            return part;
        }
    }

    private static Box Illustration(string art) =>
        new Box(Theme.Highlight, BoxStyle.Round) { Art(art, 180).Anchored(Anchor.Center) }
            .Sized(230, 230).Anchored(Anchor.Center);

    private static Box Fact(string key, Picture icon, Label value) =>
        Well(ReadingRow(Theme.SmallGap).Holding(Text(key, color: Theme.MutedText), icon, value)).Sized(height: 76);

    private static Column RoomCode(VelmGameView2D view)
    {
        // The code, its spinner and the copy button share one well. ShowRoomCode swaps them: the
        // spinner without a code, the copy button with one.
        view.RoomCodeText = Value(size: Theme.RoomCodeSize, color: Theme.Gold);
        view.InvitationalRoomCodeLoadingSpinner = Spinner().Anchored(Anchor.Center);
        view.CopyRoomCodeButton = IconButton("copy", view.CopyRoomCode).Anchored(Anchor.Right).Hidden();
        view.InviteFriendsToInvitationalGameButton = PlainButton("sharetheinvitation", view.SendInvitationalGameInvite, "share");
        return new Column(Theme.SmallGap)
        {
            Well(new Widget { view.RoomCodeText, view.InvitationalRoomCodeLoadingSpinner, view.CopyRoomCodeButton })
                .Sized(height: 130),
            view.InviteFriendsToInvitationalGameButton,
        };
    }

    private static Widget Expiry(VelmGameView2D view)
    {
        var time = Value().Sized(150);
        view.InvitationalGameTimerViewRef = time.Attach(new BasicTimerView { TextRef = time });
        // The row is both returned and kept by the view, so the widget that On lists is the one
        // whose Active the view later reads and narrows.
        return view.InvitationalGameTimerContainer =
            ReadingRow(Theme.SmallGap).Holding(
                Icon("clock", 32, Theme.MutedText), Text("codeisvalidfor", color: Theme.MutedText), time);
    }
}
