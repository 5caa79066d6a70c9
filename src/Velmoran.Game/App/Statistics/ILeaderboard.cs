namespace Velmoran.Game.App;

/// <summary>A competition with a table of its own, on which the player may stand.</summary>
public interface ILeaderboard
{
    /// <summary>The competition's name.</summary>
    string TitleKey { get; }

    /// <summary>The player's best in the running phase; null while they have finished no game in it.</summary>
    (int Wins, int Points)? Standing { get; }

    /// <summary>Opens the running phase's table, on which the player's own row is marked.</summary>
    void ShowLeaderboard();
}
