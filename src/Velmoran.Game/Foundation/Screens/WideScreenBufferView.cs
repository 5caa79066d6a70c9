namespace Velmoran.Game.Foundation;

/// <summary>Chooses the side by which the canvas is scaled, and pushes contents in from the ends of a very long window.</summary>
public sealed class WideScreenBufferView : Component
{
    // A window this few pixels short of 16:9 still counts as wide.
    private const float WideTolerance = 50;

    public bool ChangeCanvasScaling { get; set; } = true;

    /// <summary>In portrait, the spacer at the top.</summary>
    public Widget? LeftBuffer { get; set; }

    public Widget? RightBuffer { get; set; }

    public float TotalBufferSizeMultiplier { get; set; } = 1;

    /// <param name="totalBufferSize">In pixels.</param>
    /// <param name="portraitOrientation">Whether the long side is the height.</param>
    public void SetBufferSize(float totalBufferSize, bool portraitOrientation)
    {
        if (ChangeCanvasScaling)
            Screen.Current.Match = (portraitOrientation ? totalBufferSize <= 0 : totalBufferSize > -WideTolerance) ? 1 : 0;
        if (LeftBuffer is null || RightBuffer is null)
            return;

        float each = Math.Max(0, totalBufferSize * 0.5f * TotalBufferSizeMultiplier / Screen.Current.PixelsPerUnit);
        if (portraitOrientation)
            LeftBuffer.MinHeight = RightBuffer.MinHeight = each;
        else
            LeftBuffer.MinWidth = RightBuffer.MinWidth = each;
    }
}
