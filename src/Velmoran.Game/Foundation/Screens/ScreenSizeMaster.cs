namespace Velmoran.Game.Foundation;

/// <summary>Measures the window's shape and tells the spacers and the screens that adapt to it.</summary>
public sealed class ScreenSizeMaster : Component
{
    private const float WideRatio = 1.78f;
    private const float NarrowRatio = 1.4f;

    private static readonly AppLocal<(float BufferSize, bool Portrait)> Shape = new();

    private Vector2? _measuredPixels;

    /// <summary>The pixels by which the window is longer than 16:9; negative when it is shorter.</summary>
    public static float BufferSize => Shape.Value.BufferSize;

    public static bool IsNarrow => Sides(Shape.Value.Portrait) is var (main, cross) && main / cross < NarrowRatio;

    public bool PortraitOrientation { get; set; }

    public List<WideScreenBufferView> BufferViews { get; } = [];

    public List<INarrowScreenView> NarrowScreenViews { get; } = [];

    public void CalculateAndUpdateScreens()
    {
        var (main, cross) = Sides(PortraitOrientation);
        Shape.Value = (main - (WideRatio * cross), PortraitOrientation);
        _measuredPixels = Screen.Current.Pixels;
        foreach (var view in BufferViews)
            view.SetBufferSize(BufferSize, PortraitOrientation);
        foreach (var view in NarrowScreenViews)
            view.SetNarrowOrWideScreen(IsNarrow, BufferSize);
    }

    // A window is resized by hand, and must follow the hand: so this looks every frame, not once a second as a phone would.
    protected override void OnFrame()
    {
        if (_measuredPixels is { } pixels && pixels != Screen.Current.Pixels)
            CalculateAndUpdateScreens();
    }

    private static (float Main, float Cross) Sides(bool portrait)
    {
        var pixels = Screen.Current.Pixels;
        return portrait ? (pixels.Y, pixels.X) : (pixels.X, pixels.Y);
    }
}
