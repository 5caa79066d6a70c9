namespace Velmoran.Game.Table;

/// <summary>A strip of rewards that waits above the window during a game, and slides in when it ends to count them up.</summary>
public interface IEndOfGameStrip : IRewardStrip
{
    /// <summary>The seconds before a change that the player brought about starts to count.</summary>
    float AddedAnimationDelay { get; set; }

    void ShowProfileStripAnimationAtEndOfGame(float timeUntilHide);

    /// <summary>Stays in view, as when the player leaves the game for the menu.</summary>
    void SkipHideAnimation();
}
