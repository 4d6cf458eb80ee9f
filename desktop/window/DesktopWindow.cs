using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelvaro.Desktop;

/// <summary>The native window.</summary>
internal sealed unsafe partial class DesktopWindow : IWindow, IDisposable
{
    private const int DefaultWidth = 568;
    private const int DefaultHeight = 1000;

    // The interface is 568 x 1000 units and scales by the smaller of width / 520 and height / 1000. Its smallest
    // labels are 12.5 units, and the names on the cards of an overfull board come out at 11.96 pixels in a window
    // 1000 high, following its height: at 920 they are 11 pixels, and the labels 11.5. Narrower than 480 the longest
    // lines, in French, no longer fit, and below 470 the names of the cards on offer fall under 11 pixels.
    private const int ReadableWidth = 480;
    private const int ReadableHeight = 920;

    private readonly SDL_Window* handle;
    private readonly Dictionary<CursorShape, nint> cursors = [];

    public DesktopWindow()
    {
        SDL_SetAppMetadata("Kelvaro", "1", "org.kelvaro.client");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new DisplayException("there is no display to open a window on.");

        ISurface? surface = null;
        string? wish = Environment.GetEnvironmentVariable("KELVARO_RENDERER");
        if (wish == "opengl" || (wish != "software" && OpenGlSurface.MayHaveGraphicsCard))
        {
            OpenGlSurface.RequestFormat();
            handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
            surface = handle is null ? null : OpenGlSurface.TryCreate(handle, evenEmulated: wish == "opengl");
        }

        if (surface is null)
        {
            SDL_DestroyWindow(handle);

            // Only X11 and Windows can show a window's pixels without going through the graphics card.
            if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            handle = Create(0);
            if (handle is null)
                throw new DisplayException($"cannot open a window: {SDL_GetError()}");
            surface = new SoftwareSurface(handle);
        }

        Surface = surface;
        KeepReadable();
    }

    public ISurface Surface { get; }

    public bool IsClosing { get; private set; }

    public bool IsMinimized => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public int? TargetFrameRate { get; set; }

    public float RefreshRate => SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle)) is var mode && mode is not null
        && mode->refresh_rate >= 30 ? mode->refresh_rate : 60;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool KeepScreenOn
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public CursorShape Cursor
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (!cursors.TryGetValue(value, out nint cursor))
                cursors[value] = cursor = (nint)SDL_CreateSystemCursor(SystemCursor(value));
            SDL_SetCursor((SDL_Cursor*)cursor);
        }
    }

    public void StartTextInput(Rect area)
    {
        var corner = new Vector2(area.X, pixelSize.Y - area.Top) / density;
        var rect = new SDL_Rect
        {
            x = (int)corner.X,
            y = (int)corner.Y,
            w = (int)(area.Width / density),
            h = (int)(area.Height / density),
        };
        SDL_SetTextInputArea(handle, &rect, 0);
        SDL_StartTextInput(handle);
    }

    public void StopTextInput() => SDL_StopTextInput(handle);

    public void Quit() => IsClosing = true;

    public void Show() => SDL_ShowWindow(handle);

    public void Raise() => SDL_RaiseWindow(handle);

    public void SetIcon(Sprite picture)
    {
        using var image = picture.Rasterize(128, 128);
        using var bitmap = new SKBitmap(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        var icon = SDL_CreateSurfaceFrom(
            bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    /// <summary>
    /// Stops the window from shrinking below the size at which every text can be read, or where it opened if smaller.
    /// </summary>
    private void KeepReadable()
    {
        float scale = Math.Max(1, SDL_GetDisplayContentScale(SDL_GetDisplayForWindow(handle)));
        int width, height;
        SDL_GetWindowSize(handle, &width, &height);
        SDL_SetWindowMinimumSize(
            handle, Math.Min(width, (int)(ReadableWidth * scale)), Math.Min(height, (int)(ReadableHeight * scale)));
    }

    /// <summary>Grows the window back where no window manager keeps to its smallest size.</summary>
    private void RefuseToShrink()
    {
        int width, height, leastWidth, leastHeight;
        SDL_GetWindowSize(handle, &width, &height);
        SDL_GetWindowMinimumSize(handle, &leastWidth, &leastHeight);
        if (width < leastWidth || height < leastHeight)
            SDL_SetWindowSize(handle, Math.Max(width, leastWidth), Math.Max(height, leastHeight));
    }

    private static SDL_SystemCursor SystemCursor(CursorShape shape) => shape switch
    {
        CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
        CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
        CursorShape.Arrow => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
        _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_MOVE,
    };

    /// <summary>Makes the window at its default size, or as large as fits the display with room for a title bar.</summary>
    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            scale = Math.Min(scale, Math.Min((usable.h - 40 * scale) / DefaultHeight, (float)usable.w / DefaultWidth));

        return SDL_CreateWindow(
            "Kelvaro",
            (int)(DefaultWidth * scale),
            (int)(DefaultHeight * scale),
            flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }
}
