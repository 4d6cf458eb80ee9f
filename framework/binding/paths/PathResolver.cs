using System.Collections;
using QZFramework.Shared;

namespace QZFramework;

/// <summary>Turns paths into chains of nodes, starting from the view models and rows around an object.</summary>
internal readonly struct PathResolver(SceneObject origin, ViewModel? skipped = null)
{
    /// <param name="expected">The type wanted at this place; the members of an enumeration can then be named.</param>
    /// <returns>The node at the end of the path; null when there is no such path.</returns>
    public BindableObject? Resolve(BindingPath path, Type? expected = null) => path.Steps switch
    {
        [] => BindableObject.Fixed(path.Constant),
        [PathStep.Member only] when EnumConstant(only.Name, expected) is { } constant => BindableObject.Fixed(constant),
        [PathStep.Row row, .. var rest] => FromRow(row.List, rest),
        var steps => FromViewModels(steps),
    };

    /// <summary>Follows steps from a node on; null when one of them leads nowhere.</summary>
    public BindableObject? Follow(BindableObject? node, ReadOnlySpan<PathStep> steps)
    {
        for (int i = 0; i < steps.Length && node is not null; i++)
            node = Follow(node, steps[i]);
        return node;
    }

    private static object? EnumConstant(string name, Type? type)
    {
        if (type is not { IsEnum: true })
            return null;

        name = name.Replace($"(Enum){type.Name}.", "");
        return Enum.IsDefined(type, name) ? Enum.Parse(type, name) : null;
    }

    private static BindableObject? Member(BindableObject holder, string name)
    {
        if (CacheService.GetObjectInfo(holder.valueType).TryGetValue(name, out var member))
        {
            // Only its list knows what kind of element a row holds.
            var rowElement = name == nameof(Repeatable.repeatObject) ? (holder.GetValue() as Repeatable)?.ElementType : null;
            return holder.Member(member, rowElement ?? member.memberType!);
        }

        return CacheService.GetObjectMethods(holder.valueType).TryGetValue(name, out var method)
            ? holder.Member(new MemberInfoWrapper(method), typeof(Action))
            : null;
    }

    private BindableObject? Follow(BindableObject node, PathStep step) => step switch
    {
        PathStep.Member member => Member(node, member.Name),
        PathStep.Count when node.valueType.IsAssignableTo(typeof(ICollection)) => node.Count(),
        PathStep.Element element when ContainerShape.Of(node.valueType) is { } shape
            && Resolve(element.Key, shape.KeyType) is { } key => node.Element(shape, key),
        _ => null,
    };

    private BindableObject? FromViewModels(PathStep[] steps)
    {
        for (var at = origin; at is not null; at = at.Parent)
        {
            for (int i = 0; i < at.Components.Count; i++)
            {
                if (at.Components[i] is ViewModel model && model != skipped
                    && Follow(BindableObject.Fixed(model), steps) is { } node)
                    return node;
            }
        }

        return null;
    }

    private BindableObject? FromRow(string? list, PathStep[] steps)
    {
        for (var at = origin; at is not null; at = at.Parent)
        {
            if (at.Get<Repeatable>() is { parentRepeater: { } repeater } row && (list is null || list == repeater.ListName))
                return Follow(BindableObject.Fixed(row), steps);
        }

        return null;
    }
}
