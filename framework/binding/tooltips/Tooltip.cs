/*
 * Runs the life of a popup, from hover or focus through a delay to opening, filling and closing.
 * StartHover starts a routine that calls ShowTooltip, which clones a template, fills it with text
 * or a value, and passes it to Arrange in the placing half of the class. HideTooltip respects the
 * settings that keep a popup open, while Close removes it regardless. The field ttObject ties the
 * steps together: it is set while a popup exists, and frame updates depend on it.
 */
namespace QZFramework;

/// <summary>
/// Opens a popup beside its object while the pointer rests there: a translated text, or a template of the screen's own
/// that is handed a value. Without a text of its own it shows that of the <see cref="Translate"/> on the same object.
/// </summary>
public sealed partial class Tooltip : Translate, IPointerEnterHandler, IPointerExitHandler, IFocusHandler
{
    private const string DefaultTemplate = "TooltipDefault";

    public float delayMilliseconds = 100;

    public SceneObject? template;

    /// <summary>What a custom template is handed.</summary>
    public BindingPath? value;

    /// <summary>A text to show as it is, instead of a translated one.</summary>
    public string? fixedTooltipContent;

    /// <summary>When cleared, the pointer can move onto the popup without closing it.</summary>
    public bool closeOnHoverOverTooltip = true;

    public bool forceStayOpenSingle;

    private BindableObject? parameter;
    private Routine? opening;
    private bool currentlyDragged;

    /// <summary>Keeps every popup open, to look at them in peace.</summary>
    public static bool forceStayOpen
    {
        get => Stage.Current.Local<Shared>().StayOpen;
        set => Stage.Current.Local<Shared>().StayOpen = value;
    }

    /// <summary>Ignores the pointer, and closes a popup that is open.</summary>
    public bool disabled
    {
        get;
        set
        {
            // Before the start there is nothing to hide, so the flag is just stored.
            field = value;
            if (value && isStarted)
                HideTooltip();
        }
    }

    /// <summary>Exchanges the template of a running tooltip.</summary>
    public SceneObject? templateToSet
    {
        set
        {
            template = value;
            PutTemplateAway();
        }
    }

    /// <summary>The popup, while there is one.</summary>
    public SceneObject? ttObject { get; private set; }

    /// <summary>
    /// Set only while the popup shows translated text; a fixed text or a custom template leaves it
    /// null.
    /// </summary>
    internal SceneObject? textObject { get; private set; }

    /// <summary>
    /// Another Translate is borrowed from only if this one has no key, prefix, template or fixed
    /// text. Tooltips are passed over because Tooltip is itself a Translate and would find itself.
    /// </summary>
    internal Translate? takeValuesFromTranslate =>
        keyValue is null && prefix == "" && template is null && fixedTooltipContent is null
            ? SceneObject.GetAll<Translate>().Find(other => other is not Tooltip)
            : null;

    /// <summary>
    /// Depends on ttObject, so UpdateFrameNeed has to be called after that changes, as ShowTooltip
    /// and Close do.
    /// </summary>
    protected override bool thisComponentReallyNeedsUpdateLoop => ttObject is not null;

    private protected override SceneObject? textParent => takeValuesFromTranslate is null ? textObject : null;

    public void StartHover()
    {
        if (disabled || !IsLive)
            return;

        // Stopping the earlier routine restarts the delay, so that hover and focus together do not
        // open the popup twice.
        opening?.Stop();
        opening = StartRoutine(ShowAfterDelay());
    }

    public void ShowTooltip()
    {
        if (currentlyDragged || ttObject is { ActiveInHierarchy: true })
            return;

        // Clears away a popup that exists but is inactive, which the check above lets through.
        Close();
        EnsureStarted();
        var speaker = takeValuesFromTranslate ?? this;
        if (template is null && fixedTooltipContent is null && string.IsNullOrEmpty(speaker.currentKey))
            return;

        // Stored before it is filled, so that if a later step throws, ShowAfterDelay can remove
        // the half-built popup through Close.
        var popup = ttObject = (template ?? Scenes.Template(DefaultTemplate)).Clone(ChooseParent());
        popup.GetOrAdd<CanvasGroup>().BlocksPointer = !closeOnHoverOverTooltip;
        popup.GetOrAdd<LayoutElement>().Ignore = true;
        popup.GetOrAdd<InternalPointerExit>().AddCallback(_ => HideTooltip());
        popup.Active = true;

        // Filling comes before Arrange, which rebuilds the layout and places the popup by its
        // size.
        if (template is null)
            FillWithText(popup, speaker);
        else
            FillWithValue(popup);
        Arrange(popup);
        UpdateFrameNeed();
    }

