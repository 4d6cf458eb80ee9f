namespace Kelvaro;

/// <summary>Turns its object steadily.</summary>
public sealed class Rotater : Component
{
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 speed;

    protected override void OnFrame() => Transform.LocalAngles += speed * Time.Delta;
}
