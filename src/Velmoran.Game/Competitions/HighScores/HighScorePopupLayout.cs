/*
 * Builds the leaderboard's widgets and hands them to HighScorePopupView, which fills, switches and
 * scrolls them. Build makes the card with its loading notice and table, and Table adds the list,
 * the notices, the arrows and two pinned rows. List rows and pinned rows both come from Entry, so
 * they line up and are filled in the same way. Build must run before the view's Init, which
 * already uses the list and the loading containers.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;
using EntryView = Velmoran.Game.Competitions.VelmBestOf5CompetitionHighScoreEntryView;

namespace Velmoran.Game.Competitions;

/// <summary>The leaderboard: a tall card over a dimmed screen, with a scrolling list of ranks.</summary>
internal static class HighScorePopupLayout
{
    private const float Width = 1300;
    private const float RowHeight = 84;
    private const float RowGap = 8;
    private const float PictureSize = 64;
    /// <summary>
    /// Ten rows with their gaps: 10 * (84 + 8) = 920. The loading notice and the table float over
    /// an empty widget of this height, so the card keeps its size when one replaces the other.
    /// </summary>
    private const float TallestList = 10 * (RowHeight + RowGap);

    public static Widget Build(HighScorePopupView view)
    {
        // Passes the method itself; the view calls it once for each row it still lacks.
        view.RowTemplate = Entry;
        // 84 + 8 = 92, which the view uses as the margin under the list and to move the arrows
        // clear of a pinned row.
        view.PinnedRowRoom = RowHeight + RowGap;
        var card = Dialog(
            Width,
            view.Close,
            new Column { Heading("leaderboard"), (view.TournamentText = Text("", color: Theme.Gold, bold: true)) },
            new Widget
            {
                (view.HighScoresLoadingContainer = ListNotice(Spinner(), Text("loading")).Floating(Anchor.Fill)),
                (view.HighScoresFinishedLoadingContainer = Table(view).Floating(Anchor.Fill)),
                new Widget { MinHeight = TallestList },
            });
        view.Frame = new PopupFrame(card) { Active = true };
        // Only this box is hidden. The frame inside stays active, so the view's IsActive alone
        // shows or hides the dimmer, the card and the modal together.
        view.HighScoresPopup = new Box(Theme.Dimmer) { view.Frame, new Modal(view.Close) }.Hidden();
        return new Widget { view.HighScoresPopup };
    }

    private static Column Table(HighScorePopupView view)
    {
        // Made first, because the arrows refer to the list and the pinned rows take over its
        // padding.
        var list = Scroll(view.HighScoresContainer = new Column(RowGap));
        // The negative right inset, the icon's width plus 6, places the arrows beside the list
        // instead of over the rows.
        var arrows = view.HighScoresContainerScrollableContent = new ScrollableContent
        {
            ScrollRectRef = list,
            UpArrow = Icon("up").Floating(Anchor.TopRight, new Insets(Right: -Theme.IconSize - 6)),
            DownArrow = Icon("down").Floating(Anchor.BottomRight, new Insets(Right: -Theme.IconSize - 6)),
        };
        // The view shows the notices according to the answer. The retry button calls Load, which
        // repeats the request given to Open.
        return new Column(Theme.Gap)
        {
            (view.EmptyNotice = Body("leaderboardempty").Colored(Theme.MutedText)),
            (view.FailureNotice = ReadingRow().Holding(
                Text("leaderboardfailed", color: Theme.DangerText),
                PlainButton("tryagain", view.Load, "refresh").Named("RetryButton"))),
            new Widget
            {
                list,
                (view.TopPinnedRow = Pinned(Anchor.TopEdge, list)).Node,
                (view.BottomPinnedRow = Pinned(Anchor.BottomEdge, list)).Node,
                arrows.UpArrow,
                arrows.DownArrow,
                arrows,
            }.Growing(),
        };
    }

    /// <summary>
    /// A pinned row is a separate entry and not the one in the list, so it can stay at the edge
    /// while the real row scrolls away. The list's padding keeps it in line with the rows.
    /// </summary>
    private static EntryView Pinned(Anchor edge, ScrollView list)
    {
        // The cast below relies on Entry using a Box as its outermost widget; changing that type
        // would make it fail here.
        var entry = Entry();
        ((Box)entry.Node).Anchored(edge, list.Padding).Style = Theme.PinnedRow;
        return entry;
    }

    private static EntryView Entry()
    {
        // Held as locals because the entry needs their translations, while the row needs the
        // labels themselves.
        var (wins, points) = (Text("tournamentwins", bold: true), Text("tournamentscore", bold: true));
        var entry = new EntryView
        {
            Highlighted = new Box(Theme.MarkedRow),
            PlayerRankText = Value(size: Theme.TitleSize).Sized(72),
            PlayerImage = Avatar(PictureSize),
            PlayerNameText = Text("", bold: true).Aligned(TextAlignment.Left).Growing(),
            PlayerWinsTranslateText = wins.Translation(),
            PlayerScoreTranslateText = points.Translation(),
        };
        // Attach ties the finished box to the entry, whose Node the list and Pinned then use.
        new Box(Theme.ListRow)
        {
            // Added first, ahead of the texts and the picture, as the backing that marks the
            // player's row.
            entry.Highlighted,
            ReadingRow().Padded(Insets.Symmetric(Theme.Gap, 0)).Holding(
                entry.PlayerRankText,
                new Box(Theme.Highlight, BoxStyle.Round) { entry.PlayerImage }
                    .Sized(PictureSize, PictureSize).Anchored(Anchor.Center),
                entry.PlayerNameText,
                wins.Aligned(TextAlignment.Left).Sized(220),
                points.Aligned(TextAlignment.Left).Sized(260)),
        }.Sized(height: RowHeight).Attach(entry);
        return entry;
    }
}
