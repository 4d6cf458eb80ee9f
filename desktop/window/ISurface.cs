using SkiaSharp;

namespace Kelvaro.Desktop;

/// <summary>What is behind the canvas: the graphics card, or the window's own pixels.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>Draws one picture, the size of the window in pixels, and shows it.</summary>
    void Present(Action<SKCanvas> draw);
}
