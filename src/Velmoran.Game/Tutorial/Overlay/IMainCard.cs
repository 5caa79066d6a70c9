namespace Velmoran.Game.Tutorial;

/// <summary>The menu's main card, to which the tutorial draws the eye once it has brought the player back to the menu.</summary>
public interface IMainCard
{
    void PlayNowButtonSetAnimationActive(bool v);
}
