namespace Velmoran.Engine;

/// <summary>The state behind <see cref="Clock"/>, summed in double precision so that long runs don't drift.</summary>
internal sealed class FrameTime
{
    public double Scaled { get; private set; }

    public double Real { get; private set; }

    public double Delta { get; private set; }

    public long Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public float LongestStep { get; set; } = 1f / 3;

    public void Advance(double realSeconds)
    {
        Frame++;
        Real += realSeconds;
        Delta = Math.Min(realSeconds, LongestStep) * Scale;
        Scaled += Delta;
    }
}
