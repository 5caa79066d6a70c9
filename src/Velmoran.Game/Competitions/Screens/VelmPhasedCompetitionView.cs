/*
 * Extends the competition screen with what a registration changes: which fee is shown, the
 * player's standing, the start-over button and the info panel. Init puts the screen into loading,
 * and CompetitionUserDataReceived brings it in line with Record. OnEnabled does the same for the
 * standing and the panel when the screen comes into sight, and announces pending results.
 * Subclasses supply the texts and the Record, which is read anew at each use.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Competitions;

/// <summary>A tournament's screen. It adds the time left, the player's standing, the leaderboard and the rules.</summary>
public abstract partial class VelmPhasedCompetitionView : VelmCompetitionView
{
    /// <summary>The info panel's animation that brings in the player's standing.</summary>
    public const string ShowTrigger = "Show";

    public const string HideTrigger = "Hide";

    public IPopups PopupViewRef { get; set; } = null!;
    public Widget EntryFeeDisabledContainer { get; set; } = null!;
    public Label EntryFeeDisabledText { get; set; } = null!;
    public Animator InfoPanelAnimator { get; set; } = null!;
    public Label CurrentWinText { get; set; } = null!;
    public Label CurrentScoreText { get; set; } = null!;
    public PushButton UnregisterButton { get; set; } = null!;

    public abstract string TitleKey { get; }

    protected abstract string REGULATIONS_TRANSLATE_KEY { get; }

    protected abstract string RULES_TRANSLATE_KEY { get; }

    protected abstract PhasedCompetitionUserModel Record { get; }

    /// <summary>Whether the next game is paid for.</summary>
    protected virtual bool IsFeePaid => Record.IsRegistered;

    /// <summary>
    /// The panel's wanted state follows from the record alone, so it can be compared with the
    /// animator's current one.
    /// </summary>
    private string InfoPanelTrigger => Record.IsRegistered ? ShowTrigger : HideTrigger;

    public override void Init()
    {
        HighScorePopupViewRef.Init();
        SetLoading();
    }

    public override void SetEntryFeeAndPrize(int entryFee, int maxPrize)
    {
        base.SetEntryFeeAndPrize(entryFee, maxPrize);
        // Writes the same fee a second time in faded colours, for the label that shows once the
        // fee is paid.
        ShowFee(EntryFeeDisabledText, entryFee, Theme.FadedGoldTag, Theme.FadedTextTag);
    }

    /// <summary>
    /// Runs for each new record, so every switch is set in both directions. Play is enabled last,
    /// also for a player who has not registered or has no games left.
    /// </summary>
    public override void CompetitionUserDataReceived()
    {
        base.CompetitionUserDataReceived();
        // The two fee forms are exact opposites: before payment the plain amount shows, after it
        // the faded one with the check.
        EntryFeeContainer.Active = !IsFeePaid;
        EntryFeeDisabledContainer.Active = IsFeePaid;
        UnregisterButton.SetInteractable(Record.IsRegistered);
        if (Record.IsRegistered)
            SetTranslations();
        // Skips the animation if the panel is already in the wanted state, so a repeated answer
        // does not replay it. If the animator is not running, OnEnabled settles the panel when the
        // screen is next shown.
        if (InfoPanelAnimator.IsRunning && InfoPanelAnimator.Current != InfoPanelTrigger)
            InfoPanelAnimator.Play(InfoPanelTrigger);
        PlayButton.SetInteractable(true);
    }

    public override void SetLoading()
    {
        base.SetLoading();
        // Starting over stays blocked until the record has arrived and shows a registration.
        UnregisterButton.SetInteractable(false);
    }

    public void ShowRegulations() => ShowLongText("regulations", REGULATIONS_TRANSLATE_KEY);

    public void ShowRules() => ShowLongText("rules", RULES_TRANSLATE_KEY);

    /// <summary>Writes the player's standing.</summary>
    protected virtual void SetTranslations()
    {
        CurrentWinText.SetKey("tournamentwins", $"{Record.CurrentWinCount}");
        CurrentScoreText.SetKey("tournamentscore", $"{Record.CurrentScore}");
    }

    protected override void OnEnabled()
    {
        // Results that came in while the screen was hidden went to the badges, so they are
        // announced now, the prize before the loss. Both events are raised at each opening, and it
        // is for the listeners to know whether something is pending.
        EShowPendingPrize?.Invoke();
        EShowPendingLoss?.Invoke();
        if (!Record.IsRegistered)
        {
            // Without a registration the panel goes straight to the description; a registered
            // player sees the standing slide in.
            InfoPanelAnimator.JumpToEnd(HideTrigger);
            return;
        }

        SetTranslations();
        InfoPanelAnimator.Play(ShowTrigger);
    }

    private void ShowLongText(string titleKey, string textKey) =>
        PopupViewRef.ShowPopup(BasePopupView.PopupName.LongTextPopup, replacers: [titleKey, textKey, "", ""]);
}
