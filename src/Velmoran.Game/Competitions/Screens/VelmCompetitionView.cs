/*
 * Holds the parts common to a competition's screen: it switches between loading and loaded, writes
 * fee and prize, and turns button presses into events. The layout sets the widgets first; then
 * SetLoading and CompetitionUserDataReceived flip the two container lists against each other.
 * Subclasses extend the virtual methods and call the base for this shared part.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Competitions;

/// <summary>A competition's screen: its fee, its top prize and its play button.</summary>
public class VelmCompetitionView : Component, ICompetitionView, INarrowScreenView
{
    public event Action? EPlayPressed;

    public event Action? EUnregisterPressed;

    public List<Widget> LoadingContainers { get; } = [];
    public List<Widget> FinishedLoadingContainers { get; } = [];
    public Widget EntryFeeContainer { get; set; } = null!;
    public Label EntryFeeText { get; set; } = null!;
    public Label MaxPrizeText { get; set; } = null!;
    public PushButton PlayButton { get; set; } = null!;
    public NarrowScreenAspectRatioRect BackgroundNarrowScreenRef { get; set; } = null!;

    public virtual void Init()
    {
    }

    public virtual void GameStarted()
    {
    }

    public virtual void GameEnded()
    {
    }

    public virtual void SetNarrowOrWideScreen(bool isNarrow, float bufferSize) =>
        BackgroundNarrowScreenRef.FitBackground(isNarrow);

    /// <summary>
    /// Disables play as well, so no game can be started from the button while the player's data is
    /// unknown.
    /// </summary>
    public virtual void SetLoading()
    {
        ShowLoading(true);
        PlayButton.SetInteractable(false);
    }

    /// <summary>
    /// Ends the loading look but leaves the play button disabled. VelmPhasedCompetitionView enables
    /// it once it has refreshed the rest.
    /// </summary>
    public virtual void CompetitionUserDataReceived() => ShowLoading(false);

    public virtual void SetEntryFeeAndPrize(int entryFee, int maxPrize)
    {
        ShowFee(EntryFeeText, entryFee, Theme.GoldTag, freeTag: "");
        MaxPrizeText.Write(() => Amount(maxPrize));
    }

    /// <summary>
    /// Buttons are bound to this method and not to the event, so a listener may subscribe after the
    /// layout is built; without one, a press does nothing.
    /// </summary>
    public void PlayPressed() => EPlayPressed?.Invoke();

    public void UnregisterPressed() => EUnregisterPressed?.Invoke();

    /// <summary>Fills a translated label with a fee, or with the word for none, each after its own colour tag.</summary>
    protected static void ShowFee(Label label, int fee, string amountTag, string freeTag)
    {
        var translation = label.Translation().TranslatableTextProp;
        // Clearing comes before either branch because the same label may change from the word to
        // an amount or back.
        translation.ClearText();
        // A fee of 0 skips this branch and shows the translated word with freeTag; a fee of 50
        // gives amountTag followed by the short form of 50.
        if (fee != 0)
        {
            label.Write(() => amountTag + Amount(fee));
            return;
        }

        // In Hebrew, what comes after a text is put in front of it.
        translation.Before = translation.After = freeTag;
        translation.SetKey("freecapitalized");
    }

    private static string Amount(int coins) =>
        TranslateUtil.GetShortAmountString(coins, Theme.AmountSuffixTag);

    private void ShowLoading(bool isLoading)
    {
        LoadingContainers.ForEach(widget => widget.Active = isLoading);
        FinishedLoadingContainers.ForEach(widget => widget.Active = !isLoading);
    }
}
