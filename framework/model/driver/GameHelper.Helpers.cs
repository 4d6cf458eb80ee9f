namespace QZFramework;

// Names for log lines, and bits.
public sealed partial class GameHelper
{
    /// <summary>Whether the name of a component tells where it is.</summary>
    public static bool debugObjectNames { get => state.debugObjectNames; set => state.debugObjectNames = value; }

    /// <summary>The object's name behind those of at most <paramref name="maxDepth"/> ancestors, each after a slash.</summary>
    public static string GetAbsoluteName(SceneObject? go, int maxDepth = 99) =>
        go is null || maxDepth < 0 ? "" : $"{GetAbsoluteName(go.Parent, maxDepth - 1)}/{go.Name}";

    public static string GetAbsoluteName(Component? comp, int maxDepth = 4, bool overrideGetCompleteName = false) =>
        !comp.Exists() ? "?"
        : debugObjectNames || overrideGetCompleteName ? $"{GetAbsoluteName(comp.SceneObject, maxDepth)}/{comp.GetType().Name}"
        : comp.GetType().Name;

    public static bool HasBit(int number, int position) => HasBitmask(number, 1 << position);

    public static int SetBit(int number, int position) => SetBitmask(number, 1 << position);

    public static int UnsetBit(int number, int position) => UnsetBitmask(number, 1 << position);

    /// <summary>Whether any bit of the mask is set.</summary>
    public static bool HasBitmask(int number, int mask) => (number & mask) != 0;

    public static int SetBitmask(int number, int mask) => number | mask;

    public static int UnsetBitmask(int number, int mask) => number & ~mask;
}
