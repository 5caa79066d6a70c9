namespace Velmoran.Game.Model;

/// <summary>What the rules need to know of the room that a table is played in.</summary>
public interface ITableRoom
{
    /// <summary>The id under which this device's player sits at a table.</summary>
    string PlayerInGameID { get; }

    /// <summary>The game clock in seconds: the server's, or the device's own.</summary>
    double GetServerTimeSec(bool useLocalTime);
}
