namespace QZFramework;

/// <summary>Marks a property that reports its changes: transfer records fill it, and bindings need not poll it.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ObservableValue : Attribute;

/// <summary>Marks a property of an <see cref="InjectableViewModel"/> that a binding feeds.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class InjectableValue : Attribute
{
    public bool acceptsConstant;
    public bool hasToBeSet = true;
}

/// <summary>Marks a public instance method that bindings may call by name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class UICallable : Attribute;

/// <summary>Marks a public static method that the server may call by the names of its type and itself.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BackendCallable : Attribute;
