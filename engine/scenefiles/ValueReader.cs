/*
 * Writes a node into an object: Fill takes the attributes first, then the child elements, and
 * passes each to an Assign overload, which chooses by the member's type. Read turns one attribute
 * into a value or a reference; ReadItem turns one child element into an entry, calling Fill again
 * for nested objects. Each step is guarded by its source, so a failure names the file and line
 * where the value was written.
 */
using System.Collections;

namespace QZEngine;

/// <summary>Fills the members of a component or asset from a node's attributes and child elements.</summary>
/// <param name="owner">The object that references start from; null in a configuration asset.</param>
internal sealed partial class ValueReader(ObjectNames names, SceneObject? owner)
{
    public object Fill(object target, SceneNode node)
    {
        foreach (var attribute in node.Effective)
            attribute.Source.Guard(
                attribute.Name, () => Assign(target, SceneMember.Of(target.GetType(), attribute.Name), attribute));
        foreach (var element in node.Children)
            element.Source.Guard(element.Name, () => Assign(target, SceneMember.Of(target.GetType(), element.Name), element));
        return target;
    }

    private static Type? ItemType(Type type) => type.GetElementType() ?? Arguments(type, typeof(IList<>))?[0];

    private static Type[]? Arguments(Type type, Type openInterface) => type.GetInterfaces()
        .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == openInterface)?.GenericTypeArguments;

    /// <summary>
    /// A member that already holds a value needs no setter, so a list behind a getter can be
    /// filled. For a struct the result is a boxed copy.
    /// </summary>
    private static object ExistingOrNew(object target, SceneMember member)
    {
        if (member.Get(target) is null)
            member.Set(target, Activator.CreateInstance(member.Type));
        return member.Get(target)!;
    }

    /// <summary>
    /// The items are read before this is called, so a faulty one leaves the old content. An array
    /// is replaced, a list emptied and refilled in place.
    /// </summary>
    private static void SetItems(object target, SceneMember member, Type itemType, List<object?> items)
    {
        if (member.Type.IsArray)
        {
            var array = Array.CreateInstance(itemType, items.Count);
            ((ICollection)items).CopyTo(array, 0);
            member.Set(target, array);
            return;
        }

        var list = (IList)ExistingOrNew(target, member);
        list.Clear();
        items.ForEach(item => list.Add(item));
    }

    /// <summary>
    /// Calls join those the event already has. Text is split into items only if the collection type
    /// has no parser of its own: "1 2 3" gives an int[] three items.
    /// </summary>
    private void Assign(object target, SceneMember member, SceneAttribute attribute)
    {
        if (member.Type.IsAssignableTo(typeof(SceneEventBase)))
            AddCalls((SceneEventBase)ExistingOrNew(target, member), attribute);
        else if (ItemType(member.Type) is { } itemType && SceneText.ParserOf(member.Type) is null)
            SetItems(target, member, itemType,
                [.. SceneText.Words(attribute.Value).Select(word => Read(attribute with { Value = word }, itemType))]);
        else
            member.Set(target, Read(attribute, member.Type));
    }

    private void Assign(object target, SceneMember member, SceneNode element)
    {
        if (Arguments(member.Type, typeof(IDictionary<,>)) is [var keyType, var valueType])
        {
            var entries = (IDictionary)ExistingOrNew(target, member);
            foreach (var item in element.Children)
            {
                // The key is taken off before reading: an Item with key="a" and value="5" is left
                // with one attribute, which ReadItem takes as the plain value 5.
                var key = item["key"] ?? throw item.Source.Fault("An entry needs a key.");
                var value = item with { Attributes = [.. item.Attributes.Except([key])] };
                // Entries join those already there, and a repeated key makes Add throw, which is
                // reported at the key.
                key.Source.Guard(key.Value, () => entries.Add(Read(key, keyType)!, ReadItem(value, valueType)));
            }
        }
        else if (ItemType(member.Type) is { } itemType)
        {
            SetItems(target, member, itemType, element.Children.ConvertAll(item => ReadItem(item, itemType)));
        }
        else
        {
            object filled = Fill(ExistingOrNew(target, member), element);
            // Fill changed only a boxed copy of a struct, which would be lost unless written back.
            if (member.Type.IsValueType)
                member.Set(target, filled);
        }
    }

    private object? ReadItem(SceneNode item, Type type)
    {
        object? read = null;
        // An Item whose only attribute is value is read as text. Otherwise an object is created
        // and filled, of the expected type for an Item, or of the class that the element names.
        item.Source.Guard(item.Name, () => read = item.Name == "Item" && item["value"] is { } value && item.Attributes.Count == 1
            ? Read(value, type)
            : Fill(Activator.CreateInstance(item.Name == "Item" ? type : SceneTypes.Require(item.Name, type))!, item));
        return read;
    }

    private object? Read(SceneAttribute attribute, Type type)
    {
        bool isReference = type == typeof(SceneObject) || type == typeof(Transform) || type.IsInterface
            || type.IsAssignableTo(typeof(Component));
        bool isAsset = type.IsAssignableTo(typeof(Asset));

        // The order matters: "none" is null for references and assets but stays text for a string.
        // An '@' leads to a configuration asset or a template, depending on the type.
        return attribute.Value switch
        {
            "" or "none" when isReference || isAsset => null,
            ['@', .. var name] when isAsset => Scenes.Config(name, type),
            ['@', .. var name] when isReference => PartOf(Prototype(name), type),
            ['#', ..] when isReference => PartOf(Resolve(attribute.Value, attribute.Source), type),
            _ when isReference => throw new FormatException($"\"{attribute.Value}\" starts with neither # nor @."),
            var text => SceneText.Parse(text, type),
        };
    }

    /// <summary>
    /// The scope is that of the file use where the reference was written, which is why a parameter
    /// passed on whole has to keep its source.
    /// </summary>
    private SceneObject Resolve(string reference, SceneSource source) =>
        names.Resolve(
            reference, owner ?? throw new InvalidOperationException("An asset cannot refer to an object."), source.Scope);

    /// <summary>A template, or with "Template/Child" one object of it.</summary>
    private static SceneObject Prototype(string path) => path.Split('/', 2) is [var template, var child]
        ? Scenes.Template(template).Find(child) ?? throw new InvalidOperationException($"There is no object \"@{path}\".")
        : Scenes.Template(path);

    private static object PartOf(SceneObject sceneObject, Type type) =>
        type == typeof(SceneObject) ? sceneObject
        : type == typeof(Transform) ? sceneObject.Transform
        : sceneObject.Get(type) ?? throw new InvalidOperationException($"\"{sceneObject.Name}\" has no {type.Name}.");
}