    public void HideTooltip()
    {
        opening?.Stop();
        // The pointer leaves the object when it moves onto the popup. If closeOnHoverOverTooltip
        // is cleared, the popup then stays, and its own InternalPointerExit callback calls this
        // method again later.
        bool isOnPopup = ttObject is not null && Stage.Pointer.Hovered?.IsWithin(ttObject) == true;
        if (!(isOnPopup && !closeOnHoverOverTooltip) && !forceStayOpenSingle && !forceStayOpen)
            Close();
    }

    public void StartDrag()
    {
        // An opening still waiting for its delay is not stopped here; ShowTooltip turns it away
        // while this flag is set.
        currentlyDragged = true;
        Close();
    }

    public void StopDrag() => currentlyDragged = false;

    void IPointerEnterHandler.OnPointerEnter(PointerEvent? pointer) => StartHover();

    void IPointerExitHandler.OnPointerExit(PointerEvent? pointer) => HideTooltip();

    void IFocusHandler.OnFocusGained() => StartHover();

    void IFocusHandler.OnFocusLost() => HideTooltip();

    protected override void Init()
    {
        base.Init();
        parameter = Bind(value);
        PutTemplateAway();
    }

    protected override void OnDisable()
    {
        Close();
        base.OnDisable();
    }

    private IEnumerable<Wait> ShowAfterDelay()
    {
        // The wait stands outside the try because C# allows no yield return in a try block that
        // has a catch.
        if (delayMilliseconds > 0)
            yield return Wait.RealSeconds(delayMilliseconds / 1000);

        try
        {
            ShowTooltip();
        }
        catch (Exception exception)
        {
            Close();
            Log.Exception(exception, $"Error in Tooltip on {GameHelper.GetAbsoluteName(this)}");
        }
    }

    private void PutTemplateAway()
    {
        // Applies to a template that is visible in the scene. Its clones are switched on
        // separately in ShowTooltip.
        if (template is not { ActiveInHierarchy: true })
            return;

        Repeat.CleanAllUnder(template);
        template.Active = false;
    }

    private void FillWithText(SceneObject popup, Translate speaker)
    {
        var label = popup.GetInChildren<TooltipContent>(includeInactive: true)?.SceneObject;
        if (fixedTooltipContent is not null)
        {
            new TextMeshHelper.Wrapper(label).text = fixedTooltipContent;
            return;
        }

        // Must be set before the translation is updated, since textParent hands out this label
        // when the tooltip speaks for itself.
        textObject = label;
        speaker.UpdateTranslation();
    }

    private void FillWithValue(SceneObject popup)
    {
        // A feeder on the popup's root takes precedence over a TooltipContent further down.
        // Bindings are initialized again afterwards, so that they start with the value in place.
        if (parameter is not null && popup.Get<DatabindingReceiverFeeder>() is { } feeder)
            feeder.InjectValue(parameter.GetValue(), 0);
        else if (parameter is not null)
            popup.GetInChildren<TooltipContent>(includeInactive: true)?.SetTooltipObject(parameter.GetValue());
        ReInitializeAllUnder(popup);
    }

    private void Close()
    {
        // The fields are cleared before the popup is switched off and destroyed, so a HideTooltip
        // call set off by that finds no popup to close again. Calling this with none open is
        // harmless.
        var popup = ttObject;
        (ttObject, textObject) = (null, null);
        popup?.Active = false;
        popup?.Destroy();
        UpdateFrameNeed();
    }

    /// <summary>
    /// Held through Stage.Current.Local, so the setting is common to the tooltips of a stage.
    /// </summary>
    private sealed class Shared
    {
        public bool StayOpen { get; set; }
    }
}
