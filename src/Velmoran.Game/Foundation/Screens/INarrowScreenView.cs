namespace Velmoran.Game.Foundation;

/// <summary>A screen that is laid out differently in a narrow window. It is told of every change of the window's size.</summary>
public interface INarrowScreenView
{
    /// <param name="isNarrow">Whether width over height is under 1.4.</param>
    /// <param name="bufferSize">The pixels by which the window is longer than 16:9.</param>
    void SetNarrowOrWideScreen(bool isNarrow, float bufferSize);
}
