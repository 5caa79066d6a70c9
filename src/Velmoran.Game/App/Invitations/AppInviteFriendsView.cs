/*
 * Shows friends in a fixed pool of rows and keeps track of which are selected. Init builds the
 * pool and must run before Fill, which puts friends into the rows, sorts them and applies the
 * search again. _entries is the pool in the order of creation, while _fullEntries holds just the
 * filled rows in the order shown. Changes to the selection end in SelectionChanged, which updates
 * the buttons and the counter.
 */
using System.Globalization;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>A searchable list of the player's friends, those who are online first, from which some are selected.</summary>
public class AppInviteFriendsView : LoginerBase, IFriendChooser
{
    private readonly List<FriendsEntryView> _entries = [];
    private List<FriendsEntryView> _fullEntries = [];
    /// <summary>
    /// Set by SetLoading, so that the next ordinary fill starts with an empty search and no
    /// selection, while later fills keep both.
    /// </summary>
    private bool _firstLoad;

    /// <summary>Makes one empty row.</summary>
    public Func<FriendsEntryView> FriendEntryTemplate { get; set; } = null!;

    public Widget FriendsEntriesContainer { get; set; } = null!;
    public Widget FriendsToInviteContainer { get; set; } = null!;
    public Widget NoFriendsToInviteContainer { get; set; } = null!;
    public Widget LoadingFriendsContainer { get; set; } = null!;
    public Widget FailedContainer { get; set; } = null!;
    public Label SelectedCounterText { get; set; } = null!;
    public TextField? SearchInputField { get; set; }
    public Button? SelectAllButton { get; set; }
    public Button? SelectNoneButton { get; set; }

    /// <summary>The rows that hold a friend, from the top down.</summary>
    protected IReadOnlyList<FriendsEntryView> FullEntries => _fullEntries;

    protected static string SelectedWord => TranslateUtil.Translate("selected");

    protected int SelectedCount => _fullEntries.Count(entry => entry.IsSelected);

    public virtual void Init()
    {
        // Counts the rows that exist, so a second call adds none while the maximum is the same.
        while (_entries.Count < BaseGameSettings.Instance.MaxFacebookFriends)
        {
            var entry = FriendEntryTemplate();
            entry.ToggleComponent.EToggled += _ => FriendSelected(entry);
            entry.Clear();
            FriendsEntriesContainer.Add(entry.Node);
            _entries.Add(entry);
        }
    }

    public void SetLoading()
    {
        _firstLoad = true;
        ShowOnly(LoadingFriendsContainer);
        SelectNone();
    }

    public void SetFailed() => ShowOnly(FailedContainer);

    /// <summary>A friend keeps their row from fill to fill, so that news of who is online leaves the selection alone.</summary>
    public virtual void Fill(List<SocialMaster.FriendStatus> friends, bool doSelectAll)
    {
        // Zip stops at the shorter list: with 50 rows and 60 friends, the last 10 friends get no
        // row. The selection belongs to the row, so a friend keeps it only while their place in
        // the incoming list stays the same.
        foreach (var (entry, friend) in _entries.Zip(friends))
            entry.Fill(friend);
        foreach (var entry in _entries.Skip(friends.Count))
            entry.Clear();
        SortByStatus();
        ShowOnly(friends.Count == 0 ? NoFriendsToInviteContainer : FriendsToInviteContainer);

        if (doSelectAll)
        {
            SelectAll();
        }
        else if (_firstLoad)
        {
            _firstLoad = false;
            SearchInputField?.Text = "";
            SelectNone();
        }

        // Needed even when the search has not changed, because Clear hides a row and Fill does not
        // show it again.
        SearchFieldUpdated(SearchInputField?.Text ?? "");
    }

    /// <summary>
    /// Changes only which rows are shown. A selected friend whom the search hides stays selected
    /// and is still counted.
    /// </summary>
    public void SearchFieldUpdated(string input)
    {
        foreach (var entry in _fullEntries)
            entry.IsOn = (entry.CurrentFilledFriend?.Name ?? "").Contains(input, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Includes selected rows that the search hides, in the order shown. Rows without an ID are
    /// left out.
    /// </summary>
    public List<string> GetSelectedFriends() =>
        [.. _fullEntries.Where(entry => entry.IsSelected).Select(entry => entry.UserID).OfType<string>()];

    public virtual void SelectAll() => SelectEveryFriend(true);

    public virtual void SelectNone() => SelectEveryFriend(false);

    public virtual void FriendSelected(FriendsEntryView entry)
    {
        entry.IsSelected = !entry.IsSelected;
        SelectionChanged();
    }

    public virtual void SetSelectedCounterText(int count) => SelectedCounterText.Text = $"{Grouped(count)} {SelectedWord}";

    protected static string Grouped(int count) => TranslateUtil.GetNumberString(count);

    protected virtual void SelectionChanged()
    {
        // With 3 friends, 3 selected swaps the buttons and 2 does not. An empty list has 0 of 0
        // selected, and the first test keeps that from counting as all.
        bool hasAll = SelectedCount > 0 && SelectedCount == _fullEntries.Count;
        SelectAllButton?.Active = !hasAll;
        SelectNoneButton?.Active = hasAll;
        SetSelectedCounterText(SelectedCount);
    }

    private void SelectEveryFriend(bool selected)
    {
        foreach (var entry in _fullEntries)
            entry.IsSelected = selected;
        SelectionChanged();
    }

    private void SortByStatus()
    {
        // The sort is stable, so friends with equal status keep the order of the pool.
        List<FriendsEntryView> sorted =
            [.. _entries.Where(entry => entry.IsFilled).OrderByDescending(entry => entry.CurrentFilledFriend?.Status)];
        // If no row has changed place, the nodes are left alone.
        if (sorted.SequenceEqual(_fullEntries))
            return;

        _fullEntries = sorted;
        // Moving each row to the front in turn, first to last, leaves the nodes in the sorted
        // order.
        foreach (var entry in sorted)
            entry.Node.BringToFront();
    }

    /// <summary>
    /// The shown box is compared by reference, so it must be one of these four, or all of them are
    /// hidden.
    /// </summary>
    private void ShowOnly(Widget shown)
    {
        Widget[] boxes = [FriendsToInviteContainer, NoFriendsToInviteContainer, LoadingFriendsContainer, FailedContainer];
        foreach (var box in boxes)
            box.Active = box == shown;
    }
}
