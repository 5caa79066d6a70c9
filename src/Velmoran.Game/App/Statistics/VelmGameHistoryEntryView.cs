using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>One finished game of the history.</summary>
public sealed class VelmGameHistoryEntryView : Component
{
    private const float HomeMargin = 75;

    public Label DateText { get; set; } = null!;
    public Label RankText { get; set; } = null!;
    public Label ScoreText { get; set; } = null!;
    public Label PlayersText { get; set; } = null!;
    public Picture Medal { get; set; } = null!;

    public void Fill(BaseGameHistoryData entry)
    {
        Node.Active = true;
        DateText.Write(() => TranslateUtil.GetDateTimeString(entry.GameStartTime));
        PlayersText.Text = RTLHelper.GetPlayerText(entry.PlayerNames);
        if (entry.IsUnfinished)
        {
            // Neither a place nor points: the word takes the room of both.
            RankText.Text = "";
            ScoreText.Write(() => TranslateUtil.Translate("unfinished"));
            Medal.Sprite = null;
            return;
        }

        RankText.Text = TranslateUtil.GetRankingString(entry.Rank, ignoreLanguage: true);

        // The unit follows the number as it is read, which in Hebrew puts it on the number's left.
        ScoreText.Write(() => RTLHelper.GetRTLString(
            $"{TranslateUtil.GetNumberString(entry.Score)}<size=30> {TranslateUtil.Translate("pts", ignoreRTL: true)}</size>"));
        Medal.Sprite = entry.Rank is >= 0 and < 3 ? Sprite.Load($"medal-{entry.Rank + 1}") : null;
    }

    public void Empty() => Node.Active = false;

    public void SetWideScreenMode(bool needsOffset) =>
        ((Widget)Node).Padding = Insets.Symmetric(HomeMargin * (needsOffset ? 2 : 1), 0);
}
