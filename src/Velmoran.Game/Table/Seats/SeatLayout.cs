/*
 * Builds the widget tree of one seat and fills in the widget properties of the VelmGameSeatView
 * that will drive it. Build sets the colours and the shared pieces first, then assembles the root
 * with the help of Timer, ChatControl and Bubble, which store their own widgets in the seat as
 * they go. Much of the result starts hidden, and the view's Fill, SetTurnState, SetAway and
 * ShowChatBubble switch the pieces on later. Positions are in the seat's own 244 by 220 space.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Table;

/// <summary>One seat, 244 by 220: the picture in its ring, the name below, and the chat's bubble beside or under it.</summary>
internal static class SeatLayout
{
    private const float RingSize = 148;
    private const float RingThickness = 10;

    /// <summary>
    /// Centred on (122, 98), the square runs from 48 to 196 across and from 24 to 172 down, which
    /// leaves 4 units above the name at 176.
    /// </summary>
    private static readonly Rect Portrait = Rect.Around(new Vector2(122, 98), new Vector2(RingSize));

    /// <param name="seat">The view.</param>
    /// <param name="index">Its visual seat; 0 is the player's own.</param>
    /// <param name="isInRow">The seats stand side by side, so that there is room under them and not beside them.</param>
    /// <param name="chat">The quick chat, in an edition that has one.</param>
    public static Widget Build(VelmGameSeatView seat, int index, bool isInRow, VelmChatView? chat)
    {
        (seat.StartColor, seat.MediumColor, seat.EndColor) = (Theme.Green, Theme.Gold, Theme.Danger);
        // The picture is 148 - 30 = 118 across. That leaves 15 on each side: 10 for the ring's
        // line and 5 of space between them.
        seat.PlayerImage = new PlayerPortrait(RingSize - (3 * RingThickness)).Anchored(Anchor.Center);
        seat.PlayerLevel = new LevelStar(56);
        // SetMonochrome greys what is listed here, so the array is made after both widgets exist.
        seat.ImagesToGrayscale = [seat.PlayerImage, seat.PlayerLevel];
        seat.Tiles = Value(size: Theme.CaptionSize, color: Theme.CountInk);
        seat.TurnIndicator =
            new Widget { new Box(Theme.TurnSeat).Margined(Insets.Symmetric(14, -4)), new Arrival { FromScale = 0.9f } };

        // The order of the children matters: the away mark comes after the picture, star and tile
        // count so that it lies over them. Timer, ChatControl and Bubble run while this list is
        // evaluated, and they assign the seat's fields.
        var root = new Widget
        {
            new Box(Theme.Pill).At(Portrait),
            seat.TurnIndicator,
            new Widget { seat.PlayerImage, Timer(seat) }.At(Portrait),
            seat.PlayerLevel.At(34, 116, 56, 56),
            new Box(Theme.CountTile) { seat.Tiles }.At(162, 118, 42, 54),
            (seat.AwayMark = AwayMark()).Hidden(),
            (seat.PlayerName = new Label(fontSize: Theme.NameSize) { Color = Theme.Text }).At(18, 176, 208, 40),
            (seat.IsMasterIndicator = Icon("crown", 28, Theme.Gold)).At(20, 20, 28, 28),
            (seat.IsAIIndicator = Art("robot", 28)).At(20, 52, 28, 28),
            (seat.ChatContainer = chat is null ? null : ChatControl(seat, index, isInRow, chat).Hidden()),
            Bubble(seat, isInRow),
        };
        // Replaces the TimerHighlight that Timer stored while the root was built, so it has to
        // come after that. This ring has no gap and runs the full circle, and it appears and
        // vanishes with the turn indicator.
        if (seat is TambrelGameSeatView)
            seat.TurnIndicator.Add(seat.TimerHighlight = new TimerRing(RingThickness).At(Portrait));
        // The root starts hidden; the seat's Fill makes it active when a player sits down, and
        // FillWithEmptyPlayer hides it again.
        return root.Named($"Seat{index}").Hidden().Carrying(seat).Carrying(new Arrival());
    }

    // A pill across the middle of the picture, over everything on it: the player's connection is lost, and the seat waits.
    private static Widget AwayMark() =>
        new Box(Theme.Pill)
        {
            new Row(Theme.SmallGap / 2)
            {
                Icon("wifi-off", 24, Theme.DangerText),
                Text("seatdisconnected", Theme.CaptionSize).With(label => label.MaxWidth = 150),
            },
        }
            .Padded(Insets.Symmetric(Theme.SmallGap, 4))
            .Anchored(Anchor.Top, new Insets(Top: Portrait.Center.Y - 22))
            .Named("AwayMark");

    /// <summary>
    /// Builds both looks of a running turn: the ring with its light and seconds, and a plain full
    /// ring for an untimed table. Both start hidden, and SetTurnState shows the one that fits
    /// TurnTime.
    /// </summary>
    private static Widget Timer(VelmGameSeatView seat)
    {
        // The sparks fly back along the ring, which at twelve o'clock is to the left.
        seat.TimerLightParticles = new ParticleEmitter(Sprite.Load("glow"))
        {
            Direction = (-135, -65),
            Speed = (25, 70),
            ParticleSize = (10, 20),
        };
        // Spark source and glow are both centred on the ring's line at twelve o'clock: the glow's
        // top is (10 - 44) / 2 = -17, which puts its middle at 5, half the line's width. Rotating
        // this parent carries them to the ring's growing end.
        seat.TimerLightHeadParent = new Widget
        {
            seat.TimerLightParticles.Sized(2, 2).Anchored(Anchor.Top, new Insets(Top: RingThickness / 2)),
            Art("glow", 44).Floating(Anchor.Top, new Insets(Top: (RingThickness - 44) / 2)),
        };
        seat.TimerContainer = new Widget
        {
            new TimerRing(RingThickness, VelmGameSeatView.RingStart)
            {
                // The track ends at 0.12 + 0.77 = 0.89 of the circle, where the coloured ring over
                // it also ends when the time is up.
                FillAmount = VelmGameSeatView.RingStart + VelmGameSeatView.RingLength,
                Color = Theme.Rim,
            },
            (seat.TimerHighlight = new TimerRing(RingThickness, VelmGameSeatView.RingStart)),
            seat.TimerLightHeadParent,
            new Box(Theme.SecondsPill) { (seat.TimerText = Value(size: Theme.NameSize)) }
                .Sized(70, 42).Floating(Anchor.Top, new Insets(Top: -18)),
        };
        // Takes its colour from the seat, so Build has to set StartColor before it calls Timer.
        seat.NoTimeContainer = new TimerRing(RingThickness) { Color = seat.StartColor };
        return new Widget { seat.TimerContainer.Hidden(), seat.NoTimeContainer.Hidden() };
    }

    /// <summary>
    /// Seat 0 gets the button that toggles the chat and keeps a null MuteButton; the others get a
    /// mute button tied to their visual index, not to a player. The result is hidden by Build until
    /// SetChatEnabled shows it.
    /// </summary>
    private static PushButton ChatControl(VelmGameSeatView seat, int index, bool isInRow, VelmChatView chat)
    {
        if (index == 0)
        {
            var button = IconButton("chat", chat.ChatTogglePressed).Named("ChatButton");
            // In a row the button stands left of the seat, ending 20 units before its edge;
            // otherwise it stands above, ending 24 units over the top.
            return isInRow ? button.At(-100, 58, 80, 80) : button.At(82, -104, 80, 80);
        }

        var look = Theme.FlatLook with { Face = Theme.Pill };
        seat.MuteButton = IconButton("chat", () => chat.ToggleMuteSpecificSeat(index), 50, look).Named("MuteButton");
        return seat.MuteButton.At(180, 16, 50, 50);
    }

    private static Widget Bubble(VelmGameSeatView seat, bool isInRow)
    {
        // Picture and text share the bubble, and ShowChatBubble makes one of them active at a
        // time.
        seat.EmojiContainer = new Picture().Sized(96, 96);
        seat.ChatBubbleTranslateText = Text("", color: Theme.CountInk, bold: true).Wrapping().Margined(Insets.Symmetric(8, 6));
        var tail = new Box(Theme.Bubble.Fill, 4) { Rotation = 45 }.Sized(28, 28);
        var bubble = new Box(Theme.Bubble) { tail, seat.EmojiContainer, seat.ChatBubbleTranslateText };
        (bubble.MaxWidth, bubble.Padding, bubble.IgnoresPointer) = (420, Insets.Symmetric(18, 14), true);
        // The pivot is put on the side where the tail is, top or left, so that the bubble seems to
        // grow out of the seat when the pulse scales it.
        if (isInRow)
        {
            tail.Floating(Anchor.Top, new Insets(Top: -11));
            bubble.Floating(Anchor.Top, new Insets(Top: 236)).Pivot = new Vector2(0.5f, 0);
        }
        else
        {
            tail.Floating(Anchor.Left, new Insets(Left: -11));
            bubble.Floating(Anchor.Left, new Insets(Left: 230, Bottom: 24)).Pivot = new Vector2(0, 0.5f);
        }

        // ShowChatBubble plays this by the name "pulse", so the two have to match. The scale goes
        // from 0.4 to 1 in 0.35 seconds, and the OutBack curve carries it slightly past 1 before
        // it settles.
        seat.ChatBubbleAnimator = bubble.Attach(new Animator())
            .Define("pulse", 0.35f, share => bubble.Scale = new Vector2(float.Lerp(0.4f, 1, share)), Curves.OutBack);
        return seat.ChatBubbleContainerObject = bubble.Named("ChatBubble").Hidden();
    }
}
