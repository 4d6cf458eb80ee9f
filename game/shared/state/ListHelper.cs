namespace Kelvaro.Shared;

/// <summary>List operations that the state text's readers share.</summary>
internal static class ListHelper
{
    /// <summary>Makes <paramref name="list"/> begin with the members named in <paramref name="front"/>, in that order.</summary>
    /// <returns>Whether anything had to move.</returns>
    public static bool BringToFront<T>(this List<T> list, List<T> front) where T : class
    {
        if (list.Take(front.Count).SequenceEqual(front))
            return false;

        // Going backwards, a member that is named twice ends up at its later place.
        foreach (var member in Enumerable.Reverse(front).Distinct())
        {
            if (list.Remove(member))
                list.Insert(0, member);
        }

        return true;
    }
}
