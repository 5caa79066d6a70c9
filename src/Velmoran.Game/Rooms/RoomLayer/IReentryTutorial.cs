namespace Velmoran.Game.Rooms.InfrMultiplayer;

/// <summary>The tutorial, as far as a saved game that can no longer be entered concerns it.</summary>
public interface IReentryTutorial
{
    void SkipMainTutorial();
}
