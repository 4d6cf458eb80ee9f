using System.Globalization;
using QZFramework.Shared;

namespace QZFramework;

/// <summary>
/// A member of a component, or one coordinate of it, named as in <c>Image/color</c> and <c>Transform/localScale/x</c>.
/// </summary>
public sealed class BoundProperty
{
    private readonly SceneMember member;
    private readonly int? axis;

    private BoundProperty(object component, SceneMember member, int? axis) =>
        (selectedComponent, this.member, this.axis) = (component, member, axis);

    public object selectedComponent { get; }

    public Type Type => axis is null ? member.Type : typeof(float);

    public object? Value
    {
        get => (member.Get(selectedComponent), axis) switch
        {
            (Vector2 vector, { } at) => vector[at],
            (Vector3 vector, { } at) => vector[at],
            var (whole, _) => whole,
        };
        set => member.Set(selectedComponent, axis is not { } at ? Convert(value) : member.Get(selectedComponent) switch
        {
            Vector2 vector => vector.WithElement(at, (float)Convert(value)!),
            var vector => (object)((Vector3)vector!).WithElement(at, (float)Convert(value)!),
        });
    }

    /// <summary>Null when the object has no such component, or that has no such member that can be set.</summary>
    /// <param name="onUnwritable">
    /// Hears the component's name and "can't be found" or "is not writeable" when the component is there but its member
    /// is not one to set.
    /// </param>
    public static BoundProperty? Find(SceneObject owner, string target, Action<string, string>? onUnwritable = null)
    {
        if (target.Split('/') is not [var componentName, var memberName, .. var coordinate]
            || ComponentOf(owner, componentName) is not { } component)
            return null;

        var member = SceneMember.Find(component.GetType(), memberName);
        if (member is not { IsSettable: true })
        {
            onUnwritable?.Invoke(componentName, member is null ? "can't be found" : "is not writeable");
            return null;
        }

        int axes = member.Type == typeof(Vector2) ? 2 : member.Type == typeof(Vector3) ? 3 : 0;
        return coordinate switch
        {
            [] => new BoundProperty(component, member, null),
            [[>= 'x' and var letter]] when letter - 'x' < axes => new BoundProperty(component, member, letter - 'x'),
            _ => null,
        };
    }

    /// <summary>Texts are read as a scene file's would be, so that a binding can name a sprite or a colour.</summary>
    internal object? Convert(object? value) =>
        Type == typeof(string) ? System.Convert.ToString(value, CultureInfo.InvariantCulture)
        : value is string text && !Type.IsPrimitive ? SceneText.Parse(text, Type)
        : MemberInfoWrapper.TypeConvert(value, Type);

    private static object? ComponentOf(SceneObject owner, string name) =>
        name == nameof(Transform) ? owner.Transform
        : SceneTypes.Find(name, typeof(Component)) is { } type ? owner.Get(type)
        : null;
}
