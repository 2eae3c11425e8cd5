/*
 * Checks how a camera turns world points into viewport and screen points and back. MakeCamera sets
 * a 200 by 100 screen and places the camera; the tests then compare projected points with values
 * worked out by hand, or send a point there and back. The third component carries the distance
 * ahead, which the way back needs.
 */
namespace Engine.Tests;

public class CameraTests
{
    /// <summary>
    /// The default of 90 degrees makes half the view's height equal to the distance, which keeps
    /// the expected values simple.
    /// </summary>
    private static Engine.Camera MakeCamera(World world, Vector3 position, Quaternion rotation, float fieldOfView = 90f)
    {
        world.screenSize = new Vector2Int(200, 100);
        var obj = new SceneObject("camera");
        obj.transform.SetPositionAndRotation(position, rotation);
        var camera = obj.AddBehaviour<Engine.Camera>();
        camera.fieldOfView = fieldOfView;
        return camera;
    }

    [Theory]
    // With a 90-degree vertical view and a 2:1 screen, at 10 units ahead the view spans 40 units across and 20 up.
    [InlineData(0f, 0f, 10f, 0.5f, 0.5f)]
    [InlineData(20f, 10f, 10f, 1f, 1f)]
    [InlineData(-20f, -10f, 10f, 0f, 0f)]
    [InlineData(10f, 0f, 10f, 0.75f, 0.5f)]
    [InlineData(0f, 5f, 5f, 0.5f, 1f)]
    public void World_points_map_to_the_viewport_with_the_distance_as_z(float x, float y, float z, float u, float v)
    {
        var world = TestWorld.Create();
        var camera = MakeCamera(world, Vector3.Zero, Quaternion.Identity);

        // For x = 10 at 10 ahead the view is 40 wide, so u is 0.5 + 10 / 40 = 0.75.
        var viewport = camera.WorldToViewportPoint(new Vector3(x, y, z));

        Assert.Equal(u, viewport.X, 1e-4f);
        Assert.Equal(v, viewport.Y, 1e-4f);
        Assert.Equal(z, viewport.Z, 1e-4f);
    }

    [Fact]
    public void A_turned_and_moved_camera_sees_a_point_ahead_of_it_in_the_centre()
    {
        var world = TestWorld.Create();
        // A turn of 90 degrees about Y points the camera along X, so a point at x = 15 lies 10
        // ahead of x = 5.
        var camera = MakeCamera(world, new Vector3(5, 2, 0), Rotation.Euler(0, 90, 0), 60f);

        var screen = camera.WorldToScreenPoint(new Vector3(15, 2, 0));
        var behind = camera.WorldToViewportPoint(new Vector3(-5, 2, 0));

        Assert.Equal(100f, screen.X, 1e-3f);
        Assert.Equal(50f, screen.Y, 1e-3f);
        Assert.Equal(10f, screen.Z, 1e-4f);
        // A point behind is told by its negative distance; its X and Y are not checked.
        Assert.True(behind.Z < 0f);
    }

    [Fact]
    public void Viewport_to_world_undoes_world_to_viewport()
    {
        var world = TestWorld.Create();
        // Moved, turned about two axes and given another angle of view, so a part left out of
        // either direction would show in the result.
        var camera = MakeCamera(world, new Vector3(1, 2, 3), Rotation.Euler(20, 30, 0), 50f);
        var point = new Vector3(4, 1, 12);

        var back = camera.ViewportToWorldPoint(camera.WorldToViewportPoint(point));

        TemplateCopyTests.AssertClose(point, back, 1e-3f);
    }
}
