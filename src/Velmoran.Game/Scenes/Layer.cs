namespace Velmoran.Game.Scenes;

/// <summary>The layers of the main scene, from the back to the front.</summary>
internal enum Layer
{
    Background,
    Menu,

    /// <summary>The table's cloth, the rack, the grid and the tiles.</summary>
    Table,

    /// <summary>Controls, seats and the game's own screens.</summary>
    TableScreens,
    ProfileStrip,
    Tutorial,
    Popups,

    /// <summary>What opens from a popup and covers it: leaderboards, ads, the store's dialog.</summary>
    AbovePopups,
    Particles,
    Banner,
    Alert,
    Debug,
}
