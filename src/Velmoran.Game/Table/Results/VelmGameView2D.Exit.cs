/*
 * Handles the ways out of a finished game. Playing again and going back to the menu both pass
 * through Exit, which locks the buttons, starts the rewards and the sound, and runs the actual
 * request after a delay. The pending request is kept in _exit, and IsExiting holds off further
 * presses while it runs. The amounts are looked at through Earned and not taken, so they remain
 * for whoever counts them afterwards.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms;
using static Velmoran.Game.Foundation.VelmSoundMaster;
using static Velmoran.Game.Table.RewardParticlesView;
using static Velmoran.Game.Tutorial.VelmTutorialMain;

namespace Velmoran.Game.Table;

// Leaving the game-over popup: the rewards fly to the profile strip first, and the request follows when they are on their way.
public partial class VelmGameView2D
{
    private const float StarParticlesDelay = 0.15f;
    private const float TrophyParticlesDelay = 0.75f;
    private const float CoinParticlesDelay = 1.5f;
    private const float CountingDelay = 1.5f;
    private const int GamesAfterWhichNoRatingIsAsked = 120;

    /// <summary>
    /// Stays set after it has run, so IsExiting asks whether it is done and not just whether it
    /// exists.
    /// </summary>
    private Tween? _exit;

    public RewardParticlesView RewardParticlesViewRef { get; set; } = null!;
    public IRateUsCountdown? RateUsViewRef { get; set; }
    public IEndOfGameStrip? ProfileStripViewRef { get; set; }

    /// <summary>
    /// The coins set off last, at 1.5 seconds, and take 0.6 to leave, so at 2.1 the last of them is
    /// just on its way as the request goes out.
    /// </summary>
    public float EndOfGameAnimationDelay { get; set; } = 2.1f;

    /// <summary>Where the stars (the trophies, where XP isn't counted) fly when the player plays again.</summary>
    public Widget? StarParticlesTargetForPlayAgain { get; set; }

    /// <summary>Where they fly on the way back to the menu; unless set, to where the profile strip counts them.</summary>
    public Widget? StarParticlesTargetForBackToMenu { get; set; }

    private bool IsExiting => _exit is { IsDone: false };

    // One press, one step: an open side menu only closes, and the results are left as their own button leaves them. In the
    // first game the way out is to skip it, which the tutorial asks about itself.
    public override void BackButtonClicked()
    {
        if (IsExiting)
            return;

        if (IsMenuOpen)
            CloseMenu(animate: true);
        else if (GameOverLayout.Screens.Contains(CurrentScreen))
            LeaveResults();
        else if (TutorialMasterRef?.OfferSkip() != true)
            base.BackButtonClicked();
    }

    public override void LeaveHandle()
    {
        // The menu closes even while an exit is pending, but leaving is not passed on then, so the
        // pending request stays the only one.
        CloseMenu(animate: false);
        if (!IsExiting)
            base.LeaveHandle();
    }

    public override void LeaveGameConfirmed()
    {
        ProfileStripViewRef?.SkipHideAnimation();
        TutorialMasterRef?.LeaveGameConfirmed();
        MaximizeGameOverPopup();
    }

    /// <summary>
    /// The base handler raises the event, so other code hears of the request once the delay is
    /// over.
    /// </summary>
    public override void PlayAgainHandle(bool stayInTheSameRoom) =>
        Exit(toMenu: false, () => base.PlayAgainHandle(stayInTheSameRoom));

    public override void BackToMenu()
    {
        CloseMenu(animate: false);
        // The steps run together after the delay: the way back first, then the tutorial, and the
        // question about a rating last.
        Exit(toMenu: true, () =>
        {
            base.BackToMenu();
            TutorialMasterRef?.FinishMainTutorialStep(StepTypes.GameEnded);
            TutorialMasterRef?.FinishWaitingForFinishedGame();
            AskForRatingIfDue();
        });
    }

    private void LeaveResults()
    {
        // A folded popup only unfolds at the first press; the next one leaves.
        if (IsGameOverPopupMinimized)
            MaximizeGameOverPopup();
        else if (BackToMenuButtonUtil.IsActiveInScene && BackToMenuButtonUtil.IsInteractableInScene)
            BackToMenu();
    }

    /// <summary>
    /// Every winner's and loser's XP flies in a coin economy, but trophies and coins fly for the
    /// winner alone. The delays keep the kinds apart: stars at 0.15 seconds, trophies at 0.75 and
    /// coins at 1.5. Without a coin economy trophies are the only kind, and they start at once.
    /// </summary>
    protected virtual void PlayGameOverAnimations(bool toMenu)
    {
        ProfileStripViewRef?.AddedAnimationDelay = CountingDelay;
        ProfileStripViewRef?.ShowProfileStripAnimationAtEndOfGame(RewardParticlesViewRef.ParticleAnimationDuration);
        // Just this one kind changes its target with the way out; the others keep the one they
        // have.
        var aimed = IsCoinEconomy ? RewardParticleTypes.Stars : RewardParticleTypes.Trophies;
        // The target has to be set again at each exit, because one set for playing again would
        // otherwise serve the way back to the menu too. If none is found, the earlier target
        // stays.
        if ((toMenu ? StarParticlesTargetForBackToMenu ?? CountedAt(aimed) : StarParticlesTargetForPlayAgain) is { } target)
            RewardParticlesViewRef.SetParticlesTargetPosition(aimed, target);
        if (IsCoinEconomy && Earned.XP > 0)
            Fly(RewardParticleTypes.Stars, _ownEntry?.StarIcon, StarParticlesDelay);
        if (_isWinPopup && Earned.Score > 0)
            Fly(RewardParticleTypes.Trophies, _ownEntry?.TrophyIcon, IsCoinEconomy ? TrophyParticlesDelay : 0);
        if (_isWinPopup && IsCoinEconomy && Earned.Coins > 0)
            Fly(RewardParticleTypes.Coins, _ownEntry?.CoinIcon, CoinParticlesDelay);
    }

    /// <summary>
    /// Prefers the icon of the same kind and falls back from the trophy to the star, as the
    /// particles' own defaults do.
    /// </summary>
    private Widget? CountedAt(RewardParticleTypes type) => type == RewardParticleTypes.Stars
        ? ProfileStripViewRef?.XPStar
        : ProfileStripViewRef?.ScoreTrophy ?? ProfileStripViewRef?.XPStar;

    /// <summary>
    /// The order matters: the animations and the sound read the earned amounts before the request
    /// runs, since it may lead to code that takes them.
    /// </summary>
    private void Exit(bool toMenu, Action request)
    {
        if (IsExiting)
            return;

        PlayAgainButtonUtil.SetInteractable(false);
        BackToMenuButtonUtil.SetInteractable(false);
        PlayGameOverAnimations(toMenu);
        PlayProfileStripSound();
        _exit = Tween.After(Node, EndOfGameAnimationDelay, request);
    }

    private void CancelExit()
    {
        // Asked before Cancel, while the tween still counts as running. Play Again isn't unlocked
        // here, as that also depends on the table and on energy.
        if (IsExiting)
            BackToMenuButtonUtil.SetInteractable(true);
        _exit?.Cancel();
    }

    private void Fly(RewardParticleTypes type, Widget? icon, float delay)
    {
        // Without a row for the player, or when the row has no icon, the rewards start from the
        // middle of the table.
        RewardParticlesViewRef.SetParticlesStartPosition(type, (icon ?? TableStage).CanvasBounds.Center);
        RewardParticlesViewRef.ActivateParticles(type, delay);
    }

    private void PlayProfileStripSound()
    {
        // The sound follows the amount that raises the level, and none plays if that is 0 or less.
        // With levels by XP, 20 XP and 50 coins give the sound with coins; with levels by score it
        // is the one without coins.
        bool levelsByScore = Settings.LevelDecider == BaseGameSettings.LevelDeciderType.LevelDeterminedByScore;
        if ((levelsByScore ? Earned.Score : Earned.XP) <= 0)
            return;

        SoundMaster.PlaySound(!levelsByScore && Earned.Coins > 0
            ? VelmSoundName.ParticlesToProfileStripWithCoins
            : VelmSoundName.ParticlesToProfileStripWithoutCoins);
    }

    private void AskForRatingIfDue()
    {
        var player = DatabaseMasterRef.Player;
        // Asks after a win outside the tutorial, if the setting allows it, the player hasn't rated
        // yet and the countdown has run out. Games of both kinds count together: 100 and 20 make
        // 120, and the question is no longer asked.
        if (!_isWinPopup || IsTutorialRunning || !Settings.ShowRateUsAfterGameWins
            || player.TotalGamesPlayed + player.TotalSingleGamesPlayed >= GamesAfterWhichNoRatingIsAsked
            || RateUsViewRef is not { PlayerRatedGame: false, FinishedGamesNeededUntilRateUs: <= 0 })
            return;

        // Restarts the countdown as the question is shown, so the next win doesn't bring it up
        // again unless the setting is 0 or less.
        RateUsViewRef.FinishedGamesNeededUntilRateUs = Settings.GamesPlayedUntilRateUs;
        PopupViewRef.ShowPopup(BasePopupView.PopupName.RateUsPrompt);
    }
}
