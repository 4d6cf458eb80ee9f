namespace QZFramework;

/// <summary>A snapshot of the values that lay a rectangle out. That of no transform is all zero.</summary>
public sealed class RectTransformHelper(Transform? rectTransform)
{
    public Vector2 anchorMax = rectTransform?.AnchorMax ?? default;
    public Vector2 anchorMin = rectTransform?.AnchorMin ?? default;
    public Vector2 pivot = rectTransform?.Pivot ?? default;
    public Vector2 sizeDelta = rectTransform?.SizeDelta ?? default;
    public Vector2 anchoredPosition = rectTransform?.AnchoredPosition ?? default;
    public Vector3 localPosition = rectTransform?.LocalPosition ?? default;
    public Vector3 localScale = rectTransform?.LocalScale ?? default;
    public Quaternion localRotation = rectTransform?.LocalRotation ?? default;

    public void CopyTo(Transform other)
    {
        // The anchored position overrules the local one, all but its depth.
        other.LocalPosition = localPosition;
        other.AnchoredPosition = anchoredPosition;
        (other.AnchorMax, other.AnchorMin, other.Pivot) = (anchorMax, anchorMin, pivot);
        (other.LocalScale, other.LocalRotation, other.SizeDelta) = (localScale, localRotation, sizeDelta);
    }
}
