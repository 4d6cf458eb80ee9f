namespace Kelvaro;

/// <summary>Holds its object over the whole safe area, wherever its parent has slid to.</summary>
public sealed class SafeAreaCover : Component
{
    private Transform? area;

    protected override void OnEnable() => area = SceneObject.GetInParents<SafeAreaFitter>()?.Transform;

    protected override void OnLateFrame()
    {
        if (area is null)
            return;

        Transform.Size = area.Size;
        Transform.Position = area.Position;
    }
}
