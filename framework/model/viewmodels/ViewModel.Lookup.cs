namespace QZFramework;

// Finding view models: among all that live, and among those above this one.
public partial class ViewModel
{
    private Dictionary<Type, ViewModel>? parentViewModels;

    private static Dictionary<Type, List<ViewModel>> instances => Stage.Current.Local<Registry>();

    /// <summary>The live view models of exactly this type, oldest first; null if there never was one.</summary>
    public static List<T>? GetInstancesOf<T>() where T : ViewModel => instances.GetValueOrDefault(typeof(T))?.Cast<T>().ToList();

    /// <summary>The youngest live view model of exactly this type.</summary>
    public static T? GetInstanceOf<T>() where T : ViewModel => (T?)instances.GetValueOrDefault(typeof(T))?.LastOrDefault();

    /// <summary>Adds the number of things that each type of view model observes to a tally.</summary>
    public static void AnalyzeObserverStats(Dictionary<string, int> counter)
    {
        foreach (var viewModel in instances.Values.SelectMany(ofType => ofType))
            counter.Increase(viewModel.GetType().Name, viewModel.observations.Count + viewModel.notifier.ChildCount);
    }

    /// <summary>The highest view model on this object or above it whose type, or direct base type, is the given one.</summary>
    public T? GetParentViewModel<T>() where T : ViewModel
    {
        FindParentViewModels(force: parentViewModels?.GetValueOrDefault(typeof(T)) is { IsDestroyed: true });
        return parentViewModels?.GetValueOrDefault(typeof(T)) is T { IsDestroyed: false } found ? found : null;
    }

    public void FindParentViewModels(bool force = false)
    {
        if (IsDestroyed || (parentViewModels is not null && !force))
            return;

        parentViewModels = [];
        for (var holder = SceneObject; holder is not null; holder = holder.Parent)
        {
            foreach (var viewModel in holder.GetAll<ViewModel>())
                parentViewModels[viewModel.GetType()] = parentViewModels[viewModel.GetType().BaseType!] = viewModel;
        }
    }

    private void Register()
    {
        instances.TryAdd(GetType(), []);
        instances[GetType()].Add(this);
    }

    private void Unregister() => instances.GetValueOrDefault(GetType())?.Remove(this);

    private sealed class Registry : Dictionary<Type, List<ViewModel>>;
}
