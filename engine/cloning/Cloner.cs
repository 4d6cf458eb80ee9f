/*
 * Clones in two passes over one Cloner's shared state. CopyTree first builds every object and
 * component of the subtree and records which copy belongs to which original; CopyFields then fills
 * in the components' values. A reference can therefore be redirected even when its target comes
 * later in the tree. The finished root gets its parent and its active state last.
 */
using System.Collections;

namespace QZEngine;

/// <summary>Copies a subtree of objects, pointing references inside the original at the copies.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Keyed by identity, so that a type's own Equals cannot merge two originals. Lists and scene
    /// data are not entered here: two fields that share one list end up with a list each.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    public static SceneObject Clone(SceneObject original, SceneObject? parent)
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);

        // Built apart and switched off, so that no hook sees it half made and it can become its own original's child.
        var cloner = new Cloner();
        var copy = cloner.CopyTree(original, parent: null, active: false);
        foreach (var (from, to) in cloner.components)
            cloner.CopyFields(from, to);

        copy.SetParent(parent);
        copy.Active = original.Active;
        return copy;
    }

    private SceneObject CopyTree(SceneObject original, SceneObject? parent, bool active)
    {
        var copy = new SceneObject(original.Name, parent, active) { Layer = original.Layer, Tag = original.Tag };
        copy.Transform.CopyFrom(original.Transform);
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
        {
            var twin = copy.Add(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }

        // Children take their own active flag at once, since the switched-off root holds them back
        // until Clone ends.
        foreach (var child in original.Children)
            CopyTree(child, copy, child.Active);
        return copy;
    }

    private object CopyFields(object from, object to)
    {
        foreach (var field in SceneFields.Of(from.GetType()))
        {
            // When the value cannot be copied, the field keeps what the new object's constructor
            // put there.
            if (TryCopy(field.GetValue(from), out object? value))
                field.SetValue(to, value);
        }

        return to;
    }

    /// <summary>False for run-time state such as callbacks and models, which a copy makes for itself.</summary>
    private bool TryCopy(object? value, out object? copy)
    {
        // A reference to something inside the subtree becomes its copy, while one that leads
        // outside is not in the table and stays as it is. Structs are taken whole, without a look
        // at the references they hold.
        copy = value switch
        {
            null or string or ValueType or Asset or System.Reflection.MemberInfo => value,
            SceneObject or Transform or Component => copies.GetValueOrDefault(value, value),
            _ when SceneFields.IsCollection(value.GetType()) => CopyCollection(value),
            _ when SceneFields.IsData(value.GetType()) => CopyFields(value, Activator.CreateInstance(value.GetType())!),
            _ => null,
        };
        // Null is a proper value and overwrites the copy's default; a null copy of anything else
        // means that it could not be copied.
        return copy is not null || value is null;
    }

    private object? CopyCollection(object original)
    {
        object copy = original is Array array ? array.Clone() : Activator.CreateInstance(original.GetType())!;
        if (original is IDictionary entries)
        {
            foreach (DictionaryEntry entry in entries)
            {
                // One key or value that cannot be copied gives up the whole collection, so its
                // field keeps the initial value instead of a partly filled one.
                if (!TryCopy(entry.Key, out object? key) || !TryCopy(entry.Value, out object? value))
                    return null;
                ((IDictionary)copy)[key!] = value;
            }

            return copy;
        }

        var (from, to) = ((IList)original, (IList)copy);
        for (int i = 0; i < from.Count; i++)
        {
            if (!TryCopy(from[i], out object? item))
                return null;
            // Arrays have a fixed size and already their full length from Clone, so items are
            // replaced in place; a new list starts empty and grows.
            if (to.IsFixedSize)
                to[i] = item;
            else
                to.Add(item);
        }

        return copy;
    }
}
