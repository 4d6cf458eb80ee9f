using System.Collections.Concurrent;
using QZFramework.Shared;

namespace QZFramework;

/// <summary>Hands values to the injectable properties of a view model, against which the bindings below then bind.</summary>
[SceneName("Inject")]
public sealed class DatabindingReceiverFeeder : Databinding
{
    private static readonly ConcurrentDictionary<Type, MemberInfoWrapper[]> cachedInjectableInfos = new();

    /// <summary>One for each injectable property, in the order of their declaration.</summary>
    public PathList? values;

    /// <summary>By default the one on this object.</summary>
    public InjectableViewModel? receiver;

    private List<(MemberInfoWrapper Property, BindableObject? Source)> feeds = [];

    private protected override ViewModel? SkippedViewModel => receiver;

    private MemberInfoWrapper[] injectableValues =>
        receiver is null ? [] : cachedInjectableInfos.GetOrAdd(receiver.GetType(), Find);

    public void InjectValue(object? value, int propertyNumber)
    {
        TakeReceiver();
        if (receiver is not null)
            Inject(injectableValues[propertyNumber], value);
    }

    protected override void Init()
    {
        TakeReceiver();
        feeds = [.. injectableValues.Zip(values?.Paths ?? [], (property, path) => (property, Bind(path, property.memberType)))];
    }

    protected override void UpdateTarget()
    {
        foreach (var (property, source) in feeds)
        {
            if (source is not null)
                Inject(property, source.GetValue());
        }
    }

    // A reusable piece may be placed where nothing offers its value, and be fed by code instead.
    protected override void ReportMissing(string paths) { }

    private static MemberInfoWrapper[] Find(Type type) =>
    [
        .. CacheService.GetObjectPropertyInfo(type).Values
            .Select(property => new MemberInfoWrapper(property))
            .Where(property => property.HasAttribute(typeof(InjectableValue))),
    ];

    private void TakeReceiver()
    {
        if (receiver?.SceneObject != SceneObject)
            receiver = SceneObject.GetAll<InjectableViewModel>().FindLast(IsFree) ?? receiver;
        receiver?.myFeeder = this;
    }

    private bool IsFree(InjectableViewModel candidate) =>
        candidate.myFeeder == this || candidate.myFeeder?.SceneObject != SceneObject;

    private void Inject(MemberInfoWrapper property, object? value)
    {
        object? current = property.GetValue(receiver);
        if (ReferenceEquals(value, current) && !property.memberType!.IsArray)
            return;

        receiver!.StopObserving(current as ServerObject);
        property.SetValue(receiver, value);
        receiver.OnInjectedValueChanged();
    }
}
