using Velmoran.Game.Foundation;

namespace Velmoran.Game.Table;

/// <summary>
/// A tile as it stands in the world at this moment: what the tweens change and a <see cref="TileLayer"/> draws.
/// </summary>
/// <param name="layer">The widget that is drawn again whenever the tile changes.</param>
public sealed class TileObject(Widget layer)
{
    /// <summary>How far towards the viewer a tile comes when it is lifted.</summary>
    public const float LiftHeight = 0.2f;

    public static Quaternion FaceUp => Quaternion.Identity;

    public static Quaternion FaceDown { get; } = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public string Name { get; set; } = "";

    public bool Active { get; set => Set(ref field, value); }

    public Sprite Face { get; set => Set(ref field, value); } = TileArt.Blank;

    public Vector3 Position { get; set => Set(ref field, value); }

    public Quaternion Rotation { get; set => Set(ref field, value); } = FaceUp;

    public float Scale { get; set => Set(ref field, value); } = 1;

    public Color Color { get; set => Set(ref field, value); } = Color.White;

    /// <summary>Whether it wears the mark of the last move.</summary>
    public bool TileHighlight { get; set => Set(ref field, value); }

    /// <summary>The depth of the surface that it lies on or is bound for.</summary>
    public float RestDepth { get; set => Set(ref field, value); }

    /// <summary>Whether the player has it in hand.</summary>
    public bool IsHeld { get; set => Set(ref field, value); }

    /// <summary>From 0 on its surface to 1 when it is lifted clear of it.</summary>
    public float Lift => Math.Min(1, Math.Abs(RestDepth - Position.Z) / LiftHeight);

    public bool IsVisible => Active && Color.A > 0;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        layer.Redraw();
    }
}
