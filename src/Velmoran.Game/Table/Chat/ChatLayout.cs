/*
 * Builds the chat panel from the presets of a VelmChatView and gives that view the mute buttons
 * and the animator that it controls. Clicks go back to the view's methods, which play "open",
 * "openExtra" or "close" by name, so these names must match on both sides. The panel's place
 * depends on the table's shape, and the animations move it relative to that.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Table;

/// <summary>The quick chat's panel, which opens beside the player's own seat. A click anywhere else closes it.</summary>
internal static class ChatLayout
{
    private const float Width = 1000;
    private const float Height = 500;
    /// <summary>
    /// Space left between the seat bar and the panel when the table is not wide.
    /// </summary>
    private const float RoomForBubbles = 140;
    private const float Seconds = 0.2f;

    /// <summary>With the results put aside the player is looking at the board, so the panel gives way.</summary>
    private const float ExtraDrop = 76;

    public static Widget Build(VelmChatView chat, TableStage stage)
    {
        // Splits the presets into phrases, under true, and emojis, under false. A group without
        // presets is just empty.
        var presets = chat.ChatMessagesByKey.ToLookup(preset => preset.Emoji is null);
        var panel = Panel(new Column(Theme.Gap, justify: 0.5f)
        {
            new Grid(3, Theme.SmallGap).Holding(presets[true].Select(phrase => Phrase(chat, phrase))),
            new Row().Holding(presets[false].Select(emoji => Emoji(chat, emoji))),
            new Widget
            {
                (chat.MuteButton = PlainButton("muteeveryone", chat.MuteTogglePressed, "mute").Sized(height: 64)),
                (chat.UnMuteButton = ConfirmButton("unmuteeveryone", chat.MuteTogglePressed, "chat").Sized(height: 64).Hidden()),
            }.Anchored(Anchor.Center),
        }).Padded(Theme.Gap);
        // In the wide shape the panel's bottom edge stays 12 above the control strip: with the
        // strip at 900, the panel reaches from 388 to 888. Otherwise it hangs below the seat bar.
        stage.Placed(panel, shape => shape == TableGeometry.Wide
            ? new Rect(shape.SeatBar.Right + 12, shape.ControlStrip.Y - Height - 12, Width, Height)
            : new Rect(40, shape.SeatBar.Bottom + RoomForBubbles, Width, Height));

        // Added before the panel, so it lies behind it and gets only the clicks that miss the
        // panel. The negative margin stretches it beyond the root's edges.
        var outside = new Button(chat.CloseChat) { ShowsState = false, Margin = -TableLayout.Bleed };
        var root = new Widget { outside, panel.Named("ChatPanel") }.Hidden();
        // Closing keeps the panel's current drop, so it fades from where it is, whether it was
        // opened at 0 or at 76. Pose activates the root at each step, so the root can be hidden
        // only once the animation has ended.
        chat.ChatContainerAnimator = root.Attach(new Animator())
            .Define("open", Seconds, share => Pose(share, drop: 0), Curves.Out)
            .Define("openExtra", Seconds, share => Pose(share, ExtraDrop), Curves.Out)
            .Define("close", Seconds, share => Pose(1 - share, panel.Position.Y), Curves.Out, () => root.Active = false);
        return root;

        // Slides and fades together: at a quarter shown, alpha is 0.25 and the panel is still 30
        // to the left. At 1 the sideways offset is gone.
        void Pose(float shown, float drop) =>
            (root.Active, panel.Alpha, panel.Position) = (true, shown, new Vector2(-40 * (1 - shown), drop));
    }

    private static PushButton Phrase(VelmChatView chat, BaseChatView.ChatMessageByKey phrase)
    {
        // The button shows the message but sends the key. The two are the same text for the
        // phrases of VelmChatView.
        var button = PlainButton(phrase.Message, () => chat.ChatButtonPressed(phrase.Key)).Named(phrase.Key);
        button.Face.Padding = Insets.Symmetric(Theme.SmallGap, 4);
        button.Caption.Wrapping().FontSize = Theme.CaptionSize;
        return button;
    }

    /// <summary>
    /// The picture cannot be null here, because the lookup has put only presets with an emoji into
    /// this group.
    /// </summary>
    private static Button Emoji(VelmChatView chat, BaseChatView.ChatMessageByKey emoji) =>
        Pressable(new Picture(emoji.Emoji).Margined(6), () => chat.ChatButtonPressed(emoji.Key)).Sized(94, 94).Named(emoji.Key);
}
