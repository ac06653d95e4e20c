/*
 * Checks how stick and keys move the commando in the yard of CommandoScene, and how state,
 * animator values and camera pivot follow. Most tests set MoveSpeed to 4 and step 64 frames of
 * 1/64 s, so that the metres covered equal the speed per second. The others cover the wall, death
 * and the easing of the pivot. Vec2Tolerance, at the end, lets xUnit compare ground points
 * loosely.
 */
using System.Numerics;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using static ZephMissions.Game.Player.TPS_Controls;

namespace ZephMissions.Game.Tests.Player;

public class MovementTests
{
    /// <summary>
    /// Distance grows with the stick, but the animator's magnitude depends on the state alone: a
    /// stick of 0.05 still gives 0.6. Backing off runs at half speed, so -0.3 covers 0.5 × 4 × 0.3
    /// = 0.6 m backwards.
    /// </summary>
    public static TheoryData<float, float, PlayerStates, float, float> Strides => new()
    {
        // stick x, y, state, magnitude, metres moved forward per second at 4 m/s full stick
        { 0f, 0.95f, PlayerStates.Running, 0.8f, 4f * 0.95f },
        { 0f, 0.5f, PlayerStates.Walking, 0.6f, 4f * 0.5f },
        { 0f, 0.05f, PlayerStates.Walking, 0.6f, 4f * 0.05f },
        { 0f, -0.3f, PlayerStates.Walking, 0.6f, -0.5f * 4f * 0.3f },
        { 0f, 0f, PlayerStates.Idle, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Strides))]
    public void The_stick_walks_runs_or_backs_him_off(float x, float y, PlayerStates state, float magnitude,
        float speed)
    {
        using var scene = new CommandoScene();
        scene.Controls.MoveSpeed = 4f;
        var start = scene.Player.Position;
        scene.Stick(x, y);
        scene.Step(64);
        Assert.Equal(state, scene.Controls.PlayerState);
        Assert.Equal(magnitude, scene.Anim.GetFloat(scene.Controls.Value_InputMagnitude), 1e-4f);
        // The vertical input keeps the stick's own size and sign, unlike the magnitude above.
        Assert.Equal(magnitude == 0f ? 0f : y, scene.Anim.GetFloat(scene.Controls.Value_Input_V), 1e-4f);
        Assert.Equal(speed, scene.Player.Position.Z - start.Z, 2e-3f);
        Assert.Equal(0f, scene.Player.Position.X - start.X, 1e-4f);
        // Backing off brings the camera pivot in; walking, running and standing keep it ahead of him.
        Assert.Equal(y < 0 ? 0f : 0.555f, scene.Controls.CameraEffectValue_Z);
    }

    [Fact]
    public void He_walks_along_his_own_facing()
    {
        using var scene = new CommandoScene();
        scene.Controls.MoveSpeed = 4f;
        // Body and camera are turned together. A yaw of 90 degrees points him along +X, where half
        // a stick at 4 m/s covers 2 m in the second.
        scene.Player.Rotation = EulerMath.FromEuler(0, 90, 0);
        scene.Rig.lookAngle = 90;
        scene.Stick(0, 0.5f);
        scene.Step(64);
        var p = scene.Player.Position;
        Assert.Equal(new Vector2(2f, 0), new Vector2(p.X, p.Z), new Vec2Tolerance(3e-3f));
    }

    [Fact]
    public void A_or_D_alone_and_the_pad_stick_pushed_sideways_side_step_him_at_walking_speed()
    {
        using var scene = new CommandoScene();
        scene.Controls.MoveSpeed = 4f;
        scene.Input.Hold(Key.D);
        scene.Step(64);
        scene.Input.Release(Key.D);
        // The keyboard walks at 0.6 of the stick.
        Assert.Equal(4f * 0.6f, scene.Player.Position.X, 2e-2f);
        Assert.Equal(0f, scene.Player.Position.Z, 1e-3f);
        // No step has run since the key was released, so this still reads the state of the last
        // walking frame. The stick part below takes one more step before it expects Idle.
        Assert.Equal(PlayerStates.Walking, scene.Controls.PlayerState);

        scene.Stick(-0.5f, 0f);
        scene.Step(64);
        scene.Stick(0f, 0f);
        scene.Step();
        // He stands at 2.4 m after the key and comes back 2 m, which leaves 0.4 m.
        Assert.Equal(4f * 0.6f - 4f * 0.5f, scene.Player.Position.X, 2e-2f);
        Assert.Equal(PlayerStates.Idle, scene.Controls.PlayerState);
    }

    [Fact]
    public void A_wall_stops_him()
    {
        using var scene = new CommandoScene();
        scene.Stick(0, 0.85f);
        // MoveSpeed is left as the scene sets it, so the time has to be long enough to cover the
        // 19.4 m to the wall.
        scene.Seconds(10);
        // The wall's near face is at z 19.7; his mover is 0.3 m round.
        Assert.InRange(scene.Player.Position.Z, 19.3f, 19.42f);
    }

    [Fact]
    public void Once_the_level_is_over_the_stick_is_ignored()
    {
        using var scene = new CommandoScene();
        // The hit takes his whole health, and the state is checked before any step, so he must die
        // within the call.
        Game.Core.PlayerManager.myScript!.PlayerDamage(100);
        Assert.Equal(PlayerStates.Dead, scene.Controls.PlayerState);
        Assert.True(scene.Anim.GetBool(scene.Controls.Is_Dead));
        var at = scene.Player.Position;
        scene.Stick(0, 0.95f);
        scene.Step(20);
        Assert.Equal(at, scene.Player.Position);
        Assert.Equal(Vector3.Zero, scene.Controls.MoveDirInput);
        Assert.Equal(PlayerStates.Dead, scene.Controls.PlayerState);
    }

    [Fact]
    public void The_camera_pivot_eases_toward_its_offsets()
    {
        using var scene = new CommandoScene();
        var pivot = scene.Controls.CameraPivot!.Transform;
        Assert.Equal(1.91f, scene.Controls.CameraEffectValue_Y, 1e-5f);
        scene.Stick(0, -0.5f);
        // The first step switches the target to the backing-off offset. Reading the pivot only
        // afterwards means the next frame is pure easing toward 0: with 1/64 s frames, 0.96875 of
        // the distance is left.
        scene.Step();
        float z0 = pivot.LocalPosition.Z;
        scene.Step();
        // Each frame covers 2 × frame time of what is left.
        Assert.Equal(z0 * (1f - 2f * CommandoScene.Frame), pivot.LocalPosition.Z, 1e-5f);
        // After 256 more frames less than a thousandth of the distance remains, well inside the
        // range.
        scene.Seconds(4);
        Assert.InRange(pivot.LocalPosition.Z, 0f, 0.01f);
    }
}

/// <summary>Compares points on the ground within a tolerance.</summary>
internal sealed class Vec2Tolerance(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Points that count as equal must share a hash code, and nearby points differ in their
    /// coordinates, so a constant is used.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
