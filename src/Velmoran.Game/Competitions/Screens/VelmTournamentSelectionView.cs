/*
 * Shows how both tournaments stand on their cards. Two separate things are switched: Activate and
 * Deactivate choose between the available and the unavailable face, and the two Update methods end
 * the loading and fill in the progress. Init resets both and can run again on a retry, once the
 * layout has set the tiles.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Competitions;

/// <summary>The screen that offers the two tournaments, each with a glimpse of how it stands.</summary>
public sealed class VelmTournamentSelectionView : Component
{
    public TournamentTile BestOf5Tile { get; set; } = null!;
    public List<Widget> BestOf5GamesPlayedIndicators { get; } = [];
    public Label BestOf5ProgressText { get; set; } = null!;
    public TournamentTile ScoreRushTile { get; set; } = null!;
    public VelmScoreRushTimerView ScoreRushTimeLeftTimer { get; set; } = null!;

    /// <summary>Shows both tournaments as loading.</summary>
    public void Init()
    {
        foreach (var tile in (TournamentTile[])[BestOf5Tile, ScoreRushTile])
        {
            // The spinner is part of the active face, so a card that was unavailable must be
            // switched back for its loading to be seen.
            tile.SetAvailable(true);
            tile.SetLoading(true);
        }
    }

    public void ActivateBestOf5Tournament() => BestOf5Tile.SetAvailable(true);

    public void DeactivateBestOf5Tournament() => BestOf5Tile.SetAvailable(false);

    public void ActivateScoreRushTournament() => ScoreRushTile.SetAvailable(true);

    public void DeactivateScoreRushTournament() => ScoreRushTile.SetAvailable(false);

    public void UpdateBestOf5GamesPlayedIndicators(int gamesPlayed)
    {
        BestOf5Tile.SetLoading(false);
        // With 2 games played, the stars at 0 and 1 light up and the rest go out. Setting each one
        // both ways lets the row shrink again after a new registration.
        foreach (var (index, indicator) in BestOf5GamesPlayedIndicators.Index())
            indicator.Active = index < gamesPlayed;
        BestOf5ProgressText.SetKey(
            "playedxoutofygames", $"{gamesPlayed}", $"{VelmBestOf5CompetitionController.GamesPerRegistration}");
    }

    public void UpdateScoreRushTimeLeftIndicator(long timeLeftMS)
    {
        ScoreRushTile.SetLoading(false);
        // The division drops the part of a second, so 1999 ms counts down from 1.
        ScoreRushTimeLeftTimer.StartCountDown(timeLeftMS / 1000);
    }
}
