/*
 * Builds the popup for the end of a game and stores in the view each part that the view later
 * fills or switches. Both verdicts and both containers are built at once, and the view chooses
 * between them by making them active. Build also defines the animations: one for a win, and a pair
 * that folds the popup away and back together with the dimmer. MaximizeButton makes the
 * counterpart that stands on the table while the results are folded.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Game.Table;

/// <summary>The popup at a game's end: the verdict under a trophy, the rows one by one, and confetti for a winner.</summary>
internal static class GameOverLayout
{
    /// <summary>
    /// Sizes the emblems and makes room for them. An emblem's top inset is 34 - 220 = -186, so 34
    /// of its height reach into the popup, and the card gets a top inset of 220 / 2 = 110 in
    /// return.
    /// </summary>
    private const float EmblemSize = 220;
    private const float CelebrationSeconds = 6;
    private const float FoldSeconds = 0.25f;

    private static readonly Sprite Snippet =
        Sprite.Painted("confetti", new Vector2(20, 11), painter => painter.Fill(new Rect(0, 0, 20, 11), Color.White, 2));

    /// <summary>
    /// Lists the screens on which the back button has to leave the results instead of the table.
    /// </summary>
    public static GameScreenName[] Screens =>
        [GameScreenName.GameOverRanked, GameScreenName.GameOverWinLose, GameScreenName.GameOverNoOpponents];

    /// <param name="view">The view.</param>
    /// <param name="dimmer">What darkens the table, and goes away with the popup.</param>
    public static Widget Build(VelmGameView2D view, Widget dimmer)
    {
        var rays = Art("rays", 1100).With(picture => picture.Tint = Theme.Gold);
        var confetti = Confetti();
        var card = new Widget
        {
            rays.Floating(Anchor.Top, new Insets(Top: -560)),
            Popup(view),
        }.Anchored(Anchor.Center, new Insets(Top: EmblemSize / 2)).Carrying(new Arrival { Seconds = 0.4f, FromScale = 0.6f });
        // The confetti stands beside the card, not in it, so the card's arrival doesn't scale it;
        // folding the popup affects both.
        var popup = new Widget { confetti, card };

        view.CelebrationAnimator = popup.Attach(new Animator()).Define("Win", CelebrationSeconds, Celebrate, Curves.Linear);
        // Minimize is Maximize run backwards through the same function, so the two can't drift
        // apart in their end poses.
        view.GameOverPopupAnimator = popup.Attach(new Animator())
            .Define("Minimize", FoldSeconds, share => Unfold(1 - share))
            .Define("Maximize", FoldSeconds, Unfold);
        // The rays are part of each popup but stay invisible until "Win" plays.
        rays.Alpha = 0;
        return new Widget { popup }.Named("GameOverPopup");

        // The smallest of three values sets the rays' alpha. Over 6 seconds it climbs to 0.75 at
        // share 0.0625 (0.375 seconds), holds until share 0.75 (4.5 seconds) and fades to 0 at the
        // end, while the rays turn by 80 in all.
        void Celebrate(float share)
        {
            (rays.Rotation, rays.Alpha) = (80 * share, Math.Min(Math.Min(12 * share, 0.75f), 3 * (1 - share)));
            // The burst belongs to share 0 alone; without this test each step of the animation
            // would emit another 260 pieces.
            if (share == 0)
                confetti.Emit(260, overSeconds: 2.2f);
        }

        // At 1 the popup is in place at full size; at 0 it is transparent, 0.4 of its size and 420
        // lower. Halfway it has scale 0.7 and offset 210. The dimmer follows, so the table
        // brightens as the popup folds.
        void Unfold(float shown) => (dimmer.Alpha, popup.Alpha, popup.Scale, popup.Position) =
            (shown, shown, new Vector2(float.Lerp(0.4f, 1, shown)), new Vector2(0, 420 * (1 - shown)));
    }

    /// <summary>
    /// Has to run before the view shows any results, since it creates the rows, labels and buttons
    /// that the view's properties are null or empty without.
    /// </summary>
    private static Box Popup(VelmGameView2D view)
    {
        // One row for each seat of the wide table, so a full table fits; rows without a player are
        // switched off when the results are filled.
        view.EndGameEntries = [.. TableGeometry.Wide.Seats.Select((_, index) => ResultRowLayout.Build(index))];
        view.PlayerWonContainer =
            Verdict(Art("trophy", EmblemSize), Text("youwonthegame", Theme.VerdictSize, Theme.Gold, bold: true).Cheering());
        view.PlayerLostContainer = Verdict(Winner(view), view.WinnerText = Heading(""));
        view.GameOverRankedContainer = new Column(Theme.Gap)
        {
            view.PlayerWonContainer,
            view.PlayerLostContainer,
            (view is TambrelGameView2D tambrel ? tambrel.YouWonXPText = Title("") : null),
            new Column(10).Holding(view.EndGameEntries.Select(entry => entry.Node)),
            (view.GameOverSinglePlayerText = Caption("practicegamesearnnocoins")),
        };
        view.GameOverNoOpponentsLeftContainer = new Column(Theme.Gap)
        {
            Verdict(Art("friends", EmblemSize), Heading("noopponentsleft")),
            Body("everyoneelseleftthegame"),
        };
        view.BackToMenuButtonUtil = PlainButton("backtomenu", view.BackToMenu, "back").Named("BackToMenuButton");
        view.PlayAgainButtonUtil = PrimaryButton("playagain", view.GameOverPlayAgainInvoke, "refresh").Named("PlayAgainButton");
        // Stars fly to this button when the player goes on to another game, instead of to the
        // profile strip.
        view.StarParticlesTargetForPlayAgain = view.PlayAgainButtonUtil;

        return Dialog(
            1120,
            close: null,
            view.GameOverRankedContainer,
            view.GameOverNoOpponentsLeftContainer,
            view.GameOverGamesAvailableText = Text("", color: Theme.Sky, bold: true).Hidden(),
            ReadingRow().Holding(view.BackToMenuButtonUtil.Growing(), view.PlayAgainButtonUtil.Growing(1.3f)))
            .Margined(0)
            .Holding(IconButton("eye", view.MinimizeGameOverPopup, 72).Named("MinimizeButton").Floating(Anchor.TopRight, 20));
    }

    /// <summary>
    /// The portrait is stored in the view because the winner isn't known until the game ends. The
    /// frame is 172 wide around a portrait of 156, which leaves a gold rim of 8 on each side.
    /// </summary>
    private static Widget Winner(VelmGameView2D view)
    {
        view.WinnerImage = new PlayerPortrait(156).Anchored(Anchor.Center);
        return new Widget
        {
            new Box(Theme.GoldFill, BoxStyle.Round) { view.WinnerImage }.Sized(172, 172).Anchored(Anchor.Bottom),
            Icon("crown", 84, Theme.Gold).Floating(Anchor.Top, new Insets(Top: -14)),
        }.Sized(EmblemSize, EmblemSize);
    }

    /// <summary>A headline under an emblem that stands on the popup's top edge.</summary>
    private static Widget Verdict(Widget emblem, Label headline) => new()
    {
        emblem.Floating(Anchor.Top, new Insets(Top: 34 - EmblemSize))
            .Carrying(new Arrival { Delay = 0.15f, Seconds = 0.5f, FromScale = 0.1f, FromOffset = new Vector2(0, 70) }),
        headline.Margined(new Insets(40, 40, 40)),
    };

    /// <summary>
    /// Emits nothing by itself; the win animation starts the burst.
    /// </summary>
    private static ParticleEmitter Confetti() => new ParticleEmitter(Snippet)
    {
        Tints = Theme.Confetti,
        Lifetime = (2.6f, 3.8f),
        Direction = (140, 220),
        Speed = (120, 420),
        ParticleSize = (18, 32),
        Gravity = 110,
        MaxSpin = 420,
        Height = 20,
    }.Floating(Anchor.TopEdge, new Insets(Top: -40));

    /// <summary>The way back to the results. It takes the place of the strip's main button, and so hides no tile.</summary>
    public static Widget MaximizeButton(VelmGameView2D view)
    {
        // The button is stored in the view and also placed by the table stage, which works out its
        // bounds from the table's shape, so it follows the main button of the strip.
        var button = view.MaximizeButton =
            PrimaryButton("showtheresults", view.MaximizeGameOverPopup, "up").Named("MaximizeButton");
        view.MaximizeButtonAnimator = button.Attach(new Animator())
            .Define("EnterScreen", FoldSeconds, Pose, Curves.Out)
            .Define("ExitScreen", FoldSeconds, share => Pose(1 - share), Curves.Out, view.SetMaximizeButtonInactive);
        view.TableStage.Placed(button, shape => ControlStripLayout.MainButton(shape).Inset(new Insets(-130, -2, -2, -6)));
        // Button and holder are hidden separately, so both have to be made active before the
        // button shows.
        return new Widget { button.Hidden() }.Hidden();

        // Scales the button from nothing at 0 to full size at 1; the exit passes 1 - share and so
        // shrinks it.
        void Pose(float shown) => button.Scale = new Vector2(shown);
    }
}
