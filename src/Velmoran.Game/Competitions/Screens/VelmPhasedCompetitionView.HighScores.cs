/*
 * Connects the tournament screen to a leaderboard popup that it shares with the other tournament.
 * Opening passes the popup a title and a request; the answer comes back through
 * GotHighscoresCurrent. Since the popup is shared, closing and filling it first check that it
 * still carries this tournament's title.
 */
namespace Velmoran.Game.Competitions;

// The leaderboard, which both tournaments share.
public abstract partial class VelmPhasedCompetitionView
{
    private int _maxHighScoreEntries;

    /// <summary>The running phase's table is wanted.</summary>
    public event Action? EHighScoresRequested;

    public HighScorePopupView HighScorePopupViewRef { get; set; } = null!;

    private bool OwnsHighScorePopup => HighScorePopupViewRef.TitleKey == TitleKey;

    /// <summary>
    /// Must run before a table arrives, since the entry count is 0 until then.
    /// </summary>
    public void InitHighScores(int highScoreEntries)
    {
        HighScorePopupViewRef.InstantiateHighScoreEntries(highScoreEntries);
        _maxHighScoreEntries = highScoreEntries;
    }

    /// <summary>
    /// The lambda looks up the event's listeners when the popup runs the request, not when it is
    /// opened.
    /// </summary>
    public void ShowAndLoadHighScores() => ShowHighScores(() => EHighScoresRequested?.Invoke());

    /// <summary>Opens the leaderboard on the table that <paramref name="request"/> asks for.</summary>
    public void ShowHighScores(Action request) => HighScorePopupViewRef.Open(TitleKey, request);

    public void HideHighScores()
    {
        if (OwnsHighScorePopup)
            HighScorePopupViewRef.Close();
    }

    public void GotHighscoresCurrent(
        PhasedCompetitionHighScoresResponseModel? table, PhasedCompetitionHighScoresUserModel playerRow, string userID)
    {
        // A late answer is dropped if the other tournament has since opened the popup, or its rows
        // would appear under the wrong title.
        if (OwnsHighScorePopup)
            HighScorePopupViewRef.GotHighscoresCurrent(table, playerRow, userID, _maxHighScoreEntries);
    }

    protected override void OnDisabled() => HideHighScores();
}
