namespace Velmoran.Game.Table;

/// <summary>Where the way back from a game's results leads, as the key of the words that name it.</summary>
public interface IWayBack
{
    string WayBackKey { get; }
}
