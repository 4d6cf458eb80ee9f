namespace QZEngine;

/// <summary>
/// Everything one running game owns: its objects, time, input and services. Code finds it through
/// <see cref="Current"/>, which follows threads and tasks, so several stages can share a process.
/// </summary>
public sealed partial class Stage : IDisposable
{
    private static readonly AsyncLocal<Stage?> current = new();
    private static int slotCount;

    private readonly Lock localsLock = new();
    private readonly List<IDisposable> disposables = [];
    private object?[] locals = [];

    /// <summary>Makes a stage, which becomes the current one.</summary>
    public Stage(Platform platform)
    {
        Platform = platform;
        Time = new FrameClock(platform.Clock);
        Pointer = new PointerSystem(this);
        Focus = new KeyboardFocus(this);
        MakeCurrent();
    }

    public static Stage Current => current.Value ?? throw new InvalidOperationException("No stage is running here.");

    public static Stage? CurrentOrNone => current.Value;

    public Platform Platform { get; }
    public FrameClock Time { get; }
    public InputState Input { get; } = new();
    public PointerSystem Pointer { get; }
    public KeyboardFocus Focus { get; }
    public ScreenState Screen { get; } = new();
    public Journal Journal { get; } = new();

    /// <summary>The objects without a parent, in the order they came.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Whether something visible changed since the host last called <see cref="MarkDrawn"/>.</summary>
    public bool NeedsRedraw { get; private set; } = true;

    /// <summary>Counts visible changes, so that what is worked out from the scene can be kept until the next.</summary>
    internal long Revision { get; private set; }

    internal List<SceneObject> RootList { get; } = [];

    public void MakeCurrent() => current.Value = this;

    public void Invalidate()
    {
        NeedsRedraw = true;
        Revision++;
    }

    public void MarkDrawn() => NeedsRedraw = false;

    /// <summary>This stage's one <typeparamref name="T"/>, made on first use and disposed with the stage.</summary>
    public T Local<T>() where T : class, new()
    {
        var known = Volatile.Read(ref locals);
        return Slot<T>.Index < known.Length && known[Slot<T>.Index] is T value ? value : MakeLocal<T>();
    }

    /// <summary>The first component of a kind anywhere on the stage.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. RootList.Where(root => includeInactive || root.Active).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    public void Dispose()
    {
        MakeCurrent();
        while (RootList.Count > 0)
            RootList[^1].DestroyNow();

        for (int i = disposables.Count - 1; i >= 0; i--)
            disposables[i].Dispose();
        disposables.Clear();
    }

    private T MakeLocal<T>() where T : class, new()
    {
        lock (localsLock)
        {
            int index = Slot<T>.Index;
            if (index < locals.Length && locals[index] is T raced)
                return raced;

            var value = new T();
            var grown = new object?[Math.Max(locals.Length, index + 1)];
            locals.CopyTo(grown, 0);
            grown[index] = value;
            Volatile.Write(ref locals, grown);

            if (value is IDisposable disposable)
                disposables.Add(disposable);
            return value;
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
