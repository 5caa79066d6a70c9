/*
 * Builds one results row and the component that fills it, and ties the two together. The labels
 * and icons are created on the component and then placed in the row, so a later Fill writes
 * straight to what is on screen. The index sets the row's name and the delay of its arrival.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Table;

/// <summary>A row of the results, which slides in a moment after the one above it.</summary>
internal static class ResultRowLayout
{
    public static EndGameEntryView Build(int index)
    {
        var entry = new EndGameEntryView
        {
            RankText = Value(size: Theme.TitleSize).Sized(44),
            PlayerImage = new PlayerPortrait(72),
            Crown = Icon("crown", 40, Theme.Gold).With(crown => crown.Rotation = -28),
            PlayerNameText = Value(size: Theme.FigureSize),
            TrophyIcon = Art("trophy", 46),
            StarIcon = Art("star", 46),
            CoinIcon = Art("coin", 46),
        };
        entry.Background = new Box(Theme.ListRow)
        {
            ReadingRow(20).Holding(
                entry.RankText,
                entry.PlayerImage.Holding(entry.Crown.Floating(Anchor.TopLeft, new Insets(-14, -20))),
                entry.PlayerNameText,
                Spacer(),
                Cell(entry.TrophyIcon, entry.GamePointsEarnedText = Value(), 150),
                Cell(entry.StarIcon, entry.XPPointsEarnedText = Value(), 130),
                Cell(entry.CoinIcon, entry.CoinsEarnedText = Value(), 160)),
        };
        // Row 0 starts after 0.3 seconds and row 3 after 0.3 + 3 * 0.12 = 0.66. A start scale of 1
        // means the row slides without growing.
        entry.Background.Padded(Insets.Symmetric(Theme.Gap, 0)).Sized(height: 92).Named($"ResultRow{index}")
            .Attach(new Arrival { Delay = 0.3f + (0.12f * index), FromScale = 1, FromOffset = new Vector2(0, 40) });
        // Attaching the component to the background makes the row its node, which is what the view
        // switches to hide an unused row.
        return entry.Background.Attach(entry);
    }

    /// <summary>
    /// The fixed width keeps the columns in line whatever the numbers are. The label has to be a
    /// direct child, because EndGameEntryView hides the cell through the label's parent.
    /// </summary>
    private static Row Cell(Picture icon, Label amount, float width) =>
        ReadingRow(Theme.SmallGap, justify: 0).Holding(icon, amount).Sized(width);
}
