/*
 * Lets Skia paint directly into the memory of SDL's window surface. Each Present asks SDL for that
 * memory, wraps it in a Skia surface that is kept while address and size stay the same, runs the
 * caller's drawing and has SDL show the result. The pixels belong to SDL, so Dispose releases just
 * the wrapper.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelvaro.Desktop;

/// <summary>Draws straight into the window's pixels.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : ISurface
{
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height) target;

    public void Present(Action<SKCanvas> draw)
    {
        // Asked for on each frame, because resizing the window makes SDL replace its surface and
        // the old address must not be drawn to.
        var pixels = SDL_GetWindowSurface(window);
        if (pixels is null)
            throw new DisplayException($"cannot draw to the window: {SDL_GetError()}");

        if (surface is null || target != (pixels->pixels, pixels->w, pixels->h))
        {
            surface?.Dispose();
            target = (pixels->pixels, pixels->w, pixels->h);
            var info = new SKImageInfo(pixels->w, pixels->h, ColorTypeOf(pixels->format), SKAlphaType.Premul);
            surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
        }

        draw(surface.Canvas);
        SDL_UpdateWindowSurface(window);
    }

    public override string ToString() => "the processor";

    public void Dispose() => surface?.Dispose();

    /// <summary>
    /// SDL names these formats from the highest bits down and Skia by the order of bytes in memory,
    /// so on a little-endian machine XRGB8888 lies as B, G, R, X and pairs with Bgra8888.
    /// </summary>
    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new DisplayException($"the display's pixel format {format} is not supported"),
    };
}
