namespace QZFramework;

/// <summary>
/// Resets and restarts the bindings of a subtree. A binding may begin a nested pass, which shares what has been done.
/// </summary>
internal sealed class RebindingPass
{
    private readonly HashSet<Databinding> started = [];
    private int depth;

    public bool IsRunning => depth > 0;

    public void Run(SceneObject root, bool ignoreOwnVisibilities)
    {
        var bindings = root.GetAllInChildren<Databinding>(includeInactive: true);
        bindings.RemoveAll(binding =>
            started.Contains(binding) || (ignoreOwnVisibilities && binding is Visibility && binding.SceneObject == root));

        depth++;
        try
        {
            bindings.ForEach(binding => binding.Reset());
            foreach (var binding in bindings)
            {
                if (binding.IsDestroyed)
                    continue;
                if (!binding.CanStart)
                    (binding as Visibility)?.StandBy();
                else if (started.Add(binding) && !binding.isStarted)
                    binding.StartBinding();
            }
        }
        finally
        {
            if (--depth == 0)
                started.Clear();
        }
    }
}
