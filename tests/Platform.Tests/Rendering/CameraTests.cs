/*
 * Checks the camera's conversions between world, screen and viewport, the choice of main camera,
 * and frustum culling. A test creates its own World, adds cameras through MakeCamera and compares
 * results with hand-made geometry. Screen positions are in pixels with Y growing downwards, and Z
 * holds the depth in front of the camera. The window size comes from the world's RenderRegistry;
 * the tests that leave it alone expect a centre at 640, 360.
 */
using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Adds a camera object to the given world, with angles in degrees. The tag defaults to
    /// "MainCamera", so a test that wants an ordinary camera has to pass another one.
    /// </summary>
    private static Camera MakeCamera(World world, Vector3 position, Vector3 euler, float fov = 60f, string tag = "MainCamera")
    {
        var obj = world.CreateObject("Cam", position);
        obj.Tag = tag;
        obj.Transform.EulerAngles = euler;
        var cam = obj.AddComponent<Camera>();
        cam.FieldOfView = fov;
        return cam;
    }

    [Theory]
    // Looking along +Z: +X is on the right, +Y above the centre.
    [InlineData(0f, 1f, 0f, 5f, true, false)]
    [InlineData(0f, -1f, 1f, 5f, false, true)]
    // Yawed 90° the camera looks along +X, so world −Z is on its right and +Z on its left.
    [InlineData(90f, 5f, -0.5f, -1f, true, false)]
    [InlineData(90f, 5f, 0.5f, 1f, false, true)]
    public void PointsLandOnTheSideOfTheScreenTheWorldPutsThem(float yaw, float x, float y, float z, bool right,
        bool above)
    {
        using var world = new World();
        var cam = MakeCamera(world, Vector3.Zero, new Vector3(0, yaw, 0));
        var screen = cam.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.True(screen.Z > 0f);
        // 640 and 360 are the middle of the window. Y grows downwards, so a point above the centre
        // has the smaller Y; a point level with the camera lands on 360 and does not count as
        // above.
        Assert.Equal(right, screen.X > 640f);
        Assert.Equal(above, screen.Y < 360f);
    }

    /// <summary>
    /// The camera is both pitched and yawed, so an error that cancels out along the world axes
    /// would show. Viewport Y runs from 0 at the top to 1 at the bottom, and the angle between
    /// those two rays equals FieldOfView, which is therefore the vertical angle.
    /// </summary>
    [Fact]
    public void CentreRayIsTheCameraForwardAndEdgesSpanTheFieldOfView()
    {
        using var world = new World();
        var cam = MakeCamera(world, new Vector3(1, 2, 3), new Vector3(10, 30, 0), fov: 50f);
        var centre = cam.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        Assert.True(Vector3.Distance(centre.Direction, cam.Transform.Forward) < 1e-5f);

        var top = cam.ViewportPointToRay(new Vector2(0.5f, 0f));
        var bottom = cam.ViewportPointToRay(new Vector2(0.5f, 1f));
        Assert.Equal(50f, EulerMath.Angle(top.Direction, bottom.Direction), 2);
        // The top of the screen looks above the forward direction.
        Assert.True(Vector3.Dot(top.Direction - centre.Direction, cam.Transform.Up) > 0f);
    }

    /// <summary>
    /// Goes from pixel and depth to a world point and back, with points near the edges and depths
    /// from 2 to 500. The three conversions must agree with one another for this to hold.
    /// </summary>
    [Theory]
    [InlineData(100f, 80f, 4f)]
    [InlineData(1200f, 650f, 30f)]
    [InlineData(640f, 360f, 2f)]
    [InlineData(3f, 700f, 500f)]
    public void ScreenPointRoundTripsThroughWorldAndRay(float sx, float sy, float depth)
    {
        using var world = new World();
        var cam = MakeCamera(world, new Vector3(-4, 3, 7), new Vector3(20, -65, 0), fov: 45f);
        var p = cam.ScreenToWorldPoint(new Vector3(sx, sy, depth));
        var back = cam.WorldToScreenPoint(p);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
        Assert.Equal(depth, back.Z, 3);

        var ray = cam.ScreenPointToRay(new Vector2(sx, sy));
        // Measured from the ray's own origin, so the check holds wherever along the line of sight
        // the ray starts.
        var toPoint = Vector3.Normalize(p - ray.Origin);
        Assert.True(Vector3.Distance(toPoint, ray.Direction) < 1e-4f);
    }

    /// <summary>
    /// The edges depend on the window's shape as well as on the field of view. At 90° in a square
    /// window the right edge lies where x equals depth, so (1, 0, 1) lands on X = 800 and halfway
    /// down at 400.
    /// </summary>
    [Fact]
    public void ScreenMathFollowsTheWindowSize()
    {
        using var world = new World();
        RenderRegistry.Of(world).ScreenSize = new Vector2(800, 800);
        var cam = MakeCamera(world, Vector3.Zero, Vector3.Zero, fov: 90f);
        // Square window, 90° both ways: a point at 45° right lands on the right edge.
        var s = cam.WorldToScreenPoint(new Vector3(1, 0, 1));
        Assert.Equal(800f, s.X, 2);
        Assert.Equal(400f, s.Y, 2);
    }

    /// <summary>
    /// Disabled cameras and those on inactive objects drop out first; a tagged camera then beats an
    /// untagged one, and depth decides between tagged ones. The untagged camera has depth 10 to
    /// show that depth does not outweigh the tag.
    /// </summary>
    [Fact]
    public void MainCameraPrefersTheTaggedEnabledOneWithTheHighestDepth()
    {
        using var world = new World();
        var other = MakeCamera(world, Vector3.Zero, Vector3.Zero, tag: "Untagged");
        other.Depth = 10;
        var player = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        var gun = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        gun.Depth = 1;
        gun.Enabled = false;
        Assert.Same(player, Camera.GetMain(world));

        gun.Enabled = true;
        Assert.Same(gun, Camera.GetMain(world));

        gun.SceneObject.SetActive(false);
        player.Enabled = false;
        // With both tagged cameras out of play, the untagged one serves as a fallback.
        Assert.Same(other, Camera.GetMain(world));

        other.Enabled = false;
        Assert.Null(Camera.GetMain(world));
    }

    /// <summary>
    /// Yawed 90°, the camera looks along +X. The rejected spheres lie behind it, past the far plane
    /// at 100, and off to the side.
    /// </summary>
    [Fact]
    public void FrustumKeepsWhatIsInViewAndDropsWhatIsBehindOrBeyond()
    {
        using var world = new World();
        var cam = MakeCamera(world, Vector3.Zero, new Vector3(0, 90, 0));
        cam.FarClipPlane = 100f;
        var f = Frustum.Of(cam);
        Assert.True(f.Intersects(new Vector3(10, 0, 0), 0.5f));
        Assert.False(f.Intersects(new Vector3(-10, 0, 0), 0.5f));
        Assert.False(f.Intersects(new Vector3(150, 0, 0), 0.5f));
        Assert.False(f.Intersects(new Vector3(10, 0, 30), 0.5f));
        // A big sphere reaching into view is kept.
        Assert.True(f.Intersects(new Vector3(10, 0, 30), 25f));
    }
}
