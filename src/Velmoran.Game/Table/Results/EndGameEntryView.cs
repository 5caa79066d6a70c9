/*
 * Shows one client's result in a row whose widgets are built elsewhere and handed over through the
 * properties. Fill sets every part anew, so the same row can serve another player after the next
 * game. An amount is hidden on two levels: ShowCell switches the whole cell, while the coin icon
 * and number can be hidden inside a cell that keeps its place.
 */
using System.Globalization;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Table;

/// <summary>A player's row in the results: rank, name, and what the game earned them.</summary>
public sealed class EndGameEntryView : Component
{
    public Box Background { get; set; } = null!;
    public Label RankText { get; set; } = null!;
    public PlayerPortrait PlayerImage { get; set; } = null!;
    public Widget Crown { get; set; } = null!;
    public Label PlayerNameText { get; set; } = null!;

    // Each amount stands beside its icon in a cell, which comes and goes with it.
    public Label GamePointsEarnedText { get; set; } = null!;
    public Label XPPointsEarnedText { get; set; } = null!;
    public Label CoinsEarnedText { get; set; } = null!;
    public Picture TrophyIcon { get; set; } = null!;
    public Picture StarIcon { get; set; } = null!;
    public Picture CoinIcon { get; set; } = null!;

    public void Fill(BaseGameClient client, bool showPoints, bool showCoins, bool isLocalPlayer)
    {
        bool isCoinEconomy = BaseGameSettings.Instance.TypeOfEconomy == BaseGameSettings.EconomyType.Coin;
        // Ranks count from zero: rank 0 wins and is shown as 1.
        bool isWinner = client.EndOfGameRank == 0;

        Background.Style = isLocalPlayer ? Theme.MarkedRow : Theme.ListRow;
        Crown.Active = isWinner;
        PlayerImage.Show(client);
        RankText.Text = Number(client.EndOfGameRank + 1);
        PlayerNameText.Text = RTLHelper.GetPlayerText(PlayerPortrait.NameOf(client));
        // The text is set even for a hidden cell, so no number of an earlier player remains in it.
        ShowCell(GamePointsEarnedText, showPoints, Number(client.EndOfGameScore));
        ShowCell(XPPointsEarnedText, isCoinEconomy, Number(client.EndOfGameXP));

        // The other rows keep the winner's cell, empty, so that the columns line up.
        string coins = TranslateUtil.GetShortAmountString(client.EndOfGameCoins);
        ShowCell(CoinsEarnedText, showCoins && isCoinEconomy, coins);
        // These switch the icon and number within the cell, not the cell itself. With coins shown,
        // a player of rank 1 has a visible but empty cell; with coins off, the winner's parts are
        // active in a hidden one.
        CoinIcon.Active = CoinsEarnedText.Active = isWinner;

        foreach (var text in (Label[])[RankText, PlayerNameText, GamePointsEarnedText, XPPointsEarnedText, CoinsEarnedText])
            text.Color = isWinner ? Theme.Gold : Theme.Text;
    }

    private static string Number(int value) => TranslateUtil.GetNumberString(value);

    private static void ShowCell(Label amount, bool shown, string text)
    {
        amount.Text = text;
        // The label's parent is the cell that also holds the icon, so both go together. A label
        // without a parent gets its text and nothing is switched.
        amount.Parent?.Active = shown;
    }
}
