using System.Drawing;
using SkiaSharp;

namespace Velmoran.Desktop;

/// <summary>A way of getting pixels into the window.</summary>
public interface IRenderer : IDisposable
{
    /// <summary>What draws, for the log.</summary>
    string Name { get; }

    /// <summary>The canvas for the next picture, which must be drawn whole; null while the window has no pixels.</summary>
    SKCanvas? BeginFrame(Size pixels);

    /// <summary>Shows what has been drawn.</summary>
    void Present();
}
