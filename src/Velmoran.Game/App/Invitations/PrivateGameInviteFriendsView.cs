using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>The friend list of a private game, in which no more can be selected than the table has seats for.</summary>
public class PrivateGameInviteFriendsView : AppInviteFriendsView
{
    private const float LockedAlpha = 0.5f;

    public ButtonUtil PlayButton { get; set; } = null!;

    private static int MostFriends => BaseGameSettings.Instance.MaxPrivateGameFriends;

    /// <summary>Does nothing: a table has no room for everybody.</summary>
    public override void SelectAll()
    {
    }

    public override void SetSelectedCounterText(int count) =>
        SelectedCounterText.Text = $"{Grouped(count)}/{MostFriends} {SelectedWord}";

    protected override void OnEnabled() => SelectNone();

    protected override void SelectionChanged()
    {
        base.SelectionChanged();
        bool hasRoom = SelectedCount < MostFriends;
        foreach (var entry in FullEntries)
        {
            entry.ToggleComponent.Interactable = hasRoom || entry.IsSelected;
            entry.ToggleComponent.Alpha = entry.ToggleComponent.Interactable ? 1 : LockedAlpha;
        }

        PlayButton.SetInteractable(SelectedCount > 0);
    }
}
