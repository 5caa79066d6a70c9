/*
 * Builds the friend chooser dialog and stores its widgets on the PrivateGameInviteFriendsView,
 * which changes them later. The friend list and three notices share one area: the loading notice
 * starts visible, while the list, the empty notice and the failure notice start hidden. The view
 * gets Entry as a template method, so a call builds a new row.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>The friend chooser: a search field over the list, and the button that sends the invitations.</summary>
internal static class InviteFriendsLayout
{
    private const float Width = 1100;
    private const float ListHeight = 560;
    private const float RowHeight = 88;
    private const float StatusSize = 22;
    private const float NoticeArtSize = 160;

    public static Widget Build(PrivateGameInviteFriendsView view, Action invite, Action retry, Action close)
    {
        view.FriendEntryTemplate = Entry;
        view.SearchInputField = Field("searchfriends");
        view.SearchInputField.EChanged += view.SearchFieldUpdated;
        var play = PrimaryButton("inviteandplay", invite, "play").Named("InviteButton");
        // PrivateGameInviteFriendsView.SelectionChanged enables this button while SelectedCount is
        // above zero, so it must be set before a selection can change.
        view.PlayButton = play.Util;
        var tryAgain = PlainButton("tryagain", retry, "refresh");

        var list = new Widget
        {
            (view.FriendsToInviteContainer = new Column(Theme.Gap)
            {
                view.SearchInputField,
                Scroll(view.FriendsEntriesContainer = new Grid(2, Theme.SmallGap)).Growing(),
            }.Hidden()),
            (view.LoadingFriendsContainer = Notice(Spinner(), "loadingyourfriends")),
            (view.NoFriendsToInviteContainer = Notice(Art("friends", NoticeArtSize), "nofriendstoinvite").Hidden()),
            (view.FailedContainer = Notice(Art("plug", NoticeArtSize), "yourfriendscouldnotbeloaded", tryAgain).Hidden()),
        };
        var footer = ReadingRow().Holding(view.SelectedCounterText = Value(color: Theme.MutedText), Spacer(), play);
        return Dialog(Width, close, PopupTitle("invitefriends"), list.Sized(height: ListHeight), footer);
    }

    private static Column Notice(Picture picture, string key, Button? action = null) =>
        ListNotice(picture.Anchored(Anchor.Center), Text(key), action);

    private static FriendsEntryView Entry()
    {
        var entry = new VelmFriendsEntryView();
        // The parts are stored on the entry while the tree is built, because setting IsSelected
        // writes to both SelectedMarkerObject and EntryBackground and needs them in place.
        entry.EntryBackground = new Box(Theme.ListRow) { Padding = Insets.Symmetric(Theme.Gap, 0) }.Holding(ReadingRow().Holding(
            entry.OnlineStatus = new Box(Color.Clear).Sized(StatusSize, StatusSize).Anchored(Anchor.Center),
            entry.FriendNameTextComponent = Value(),
            Spacer(),
            entry.SelectedMarkerObject = Icon("check", color: Theme.Gold).Anchored(Anchor.Center)));
        // The toggle wraps the whole row, so the Interactable and Alpha that the view sets when
        // seats run out apply to the row as one.
        entry.ToggleComponent = new Toggle { entry.EntryBackground, new ButtonUtil(), entry }.Sized(height: RowHeight);
        return entry;
    }
}
