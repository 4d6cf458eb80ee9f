/*
 * Collects objects under their names while a scene is built, then picks the one a reference means
 * by scope first and distance in the tree second. Names may repeat; only a tie for nearest is an
 * error.
 */
namespace QZEngine;

/// <summary>The objects of one load by name, for resolving "#Name" and "#Name/Child".</summary>
internal sealed class ObjectNames
{
    private readonly Dictionary<string, List<(SceneObject Object, object Scope)>> named = [];

    public void Add(SceneAttribute name, SceneObject sceneObject)
    {
        named.TryAdd(name.Value, []);
        named[name.Value].Add((sceneObject, name.Source.Scope));
    }

    /// <summary>The nearest object of that name; one named in the same file as the reference comes first.</summary>
    public SceneObject Resolve(string reference, SceneObject from, object scope)
    {
        // "#Panel/Title/Icon" gives "Panel", looked up by name, and "Title/Icon", which Find walks
        // from there.
        string[] steps = reference.TrimStart('#').Split('/', 2);
        var first = steps[0] == "self" ? from : Nearest(steps[0], from, scope);
        return (steps is [_, var rest] ? first?.Find(rest) : first)
            ?? throw new InvalidOperationException($"There is no object \"{reference}\".");
    }

    /// <summary>
    /// Counts steps up to the closest shared ancestor, then down to the target: a child is (0, 1),
    /// the parent (1, 0), a sibling (1, 1).
    /// </summary>
    private static (int Up, int Down) Distance(SceneObject from, SceneObject to)
    {
        int up = 0;
        var shared = from;
        for (; shared is not null && !to.IsWithin(shared); shared = shared.Parent)
            up++;

        int down = 0;
        for (var at = to; at != shared; at = at!.Parent)
            down++;
        return (up, down);
    }

    private SceneObject? Nearest(string name, SceneObject from, object scope)
    {
        // False sorts before true, so the same scope wins, then fewer steps up, then fewer down.
        // Distinct keeps an object listed twice under one name from tying with itself.
        var nearest = named.GetValueOrDefault(name)?
            .GroupBy(candidate => (candidate.Scope != scope, Distance(from, candidate.Object)), candidate => candidate.Object)
            .MinBy(group => group.Key)?.Distinct().ToList();

        return nearest is [var one, var other, ..]
            ? throw new InvalidOperationException($"\"#{name}\" could be {one.Path} or {other.Path}.")
            : nearest?[0];
    }
}
