namespace QZFramework;

// Writing what the player does to a control back into the view model.
public partial class ComponentPropertyBinding
{
    /// <summary>The target component's event whose value goes back into the bound member; empty for one way.</summary>
    public string twoWayBinding = "";

    private bool isLinkedBack;
    private bool isWriting;

    private void LinkBack()
    {
        if (twoWayBinding == "" || isLinkedBack || binding?.selectedComponent is not { } control)
            return;

        isLinkedBack = true;
        object? changed = SceneMember.Find(control.GetType(), twoWayBinding)?.Get(control);
        bool isHeard = Listen<float>(changed) || Listen<double>(changed) || Listen<int>(changed)
            || Listen<bool>(changed) || Listen<string>(changed);
        if (!isHeard)
            ReportOnce($"{control.GetType().Name} has no event \"{twoWayBinding}\" with a value");
    }

    private bool Listen<T>(object? changed)
    {
        (changed as SceneEvent<T>)?.Add(entered => UpdateBoundVariable(entered));
        return changed is SceneEvent<T>;
    }

    private void UpdateBoundVariable(object? entered)
    {
        // An emptied input is on its way to another number, and must not be filled with a zero.
        if (!isWriting && isStarted && source?.Node is { } node && (entered is not "" || node.valueType == typeof(string)))
            node.SetValue(entered);
    }
}
