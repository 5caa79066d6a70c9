namespace Velmoran.Game.Rooms;

/// <summary>Tells the host whether tiles are still moving on screen, so that computer players let them land first.</summary>
public interface ITileMotion
{
    bool AnyTweensRunning { get; }
}
