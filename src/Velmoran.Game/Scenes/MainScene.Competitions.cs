/*
 * Builds the tournaments and the head-to-head competition, and adds nothing in an edition without
 * competitions. The screens come first, because the tournament controllers look up their views by
 * type. Each tournament controller is then paired with its view and a backend manager, and the
 * competition master receives the controllers as one list. The tournament views also hold the
 * menu's badges for pending prizes.
 */
using Velmoran.Game.App;
using Velmoran.Game.Competitions;
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BaseMenuView;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    private void AddCompetitions()
    {
        if (!settings.HasCompetitions)
            return;

        Service(new CompetitionStatusBackendManager());
        var master = Service(new BaseCompetitionMaster());
        // Must run before the controllers are built, since their Find calls need the two
        // tournament views that this adds.
        AddTournamentScreens(master);
        Service(new PvPCompetitionView());
        Service(new PvPSingleCompetitionBackendManager());
        // The tournaments' backend managers are created inside the initialisers, so each one is
        // registered before the controller that uses it.
        master.CompetitionControllers =
        [
            Service(new VelmBestOf5CompetitionController
            {
                CompetitionViewRef = Find<VelmBestOf5CompetitionView>(),
                CompetitionBackendManagerRef = Service(new VelmBestOf5CompetitionBackendManager()),
            }),
            Service(new VelmScoreRushCompetitionController
            {
                CompetitionViewRef = Find<VelmScoreRushCompetitionView>(),
                CompetitionBackendManagerRef = Service(new VelmScoreRushCompetitionBackendManager()),
            }),
            Service(new PvPSingleCompetitionController()),
        ];

        // Head-to-head games keep no table, so the tournaments are what the player can stand on.
        if (_services.OfType<VelmGameStatsView>().SingleOrDefault() is { } statistics)
            statistics.Leaderboards.AddRange(master.CompetitionControllers.OfType<ILeaderboard>());
    }

    private void AddTournamentScreens(BaseCompetitionMaster master)
    {
        var menu = Find<VelmMenuView>();
        VelmTournamentSelectionView selection = new();
        VelmBestOf5CompetitionView bestOf5 = new();
        VelmScoreRushCompetitionView scoreRush = new();
        MenuScreen(
            MenuScreenName.Tournament,
            View(selection, view => TournamentSelectionLayout.Build(
                view, screen => menu.SetCurrentScreen(screen), menu.BackButtonClicked, master.GetCompetitionStatus)));
        MenuScreen(MenuScreenName.BestOf5, View(bestOf5, view => TournamentLayout.BestOf5(view, menu.BackButtonClicked)));
        MenuScreen(MenuScreenName.ScoreRush, View(scoreRush, view => TournamentLayout.ScoreRush(view, menu.BackButtonClicked)));
        Show(Layer.AbovePopups, View(new HighScorePopupView(), HighScorePopupLayout.Build));

        // Each tournament view gets the badge on its own tile of the selection screen.
        bestOf5.PendingPrizeNotificationIconViewsRef.Add(selection.BestOf5Tile.Badge);
        scoreRush.PendingPrizeNotificationIconViewsRef.Add(selection.ScoreRushTile.Badge);
        // The menu card has a single badge that both views share, so it stands for the prizes of
        // either tournament. A menu without the card keeps only the tile badges.
        if (menu.TournamentButton is { } card)
        {
            var badge = card.AddShiningBadge();
            bestOf5.PendingPrizeNotificationIconViewsRef.Add(badge);
            scoreRush.PendingPrizeNotificationIconViewsRef.Add(badge);
        }
    }
}
