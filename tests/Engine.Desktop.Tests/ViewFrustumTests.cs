/*
 * Checks which spheres a camera's view takes in and how large they look on the screen. Each test
 * builds a ViewFrustum from CameraAtOrigin and the 1280 by 720 Screen, then asks Sees or
 * ScreenRadius about points in world space. The camera must be turned before the frustum is built
 * from it, as the test that looks along X does.
 */
using System.Numerics;
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests;

public class ViewFrustumTests
{
    private static readonly Vector2Int Screen = new(1280, 720);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no camera is shared between
    /// them.
    /// </summary>
    private readonly World _world = new(new FixedStepClock(1f / 60f));

    [Theory]
    [InlineData("straight ahead", 0f, 0f, 20f, 0.5f, true)]
    [InlineData("behind the eye", 0f, 0f, -5f, 0.5f, false)]
    [InlineData("closer than the near plane", 0f, 0f, 0.1f, 0.05f, false)]
    [InlineData("past the far plane", 0f, 0f, 120f, 1f, false)]
    [InlineData("beyond the right edge", 30f, 0f, 20f, 1f, false)]
    [InlineData("beyond the left edge", -30f, 0f, 20f, 1f, false)]
    [InlineData("above the top edge", 0f, 14f, 20f, 1f, false)]
    [InlineData("centre outside, edge inside", 21f, 0f, 20f, 4f, true)]
    [InlineData("around the eye", 0f, 0f, 0f, 2f, true)]
    public void Sees_spheres_that_reach_into_the_view(string where, float x, float y, float z, float radius, bool seen)
    {
        // 60 degrees high at 16:9: the right edge at 20 ahead lies about 20.5 to the side, the top about 11.5 up.
        var view = new ViewFrustum(CameraAtOrigin(), Screen);

        // At 20 ahead, a centre at x = 21 is about half a unit past the right edge, so radius 4
        // reaches in; at x = 30 a radius of 1 does not.
        Assert.True(view.Sees(new Vector3(x, y, z), radius) == seen, where);
    }

    [Fact]
    public void Sees_along_where_the_camera_looks()
    {
        var camera = CameraAtOrigin();
        camera.transform.LookAt(new Vector3(10f, 0f, 0f));
        var view = new ViewFrustum(camera, Screen);

        Assert.True(view.Sees(new Vector3(20f, 0f, 0f), 0.5f));
        // This point would be straight ahead of an unturned camera, so it shows that the turn was
        // taken into account.
        Assert.False(view.Sees(new Vector3(0f, 0f, 20f), 0.5f));
    }

    [Fact]
    public void A_sphere_looks_half_as_large_twice_as_far()
    {
        var view = new ViewFrustum(CameraAtOrigin(), Screen);

        var near = view.ScreenRadius(new Vector3(0f, 0f, 10f), 1f);
        var far = view.ScreenRadius(new Vector3(0f, 0f, 20f), 1f);

        // One unit at ten ahead spans 360 / (10 tan 30 degrees) pixels.
        Assert.Equal(360f / (10f * MathF.Tan(MathF.PI / 6f)), near, 0.01f);
        // About 62.35 pixels at ten ahead become about 31.18 at twenty.
        Assert.Equal(near / 2f, far, 0.01f);
    }

    private Camera CameraAtOrigin()
    {
        var camera = new SceneObject("Camera", _world).AddBehaviour<Camera>();
        // The cases count on these values: a sphere ending at 0.15 falls short of the near plane
        // at 0.3, and one starting at 119 lies past the far plane at 100.
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 100f;
        return camera;
    }
}
