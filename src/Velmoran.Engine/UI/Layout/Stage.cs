namespace Velmoran.Engine.UI;

/// <summary>An area that is laid out at a fixed size and then enlarged or reduced, keeping its shape, to fit its place.</summary>
public class Stage : Widget
{
    public Stage(Vector2 designSize) => DesignSize = designSize;

    public Vector2 DesignSize
    {
        get;
        set
        {
            SetLayout(ref field, value);
            AspectRatio = value.X / value.Y;
        }
    }

    protected override float Zoom => Frame.Width > 0 ? Frame.Width / DesignSize.X : 1;

    protected override Vector2 MeasureContent(float availableWidth) => DesignSize * Math.Min(1, availableWidth / DesignSize.X);
}
