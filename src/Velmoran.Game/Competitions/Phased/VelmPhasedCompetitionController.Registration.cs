/*
 * Takes a player from the offer of a registration to a paid seat, or out of the phase again. The
 * fee and level shown in the popup travel as arguments through JoinPressed and
 * ConfirmJoinCompetitionAction to Join, so what is charged is what was offered. Join asks the
 * server for the record, registers, pays and only then starts a game. Its steps wait on the
 * server, so the record, the coins and the screen are looked at again after each wait.
 */
using System.Collections;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Game.Competitions;

// Joining a phase and leaving it.
public abstract partial class VelmPhasedCompetitionController
{
    private const long NearlyEndedMS = 45 * TimeSpan.MillisecondsPerMinute;

    /// <summary>
    /// Set for the whole of Join, so that neither a second offer nor a second payment can start
    /// meanwhile.
    /// </summary>
    private bool _isJoining;

    protected abstract string _competitionPopupTitleKey { get; }

    protected abstract string _competitionRegistrationPopupContentTranslateKey { get; }

    /// <summary>
    /// Counts down from the status's arrival, without the added buffer: 50 minutes left on arrival
    /// are 44 after six minutes, which is under the limit.
    /// </summary>
    private bool IsPhaseNearlyEnded =>
        Status.TimeToEndOfPhaseMS - (Clock.UtcNow - _statusArrival).TotalMilliseconds < NearlyEndedMS;

    protected virtual void ShowRegisterPopup()
    {
        if (!HasStatus || _isJoining)
            return;
        if (!HasCurrentRecord)
        {
            // The question for this phase's record went unanswered, and nobody can register without it.
            CompetitionViewRef.SetLoading();
            RequestRecord();
            return;
        }

        // A player who has already entered this phase stays on that entry's level, whatever their
        // coins are now.
        int level = StandingLevel;
        int fee = CalculateAndSetEntryFee(level);
        if (!CheckCanPay(fee))
            return;

        PopupViewRef.ShowPopup(PopupName.CompetitionRegistration, () => JoinPressed(fee, level), RegistrationTexts(fee, level));
    }

    /// <summary>Registers at the level whose fee was shown; charges and plays only once the server has agreed.</summary>
    protected virtual void ConfirmJoinCompetitionAction(int playerEntryFee, int level)
    {
        // Coins may have been spent while the popup was open, so they are checked again.
        if (!_isJoining && CheckCanPay(playerEntryFee))
            StartRoutine(Join(playerEntryFee, level));
    }

    protected virtual void ShowUnregisterPopup() => PopupViewRef.ShowPopup(
        PopupName.CompetitionUnregister, ConfirmUnregisterFromCompetitionAction, [_competitionPopupTitleKey]);

    protected virtual void ConfirmUnregisterFromCompetitionAction() =>
        CompetitionBackendManagerRef.UnregisterFromPhase(Player.DatabaseID);

    private void UnregisterPressed() => ShowUnregisterPopup();

    private IEnumerator Join(int fee, int level)
    {
        _isJoining = true;
        bool wasOnScreen = CompetitionViewRef.IsRunning;
        CompetitionViewRef.SetLoading();

        // Another device may have entered meanwhile: then the games are paid for, or the fee is that of another level.
        yield return FetchRecord();
        // If the offer was for level 1 and the entry turns out to be on level 2, nothing is
        // charged; PlayPressed then starts a game or offers level 2 at its own fee.
        bool goesOn = MayPlay || (Record.HasEntry && StandingLevel != level);
        if (!goesOn)
        {
            // The fetch has ended with an update event, which refreshed the screen.
            CompetitionViewRef.SetLoading();
            yield return CompetitionBackendManagerRef.RegisterToPhase(Player.DatabaseID, fee, level, done => goesOn = done);
            if (goesOn)
                Pay(fee);
        }

        // Must be cleared before PlayPressed, whose new offer ShowRegisterPopup would otherwise
        // suppress.
        _isJoining = false;
        if (!goesOn)
            RegistrationFailed();
        else if (CompetitionViewRef.IsRunning || !wasOnScreen) // One who has walked off may be in another game by now.
            PlayPressed();
    }

    private void Pay(int fee)
    {
        // Stores phase and level, which GameEnded needs to report a result.
        RememberEntry();
        if (fee > 0)
            DatabaseMasterRef.ModifyCoins(-fee, CurrencySpendType.CompetitionEntryFee, CurrencySourceType.None);
    }

    private bool CheckCanPay(int fee)
    {
        if (Player.GoldCoins >= fee)
            return true;

        PopupViewRef.ShowPopup(
            PopupName.YouNeedMoreCoins, () => PopupViewRef.HidePopup(PopupName.YouNeedMoreCoins), [GetCoinString(fee, false)]);
        return false;
    }

    /// <summary>
    /// The popup takes these by position: six texts with a fee, five without.
    /// </summary>
    private string[] RegistrationTexts(int fee, int level)
    {
        string[] keys = [_competitionPopupTitleKey, _competitionRegistrationPopupContentTranslateKey];
        string shortFee = string.Concat(BaseGameSettings.CoinAmountToShortString(fee));
        return fee > 0
            ? [.. keys, GetCoinString(fee, true), GetPrizesText(level), "joinpayed", shortFee]
            : [.. keys, Translate("freecapitalized", ignoreRTL: true), GetPrizesText(level), "joinfree"];
    }

    private string GetPrizesText(int gcl) =>
        $"{GetCoinString(GetMinPrizeAmount(gcl), true)}  - {GetCoinString(GetMaxPrizeAmount(gcl), true)}";

    private void JoinPressed(int fee, int level)
    {
        if (IsPhaseNearlyEnded)
            ShowCompetitionNearlyEndedPromptPopup(fee, level);
        else
            ConfirmJoinCompetitionAction(fee, level);
    }

    private void ShowCompetitionNearlyEndedPromptPopup(int fee, int level)
    {
        // This end includes the buffer, and may have passed while the popup was open, hence the
        // floor of 0.
        double timeLeftMS = Math.Max(0, (Status.DateTimeOfPhaseEnd - Clock.UtcNow).TotalMilliseconds);
        PopupViewRef.ShowPopup(
            PopupName.CompetitionNearlyEnded,
            () => ConfirmJoinCompetitionAction(fee, level),
            [_competitionPopupTitleKey, .. BaseGameSettings.TimeStringFromMS(timeLeftMS)]);
    }

    private void RegistrationFailed()
    {
        PopupViewRef.ShowPopup(PopupName.NetworkErrorInMenu);

        // The screen loads until it hears of the record, which an unanswered write may have changed.
        RequestRecord();
    }
}
