using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

// The main menu. A button is null in an edition that lacks what it leads to.
public sealed partial class VelmMenuView : INarrowScreenView
{
    private static readonly Vector2 FullCardSize = new(345, 500);

    public LoginMaster LoginMasterRef { get; set; } = null!;

    /// <summary>The cards, in reading order.</summary>
    public List<MainMenuButton> MainMenuButtons { get; } = [];

    public Row MainMenuButtonsHorizontal { get; set; } = null!;

    /// <summary>Enlarges the row of cards to the room that the window leaves it.</summary>
    public Stage MainMenuButtonsStage { get; set; } = null!;

    public MainMenuButton PracticeButton { get; set; } = null!;
    public MainMenuButton? CustomGameButton { get; set; }
    public MainMenuButton? PlayNowButton { get; set; }
    public MainMenuButton? FriendsButton { get; set; }
    public MainMenuButton? TournamentButton { get; set; }
    public PushButton? DailyBonusButton { get; set; }
    public Button? ShareButton { get; set; }

    /// <summary>Shows while the server cannot be reached.</summary>
    public Button? OfflineModeButton { get; set; }

    private bool IsOffline => OfflineModeButton is { Active: true };

    public void Init(bool isCoinsActive)
    {
        DailyBonusButton?.Active = isCoinsActive;
        LoginMasterRef.ELoginProcessComplete += LoginEnded;
    }

    public void SinglePlayClicked() => SetCurrentScreen(MenuScreenName.SinglePlayerSetup);

    public void TournamentCardClicked()
    {
        if (IsOffline)
            TournamentNotAvailableButtonHandler();
        else
            TournamentClicked();
    }

    public override void ShareClicked()
    {
        base.ShareClicked();
        CopyToClipboardHelper.CopyToClipboard($"Android: {GameSettingsRef.GoogleStoreURL}\n\niOS: {GameSettingsRef.iOSStoreURL}");
        PopupViewRef.ShowNotification(TranslateUtil.Translate("sharelinkcopied"));
    }

    /// <summary>Draws the eye to the main card, which is the one against the computer where nobody plays online.</summary>
    public void PlayNowButtonSetAnimationActive(bool v)
    {
        if (v)
            (PlayNowButton ?? PracticeButton).Highlight();
    }

    public void SetNarrowOrWideScreen(bool isNarrow, float bufferSize)
    {
        var cards = MainMenuButtons.FindAll(card => card.Active);
        var window = Screen.Current.Pixels;
        float spacing = Math.Max(40, (window.X / window.Y * 56.25f) + 240 - (60 * cards.Count));
        var size = FullCardSize * Math.Min(1, 1 - (0.15f * (cards.Count - 4)));

        // A narrow window has height to spare and no width, so its cards grow taller.
        size.Y *= isNarrow ? 1.2f : 1;
        cards.ForEach(card => card.Sized(size.X, size.Y));
        MainMenuButtonsHorizontal.Gap = spacing;
        float width = cards.Sum(card => size.X + card.Margin.Total.X + spacing) - spacing;
        MainMenuButtonsStage.DesignSize = size with { X = width };
    }

    // The button stays through the retries until one succeeds, and so doesn't blink.
    private void LoginEnded(LoginMaster.CompleteReasons reason) =>
        OfflineModeButton?.Active = reason == LoginMaster.CompleteReasons.LoginFailure;
}
