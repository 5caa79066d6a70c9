/*
 * Draws one row of a tournament table: rank, picture, name, wins and score. Fill shows a player's
 * row and Empty a vacant rank; both set the rank and the highlight themselves and send the two
 * translated numbers through Show. A row can go from vacant to filled and back, because Fill
 * restores the opacity and the picture that Empty takes away.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Competitions;

/// <summary>One row of the leaderboard, in either tournament.</summary>
public sealed class VelmBestOf5CompetitionHighScoreEntryView : Component
{
    private const string Nobody = "-";
    private const float VacantAlpha = 0.5f;

    public Label PlayerRankText { get; set; } = null!;
    public Picture PlayerImage { get; set; } = null!;
    public Label PlayerNameText { get; set; } = null!;
    public TranslateText PlayerWinsTranslateText { get; set; } = null!;
    public TranslateText PlayerScoreTranslateText { get; set; } = null!;
    public Widget Highlighted { get; set; } = null!;

    public Widget RectTransform => (Widget)Node;

    /// <summary>Shows a rank that nobody holds.</summary>
    public void Empty(int index, bool isHighlighted)
    {
        PlayerRankText.Text = $"{index + 1}";
        Highlighted.Active = isHighlighted;
        EmptyNameWinsAndScore();
    }

    /// <param name="index">The rank from 0, or -1 for a player who is not on the table.</param>
    /// <param name="row">Who holds it.</param>
    /// <param name="isHighlighted">Whether that is the local player.</param>
    public void Fill(int index, PhasedCompetitionHighScoresUserModel row, bool isHighlighted)
    {
        bool isFirst = index == 0;
        Highlighted.Active = isHighlighted;
        // An index of 0 gives a gold "1", 4 gives a plain "5", and -1 gives a plain "-".
        PlayerRankText.Text = Colored(index < 0 ? Nobody : $"{index + 1}");
        // A player with an empty name appears under the translated word for a guest.
        PlayerNameText.Text = Colored(
            row.PlayerName.Length > 0 ? RTLHelper.GetPlayerText(row.PlayerName) : TranslateUtil.Translate("guest"));
        RectTransform.Alpha = 1;
        PlayerImage.Active = true;
        ImageURLLoader.LoadImage(row.PlayerImageURL, PlayerImage);
        Show(PlayerWinsTranslateText, $"{row.HighScoreWinCount}", isFirst);
        Show(PlayerScoreTranslateText, TranslateUtil.GetCoinString(row.HighScorePoints, false), isFirst);

        string Colored(string text) => isFirst ? $"{Theme.GoldTag}{text}</color>" : text;
    }

    private static void Show(TranslateText label, string number, bool inGold)
    {
        var text = label.TranslatableTextProp;
        // In Hebrew the tag goes into After, otherwise into Before. Both are written each time, so
        // a row that was gold as the first rank loses its tag when it is reused for another.
        string tag = inGold ? Theme.GoldTag : "";
        (text.Before, text.After) = TranslateUtil.IsHebrew ? ("", tag) : (tag, "");
        text.Replacers = [number];
        text.UpdateTranslation();
    }

    private void EmptyNameWinsAndScore()
    {
        PlayerNameText.Text = Nobody;
        RectTransform.Alpha = VacantAlpha;
        PlayerImage.Active = false;
        Show(PlayerWinsTranslateText, "0", inGold: false);
        Show(PlayerScoreTranslateText, "0", inGold: false);
    }
}
