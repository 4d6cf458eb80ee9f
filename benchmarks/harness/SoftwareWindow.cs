using SkiaSharp;

namespace Kelvaro.Benchmarks;

/// <summary>Does what a window without a graphics card does in a frame: steps the stage, and draws it if it changed.</summary>
internal sealed class SoftwareWindow(HeadlessHost host) : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(host.Stage.Screen.Width, host.Stage.Screen.Height));

    public SKCanvas Canvas => surface.Canvas;

    public int FramesDrawn { get; private set; }

    public void Frame()
    {
        host.Step();
        if (!host.Stage.NeedsRedraw)
            return;

        Renderer.Of(host.Stage).Draw(Canvas);
        FramesDrawn++;
    }

    public void Dispose() => surface.Dispose();
}
