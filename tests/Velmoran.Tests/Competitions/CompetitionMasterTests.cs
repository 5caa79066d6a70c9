/*
 * Checks how competition listings steer a game: its stake, its charge and reward, how it is
 * reported, and which tournaments the player is offered. One test calls the competition master
 * directly with listing names. The others start a whole app from the base class and then replace a
 * server answer, move the server's clock or report a game. Canned answers have to be set before
 * the app next asks for listings, or it keeps working with what it already has.
 */
using System.Text.Json;
using Velmoran.Game.App;
using Velmoran.Game.Competitions;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Tests.Competitions;

public sealed class CompetitionMasterTests : TournamentTest
{
    [Fact]
    public void A_games_listing_decides_its_stake_its_reward_and_its_computer_players()
    {
        var master = NewPlayer().Get<BaseCompetitionMaster>();
        var game = BaseGlobalClassFactory.Instance.CreateGameData();

        (string[]? Listing, int Stake, bool Charged, bool Rewarded, bool OnlyPeople)[] cases =
        [
            (null, 100, true, true, false),
            (["Unknown"], 100, false, false, false),
            (["PvPCompetition"], 0, true, true, false),
        ];
        // Each case holds its own expected values, so one tuple comparison covers five answers. No
        // listing keeps stake 100 with charge and reward; an unknown name keeps the stake but
        // drops both; head-to-head sets the stake to 0 and keeps both.
        Assert.All(cases, expected => Assert.Equal(
            expected,
            (expected.Listing,
                master.GetGameValueByCompetitionListing(0, expected.Listing),
                master.GameStarted(game, "me", expected.Listing),
                master.GameEnded(game, "me", expected.Listing),
                master.DisableAIAdditionTime(expected.Listing))));
        Assert.Equal(UIGameStartEventType.GenericCompetition, StartType("Unknown"));
        Assert.Equal(UIGameStartEventType.ScoreRushGame, StartType("ScoreRush", BestOf5));

        UIGameStartEventType StartType(params string[] listing) =>
            master.GetCompetitionAnalyticsGameStartEventTypeByCompetitionListing(listing);
    }

    [Fact]
    public void A_competition_that_is_listed_twice_counts_the_game_once()
    {
        var app = NewPlayer();
        app.EnterTournament<VelmBestOf5CompetitionController>();

        // Naming the competition twice must still raise GamesPlayed only from 0 to 1.
        app.Get<BaseCompetitionMaster>().GameStarted(BaseGlobalClassFactory.Instance.CreateGameData(), "me", [BestOf5, BestOf5]);
        app.Run(0.5);

        Assert.Equal(1, Record(app).GamesPlayed);
    }

    [Fact]
    public void Listings_that_name_only_head_to_head_are_asked_for_again_a_day_later()
    {
        var app = NewPlayer();
        Line(app).Answers["GetCompetitionListings"] = """
            { "competitions": [{ "CompetitionName": "PvPCompetition", "CompetitionDetails": "{}" }] }
            """;

        // The tournaments' own refresh, due when their phase ends, is the last to find them.
        Later(TimeSpan.FromHours(13));
        // The count taken after 13 hours is the baseline. Another 23.9 hours must add no request,
        // and 0.2 more, 24.1 in total, must add exactly one.
        int asked = Line(app).Calls.Count(call => call == "GetCompetitionListings");
        Later(TimeSpan.FromHours(23.9));
        Assert.Equal(asked, Line(app).Calls.Count(call => call == "GetCompetitionListings"));
        Later(TimeSpan.FromHours(0.2));
        Assert.Equal(asked + 1, Line(app).Calls.Count(call => call == "GetCompetitionListings"));

        void Later(TimeSpan time)
        {
            Server.Clock.Advance(time);
            app.Run(1);
        }
    }

    [Fact]
    public void Listings_are_read_as_far_as_they_make_sense()
    {
        // CompetitionDetails is a string that itself holds JSON, so serializing the text yields a
        // quoted and escaped literal that can be placed in the answer below.
        string details = JsonSerializer.Serialize("""
            { "PhaseNum": 1, "TimeToEndOfPhaseMS": 9000000,
              "EntryFeesByMatchmakingLevel": [0], "PrizesByMatchmakingLevel": [{ "Prizes": [5] }] }
            """);
        var app = NewPlayer();
        // Three entries of falling quality: details without times, fees or prizes, a complete one,
        // and a bare number. Only the complete one may produce a button, and its neighbours must
        // not spoil it.
        Line(app).Answers["GetCompetitionListings"] = $$"""
            { "competitions": [
                { "CompetitionName": "BestOf5Competition", "CompetitionDetails": "{ \"PhaseNum\": 1 }" },
                { "CompetitionName": "ScoreRush", "CompetitionDetails": {{details}} },
                7] }
            """;

        AskForStatus(app);
        app.ClickWhenReady(nameof(VelmMenuView.TournamentButton));

        Assert.Equal((false, true), (app.IsVisible("BestOf5Button"), app.IsVisible("ScoreRushButton")));
    }
}
