/*
 * Fills the popup at a game's end and decides which of its parts and buttons are available.
 * SetRoundOver picks between a ranking and the notice that no opponents are left; both end in
 * ShowGameOver, which records the delay and the verdict before it shows the screen.
 * SetRoundOverControls then settles whether another game can be offered. Where games cost energy,
 * a routine counts down to the next unit and renews the offer when it arrives.
 */
using System.Collections;
using System.Globalization;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using static Velmoran.Game.Foundation.SoundMaster;

namespace Velmoran.Game.Table;

// Filling the game-over popup.
public partial class VelmGameView2D
{
    /// <summary>
    /// Set for each popup, and used both for its appearance and for the sound that goes with it.
    /// </summary>
    private float _gameOverPopupDelay;
    private bool _isWinPopup;
    /// <summary>
    /// Remembered from the last SetRoundOverControls, so the countdown can renew the offer later
    /// without game data at hand.
    /// </summary>
    private bool _tableAllowsPlayAgain;
    /// <summary>
    /// The source of the icons that rewards fly from; null when the player has no row.
    /// </summary>
    private EndGameEntryView? _ownEntry;
    private Routine? _energyCountdown;

    public float GameOverPopupDelayAfterGameEnd { get; set; } = 1.6f;
    public float GameOverPopupDelayAfterLastOpponentLeft { get; set; } = 1;

    public EndGameEntryView[] EndGameEntries { get; set; } = [];
    public Widget GameOverRankedContainer { get; set; } = null!;
    public Widget GameOverNoOpponentsLeftContainer { get; set; } = null!;
    public Widget PlayerWonContainer { get; set; } = null!;
    public Widget PlayerLostContainer { get; set; } = null!;

    /// <summary>Names the winner to the other players.</summary>
    public Label WinnerText { get; set; } = null!;
    public PlayerPortrait WinnerImage { get; set; } = null!;
    public Label GameOverSinglePlayerText { get; set; } = null!;
    public Label GameOverGamesAvailableText { get; set; } = null!;
    public PushButton PlayAgainButtonUtil { get; set; } = null!;
    public PushButton BackToMenuButtonUtil { get; set; } = null!;

    /// <summary>Tells where the way back from the results leads.</summary>
    public IWayBack? WayBackRef { get; set; }

    /// <summary>Plays "Win" as the popup of a won game appears.</summary>
    public Animator CelebrationAnimator { get; set; } = null!;

    private static bool IsEnergyEconomy => Settings.TypeOfEconomy == BaseGameSettings.EconomyType.Subscription;

    public override void SetRoundOver(
        BaseGameData gameData, BaseGameDataComparer gameDataComparer, string playerID, PlayerData player, bool energyNeeded,
        string[]? competitionListing)
    {
        // Null hides the text and also ends a countdown left over from the game before.
        ShowGamesAvailable(energyNeeded && IsEnergyEconomy ? player : null);
        // In a coin economy the results are shown even when a single client is left; elsewhere
        // that leads to the notice about opponents.
        if (gameData.ActiveGameClients.Count > 1 || IsCoinEconomy)
        {
            // Clients that are about to leave get no row, and the ranking closes up without them.
            var finishers = gameData.Clients.Where(client => !client.IsPendingToLeave);
            // A winning sum of 0 still shows the coins; a negative one hides them.
            ShowResults(gameData, playerID, finishers, showCoins: VelmGameRulesProxy.Instance.GetGameWinningSum(gameData) >= 0);
            return;
        }

        // Cleared because no rows are filled on this path, and the row of an earlier game would
        // otherwise still serve as the source of rewards.
        _ownEntry = null;
        ShowGameOver(GameScreenName.GameOverNoOpponents, GameOverPopupDelayAfterLastOpponentLeft, gameData.FindClient(playerID));
    }

    public override void SetRoundOverControls(
        BaseGameData previousGameData, BaseGameData currentGameData, BaseGameDataComparer gameDataComparer, string playerID,
        PlayerData playerData, bool energyNeeded)
    {
        // Without a tutorial the first test passes, since the pattern fails only for a tutorial
        // that forbids the button. A table by invitation also needs the comparer's consent; other
        // tables don't.
        _tableAllowsPlayAgain = TutorialMasterRef is not { PlayAgainButtonAvailable: false }
            && (!currentGameData.IsByInvitation || gameDataComparer.PlayAgainAvailable);
        // Energy matters only if the game costs some and the economy is built on it; then at least
        // one unit has to be left.
        OfferPlayAgain(canPay: !energyNeeded || !IsEnergyEconomy || playerData.AvailableEnergy > 0);
    }

