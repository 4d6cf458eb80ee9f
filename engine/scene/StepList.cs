/*
 * Runs its members in the order they joined, with a dictionary of each one's index so that leaving
 * needs no search and joining twice changes nothing.
 */
namespace QZEngine;

/// <summary>The components that get a step in every frame. They may join and leave while it runs.</summary>
internal sealed class StepList(bool late)
{
    private readonly List<Component?> members = [];
    private readonly Dictionary<Component, int> places = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Leaving only blanks the slot, since removal would shift later members under a running loop.
    /// </summary>
    public void Include(Component component, bool included)
    {
        if (included && places.TryAdd(component, members.Count))
            members.Add(component);
        else if (!included && places.Remove(component, out int place))
            members[place] = null;
    }

    public void Run()
    {
        if (places.Count < members.Count)
            CloseGaps();

        // Members that join meanwhile wait for the next run.
        for (int i = 0, due = members.Count; i < due; i++)
            members[i]?.RunStep(late);
    }

    private void CloseGaps()
    {
        members.RemoveAll(static member => member is null);
        for (int i = 0; i < members.Count; i++)
            places[members[i]!] = i;
    }
}
