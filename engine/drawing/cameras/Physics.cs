namespace QZEngine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Casts rays against the live colliders of the current stage.</summary>
public static class Physics
{
    /// <summary>Finds the nearest collider along a ray, on the given layers or on any.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layers = null)
    {
        RayHit? nearest = null;
        foreach (var collider in Stage.Current.Local<List<BoxCollider>>())
        {
            if (layers?.Contains(collider.SceneObject.Layer) != false
                && collider.Intersect(ray) is { } candidate
                && candidate.Distance <= (nearest?.Distance ?? maxDistance))
            {
                nearest = candidate;
            }
        }

        hit = nearest.GetValueOrDefault();
        return nearest.HasValue;
    }
}
