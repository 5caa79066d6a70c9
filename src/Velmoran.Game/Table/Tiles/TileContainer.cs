using Velmoran.Game.Model;
using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Table;

/// <summary>One tile of a game on screen: its record, where it should rest, and the motion that takes it there.</summary>
public sealed partial class TileContainer(TileObject tileObject, Card card)
{
    private const float SelectionTweenTime = 0.06f;
    private const float EnemyPositionScale = 0.4f;

    private static readonly Vector3 HoverOffset = new(0.1f, 0, 0);
    private static readonly Color OpaqueTile = Color.White;
    private static readonly Color TransparentTile = Color.White.WithAlpha(0);

    private PositionOffset _lastHoverOffset;

    /// <summary>The side to which a tile gives way while others hover beside it.</summary>
    public enum PositionOffset { None, Left, Right }

    /// <summary>How far a tile in hand hangs above the place where it would rest.</summary>
    public static Vector3 SelectionOffset { get; } = new(0, 0.4f, -TileObject.LiftHeight);

    public TileObject TileObject => tileObject;

    /// <summary>Its record in the view's own copy of the last state.</summary>
    public Card CardData { get; private set; } = card;

    public int CurrentPositionX => CardData.PositionX;

    public int CurrentPositionY => CardData.PositionY;

    public string? CurrentOwnerPlayerID => CardData.OwnerPlayerID;

    public CardLocation CurrentLocation => CardData.Location;

    /// <summary>Where it rests once its tweens have ended.</summary>
    public Vector3 CurrentTargetPosition
    {
        get;
        private set => (field, tileObject.RestDepth) = (value, value.Z);
    }

    public bool IsFaceUp { get; private set; }

    /// <summary>Whether another player has just laid it on the board.</summary>
    public bool NeedsMovementMarker { get; set; }

    private int ID => CardData.CardID;

    public void UpdateCardData(Card record) => CardData = record;

    public void KillTweens() => VelmoTweener.KillTweens(ID);

    /// <summary>Lifts or lowers the tile where it rests.</summary>
    public void SetSelected(bool isSelected)
    {
        // What is left of a deal or a slide would otherwise take it out of the player's hand again.
        if (isSelected)
            KillTweens();
        tileObject.IsHeld = isSelected;
        SetSelectedImp(isSelected, CurrentTargetPosition, delay: 0);
    }

    public void SetHover(PositionOffset offset)
    {
        if (offset == _lastHoverOffset)
            return;
        _lastHoverOffset = offset;
        tileObject.Position = CurrentTargetPosition + offset switch
        {
            PositionOffset.Left => -HoverOffset,
            PositionOffset.Right => HoverOffset,
            _ => Vector3.Zero,
        };
    }

    private void SetSelectedImp(bool isSelected, Vector3 targetPos, float delay) =>
        VelmoTweener.AddPosTween(ID, tileObject, isSelected ? targetPos + SelectionOffset : targetPos, SelectionTweenTime, delay);
}
