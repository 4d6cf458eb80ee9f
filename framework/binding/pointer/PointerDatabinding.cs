namespace QZFramework;

/// <summary>Calls a method when the pointer clicks, presses, releases, enters or leaves its object.</summary>
[SceneName("On")]
public sealed partial class PointerDatabinding : MethodBinding
{
    private const float UsualDelay = 100;

    public BindingTarget targetType = BindingTarget.PointerClick;

    public bool useAllMouseButtons = true;

    /// <summary>The one button whose clicks count, unless all do.</summary>
    public PointerButton inputButton;

    private bool isAttached;
    private Routine? pendingEnter;

    public enum BindingTarget { PointerDown = 7, PointerUp, PointerClick, PointerEnter, PointerExit }

    /// <summary>Told of every click on a binding, even a disabled one.</summary>
    public static Action<SceneObject>? globalClickCallback { get => shared.Click; set => shared.Click = value; }

    /// <summary>How long the pointer must stay before an enter counts. A negative time stands for the usual one.</summary>
    public float delayMilliseconds { get; set => field = value < 0 ? UsualDelay : value; } = UsualDelay;

    public MethodCall click { set => (targetType, call) = (BindingTarget.PointerClick, value); }
    public MethodCall down { set => (targetType, call) = (BindingTarget.PointerDown, value); }
    public MethodCall up { set => (targetType, call) = (BindingTarget.PointerUp, value); }
    public MethodCall enter { set => (targetType, call) = (BindingTarget.PointerEnter, value); }
    public MethodCall exit { set => (targetType, call) = (BindingTarget.PointerExit, value); }

    /// <summary>Stops the calls, and makes the object's button look the part.</summary>
    public bool disabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (isAttached)
                ShowDisabled();
        }
    }

    /// <summary>Makes this a click binding, and has its clicks call back as well.</summary>
    public void AddClickCallback(Action<PointerEvent?> callback)
    {
        (targetType, callbackAddedViaScript) = (BindingTarget.PointerClick, true);
        Attach();
        ListenForClicks(callback);
    }

    public void AddButtonClickCallback(Action callback) => SceneObject.Get<Button>()?.OnClick.Add(callback);

    public void RemoveButtonClickCallback(Action callback) => SceneObject.Get<Button>()?.OnClick.Remove(callback);

    public void CallMethod(PointerEvent? pointer)
    {
        bool isClick = targetType == BindingTarget.PointerClick;
        if (isClick)
            globalClickCallback?.Invoke(SceneObject);
        if (disabled || IsDestroyed || (isClick && !useAllMouseButtons && pointer?.Button != inputButton))
            return;

        pendingEnter?.Stop();
        if (targetType == BindingTarget.PointerEnter && delayMilliseconds > 0)
            pendingEnter = StartRoutine(CallMethodWithDelay(pointer));
        else
            Invoke(pointer);
    }

    protected override void Init()
    {
        base.Init();
        Attach();
    }

    private IEnumerable<Wait> CallMethodWithDelay(PointerEvent? pointer)
    {
        yield return Wait.Seconds(delayMilliseconds / 1000);
        if (SceneObject.Require<InternalPointerEnter>().isPointerOver)
            Invoke(pointer);
    }

    private void Attach()
    {
        if (isAttached)
            return;

        isAttached = true;
        if (disabled)
            ShowDisabled();

        switch (targetType)
        {
            case BindingTarget.PointerClick:
                ListenForHover();
                ListenForClicks(CallMethod);
                break;
            case BindingTarget.PointerDown:
                SceneObject.GetOrAdd<InternalPointerDown>().AddCallback(CallMethod);
                break;
            case BindingTarget.PointerUp:
                SceneObject.GetOrAdd<InternalPointerUp>().AddCallback(CallMethod);
                break;
            case BindingTarget.PointerEnter:
                SceneObject.GetOrAdd<InternalPointerEnter>().AddCallback(CallMethod);
                SceneObject.GetOrAdd<InternalPointerExit>();
                break;
            case BindingTarget.PointerExit:
                SceneObject.GetOrAdd<InternalPointerExit>().AddCallback(CallMethod);
                break;
        }
    }

    private void ListenForClicks(Action<PointerEvent?> callback)
    {
        if (SceneObject.Get<Button>() is { } button)
        {
            button.OnClick.Add(() =>
            {
                callback(null);
                GameHelper.mouseInfo.ConsumeClick();
            });
            return;
        }

        // With these two the press ends here, and does not push a button that lies around this object.
        SceneObject.GetOrAdd<InternalPointerDown>();
        SceneObject.GetOrAdd<InternalPointerUp>();
        SceneObject.GetOrAdd<InternalPointerClick>().AddCallback(callback);
    }

    private void ShowDisabled()
    {
        SceneObject.Get<Button>()?.Interactable = !disabled;
        SceneObject.Get<ToggledButton>()?.isDisabled = disabled;
        if (disabled)
            OnClickableExit();
    }
}
