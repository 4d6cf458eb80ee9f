/*
 * Keeps a set of the hovered click bindings that show the hand cursor, and restores the default
 * cursor when the last one leaves it. Attaching a click binding runs ListenForHover, which hooks
 * the object's enter and exit relays; disabling an attached binding also ends its hover. Set and
 * global callbacks are reached through the current stage.
 */
namespace QZFramework;

// The hand cursor over whatever can be clicked.
public sealed partial class PointerDatabinding
{
    public bool changeCursor = true;

    /// <summary>
    /// Set by AddClickCallback, so that a binding without a call still offers the hand.
    /// </summary>
    private bool callbackAddedViaScript;

    public static Action<SceneObject>? globalEnterCallback { get => shared.Enter; set => shared.Enter = value; }

    public static Action<SceneObject>? globalExitCallback { get => shared.Exit; set => shared.Exit = value; }

    private static SharedState shared => Stage.Current.Local<SharedState>();

    /// <summary>Ends the hover. Nested objects keep the hand until the last of them is left.</summary>
    public void OnClickableExit()
    {
        // Remove is false for a binding that never showed the hand, which leaves the cursor alone.
        if (shared.Hovered.Remove(this) && shared.Hovered.Count == 0 && GameHelper.instance is { } driver)
            driver.SetCursor(driver.cursorDefault);
        SceneObject.Get<PointerDatabindingDataProvider>()?.isHovered = false;
    }

    private void ListenForHover()
    {
        SceneObject.GetOrAdd<InternalPointerEnter>().AddCallback(_ => OnClickableEnter());
        var leaving = SceneObject.GetOrAdd<InternalPointerExit>();
        // Hiding a hovered object ends the hover twice, by the exit callback and then this event;
        // the second finds nothing to remove.
        leaving.callOnDisable += OnClickableExit;
        leaving.AddCallback(_ =>
        {
            OnClickableExit();
            globalExitCallback?.Invoke(SceneObject);
        });
    }

    private void OnClickableEnter()
    {
        if (disabled)
            return;

        // A button chooses its own cursor, and knows when it is switched off.
        bool offersHand = changeCursor && (call is not null || callbackAddedViaScript) && SceneObject.Get<Button>() is null;
        // Tested only on entry: a drag that ends over the object brings no hand until the next
        // enter.
        if (offersHand && !GameHelper.mouseInfo.mouseDragging && GameHelper.instance is { cursorPointer: { } hand } driver)
        {
            shared.Hovered.Add(this);
            driver.SetCursor(hand);
        }

        SceneObject.Get<PointerDatabindingDataProvider>()?.isHovered = true;
        globalEnterCallback?.Invoke(SceneObject);
        GameHelper.is3DPointerEnterCatcher = false;
    }

    private sealed class SharedState
    {
        public HashSet<PointerDatabinding> Hovered { get; } = [];
        public Action<SceneObject>? Click { get; set; }
        public Action<SceneObject>? Enter { get; set; }
        public Action<SceneObject>? Exit { get; set; }
    }
}
