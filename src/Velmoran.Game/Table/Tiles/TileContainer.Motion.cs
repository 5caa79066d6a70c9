using static Velmoran.Game.Model.Card;
using static Velmoran.Game.Table.VelmoTweener;

namespace Velmoran.Game.Table;

// Turning a change of place into tweens.
public sealed partial class TileContainer
{
    /// <summary>World units a second.</summary>
    private const float AnimationSpeed = 30;

    private const float SamePlace = 0.01f;
    private const float LookTweenTime = 0.07f;

    /// <summary>The share of its way after which a tile that turns face down begins to vanish.</summary>
    private const float VanishesAfter = 0.6f;

    public bool RestsAt(Vector3 place) => Vector3.Distance(CurrentTargetPosition, place) <= SamePlace;

    /// <summary>Puts the tile unseen where a deal will take it from, whatever its record says.</summary>
    public void LayOnStack(Vector3 stack)
    {
        KillTweens();
        Jump(stack, new Look(TileObject.FaceDown, TransparentTile, Scale: 1));
        (CurrentTargetPosition, IsFaceUp) = (stack, false);
    }

    /// <summary>
    /// Flies in face down. The player's tile turns over on the way; an opponent's shrinks and vanishes at their seat.
    /// </summary>
    public void DealCard(Vector3 targetPosition, bool isFaceUp, float delay)
    {
        if (RestsAt(targetPosition))
            return;

        (tileObject.Rotation, tileObject.Color) = (TileObject.FaceDown, TransparentTile);
        AddTransTween(ID, tileObject, OpaqueTile, 0.3f, delay);
        if (isFaceUp)
        {
            AddPosTween(ID, tileObject, targetPosition, 1.2f, delay);
            AddRotTween(ID, tileObject, TileObject.FaceUp, 0.3f, delay + 0.4f);
            SetSelectedImp(isSelected: false, targetPosition, delay + 1.2f);
        }
        else
        {
            AddPosTween(ID, tileObject, targetPosition, 0.6f, delay);
            AddScaleTween(ID, tileObject, EnemyPositionScale, 0.2f, delay + 0.4f);
            AddTransTween(ID, tileObject, TransparentTile, 0.3f, delay + 0.6f);
        }

        (CurrentTargetPosition, IsFaceUp) = (targetPosition, isFaceUp);
    }

    /// <summary>Takes the tile to a place in the way that its record's movement type asks for.</summary>
    /// <param name="targetPosition">Where it is to rest.</param>
    /// <param name="isFaceUp">A tile that ends face down also ends unseen.</param>
    /// <param name="skipAnimation">Puts it there at once.</param>
    /// <param name="isShowEnemyTiles">Keeps it as small as an opponent's tile although it is face up.</param>
    public void SetPosition(Vector3 targetPosition, bool isFaceUp, bool skipAnimation = false, bool isShowEnemyTiles = false)
    {
        bool isOnStack = CardData.Location == CardLocation.Stack;
        if (isOnStack)
            KillTweens();

        var look = new Look(
            isFaceUp ? TileObject.FaceUp : TileObject.FaceDown,
            isFaceUp ? OpaqueTile : TransparentTile,
            isShowEnemyTiles || !(isFaceUp || isOnStack) ? EnemyPositionScale : 1);
        if (!RestsAt(targetPosition))
            Move(targetPosition, look, isFaceUp, skipAnimation ? MovmentType.Hardset : CardData.MoveType);
        else if (CardData.MoveType != MovmentType.Drag && !RunningTweenOnID(ID))
            Jump(targetPosition, look); // Repairs whatever an interrupted animation has left.

        (CurrentTargetPosition, IsFaceUp) = (targetPosition, isFaceUp);
    }

    private void Move(Vector3 target, Look look, bool isFaceUp, MovmentType movement)
    {
        var seenAt = tileObject.Position;
        KillTweens();
        _lastHoverOffset = PositionOffset.None;
        switch (movement)
        {
            case MovmentType.Hardset:
                Jump(target, look);
                break;
            case MovmentType.Drag:
                tileObject.Position = target + SelectionOffset;
                break;
            default:
                // It goes on from where it is seen: a tile that was just let go would otherwise drop and rise again.
                tileObject.Position = seenAt;
                Slide(target, look, isFaceUp, isCarried: movement == MovmentType.Player);
                break;
        }
    }

    private void Slide(Vector3 target, Look look, bool isFaceUp, bool isCarried)
    {
        float duration = Vector3.Distance(tileObject.Position, target) / AnimationSpeed;
        bool flipsDown = IsFaceUp && !isFaceUp, flipsUp = !IsFaceUp && isFaceUp;
        ChangeLook(look, isFaceUp, duration);

        float wait = 0;
        if (isCarried && !flipsUp)
        {
            SetSelectedImp(isSelected: true, CurrentTargetPosition, delay: 0);
            wait = SelectionTweenTime;
        }

        bool isLowered = isCarried && !flipsDown;
        AddPosTween(ID, tileObject, isLowered ? target + SelectionOffset : target, duration, wait);
        if (isLowered)
            SetSelectedImp(isSelected: false, target, wait + duration);
    }

    private void ChangeLook(Look look, bool isFaceUp, float travelTime)
    {
        if (IsFaceUp && isFaceUp)
            (tileObject.Scale, tileObject.Color) = (1, OpaqueTile);
        if (IsFaceUp != isFaceUp)
            AddRotTween(ID, tileObject, look.Rotation, travelTime);

        float delay = IsFaceUp && !isFaceUp ? VanishesAfter * travelTime : 0;
        if (tileObject.Scale != look.Scale)
            AddScaleTween(ID, tileObject, look.Scale, LookTweenTime, delay);
        if (tileObject.Color != look.Color)
            AddTransTween(ID, tileObject, look.Color, LookTweenTime, delay);
    }

    private void Jump(Vector3 target, Look look)
    {
        (tileObject.Position, _lastHoverOffset) = (target, PositionOffset.None);
        (tileObject.Rotation, tileObject.Color, tileObject.Scale) = look;
    }

    private readonly record struct Look(Quaternion Rotation, Color Color, float Scale);
}
