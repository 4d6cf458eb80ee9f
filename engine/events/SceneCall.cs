using System.Reflection;

namespace QZEngine;

/// <summary>A method that a scene file has a control call.</summary>
[SceneData]
public sealed class SceneCall
{
    /// <summary>The object on which the search for the receiver starts.</summary>
    public SceneObject Origin { get; set; } = null!;

    /// <summary>A kind of component, or <see cref="SceneObject"/> for the origin itself.</summary>
    public Type ReceiverType { get; set; } = null!;

    public MethodInfo Method { get; set; } = null!;

    /// <summary>The argument written in the scene; null to pass on the event's own value.</summary>
    public object? Argument { get; set; }

    internal void Invoke(object? eventValue)
    {
        object?[] arguments = [.. Method.GetParameters().Select((_, i) => i == 0 ? Argument ?? eventValue : Type.Missing)];
        Method.Invoke(Method.IsStatic ? null : FindReceiver(), BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    // Looked up at each call, because a template only learns who is above it when it is cloned.
    private object FindReceiver()
    {
        if (ReceiverType == typeof(SceneObject))
            return Origin;

        for (var at = Origin; at is not null; at = at.Parent)
        {
            if (at.Get(ReceiverType) is { } above)
                return above;
        }

        var templates = Origin.Stage.Local<TemplateShelf>().Root;
        return Origin.Stage.FindAll<Component>(includeInactive: true)
            .Where(component => ReceiverType.IsInstanceOfType(component) && !component.SceneObject.IsWithin(templates))
            .MaxBy(component => component.IsLive)
            ?? throw new InvalidOperationException($"{Origin.Path} found no {ReceiverType.Name} to call {Method.Name} on.");
    }
}
