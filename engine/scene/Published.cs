namespace QZEngine;

/// <summary>Where a controller that exists once publishes itself: a static, but one for each stage.</summary>
public static class Published<T> where T : class
{
    /// <summary>The published instance; null before there is one, and once it has been destroyed.</summary>
    public static T? Instance
    {
        get => Stage.Current.Local<Holder>().Value is { } value and not Component { IsDestroyed: true } ? value : null;
        set => Stage.Current.Local<Holder>().Value = value;
    }

    /// <summary>The published instance, for callers that cannot do without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"No {typeof(T).Name} has been published.");

    private sealed class Holder
    {
        public T? Value { get; set; }
    }
}