    /// <summary>Gives each of the clients a row, the best first, and shows the popup that the rules call for.</summary>
    protected void ShowResults(BaseGameData gameData, string playerID, IEnumerable<BaseGameClient> clients, bool showCoins)
    {
        // By rank first: where the rules give no points, the scores don't tell the winner.
        BaseGameClient[] ranking =
            [.. clients.OrderBy(client => client.EndOfGameRank).ThenByDescending(client => client.EndOfGameScore)];
        // Points are left out of a practice game that doesn't affect the score.
        bool showPoints = !gameData.IsSinglePlay || Settings.SinglePlayerAffectsScore;
        foreach (var (index, entry) in EndGameEntries.Index())
        {
            // Rows beyond the ranking are switched off: with four rows and two clients, rows 2 and
            // 3 disappear. The entry is tested first because there is no client to fill them from.
            entry.Node.Active = index < ranking.Length;
            if (index < ranking.Length)
                entry.Fill(ranking[index], showPoints, showCoins, isLocalPlayer: ranking[index].ID == playerID);
        }

        // FindIndex gives -1 for a player who isn't in the ranking, and ElementAtOrDefault turns
        // that into null.
        _ownEntry = EndGameEntries.ElementAtOrDefault(Array.FindIndex(ranking, client => client.ID == playerID));
        // With no clients there is no winner to name, and the label and portrait are left as they
        // are.
        if (ranking is [var winner, ..])
        {
            WinnerText.SetKey("0winsthegame", TranslateUtil.GetPlayerReplacer(PlayerPortrait.NameOf(winner)));
            WinnerImage.Show(winner);
        }

        GameOverSinglePlayerText.Active = gameData.IsSinglePlay && IsCoinEconomy;

        var rules = VelmGameRulesProxy.Instance.GetVelmRules(gameData.RulesPresetIndex);
        bool isRanked = rules.GameOverType == VelmRulesSet.GameOverTypes.Ranked;
        var screen = isRanked ? GameScreenName.GameOverRanked : GameScreenName.GameOverWinLose;
        ShowGameOver(screen, GameOverPopupDelayAfterGameEnd, gameData.FindClient(playerID));
    }

    private void ShowGameOver(GameScreenName screen, float delay, BaseGameClient? me)
    {
        // The caption is set at every popup, as the place that the way back leads to may have
        // changed since the last one.
        BackToMenuButtonUtil.Caption.SetKey(WayBackRef?.WayBackKey ?? "backtomenu");
        (_gameOverPopupDelay, _isWinPopup) = (delay, me?.EndOfGameRank == 0);
        (PlayerWonContainer.Active, PlayerLostContainer.Active) = (_isWinPopup, !_isWinPopup);
        // During an exit the buttons stay locked, so results that arrive late can't allow a second
        // request.
        PlayAgainButtonUtil.SetInteractable(!IsExiting);
        BackToMenuButtonUtil.SetInteractable(!IsExiting);
        RestoreGameOverPopup();
        CloseMenu(animate: true);
        // Comes last, so that the delay, the verdict and the unfolded popup are in place when the
        // screen is shown.
        ShowScreen(screen, 0);
    }

    /// <summary>
    /// Payment, the table's consent and a pending exit are weighed together here, so the countdown
    /// can't unlock a button that the table forbids.
    /// </summary>
    private void OfferPlayAgain(bool canPay) =>
        PlayAgainButtonUtil.SetInteractable(canPay && _tableAllowsPlayAgain && !IsExiting);

    /// <summary>
    /// Shows one of the two containers and returns the delay. With results, the last tile sounds at
    /// once and the verdict follows after the same delay, so it falls together with the popup;
    /// without results there is no sound.
    /// </summary>
    private float PrepareGameOverPopup(bool hasResults)
    {
        (GameOverRankedContainer.Active, GameOverNoOpponentsLeftContainer.Active) = (hasResults, !hasResults);
        if (hasResults)
        {
            PlaySound(SoundName.LastTile);
            CallAfter(_gameOverPopupDelay, PlayGameOverSound);
        }

        return _gameOverPopupDelay;
    }

    private void PlayGameOverSound()
    {
        PlaySound(_isWinPopup ? SoundName.Win : SoundName.Lose);
        // The rays and confetti start with the winning sound, not when the game ends, because the
        // popup isn't there until then.
        if (_isWinPopup)
            CelebrationAnimator.Play("Win");
    }

    /// <param name="player">Whose energy the next game would cost; null when it costs none.</param>
    private void ShowGamesAvailable(PlayerData? player)
    {
        // Two countdowns would write to the same label in turn, so the old one stops before
        // anything else is decided.
        StopRoutine(_energyCountdown);
        GameOverGamesAvailableText.Active = player is not null;
        // Energy in hand is shown as a plain number; the countdown starts only for a player who
        // has none.
        if (player is { AvailableEnergy: > 0 })
            ShowEnergy(player);
        else if (player is not null)
            _energyCountdown = StartRoutine(UpdateGamesAvailableText(player));
    }

    private void ShowEnergy(PlayerData player) => GameOverGamesAvailableText.SetKey(
        "availablegames", string.Create(CultureInfo.InvariantCulture, $"{player.AvailableEnergy} / {Settings.TotalEnergy}"));

    // Each second reads the record that the player-data master holds by then: a login or a refill may have put a new one in its
    // place, and the one shown at first would count down for ever.
    private IEnumerator UpdateGamesAvailableText(PlayerData shown)
    {
        PlayerData player;
        // Falls back to the record given at the start when the master or its player is null. The
        // loop ends as soon as the current record has energy.
        while ((player = DatabaseMasterRef?.Player ?? shown).AvailableEnergy <= 0)
        {
            // 3725 seconds become 1, 2 and 5, shown as 01, 02 and 05.
            var left = TimeSpan.FromSeconds(player.TimeLeftToNextEnergySeconds);
            int[] parts = [left.Hours, left.Minutes, left.Seconds];
            GameOverGamesAvailableText.SetKey(
                "nextgameavailablein", Array.ConvertAll(parts, part => part.ToString("D2", CultureInfo.InvariantCulture)));
            yield return Wait.Seconds(1);
        }

        ShowEnergy(player);
        // The offer was refused for lack of energy, so it is made again now; the table's consent
        // and a pending exit still count.
        OfferPlayAgain(canPay: true);
    }
}
