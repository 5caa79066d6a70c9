/*
 * Plays Best of 5 with four complete apps at one table, to check fees, counting, ranking and who
 * may sit together. Each player starts with 5,000 coins and the tournament open, joins for 500,
 * and should hold 4,500 from then on, whoever wins. Join brings a player to the table, AnnWins
 * plays the game out, and BackToTournament returns to the menu. The game needs all four people, so
 * a test can hold it back by letting the last one join later.
 */
using Velmoran.Game.App;
using Velmoran.Game.Competitions;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Model.BaseGameClient;

namespace Velmoran.Tests.Competitions;

/// <summary>Four people at a table of Best of 5. Ann comes first, and so hosts it.</summary>
public sealed class TournamentTableTests : IDisposable
{
    // The XP at the start of a long level, so that no level-up bonus adds to anybody's coins.
    private const int FarFromLevelUp = 127_500;

    private readonly Party _party = new();
    /// <summary>
    /// Ann must stay at index 0, as AnnWins looks for the other players from index 1 on. A
    /// restarted app has to replace its old entry, or the helpers go on using a disposed one.
    /// </summary>
    private readonly GameApp[] _players;

    public TournamentTableTests()
    {
        _players = [_party.Add("Ann"), _party.Add("Bob"), _party.Add("Cem"), _party.Add("Dee")];
        foreach (var player in _players)
        {
            // The level that this XP reaches at once is no game's, and is paid before the coins are counted out.
            var account = player.Flow.DatabaseMasterRef;
            account.ModifyXP(FarFromLevelUp);
            account.PayOwedLevelUp(1, BaseAnalyticsMaster.CurrencySourceType.None);
            // Passes the difference to 5,000, so the start is the same whatever the level-up paid.
            account.ModifyXPScoreAndCoins(0, 0, 5000 - player.Player.GoldCoins);
            player.OpenTournament();
        }
    }

    private GameApp Ann => _players[0];

    public void Dispose() => _party.Dispose();

    [Fact]
    public void Four_people_pay_once_for_five_games_and_are_ranked()
    {
        Array.ForEach(_players[..3], Join);
        // Ten seconds with an empty seat show that no computer player takes it.
        Ann.Run(10);
        Assert.Equal(3, Ann.Table.Clients.Count);
        Assert.True(Ann.Shows("no computer players"));

        Join(_players[3]);
        AnnWins();
        Assert.All(_players, player => Assert.Equal(4500, player.Player.GoldCoins));
        Array.ForEach(_players, BackToTournament);
        Ann.Click("LeaderboardButton");
        Ann.Run(0.5);
        // Intersect keeps the order of the text it starts from, so the names come out as ranked in
        // the table, with Ann expected first.
        var listed = Ann.Read(nameof(HighScorePopupView.HighScoresContainer)).Split(' ').Intersect(["Ann", "Bob", "Cem", "Dee"]).ToList();
        Assert.Equal((4, "Ann"), (listed.Count, listed[0]));
        Ann.Press(Key.Escape);

        foreach (var player in _players)
        {
            // Games two to four are reported without being played, which leaves the fifth for the
            // table. Play needs no confirmation now, so Join, which waits for the popup, cannot be
            // used.
            for (int game = 2; game <= 4; game++)
                player.ReportGame("BestOf5Competition", -10);
            player.Click("PlayButton");
            player.RunUntil(() => player.KnownTable is not null);
        }

        AnnWins();
        BackToTournament(Ann);
        Assert.Equal(("Games: 5 of 5", "Wins: 2"), (Ann.Read(nameof(VelmBestOf5CompetitionView.GamesPlayedText)), Ann.Read(nameof(VelmPhasedCompetitionView.CurrentWinText))));
        // The registration is used up, so Play and Play Again both have to end at the registration
        // popup, with nothing charged yet.
        Ann.Click("PlayButton");
        _players[1].ClickWhenReady("PlayAgainButton");
        _players[1].RunUntil(() => _players[1].Flow.State == BaseFlowMaster.FlowState.Menu, within: 10);
        Assert.All(_players[..2], player => Assert.Equal(
            (true, 4500),
            (player.Flow.PopupViewRef.IsPopupOpen(PopupName.CompetitionRegistration), player.Player.GoldCoins)));
    }

