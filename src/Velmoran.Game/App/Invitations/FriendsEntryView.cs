/*
 * Holds one friend in a reusable row of an invitation list. Fill stores and draws the friend, and
 * Clear empties, hides and deselects the row. Fill leaves visibility and selection as they were,
 * so the owning list must show the row itself.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>One friend in a list from which the player picks whom to invite.</summary>
public class FriendsEntryView : Component
{
    public Toggle ToggleComponent { get; set; } = null!;
    public Box EntryBackground { get; set; } = null!;
    public Label FriendNameTextComponent { get; set; } = null!;
    public Box OnlineStatus { get; set; } = null!;

    public SocialMaster.FriendStatus? CurrentFilledFriend { get; private set; }

    public string? UserID => CurrentFilledFriend?.ID;

    public bool IsFilled => CurrentFilledFriend is not null;

    /// <summary>Whether the row is shown.</summary>
    public virtual bool IsOn
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    public virtual bool IsSelected
    {
        get;
        // The field is set before the toggle, so a handler that the toggle calls already reads the
        // new value.
        set => ToggleComponent.IsOn = field = value;
    }

    public void Fill(SocialMaster.FriendStatus friend)
    {
        // Stored before FillLocal, so an override can read CurrentFilledFriend and UserID.
        CurrentFilledFriend = friend;
        FillLocal(friend);
    }

    /// <summary>Gives the row back to the pool.</summary>
    public void Clear() => (CurrentFilledFriend, IsOn, IsSelected) = (null, false, false);

    protected virtual void FillLocal(SocialMaster.FriendStatus friend)
    {
        FriendNameTextComponent.Text = RTLHelper.GetPlayerText(friend.Name);
        var color = BaseGameSettings.Instance.GetOnlineIndicatorColorByStatus(friend.Status);
        OnlineStatus.Style = new BoxStyle(color, BoxStyle.Round);
    }
}
