/*
 * Drains SDL's queue and turns events into changes to the window, the stage's screen or its input
 * queue. Measure stores the pixel size and density with which positions are converted from SDL's
 * coordinates, where y runs down from the top, to pixels with y running up from the bottom. It has
 * to run before positions are translated, as pixelSize starts at zero.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Kelvaro.Desktop;

// From the window's events to the stage's.
internal sealed unsafe partial class DesktopWindow
{
    private Vector2 pixelSize;
    private float density = 1;

    public void PollEvents(Stage stage)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                Quit();
            else if (next.Type is SDL_EVENT_WINDOW_RESIZED)
                RefuseToShrink();
            else if (next.Type
                is SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED)
                Measure(stage);
            else if (next.Type is SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST)
                stage.Screen.HasFocus = next.Type is SDL_EVENT_WINDOW_FOCUS_GAINED;
            else if (Translate(next) is { } input)
                stage.Input.Enqueue(input);
        }
    }

    public void Measure(Stage stage)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        // Both fields are set before the safe area is worked out, because ToScreen reads them.
        pixelSize = new Vector2(width, height);
        density = SDL_GetWindowPixelDensity(handle);

        SDL_Rect safe;
        // The lower edge of the safe area becomes the rectangle's origin. At density 2 in a window
        // 1000 pixels high, a y of 20 and a height of 460 give an origin at 1000 - 480 * 2 = 40
        // and a height of 920.
        stage.Screen.Resize(width, height, SDL_GetWindowSafeArea(handle, &safe)
            ? new Rect(ToScreen(safe.x, safe.y + safe.h), new Vector2(safe.w, safe.h) * density)
            : null);
        stage.Screen.Dpi = 96 * SDL_GetWindowDisplayScale(handle);
        stage.Invalidate();
    }

    private static PointerButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    /// <summary>
    /// Null drops the event, as for a key without a mapping or a further mouse button. Fingers come
    /// as fractions of the window, so they scale by pixelSize and not by density. A mouse that
    /// leaves is placed at (-1, -1), just outside the window.
    /// </summary>
    private InputEvent? Translate(SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new InputEvent.PointerMoved(ToScreen(e.motion.x, e.motion.y)),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent.PointerMoved(new Vector2(-1)),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button =>
            new InputEvent.ButtonChanged(button, e.button.down),
        SDL_EVENT_MOUSE_WHEEL => new InputEvent.WheelTurned(new Vector2(e.wheel.x, e.wheel.y)),
        SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED =>
            new InputEvent.FingerChanged(
                (long)e.tfinger.fingerID,
                new Vector2(e.tfinger.x, 1 - e.tfinger.y) * pixelSize,
                IsDown: e.Type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION),
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.Of(e.key.key) is not Key.None and var key =>
            new InputEvent.KeyChanged(key, e.key.down),
        SDL_EVENT_TEXT_INPUT => new InputEvent.TextTyped(e.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => new InputEvent.TextComposing(e.edit.GetText() ?? ""),
        _ => null,
    };

    private Vector2 ToScreen(float x, float y) => new(x * density, pixelSize.Y - y * density);
}
