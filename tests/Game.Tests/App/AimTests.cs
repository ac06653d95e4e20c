using System.Numerics;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Game.Player;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.App;

/// <summary>How the bot's aim gets through the pad and the camera rig onto a point.</summary>
public class AimTests
{
    private const float Frame = 1f / 60f;

    // The rig as the commando carries it: standing pivot, and in cover; the camera behind the right shoulder.
    private static readonly Vector3 Standing = CommandoSetup.PivotRest;
    private static readonly Vector3 Crouched = new(0f, 1.65f, 0f);

    public static TheoryData<Vector3, Vector3> Points => new()
    {
        { new Vector3(0f, 1.3f, 15f), Standing },
        { new Vector3(-9f, 0.4f, 3f), Standing },
        { new Vector3(4f, 1.5f, -2.5f), Crouched },
        { new Vector3(-30f, 6f, -12f), Crouched },
        { new Vector3(1.5f, 1.2f, 2f), Standing },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_shot_line_of_the_aimed_view_runs_through_the_point(Vector3 point, Vector3 pivot)
    {
        var origin = new Vector3(2f, 0f, -1f);
        var aim = ViewAim.Toward(point + origin, origin, pivot, CommandoSetup.CameraOffset);

        // The camera placed as the rig places it, and its forward line.
        var eye = origin + Vector3.Transform(pivot, EulerMath.FromEuler(0f, aim.Yaw, 0f))
                  + Vector3.Transform(CommandoSetup.CameraOffset, EulerMath.FromEuler(aim.Tilt, aim.Yaw, 0f));
        var forward = Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(aim.Tilt, aim.Yaw, 0f));
        Assert.True(Vector3.Distance(eye, aim.Eye) < 1e-3f);
        var toPoint = point + origin - eye;
        float along = Vector3.Dot(toPoint, forward);
        Assert.True(along > 0f, "the point is in front of the camera");
        Assert.True((toPoint - forward * along).Length() < 1e-3f, $"misses by {(toPoint - forward * along).Length()} m");
    }

    public static TheoryData<float, float, int> Turns => new()
    {
        // error (degrees), target drift (degrees per frame), frames allowed to settle within 0.3 degrees
        { 2f, 0f, 15 },
        { -15f, 0f, 25 },
        { 90f, 0f, 60 },
        { 170f, 0f, 90 },
        { 5f, 0.1f, 40 },
        { -20f, -0.3f, 60 },
    };

    /// <summary>The rig turns by its smoothed input each frame; the aim settles on the target and stays.</summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void The_view_settles_on_the_target_and_stays(float error, float drift, int frames)
    {
        var rig = new FreeCameraLook();
        float look = 0f, target = error, smooth = 0f, velocity = 0f;
        var within = new List<bool>();
        for (int f = 0; f < 150; f++)
        {
            float input = AimControl.Axis(target - look, smooth * rig.turnSpeed, drift, rig.turnSpeed);
            // The pad's stick reaches a look input of 2 at full travel.
            input = Math.Clamp(input, -2f, 2f);
            smooth = SmoothDamp.Step(smooth, input, ref velocity, rig.turnsmoothing, Frame);
            look += smooth * rig.turnSpeed;
            target += drift;
            within.Add(MathF.Abs(target - look) < 0.3f);
        }

        int settled = within.FindLastIndex(w => !w) + 1;
        Assert.True(settled <= frames, $"settled after {settled} frames");
    }

    [Fact]
    public void Stick_values_reach_the_game_as_asked_past_the_dead_zone()
    {
        var pad = new BotPad();
        var bindings = InputBindings.Default;
        for (float angle = 0f; angle < 360f; angle += 37f)
        {
            foreach (float length in new[] { 0.01f, 0.2f, 0.55f, 1f })
            {
                float a = angle * MathF.PI / 180f;
                var wanted = new Vector2(MathF.Cos(a), MathF.Sin(a)) * length;
                var raw = pad.RawStick(wanted);
                // The pad reports y downwards.
                var read = bindings.Stick(raw.X, -raw.Y);
                Assert.True(Vector2.Distance(wanted, read) < 1e-4f, $"{wanted} read as {read}");
            }
        }

        Assert.Equal(Vector2.Zero, pad.RawStick(Vector2.Zero));
        Assert.True(Vector2.Distance(new Vector2(0.6f, 0.8f), bindings.Stick(pad.RawStick(new(3f, 4f)).X,
            -pad.RawStick(new(3f, 4f)).Y)) < 1e-4f, "beyond full travel the stick stays at full travel");
    }
}
