using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Table;

/// <summary>The tile table of the edition for younger players, who choose its picture and the colour of their rack.</summary>
public partial class TambrelGameView3D : VelmGameView3D
{
    public TambrelGameSettings TambrelGameSettingsRef { get; set; } = null!;

    public IReadOnlyList<TableBackgroundByName> TableBackgroundsByName { get; } =
    [
        .. from name in Enum.GetValues<TambrelTableBackgroundName>()
           select new TableBackgroundByName(Sprite.Load($"backgrounds/{name}".ToLowerInvariant()), name),
    ];

    public IReadOnlyList<RackColorByName> RackColorsByName { get; } =
        [.. Enum.GetValues<TambrelRackColorName>().Select(name => new RackColorByName(Theme.RackPaints[(int)name], name))];

    /// <summary>This edition has the wide table in every window, as its seats and controls have.</summary>
    protected override bool HasNarrowTable(bool isNarrowWindow) => false;

    public override void SetTableColorAndImage(int gameValue, BaseGameData.GamePlayersType gameType)
    {
        var background = TableBackgroundsByName.First(entry => entry.NameRef == TambrelGameSettingsRef.TambrelTableBackground);
        var rack = RackColorsByName.First(entry => entry.NameRef == TambrelGameSettingsRef.TambrelRackColor);
        Cloth.Surface = new TableSurface.Illustration(background.ScreenObjectRef);
        WideScreenContainer.RackImage.Look = Theme.PaintedRack(rack.ColorRef);
    }

    /// <summary>One of the pictures that the table can lie on.</summary>
    public sealed record TableBackgroundByName(Sprite ScreenObjectRef, TambrelTableBackgroundName NameRef);

    /// <summary>One of the colours that the rack can be painted in.</summary>
    public sealed record RackColorByName(Color ColorRef, TambrelRackColorName NameRef);
}
