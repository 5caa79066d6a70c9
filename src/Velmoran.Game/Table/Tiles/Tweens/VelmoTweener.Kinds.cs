/*
 * Changes one property of a tile over time, with a class for each kind of change. Begin has to run
 * before Apply, because it captures the value that Apply blends from; Finish then writes the
 * closing value. They write straight to the TileObject, whose setters request a redraw, so of two
 * tweens on one property the last to write wins.
 */
namespace Velmoran.Game.Table;

public sealed partial class VelmoTweener
{
    private enum VelmoTweenType { Position, Scale, Rotation, Color, ShakeRotation }

    private enum VelmoTweenRunningState { Delay, Running, Dead }

    private abstract class VelmoTween(VelmoTweenType type)
    {
        public VelmoTweenType Type => type;
        public int ID { get; set; }
        public float StartTime { get; set; }
        public float EndTime { get; set; }
        public VelmoTweenRunningState RunningState { get; set; }

        /// <summary>Reads the start value from the tile as it is now.</summary>
        public abstract void Begin();

        public abstract void Apply(float progress);

        public abstract void Finish();
    }

    private sealed class VelmoTweenPosition(TileObject tile, Vector3 end) : VelmoTween(VelmoTweenType.Position)
    {
        private Vector3 _start;

        public override void Begin() => _start = tile.Position;

        public override void Apply(float progress) => tile.Position = Vector3.Lerp(_start, end, progress);

        public override void Finish() => tile.Position = end;
    }

    private sealed class VelmoTweenScale(TileObject tile, float end) : VelmoTween(VelmoTweenType.Scale)
    {
        private float _start;

        public override void Begin() => _start = tile.Scale;

        public override void Apply(float progress) => tile.Scale = float.Lerp(_start, end, progress);

        public override void Finish() => tile.Scale = end;
    }

    private sealed class VelmoTweenRotation(TileObject tile, Quaternion end) : VelmoTween(VelmoTweenType.Rotation)
    {
        private Quaternion _start;

        public override void Begin() => _start = tile.Rotation;

        public override void Apply(float progress) => tile.Rotation = Quaternion.Lerp(_start, end, progress);

        /// <summary>
        /// TileLayer tests for exact equality with FaceUp to draw a tile unturned, so the end is
        /// written outright and not left to Lerp's rounding.
        /// </summary>
        public override void Finish() => tile.Rotation = end;
    }

    private sealed class VelmoTweenColor(TileObject tile, Color end) : VelmoTween(VelmoTweenType.Color)
    {
        private Color _start;

        /// <summary>
        /// An opponent's dealt tile has its fade-in and fade-out queued together while transparent;
        /// read only now, the start of the second is the opaque colour that the first has left.
        /// </summary>
        public override void Begin() => _start = tile.Color;

        public override void Apply(float progress) => tile.Color = Color.Lerp(_start, end, progress);

        public override void Finish() => tile.Color = end;
    }

    /// <summary>Swings two and a half times to either side, and ends as it began.</summary>
    private sealed class VelmoTweenShakeRotation(TileObject tile, float radians) : VelmoTween(VelmoTweenType.ShakeRotation)
    {
        /// <summary>
        /// Null until Begin, in which case Finish leaves the rotation alone.
        /// </summary>
        private Quaternion? _original;

        public override void Begin() => _original = tile.Rotation;

        public override void Apply(float progress)
        {
            // A triangle wave between 0 and 1, the two full swings: progress 0.15 gives 1 and 0.35
            // gives 0.
            float wave = 1 - Math.Abs((((5 * progress) + 0.25f) % 2) - 1);
            tile.Rotation = Quaternion.Lerp(Swung(-radians), Swung(radians), wave);
        }

        public override void Finish() => tile.Rotation = _original ?? tile.Rotation;

        /// <summary>
        /// The swing is the right-hand factor, so it applies first, about the tile's own Z axis,
        /// and the same side stays in view.
        /// </summary>
        private Quaternion Swung(float angle) =>
            _original.GetValueOrDefault() * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
