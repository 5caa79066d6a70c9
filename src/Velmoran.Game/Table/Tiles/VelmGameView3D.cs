using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;

namespace Velmoran.Game.Table;

/// <summary>
/// The tile table: it fits rack and board into the window, shows each state's tiles, and turns drags into moves.
/// </summary>
/// <remarks>Tiles keep their size in the world. Rack and board are pushed away from the viewer until they fit.</remarks>
public partial class VelmGameView3D : BaseGameView3D, IGameView3D, INarrowScreenView
{
    public VelmGameSettings GameSettingsRef { get; set; } = null!;
    public VelmGameRulesProxy GameRulesProxyRef { get; set; } = null!;

    public Camera GameCamera { get; set; } = null!;
    public TableCloth Cloth { get; set; } = null!;
    public Stage BoardParentCanvas { get; set; } = null!;
    public TableAreas WideScreenContainer { get; set; } = null!;
    public TableAreas NarrowScreenContainer { get; set; } = null!;
    public VelmGridView GridViewRef { get; set; } = null!;
    public TileLayer TileLayer { get; set; } = null!;

    /// <summary>What lies wholly behind the cloth, and is not worth drawing while the table shows.</summary>
    public Widget CoveredBackground { get; set; } = null!;

    /// <summary>In world units.</summary>
    public Vector2 TileSize { get; } = TileArt.Size / TileArt.Size.X;

    /// <summary>By tile id; empty between games.</summary>
    public TileContainer[] Tiles { get; private set; } = [];

    public bool AnyTweensRunning => VelmoTweener.AnyTweensRunning();

    /// <summary>The state that is on screen.</summary>
    public VelmGameData? Table => (VelmGameData?)LastKnownGameData;

    public override void Init()
    {
        SwitchLayout(HasNarrowTable(ScreenSizeMaster.IsNarrow));
        TileLayer.FillTileObjectPool(VelmRulesPresets.Regular.TOTAL_CARDS);
    }

    public override void Reset()
    {
        base.Reset();
        DropSelection();
        ClearTileObjects();
        _boardWindow = default;
        UpdateRackSize(GameSettingsRef.MinRackWidth, GameSettingsRef.RackHeight, force: true);
    }

    public override void SetGameScreen(BaseGameData receivedGameData, BaseGameDataComparer gameDataComparer, string playerID) =>
        SetTableColorAndImage(receivedGameData.GameValueIndex, receivedGameData.PlayersType);

    /// <summary>Dresses the table: in the felt or wood that the player chose, in editions that offer a choice.</summary>
    public virtual void SetTableColorAndImage(int gameValue, BaseGameData.GamePlayersType gameType)
    {
        var color = GameSettingsRef.GetTableColorByValue(gameValue);
        Cloth.Surface = color.A == 0 ? TableSurface.GreenFelt
            : GameSettingsRef.GetTableSpriteByGameType(gameType) is { SupportsColorization: false }
                ? new TableSurface.Wood(Theme.Lamplit(color))
                : new TableSurface.Felt(Theme.Lamplit(color));
    }

    /// <summary>The part of the canvas that a tile covers at a point of the world.</summary>
    public Rect TileBoundsAt(Vector3 place) => BoardParentCanvas.BoundsOnCanvas(
        Rect.Around(GameCamera.WorldToView(place), TileSize * GameCamera.ScaleAt(place.Z)));

    protected override void OnEnabled()
    {
        CoveredBackground.Active = false;
        SetTableColorAndImage(gameValue: 0, BaseGameData.GamePlayersType.Single);
    }

    protected override void OnDisabled() => CoveredBackground.Active = true;

    private static Sprite FaceOf(Card.CardValue value) =>
        value.IsJoker ? TileArt.Joker : TileArt.Face(value.Color, value.NumericValue + 1);

    private void PrepareTileObjects(VelmGameData gameData)
    {
        int kinds = GameRulesProxyRef.GetVelmRules(gameData.RulesPresetIndex).NUM_OF_NUMERIC_CARDS_TYPES;
        TileLayer.FillTileObjectPool(gameData.Cards.Length);
        Tiles = new TileContainer[gameData.Cards.Length];
        foreach (var (card, tileObject) in gameData.Cards.Zip(TileLayer.TileObjects))
        {
            tileObject.Name = $"Card {card} ({(card.CardID <= kinds ? 1 : 2)} )";
            (tileObject.Face, tileObject.Active, tileObject.TileHighlight) = (FaceOf(card.Value), true, false);
            Tiles[card.CardID] = new TileContainer(tileObject, card);
        }

        GatherOnStack();
    }

    private void GatherOnStack()
    {
        foreach (var tile in Tiles)
            tile.LayOnStack(StackWorldLocation);
    }

    private void ClearTileObjects()
    {
        foreach (var tile in Tiles)
        {
            tile.KillTweens();
            tile.TileObject.Active = false;
        }

        Tiles = [];
    }

    private void ApplyMarkers()
    {
        foreach (var tile in Tiles)
            tile.TileObject.TileHighlight = tile.NeedsMovementMarker;
    }
}
