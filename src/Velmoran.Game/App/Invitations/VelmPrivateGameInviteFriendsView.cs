using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>The friend chooser in which the selected names stand out.</summary>
public sealed class VelmPrivateGameInviteFriendsView : PrivateGameInviteFriendsView
{
    protected override void SelectionChanged()
    {
        base.SelectionChanged();
        foreach (var entry in FullEntries)
            entry.FriendNameTextComponent.Color = entry.IsSelected ? Theme.Text : Theme.MutedText;
    }
}
