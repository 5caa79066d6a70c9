/*
 * Prepares the popup for whichever screen is about to show. SetPreGameScreen fills in what depends
 * on the game's data, the seat count and the competition note, and then leaves the choice of
 * screen to the base class. ShowScreenLocal sends the three game-over screens to their own popup
 * and the waiting ones to PreparePreGamePopup, which picks the parts from ObjectsByGameScreen.
 * PreGameLayout has to have filled these properties by then.
 */
using System.Globalization;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using Velmoran.Game.Rooms.InfrMultiplayer;
using static Velmoran.Game.Table.BaseGameView2D.GameScreenName;
using static Velmoran.Game.Tutorial.VelmTutorialMain;

namespace Velmoran.Game.Table;

// Readying a screen, and above all the one popup that serves every screen before a game.
public partial class VelmGameView2D
{
    /// <summary>The parts of that popup that differ from screen to screen.</summary>
    public GameScreenEntry[] ObjectsByGameScreen { get; set; } = [];

    public Label PopupTitleText { get; set; } = null!;
    public EllipsisAnimation PopupTitleEllipsisAnimation { get; set; } = null!;
    public Label ParticipationFeeText { get; set; } = null!;
    public Widget[] CoinRelevantObjects { get; set; } = [];
    public Label SeatedPlayersText { get; set; } = null!;

    /// <summary>Says why no computer player will fill the table.</summary>
    public Label CompetitionNoteText { get; set; } = null!;
    public PushButton StartTheGameButton { get; set; } = null!;

    public override bool SetPreGameScreen(BaseGameData receivedGameData, BaseGameDataComparer gameDataComparer)
    {
        // When the start screen is skipped, the tutorial step that waits for it is finished here.
        if (receivedGameData.IsSinglePlay && Settings.SkipStartScreenOnSinglePlayerGames)
            TutorialMasterRef?.FinishMainTutorialStep(StepTypes.WaitForStartingTheGameScreen);

        bool isRematch = receivedGameData.State == BaseGameData.GameState.WaitingForReturningPlayers;
        // A new game for 4 with 3 players seated shows "3 / 4". A rematch counts those who want to
        // play again against all clients, so 2 of 4 shows "2 / 4".
        int seated = isRematch ? receivedGameData.PlayAgainPlayersCount : receivedGameData.ActiveGameClients.Count;
        int expected = isRematch ? receivedGameData.Clients.Count : receivedGameData.TargetPlayersNum;
        SeatedPlayersText.Text = string.Create(CultureInfo.InvariantCulture, $"{seated} / {expected}");
        var me = receivedGameData.FindClient(BaseMultiplayerMaster.PlayerInGameID);
        // The player may not be found in the data; the note is then hidden, as it is without a
        // listing.
        CompetitionNoteText.Active = me?.CompetitionListing is not null;
        return base.SetPreGameScreen(receivedGameData, gameDataComparer);
    }

    protected override float ShowScreenLocal(GameScreenName screen, int extraData)
    {
        // Switched off first, so that the dots don't run on under a game-over or pause screen;
        // PreparePreGamePopup turns them on again where they are needed.
        PopupTitleEllipsisAnimation.Enabled = false;
        if (screen is GameOverRanked or GameOverWinLose or GameOverNoOpponents)
            return PrepareGameOverPopup(hasResults: screen != GameOverNoOpponents);

        // Pausing leaves the popup untouched and only closes the menu.
        if (screen == GamePaused)
            CloseMenu(animate: true);
        else if (screen != NoScreens && Enum.IsDefined(screen))
            PreparePreGamePopup(screen, fee: extraData);
        return 0;
    }

    private static string ShortCoins(int amount) => TranslateUtil.GetShortAmountString(amount);

    private void PreparePreGamePopup(GameScreenName screen, int fee)
    {
        bool canStart =
            screen is SinglePlayerGame or MasterWaitingForPlayersWithStart or MasterWaitingForPlayersWithStartInvitational;
        ParticipationFeeText.Text = ShortCoins(fee);
        PopupTitleText.SetKey(
            screen switch { ResumingGame => "resumingthegame", InitializingGame => "loading", _ => "startingthegame" });
        // The dots mean waiting, so they run exactly when the start button is disabled.
        PopupTitleEllipsisAnimation.Enabled = !canStart;
        StartTheGameButton.SetInteractable(canStart);

        ShowOnly(ObjectsByGameScreen, entry =>
            entry.GameScreenNameRef == screen && (entry.TutorialOverrideActiveState || !IsTutorialRunning));
        // This can only hide what ShowOnly has just shown, never show more, so it must come after
        // it. A fee of 0 hides the fee row on each screen.
        foreach (var widget in CoinRelevantObjects)
            widget.Active &= fee > 0 && IsCoinEconomy;
        // Reads what ShowOnly decided for this screen before the next line overwrites it with both
        // conditions. In the other order, the flag would mix in whether a code had arrived, and
        // the timer could stay hidden once it did.
        _screenHasInvitationalTimer = InvitationalGameTimerContainer.Active;
        UpdateInvitationalTimerContainer();

        if (screen == SinglePlayerGame)
            TutorialMasterRef?.FinishMainTutorialStep(StepTypes.WaitForStartingTheGameScreen);
    }
}
