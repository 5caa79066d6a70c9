using Velmoran.Game.Foundation;
using EntryView = Velmoran.Game.Competitions.VelmBestOf5CompetitionHighScoreEntryView;

namespace Velmoran.Game.Competitions;

/// <summary>The leaderboard of one phase and level. The player's own row stays in sight as the list scrolls.</summary>
public sealed class HighScorePopupView : Component
{
    private readonly List<EntryView> _entries = [];
    private EntryView? _playerHighScoreEntryRef;
    private Action? _request;
    private bool _isBare;
    private bool _inited;

    public Widget HighScoresPopup { get; set; } = null!;
    public PopupFrame Frame { get; set; } = null!;
    public Label TournamentText { get; set; } = null!;
    public Widget HighScoresContainer { get; set; } = null!;
    public ScrollableContent HighScoresContainerScrollableContent { get; set; } = null!;
    public EntryView TopPinnedRow { get; set; } = null!;
    public EntryView BottomPinnedRow { get; set; } = null!;
    public Widget HighScoresLoadingContainer { get; set; } = null!;
    public Widget HighScoresFinishedLoadingContainer { get; set; } = null!;
    public Widget EmptyNotice { get; set; } = null!;
    public Widget FailureNotice { get; set; } = null!;

    /// <summary>Makes a row.</summary>
    public Func<EntryView> RowTemplate { get; set; } = null!;

    /// <summary>The height that a pinned row takes, with its gap.</summary>
    public float PinnedRowRoom { get; set; }

    /// <summary>The name of the tournament that opened it last.</summary>
    public string TitleKey { get; private set; } = "";

    public bool IsActive
    {
        get => HighScoresPopup.Active;
        set => HighScoresPopup.Active = value;
    }

    private ScrollView List => HighScoresContainerScrollableContent.ScrollRectRef;

    public void Init()
    {
        if (_inited)
            return;

        _inited = true;
        List.EScrolled += _ => PlacePlayerRow();
        SetLoading();
    }

    public void InstantiateHighScoreEntries(int count)
    {
        while (_entries.Count < count)
        {
            var entry = RowTemplate();
            entry.Empty(_entries.Count, isHighlighted: false);
            HighScoresContainer.Add(entry.Node);
            _entries.Add(entry);
        }
    }

    /// <summary>Shows the popup, and asks for its table with <paramref name="request"/>.</summary>
    public void Open(string titleKey, Action request)
    {
        (TitleKey, _request) = (titleKey, request);
        TournamentText.SetKey(titleKey);
        IsActive = true;
        Frame.Present();
        Load();
    }

    public void Close() => IsActive = false;

    public void Load()
    {
        SetLoading();
        _request?.Invoke();
    }

    /// <param name="table">The answer; null when the fetch failed.</param>
    /// <param name="playerRow">The player's own best, on the table or not.</param>
    /// <param name="userID">The player's database id.</param>
    /// <param name="maxHighScoreEntries">How many ranks are listed even if nobody holds them.</param>
    public void GotHighscoresCurrent(
        PhasedCompetitionHighScoresResponseModel? table,
        PhasedCompetitionHighScoresUserModel playerRow,
        string userID,
        int maxHighScoreEntries)
    {
        var rows = table?.Users ?? [];
        int playerIndex = rows.FindIndex(row => row.UserID == userID);

        // Without a ranked player, ranks that nobody holds would only look like a table; the notice stands alone.
        _isBare = rows.Count == 0;
        foreach (var (index, entry) in _entries.Index())
        {
            entry.Node.Active = !_isBare && index < Math.Max(maxHighScoreEntries, rows.Count);
            if (index < rows.Count)
                entry.Fill(index, rows[index], isHighlighted: index == playerIndex);
            else
                entry.Empty(index, isHighlighted: false);
        }

        _playerHighScoreEntryRef = _entries.ElementAtOrDefault(playerIndex);
        TopPinnedRow.Fill(playerIndex, playerRow, isHighlighted: true);
        BottomPinnedRow.Fill(playerIndex, playerRow, isHighlighted: true);
        FailureNotice.Active = table is null;
        EmptyNotice.Active = table is { Users: [] };
        ShowLoading(false);
        PlacePlayerRow();
    }

    private void SetLoading()
    {
        List.Offset = 0;
        ShowLoading(true);
    }

    private void ShowLoading(bool isLoading) =>
        (HighScoresLoadingContainer.Active, HighScoresFinishedLoadingContainer.Active) = (isLoading, !isLoading);

    /// <summary>Pins a copy of the player's row over the edge that the row lies beyond, or under a list without it.</summary>
    private void PlacePlayerRow()
    {
        var row = _playerHighScoreEntryRef?.RectTransform;
        bool pinsOutsider = row is null && !_isBare;
        List.Margin = new Insets(Bottom: pinsOutsider ? PinnedRowRoom : 0);

        // A unit of slack, so that a row flush with an edge counts as in sight.
        var bounds = row?.BoundsIn(List);
        bool isAbove = bounds?.Y < -1;
        bool isBelow = bounds?.Bottom > List.Size.Y + 1;
        TopPinnedRow.Node.Active = isAbove;
        BottomPinnedRow.Node.Active = isBelow || pinsOutsider;
        HighScoresContainerScrollableContent.UpArrow?.Position = new(0, isAbove ? PinnedRowRoom : 0);
        HighScoresContainerScrollableContent.DownArrow?.Position = new(0, BottomPinnedRow.Node.Active ? -PinnedRowRoom : 0);
        HighScoresContainerScrollableContent.ScrollRectValueChange(List.NormalizedPosition);
    }
}
