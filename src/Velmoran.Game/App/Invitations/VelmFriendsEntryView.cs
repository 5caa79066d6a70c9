using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>A friend's row that is framed and ticked while it is selected.</summary>
public sealed class VelmFriendsEntryView : FriendsEntryView
{
    public Widget SelectedMarkerObject { get; set; } = null!;

    public override bool IsSelected
    {
        get => base.IsSelected;
        set
        {
            base.IsSelected = SelectedMarkerObject.Active = value;
            EntryBackground.Style = value ? Theme.MarkedRow : Theme.ListRow;
        }
    }
}
