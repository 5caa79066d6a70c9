/*
 * Supplies the presets of the chat, opens and closes its panel, and plays a sound for messages.
 * The constructor fills ChatMessagesByKey, from which ChatLayout builds the panel and sets the
 * animator and buttons used here. Sending, muting and bubbles stay in BaseChatView; the overrides
 * call it first and then react to the result.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.VelmSoundMaster;

namespace Velmoran.Game.Table;

/// <summary>The quick chat's panel of phrases and emojis, and the sounds that they make.</summary>
public sealed class VelmChatView : BaseChatView
{
    private static readonly string[] Phrases =
        ["goodluck", "nicemove", "wellplayed", "wow", "thanks", "loveit", "goodgame", "bestgameofmylife", "pleasemakeamove"];

    /// <summary>
    /// Serves twice: the constructor makes an emoji preset from each row, and ChatMessageReceived
    /// looks the sound up. A new emoji therefore needs just a row here and its sprite.
    /// </summary>
    private static readonly ChatSoundByMessageKey[] ChatSoundsByMessageKey =
    [
        new("emoji_love", VelmSoundName.ChatLoveEmoji),
        new("emoji_blush", VelmSoundName.ChatBlushEmoji),
        new("emoji_wink", VelmSoundName.ChatWinkEmoji),
        new("emoji_laugh", VelmSoundName.ChatLaughEmoji),
        new("emoji_wow", VelmSoundName.ChatWowEmoji),
        new("emoji_sleep", VelmSoundName.ChatSleepEmoji),
        new("emoji_sad", VelmSoundName.ChatSadEmoji),
        new("emoji_crushed", VelmSoundName.ChatCrushedEmoji),
        new("emoji_angry", VelmSoundName.ChatAngryEmoji),
        new("emoji_heart", VelmSoundName.ChatLoveEmoji),
    ];

    private bool _chatOpen;

    /// <summary>
    /// A phrase uses its text as key and message. An emoji has no message, and its sprite path
    /// comes from the key: "emoji_love" loads "emoji/love".
    /// </summary>
    public VelmChatView() => ChatMessagesByKey =
    [
        .. Phrases.Select(key => new ChatMessageByKey(key, key)),
        .. ChatSoundsByMessageKey.Select(row =>
            new ChatMessageByKey(row.MessageKey, "", Sprite.Load(row.MessageKey.Replace('_', '/')))),
    ];

    public BaseGameView2D GameView2DRef { get; set; } = null!;
    /// <summary>
    /// ChatLayout sets this and the two buttons. SceneWiring fills none of them but reports any
    /// that is still null.
    /// </summary>
    public Animator ChatContainerAnimator { get; set; } = null!;
    public PushButton MuteButton { get; set; } = null!;
    public PushButton UnMuteButton { get; set; } = null!;

    public void ChatTogglePressed()
    {
        if (_chatOpen)
            CloseChat();
        else
            OpenChat();
    }

    /// <summary>
    /// May be called while the panel is open, to play the opening again at the height that suits
    /// the results popup.
    /// </summary>
    public void OpenChat()
    {
        _chatOpen = true;
        ChatContainerAnimator.Play(GameView2DRef.IsGameOverPopupMinimized ? "openExtra" : "open");
    }

    public void CloseChat()
    {
        // Without this check, closing a closed panel would make it flash up, since the animation
        // starts fully shown.
        if (_chatOpen)
            ChatContainerAnimator.Play("close");
        _chatOpen = false;
    }

    public void GameOverPopupMinimizeStateChanged()
    {
        // The drop is chosen only on opening, so an open panel has to be opened again to move.
        if (_chatOpen)
            OpenChat();
    }

    public override void ChatButtonPressed(string message)
    {
        base.ChatButtonPressed(message);
        // If everybody is muted, nothing was sent and the panel stays open, with the unmute button
        // at hand. Otherwise it closes, even when the base class has asked the player to wait.
        if (GetAllMuted())
            SoundMaster.PlaySound(VelmSoundName.EnableChat);
        else
            CloseChat();
    }

    protected override void ChatMessageReceived(string sender, string messageKey)
    {
        base.ChatMessageReceived(sender, messageKey);
        // Phrases have no row here and get the general bubble sound.
        var row = Array.Find(ChatSoundsByMessageKey, each => each.MessageKey == messageKey);
        SoundMaster.PlaySound(row?.SoundName ?? VelmSoundName.ChatBubbleMessageShow);
    }

    protected override void UpdateSeatsViewMuteState()
    {
        base.UpdateSeatsViewMuteState();
        // Exactly one of the two buttons is active, so they can share one place in the panel. The
        // base class calls this after each change, and both buttons must be set by then.
        UnMuteButton.Active = GetAllMuted();
        MuteButton.Active = !UnMuteButton.Active;
    }

    private sealed record ChatSoundByMessageKey(string MessageKey, VelmSoundName SoundName);
}
