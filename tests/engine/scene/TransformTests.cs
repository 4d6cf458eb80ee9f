/*
 * Checks that rectangles follow their parent's size and that a change of parent can keep an
 * object's pose in the world. Both tests build objects in a headless host and read the computed
 * transform.
 */
using QZEngine.Testing;

namespace QZEngine.Tests;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Expected values are for the parent at 400 by 200, measured from its lower left corner:
    /// top-left at 5 -5 with height 10 gives y = 200 - 5 - 10 = 185.
    /// </summary>
    [Theory]
    [InlineData("""anchor="top-left" size="20 10" at="5 -5" """, 5, 185, 20, 10)]
    [InlineData("""inset="1 2 3 4" """, 1, 4, 396, 194)]
    [InlineData("""anchor="bottom-wide" size="0 30" at="0 8" inset="10" """, 10, 8, 380, 30)]
    [InlineData("""anchor="0.5 0 1 0.5" """, 200, 0, 200, 100)]
    public void A_rectangle_follows_its_parent_when_that_is_resized(
        string attributes, float x, float y, float width, float height)
    {
        var parent = host.Load($"""<Object pivot="0 0" size="100 100"><Object {attributes} /></Object>""");
        var child = parent.Children[0].Transform;
        // Read once before the resize, so that a result kept from the old size would fail the
        // test.
        _ = child.Position;

        parent.Transform.Size = new Vector2(400, 200);

        Assert.Equal(new Rect(x, y, width, height), new Rect(child.Position.AsVector2() + child.Rect.Min, child.Size));
    }

    [Fact]
    public void An_object_can_change_parents_without_moving()
    {
        var turned = host.Load("""<Object at="10 20 30" rotation="10 20 90" scale="2" />""");
        var child = new SceneObject("child");
        child.Transform.Position = new Vector3(1, 2, 3);
        child.Transform.LocalAngles = new Vector3(30, 200, 45);

        child.SetParent(turned, keepWorldPose: true);

        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), child.Transform.Position) < 1e-3);
        Assert.True(Vector3.Distance(new Vector3(30, 200, 45), Angles.FromRotation(child.Transform.Rotation)) < 1e-2);
        // The parent's scale of 2 is offset by 0.5.
        Assert.Equal(new Vector3(0.5f), child.Transform.LocalScale);
        // The first object is now the child's parent, so this would close a loop.
        Assert.Throws<ArgumentException>(() => turned.SetParent(child));
    }
}
