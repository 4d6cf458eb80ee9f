namespace QZEngine.Testing;

// Using the interface as a player does: by what is on the screen, and through the real hit test.
public partial class HeadlessHost
{
    /// <summary>The one active object with a name, or with a path such as "Popup/Close" in which steps may be skipped.</summary>
    public SceneObject Find(string path)
    {
        Settle();
        string[] names = path.Split('/');
        var named = Stage.Roots.SelectMany(root => root.Subtree()).Where(candidate => IsAt(candidate, names)).ToList();
        return named.FindAll(candidate => candidate.ActiveInHierarchy) switch
        {
            [] when named is [var first, ..] => throw new InvalidOperationException($"{first} is hidden."),
            [] => throw new InvalidOperationException($"No object is called {path}."),
            [var only] => only,
            var several => Choose(several, path),
        };
    }

    /// <summary>The one visible label that reads exactly so.</summary>
    public Label FindText(string text) => VisibleLabels().FindAll(label => label.PlainText == text) switch
    {
        [] => throw new InvalidOperationException($"\"{text}\" is not on the screen, only: {string.Join(" | ", VisibleTexts())}"),
        [var only] => only,
        var several => Choose([.. several.Select(label => label.SceneObject)], $"\"{text}\"").Require<Label>(),
    };

    public void Hover(string path) => MovePointer(Aim(Find(path)));

    public void Click(string path) => Click(Find(path));

    public void Click(SceneObject target) => ClickAt(Aim(target));

    public void ClickText(string text) => Click(FindText(text).SceneObject);

    /// <summary>Clicks a text field and replaces what it holds.</summary>
    public void TypeInto(string path, string text)
    {
        Click(path);
        PressKeys(Key.LeftControl, Key.A);
        Type(text);
    }

    public void Drag(string path, Vector2 by, bool release = true) => Drag(Aim(Find(path)), by, release);

    /// <summary>Drags over ten frames and lets go in motion, so that a list flies on.</summary>
    public void Drag(Vector2 from, Vector2 by, bool release = true)
    {
        MovePointer(from);
        PressButton();
        for (int step = 1; step <= 10; step++)
            MovePointer(from + by * step / 10);
        if (release)
            ReleaseButton();
    }

    /// <summary>Turns the wheel over an object, down the page for positive notches, and lets the movement end.</summary>
    public void Scroll(string path, float notches)
    {
        Hover(path);
        Send(new InputEvent.WheelTurned(new Vector2(0, -notches)));
        Advance(0.5);
    }

    /// <summary>Scrolls the list that an object is in until the object can be seen.</summary>
    public SceneObject ScrollTo(SceneObject target)
    {
        Settle();
        target.Parent?.GetInParents<ScrollView>()?.Reveal(target.Transform);
        return target;
    }

    private static bool IsAt(SceneObject candidate, string[] names)
    {
        int left = candidate.Name == names[^1] ? names.Length : -1;
        for (var at = candidate; at is not null && left > 0; at = at.Parent)
            left -= at.Name == names[left - 1] ? 1 : 0;
        return left == 0;
    }

    private void Settle()
    {
        Stage.MakeCurrent();
        Layout.Flush();
    }

    /// <summary>Of several namesakes a player means the one that can be clicked, and rather a control than a heading.</summary>
    private SceneObject Choose(List<SceneObject> candidates, string wanted)
    {
        var open = candidates.FindAll(candidate => Obstacle(candidate) is null);
        return (open.Count > 1 ? open.FindAll(candidate => candidate.GetInParents<Control>() is not null) : open) is [var only]
            ? only
            : throw new InvalidOperationException($"{wanted} could mean any of: {string.Join(", ", candidates)}");
    }

    private Vector2 Aim(SceneObject target)
    {
        Settle();
        return Obstacle(target) is { } obstacle
            ? throw new InvalidOperationException($"{target} {obstacle}.")
            : target.Transform.ScreenRect().Center;
    }

    private string? Obstacle(SceneObject target)
    {
        var point = target.Transform.ScreenRect().Center;
        if (!target.ActiveInHierarchy)
            return "is hidden";
        if (!new Rect(Vector2.Zero, Stage.Screen.Size).Contains(point))
            return "is off the screen";
        if (IsClippedAt(target, point))
            return "is scrolled or clipped out of view";

        // A caption lets the pointer through to its own control, or to the backdrop beside it.
        var hit = Stage.Pointer.TopmostAt(point);
        var owner = Owner(target);
        return hit is null || hit.IsWithin(owner) || target.IsWithin(hit) ? null : $"is covered by {hit}";
    }

    private static SceneObject Owner(SceneObject target) => target.Get<Label>() is null
        ? target
        : (target.GetInParents<IPointerClickHandler>() as Component)?.SceneObject ?? target.Parent ?? target;

    // A canvas that sorts by itself is free of the clips around it.
    private static bool IsClippedAt(SceneObject? target, Vector2 point) => target is not null
        && ((target.Get<ClipRect>() is { IsLive: true } && !target.Transform.ScreenRect().Contains(point))
            || (target.Get<Canvas>() is not { OverrideSorting: true } && IsClippedAt(target.Parent, point)));
}