    [Fact]
    public void What_the_host_publishes_as_a_players_listing_changes_neither_stake_nor_reports()
    {
        Array.ForEach(_players[..3], Join);
        var seated = Ann.Get<BaseMasterClient>().GameData.Clients;
        // Changed while Dee is still missing, so the game starts with these listings: none for one
        // player, a doubled one for another. Each app must still pay and report by its own
        // registration.
        seated[1].CompetitionListing = null;
        seated[2].CompetitionListing = ["BestOf5Competition", "BestOf5Competition", "PvPCompetition"];
        Join(_players[3]);

        AnnWins();

        Assert.All(_players, player =>
        {
            var record = player.Get<VelmBestOf5CompetitionBackendManager>().PhasedCompetitionUserData;
            Assert.Equal((4500, 1, true), (player.Player.GoldCoins, record.GamesPlayed, record.HighScoreCombination > 0));
        });
    }

    [Fact]
    public void A_game_that_is_reentered_after_a_restart_is_counted_once_and_costs_nothing()
    {
        Array.ForEach(_players, Join);
        // Waits until Bob's app sees a turn, so that he leaves a running game and not a table that
        // is still filling.
        Ann.RunUntil(() => _players[1].KnownTable?.CurrentTurnNum >= 0);

        _players[1].Runtime.Quit();
        _players[1].Dispose();
        var bob = _players[1] = _party.Restart(_players[1]);
        // Bob presses nothing after the restart; the app has to find its way back to the table
        // alone.
        bob.RunUntilPushed(() => bob.KnownTable is not null);
        AnnWins();

        var record = bob.Get<VelmBestOf5CompetitionBackendManager>().PhasedCompetitionUserData;
        Assert.Equal((4500, 1, true), (bob.Player.GoldCoins, record.GamesPlayed, record.CurrentScore < 0));
    }

    [Fact]
    public void A_custom_game_set_up_like_the_tournament_neither_meets_its_table_nor_lets_its_own_players_in()
    {
        var eve = _party.Add("Eve");
        // Custom and tournament players arrive in turn, so a mix-up in either direction would seat
        // someone at the wrong table.
        AskForCustomGameLikeTheTournament(eve);
        Join(Ann);
        var fay = _party.Add("Fay");
        AskForCustomGameLikeTheTournament(fay);
        Join(_players[1]);
        Ann.Run(10);

        Assert.Equal([Ann.Me.ID, _players[1].Me.ID], Ann.Table.Clients.Select(client => client.ID));
        // Only active humans count at Eve's table, while Ann's is compared whole, so that a
        // computer player there would fail the test.
        Assert.Equal(
            [eve.Me.ID, fay.Me.ID],
            eve.Table.Clients.Where(client => client.ActivityState == ClientState.ActiveHuman).Select(client => client.ID));
        Assert.True(Ann.Shows("no computer players"));
    }

    private static void AskForCustomGameLikeTheTournament(GameApp app)
    {
        var settings = app.Flow.GameSettingsRef;
        (settings.MultiPlayersNum, settings.MultiGameValueIndex, settings.MultiTurnTimeIndex) = (4, 0, 2);
        app.ClickWhenReady(nameof(VelmMenuView.CustomGameButton));
        app.ClickWhenReady("PlayButton");
        app.RunUntil(() => app.KnownTable is not null);
    }

    private static void Join(GameApp player)
    {
        player.Click("PlayButton");
        player.ClickWhenReady(nameof(BasePopupView.PopupTemplateLeftButton));
        player.RunUntil(() => player.KnownTable is not null);
    }

    private static void BackToTournament(GameApp player)
    {
        player.ClickWhenReady("BackToMenuButton");
        player.RunUntil(() => player.Flow.State == BaseFlowMaster.FlowState.Menu);
        player.Run(0.5);
    }

    private void AnnWins()
    {
        // Every app must see the game running first, or a player's turn could be missed.
        Ann.RunUntil(() => _players.All(player => player.KnownTable?.State == BaseGameData.GameState.Ongoing));
        while (!Ann.IsMyTurn)
        {
            // Nobody may be on turn between two moves; then Find gives null and only time passes.
            Array.Find(_players[1..], player => player.IsMyTurn)?.ClickWhenReady("TakeTileButton");
            Ann.Run(0.2);
        }

        Ann.WinGame();
    }
}
