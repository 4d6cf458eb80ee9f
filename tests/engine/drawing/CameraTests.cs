/*
 * Checks the geometry of cameras, screen canvases, raycasts and world bounds against positions
 * worked out by hand. The tests load their scenes into the Host of DrawingTest, and points are
 * compared through Near, which allows a distance of 0.02 for rounding.
 */
namespace QZEngine.Tests;

public sealed class CameraTests : DrawingTest
{
    [Fact]
    public void Points_convert_between_world_screen_and_viewport()
    {
        var camera = Host.Load(MainCamera).Require<Camera>();
        Host.Stage.Screen.Resize(400, 200);
        // At 90 degrees, half the height shows as many units as the depth. The point is 200 deep,
        // so 100 pixels show 200 units, and from the centre (200, 100) it lands at (200 + 25, 100
        // - 50); z holds the depth.
        Near(new Vector3(225, 50, 200), camera.WorldToScreen(new Vector3(50, -100, 100)));
        Near(new Vector3(0.75f, 1, 100), camera.WorldToViewport(new Vector3(100, 100, 0)));

        camera.Transform.LocalAngles = new Vector3(20, -30, 10);
        var point = new Vector3(-30, 5, 12);
        var onScreen = camera.WorldToScreen(point);
        var ray = camera.RayThrough(onScreen.AsVector2());
        // ScreenToWorld needs the depth that WorldToScreen left in z, while the ray has only x and
        // y and so is given the distance to travel.
        Near(point, camera.ScreenToWorld(onScreen));
        Near(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
    }

    [Theory]
    [InlineData("overlay")]
    [InlineData("camera")]
    public void A_screen_canvas_follows_the_screen_and_its_camera(string mode)
    {
        var corner = Host.Load($"""
            <Object><Canvas mode="{mode}" planeDistance="7" /><CanvasScaler referenceSize="100 100" />
              <Object anchor="top-right" size="10"><Image /></Object>
            </Object>{MainCamera}
            """).Children[0].Transform;

        Host.Stage.Screen.Resize(300, 500);
        Camera.Main!.FieldOfView = 40;
        Camera.Main.Transform.LocalAngles = new Vector3(10, 20, 30);
        Host.Step();

        // The canvas is scaled by 300 / 100 = 3, so the corner's 10 units take 30 pixels below and
        // left of (300, 500).
        Near(new Vector3(270, 470, 0), new Vector3(corner.ScreenRect().Min, 0));
        // Measured from that corner: (285 - 300) / 3 = -5 and (494 - 500) / 3 = -2.
        Near(new Vector3(-5, -2, 0), new Vector3(corner.FromScreen(new Vector2(285, 494)), 0));
        Assert.Equal("white black", Colours("170 370, 169 370"));
    }

    [Fact]
    public void A_ray_finds_the_nearest_live_collider_on_its_layers()
    {
        // Near is a square of 2 by 2 turned by 45 degrees, so it reaches 1.41 along the axes: x =
        // 1.3 hits it, while (0.9, 0.9) slips past its slanted side to Far.
        var near = Host.Load("""
            <Object name="Near" at="0 0 -2" layer="9" rotation="0 180 45" scale="2"><BoxCollider size="1 1 0" /></Object>
            <Object name="Far"><BoxCollider center="0 0 1" size="9 9 1" /></Object>
            """);
        var ray = new Ray(new Vector3(1.3f, 0, -10), Vector3.UnitZ);

        Assert.True(Physics.Raycast(ray, out var hit));
        Near(new Vector3(1.3f, 0, -2), hit.Point);
        Near(-Vector3.UnitZ, hit.Normal);
        Assert.Equal(8, hit.Distance, 0.01);

        Assert.Equal("Far", Hit(ray with { Origin = new Vector3(0.9f, 0.9f, -10) }));
        Assert.Equal("Far", Hit(ray, LayerMask.Parse("all -9")));
        Assert.Null(Hit(ray with { Direction = -Vector3.UnitZ }));
        Assert.Null(Hit(ray with { Origin = new Vector3(5, 0, -10) }));
        Assert.False(Physics.Raycast(ray, out _, maxDistance: 7));

        near.Require<BoxCollider>().Enabled = false;
        Assert.Equal("Far", Hit(ray));

        static string? Hit(Ray ray, LayerMask? layers = null) =>
            Physics.Raycast(ray, out var hit, layers: layers) ? hit.Collider.SceneObject.Name : null;
    }

    [Fact]
    public void The_bounds_of_a_graphic_hold_its_turned_and_scaled_rectangle()
    {
        // Scaled, the rectangle is 8 by 4 from its pivot. A quarter turn takes (x, y) to (-y, x),
        // giving x from -4 to 0 and y from 0 to 8, to which the position (1, 2) is added.
        var bounds = Host.Load("""<Object at="1 2 3" size="4 2" pivot="0 0" scale="2" rotation="90"><Image /></Object>""")
            .Require<Image>().WorldBounds;

        Near(new Vector3(-3, 2, 3), bounds.Min);
        Near(new Vector3(1, 10, 3), bounds.Max);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"Expected {expected}, but it is {actual}.");
}
