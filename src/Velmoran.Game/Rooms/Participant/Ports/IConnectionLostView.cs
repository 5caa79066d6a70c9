namespace Velmoran.Game.Rooms;

/// <summary>The popup of a game that has lost its connection.</summary>
public interface IConnectionLostView
{
    event Action? EBackToMenuPressed;
}
