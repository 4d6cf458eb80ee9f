namespace QZEngine;

/// <summary>Shows the chosen one of several texts, and opens a list of them when it is clicked.</summary>
public sealed class Dropdown : Clickable
{
    private int value;
    private SceneObject? overlay;

    public List<string> Options { get; } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => value;
        set
        {
            bool changed = this.value != value;
            SetWithoutNotify(value);
            if (changed && IsLive)
                OnValueChanged.Invoke(value);
        }
    }

    public Label? Caption { get; set; }

    /// <summary>
    /// The inactive pattern of the open list. It holds one toggle with a label, which is copied for each option.
    /// </summary>
    public SceneObject? Menu { get; set; }

    public SceneEvent<int> OnValueChanged { get; } = new();

    public bool IsOpen => overlay is not null;

    public void SetOptions(IEnumerable<string> options)
    {
        List<string> texts = [.. options];
        Options.Clear();
        Options.AddRange(texts);
        SetWithoutNotify(Math.Min(value, Math.Max(0, texts.Count - 1)));
    }

    public void SetWithoutNotify(int index)
    {
        value = index;
        Caption?.Text = Options.ElementAtOrDefault(index) ?? "";
    }

    public void Close()
    {
        overlay?.Active = false;
        overlay?.Destroy();
        overlay = null;
    }

    internal override void OnKey(KeyStroke stroke)
    {
        if (stroke.Key is Key.Up or Key.Down && Options.Count > 0)
        {
            Value = Math.Clamp(value + (stroke.Key == Key.Up ? -1 : 1), 0, Options.Count - 1);
            Close();
        }
        else if (IsOpen && stroke.Key is Key.Enter)
        {
            Close();
        }
        else
        {
            base.OnKey(stroke);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetWithoutNotify(value);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private protected override void Activate()
    {
        if (Menu is null || IsOpen || SceneObject.GetInParents<Canvas>() is not { } canvas)
            return;

        // The list hangs on the canvas, so that it is drawn over everything and no scroll view cuts it.
        overlay = new SceneObject("Open list", canvas.SceneObject);
        overlay.Transform.Fill();
        overlay.Add(new Image { Color = Color.Clear });
        overlay.Add(new LayoutElement { Ignore = true });
        overlay.Add(new Button { Reacts = false, TabStop = false }).OnClick.Add(Close);
        overlay.Add<BackKey>().OnBack.Add(Close);

        var list = Menu.Clone(overlay);
        AddOptions(list.GetInChildren<Toggle>(includeInactive: true)!);
        list.Active = true;
        Hang(list.Transform, overlay.Transform);
    }

    private void AddOptions(Toggle pattern)
    {
        foreach (var (index, text) in Options.Index())
        {
            var option = pattern.Clone(pattern.SceneObject.Parent);
            option.SceneObject.GetInChildren<Label>()?.Text = text;
            option.IsOn = index == value;
            option.OnValueChanged.Add(_ =>
            {
                Close();
                Value = index;
            });
        }

        pattern.SceneObject.DestroyNow();
    }

    /// <summary>Puts the list under the control, or above it where there is no room.</summary>
    private void Hang(Transform list, Transform area)
    {
        var own = Transform.RectIn(area);
        list.AnchorMin = list.AnchorMax = area.Pivot;
        list.Pivot = Vector2.Zero;
        list.Size = list.Size with { X = own.Width };
        Layout.RebuildNow(list.SceneObject);
        list.AnchoredPosition = new Vector2(own.X, own.Y - list.Size.Y >= area.Rect.Y ? own.Y - list.Size.Y : own.Top);
    }
}
