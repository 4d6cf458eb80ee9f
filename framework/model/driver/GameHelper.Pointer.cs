namespace QZFramework;

// Where the pointer is and what lies under it. The engine serves the interface; this serves the objects of the world.
public sealed partial class GameHelper
{
    private const int UnpickableLayer = 2;

    /// <summary>The layers that the pointer passes through.</summary>
    public LayerMask ignoreLayerMask;

    private int oldTouchCount;

    /// <summary>Raised before an object of the world is told that the pointer entered. The handler lowers it.</summary>
    public static bool is3DPointerEnterCatcher
    {
        get => state.is3DPointerEnterCatcher;
        set => state.is3DPointerEnterCatcher = value;
    }

    /// <summary>The topmost object of the interface under the pointer, if any.</summary>
    public static SceneObject? IsPointerOverUIObject()
    {
        TakePointerPosition();
        var topmost = Renderer.Of(Stage.Current).TopmostAt(mouseInfo.mousePosition)?.SceneObject;
        return topmost is null || instance?.ignoreLayerMask.Contains(topmost.Layer) == true ? null : topmost;
    }

    /// <summary>Whether the pointer is over an object or anything below it.</summary>
    public static bool MouseIsOver(SceneObject toCheck) => (mouseInfo.mouseOver ?? mouseInfo.isOverUi)?.IsWithin(toCheck) == true;

    private static void TakePointerPosition()
    {
        var input = Stage.Current.Input;
        if (input.Touches.Count > 0)
            (mouseInfo.wasTouchInput, mouseInfo.mousePosition) = (true, input.Touches[0].Position);
        else if (input.PointerPosition is { X: >= 0, Y: >= 0 } position)
            mouseInfo.mousePosition = position;
    }

    private static List<T> HandlersOf<T>(SceneObject? target) where T : class => target.Exists()
        ? [.. target.GetAll<T>().Where(handler => handler is Component { IsLive: true }), .. HandlersOf<T>(target.Parent)]
        : [];

    /// <returns>False if a finger joined or left others, which spoils the press and ends this frame's step.</returns>
    private bool FollowPointer()
    {
        TakePointerPosition();
        int touchCount = Input.Touches.Count;
        bool fingersChanged = touchCount > 0 && oldTouchCount > 0 && touchCount != oldTouchCount;
        oldTouchCount = touchCount;
        if (fingersChanged)
            mouseInfo.mouseDown = false;
        return !fingersChanged;
    }

    private void FindWhatIsUnderPointer()
    {
        var mouse = mouseInfo;
        mouse.oldMouseOver = mouse.mouseOver;
        mouse.mouseOver = Screen.HasFocus ? HitTest(mouse) : null;
        mouse.mouseHasHit = mouse.mouseOver is not null;
        mouse.mouseOverChanged = mouse.mouseOver != mouse.oldMouseOver;
        if (!mouse.mouseOverChanged)
            return;

        foreach (var handler in HandlersOf<IPointerExitHandler>(mouse.oldMouseOver))
            handler.OnPointerExit(null);

        foreach (var handler in HandlersOf<IPointerEnterHandler>(mouse.mouseOver))
        {
            is3DPointerEnterCatcher = true;
            handler.OnPointerEnter(null);
        }
    }

    private SceneObject? HitTest(MouseInfo mouse)
    {
        mouse.isOverUi = IsPointerOverUIObject();
        if (currentSceneCam is not { } camera)
        {
            currentSceneCam = Camera.Main;
            return null;
        }

        LayerMask pickable = UnsetBit(~ignoreLayerMask.Bits, UnpickableLayer);
        if (!Physics.Raycast(camera.RayThrough(mouse.mousePosition), out var hit, layers: pickable))
            return mouse.mouseOverOriginal = null;

        mouse.mouseHit = hit;
        if (mouse.isOverUi is not null)
            return null;

        var struck = mouse.mouseOverOriginal = hit.Collider.SceneObject;
        return struck.Get<OtherPointerTarget>() is { } redirection ? redirection.realTarget : struck;
    }
}
