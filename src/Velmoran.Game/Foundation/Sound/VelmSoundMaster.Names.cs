/*
 * Lists the extra sounds whose names VelmSoundMaster uses by default as clip names, so adding or
 * renaming one here calls for a clip of the same name.
 */
namespace Velmoran.Game.Foundation;

public partial class VelmSoundMaster
{
    /// <summary>The tile game's own sound effects.</summary>
    public enum VelmSoundName
    {
        ChatBubbleMessageShow,
        ChatAngryEmoji,
        ChatBlushEmoji,
        ChatCrushedEmoji,
        ChatLaughEmoji,
        ChatLoveEmoji,
        ChatSadEmoji,
        ChatSleepEmoji,
        ChatWinkEmoji,
        ChatWowEmoji,
        PlayerLeftStart,
        PlayerLeftEnd,
        ParticlesToProfileStripWithoutCoins,
        ParticlesToProfileStripWithCoins,
        EnableChat,
    }
}
