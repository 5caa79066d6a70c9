using Velmoran.Game.Table;
using static Velmoran.Game.Table.TambrelGameView3D;

namespace Velmoran.Game.Foundation;

/// <summary>The settings of the edition for younger players, who choose a background and a rack colour.</summary>
public class TambrelGameSettings : VelmGameSettings
{
    private const string TAMBREL_BACKGROUND_KEY = "TambrelBackgroundKey";
    private const string TAMBREL_RACK_KEY = "TambrelRackKey";

    // The scene wires the edition's table here, but its choices are read from the table by the settings screen.
    [Unread]
    public TambrelGameView3D? TambrelGameView3DRef { get; set; }

    public TambrelTableBackgroundName TambrelTableBackgroundDefault { get; set; }
    public TambrelRackColorName TambrelRackDefault { get; set; }

    public TambrelTableBackgroundName TambrelTableBackground
    {
        get => GetStoredChoice(TAMBREL_BACKGROUND_KEY, TambrelTableBackgroundDefault);
        set => LocalStorageRef.SetSetting(TAMBREL_BACKGROUND_KEY, value);
    }

    public TambrelRackColorName TambrelRackColor
    {
        get => GetStoredChoice(TAMBREL_RACK_KEY, TambrelRackDefault);
        set => LocalStorageRef.SetSetting(TAMBREL_RACK_KEY, value);
    }
}
