/*
 * Shows either a loading sign or one invitation, with the buttons that suit its kind. Both
 * SetGameData methods switch the containers, let the subclass fill in the details through
 * SetGameDataLocal, and then set the dots and arrows. The click methods only pass the player's
 * answer on as events, so whoever listens must choose the next invitation and call SetGameData
 * again.
 */
using Velmoran.Game.Backend;

namespace Velmoran.Game.App;

/// <summary>Shows one invitation: a private game among those that are pending, or the game that a room code led to.</summary>
public abstract class BasePendingPrivateGamesPopupView : Component, IInvitationView
{
    public event Action? EGameInvitationAccepted;

    public event Action? EGameInvitationDeclined;

    public event Action? EInvitationalGameAccept;

    public Widget LoadingContainer { get; set; } = null!;
    public Widget GameDataContainer { get; set; } = null!;
    public Widget PrivateGameButtonsContainer { get; set; } = null!;
    public Widget InvitationalGameButtonsContainer { get; set; } = null!;
    public Button LeftArrowButton { get; set; } = null!;
    public Button RightArrowButton { get; set; } = null!;

    /// <summary>The bright dot, which takes the shown invitation's place among the <see cref="CircleIndicators"/>.</summary>
    public Widget CurrentGameCircleIndicator { get; set; } = null!;

    public Widget[] CircleIndicators { get; set; } = [];

    public void SetLoading() => (LoadingContainer.Active, GameDataContainer.Active) = (true, false);

    public void SetGameData(PrivateSingleGameData privateGameData, int currentIndex, int gameCount)
    {
        ShowGameData(isPrivate: true);
        SetGameDataLocal(privateGameData);
        SetCircleIndicators(currentIndex, gameCount);
    }

    /// <summary>
    /// An invitation by room code stands alone, so the count of 0 hides the dots and the arrows.
    /// </summary>
    public void SetGameData(InvitationalGame invitationalGameData)
    {
        ShowGameData(isPrivate: false);
        SetGameDataLocal(invitationalGameData);
        SetCircleIndicators(0, 0);
    }

    /// <summary>
    /// The index is zero-based and should be below gameCount.
    /// </summary>
    public virtual void SetCircleIndicators(int currentShownGameIndex, int gameCount)
    {
        // One dot fewer than there are games, because the bright dot stands for the shown one.
        // With 3 games and index 1, two plain dots are shown and the bright one goes between them.
        foreach (var (index, dot) in CircleIndicators.Index())
            dot.Active = index < gameCount - 1;
        // The place is right only if the bright dot shares its parent with the plain dots, in the
        // order of the array. Without a parent it is not moved.
        CurrentGameCircleIndicator.Parent?.Insert(currentShownGameIndex, CurrentGameCircleIndicator);
        // With a single game there is nothing to page through, so the bright dot and both arrows
        // are hidden.
        CurrentGameCircleIndicator.Active = LeftArrowButton.Active = RightArrowButton.Active = gameCount > 1;
    }

    public virtual void PrivateGameAcceptInvitationClicked() => EGameInvitationAccepted?.Invoke();

    public void PrivateGameDeclineInvitationClicked() => EGameInvitationDeclined?.Invoke();

    public void InvitationalGameAcceptClicked() => EInvitationalGameAccept?.Invoke();

    protected abstract void SetGameDataLocal(PrivateSingleGameData privateGameData);

    protected abstract void SetGameDataLocal(InvitationalGame invitationalGameData);

    private void ShowGameData(bool isPrivate)
    {
        (LoadingContainer.Active, GameDataContainer.Active) = (false, true);
        (PrivateGameButtonsContainer.Active, InvitationalGameButtonsContainer.Active) = (isPrivate, !isPrivate);
    }
}
