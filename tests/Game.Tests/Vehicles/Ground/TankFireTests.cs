/*
 * Follows tanks and trucks from aiming to firing in simulated scenes. A vehicle aims step by step,
 * schedules its shot once the turret or gun is on the player, and fires when the delay runs out,
 * so the tests use IsInvoking on PanzerAim, PanzerShoot or VehicleShoot to tell which stage it has
 * reached. LastShotTime stays at negative infinity until the first shot, which lets a test tell a
 * silent vehicle from one that has fired. The player is moved through his aiming point, and the
 * remaining tests cover range, turning speed, the limit on vertical aim and the end of the level.
 */
using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Game.Vehicles.Ground;
using static ZephMissions.Game.Tests.Vehicles.Ground.VehicleYaml;

namespace ZephMissions.Game.Tests.Vehicles.Ground;

public class TankFireTests
{
    /// <summary>Game times of the tank's shots over <paramref name="seconds"/>, frame by frame.</summary>
    private static List<double> ShotTimes(VehicleScene scene, ArmedVehicle vehicle, float seconds)
    {
        var shots = new List<double>();
        // Starting from the current value keeps a shot fired before the call out of the list.
        double last = vehicle.LastShotTime;
        for (int i = 0; i < (int)(seconds / VehicleScene.Frame); i++)
        {
            scene.Host.Step();
            // A shot is noticed by the change of time, so at most one per frame is recorded, which
            // is enough for delays of many frames.
            if (vehicle.LastShotTime == last) continue;
            last = vehicle.LastShotTime;
            shots.Add(last);
        }

        return shots;
    }

    [Fact]
    public void A_still_player_is_shelled_one_fire_delay_after_the_turret_is_on_him_and_then_every_fire_delay()
    {
        // Small shells, so the player outlives the three of them.
        using var scene = new VehicleScene(Field(Wave("Armour", [Tank("Exp_Radius: 0.5")])));
        var tank = scene.Tank();
        // PanzerShoot is scheduled only when the turret is on target, so this wait measures the
        // aiming.
        float onTarget = scene.TimeUntil(() => tank.IsInvoking(nameof(PanzerManager.PanzerShoot)), 5f);
        Assert.True(onTarget < 5f);
        double aimedAt = scene.World.Clock.Time;
        var shots = ShotTimes(scene, tank, 7f);
        // Shots fall about 2, 4 and 6 s after aiming, and a fourth would come at 8 s, beyond the 7
        // s watched.
        Assert.Equal(3, shots.Count);
        // The wait above ends only after a complete step, so part of the delay, up to a frame, is
        // already spent when aimedAt is read.
        Assert.Equal(aimedAt + 2.0 - VehicleScene.Frame, shots[0], 0.02);
        // Each later shot waits one aim step (a frame) to find the turret still on target, then the delay.
        Assert.All(shots.Zip(shots.Skip(1)), p => Assert.Equal(2.0 + VehicleScene.Frame, p.Second - p.First, 0.02));
    }

    [Fact]
    public void A_shell_leaves_the_muzzle_along_its_back_axis_and_flies_toward_the_player()
    {
        using var scene = new VehicleScene(Field(Wave("Armour", [Tank("PanzerFire_Delay: 0.5")])));
        var tank = scene.Tank();
        Assert.True(scene.TimeUntil(() => scene.Shots<PanzerBullet>().Count > 0, 3f) < 3f);
        var shell = scene.Shots<PanzerBullet>().Single();
        // The shell stays a child of the muzzle while it flies, so its local position measures the
        // flight along the barrel.
        Assert.Same(tank.Bullet_Pos!.Transform, shell.Transform.Parent);
        var start = shell.Transform.Position;
        scene.Seconds(0.25f);
        var local = shell.Transform.LocalPosition;
        Assert.Equal(0f, local.X, 1e-4f);
        Assert.Equal(-20f * 0.25f, local.Z, 0.35f);
        var flight = Vector3.Normalize(shell.Transform.Position - start);
        var toPlayer = Vector3.Normalize(scene.PlayerPoint.Transform.Position - start);
        // The direction is taken from two positions on the path, so it tests the real flight and
        // not just the muzzle's rotation; 0.999 allows under 3°.
        Assert.True(Vector3.Dot(flight, toPlayer) > 0.999f);
    }

    [Fact]
    public void A_vehicle_holding_with_the_player_out_of_range_waits_and_once_he_came_near_fires_on_at_any_range()
    {
        using var scene = new VehicleScene(Field(Wave("Armour", [Tank("position: [0, 0, 35], Patrol_Points: [far]")])));
        var tank = scene.Tank();
        var turretAtStart = tank.Turret!.Transform.Rotation;
        scene.Seconds(4f);
        // The aiming step keeps running while the player is out of range, which is how the tank
        // notices him later; until then the turret does not turn.
        Assert.True(tank.IsInvoking(nameof(PanzerManager.PanzerAim)));
        Assert.False(tank.Is_Aim);
        Assert.Empty(scene.Shots<PanzerBullet>());
        Assert.Equal(turretAtStart, tank.Turret.Transform.Rotation);

        // Measured from where the tank was placed, the point comes to about 40 m, which sets
        // Is_Aim, and then goes out to about 73 m. Is_Aim holds from then on, so range matters
        // only for the first sighting.
        scene.MovePlayerPoint(new Vector3(0f, 0.3f, -5f));
        scene.Host.Step();
        Assert.True(tank.Is_Aim);
        scene.MovePlayerPoint(new Vector3(0f, 0.3f, -38f));
        scene.Seconds(3f);
        Assert.True(tank.DistanceTo > tank.Fire_Range);
        Assert.True(tank.Is_Aim);
        Assert.NotEqual(double.NegativeInfinity, tank.LastShotTime);
    }

    [Fact]
    public void The_turret_turns_about_ten_degrees_a_second_onto_a_player_at_its_side()
    {
        using var scene = new VehicleScene(Field(Wave("Armour", [Tank()])));
        var tank = scene.Tank();
        // Level with the turret and square to its side: a pure quarter turn.
        scene.MovePlayerPoint(tank.Turret!.Transform.Position + new Vector3(30f, 0f, 0f));
        // ShootAngle reads 0 until an aim step has measured it, so waiting for a positive value
        // avoids testing the unset one.
        Assert.True(scene.TimeUntil(() => tank.ShootAngle > 0f, 1f) < 1f);
        Assert.Equal(90f, tank.ShootAngle, 0.5f);
        scene.Seconds(2f);
        // Two seconds at ten degrees each take 90° down to 70°. With that much left to turn, no
        // shot may be scheduled yet.
        Assert.Equal(70f, tank.ShootAngle, 0.6f);
        Assert.False(tank.IsInvoking(nameof(PanzerManager.PanzerShoot)));
    }

    public static TheoryData<bool, float, float> Clamps => new()
    {
        // tank or truck, player height above the aiming part → the aim's vertical part
        { true, 30f, 0.09f },
        { true, -30f, -0.09f },
        { false, 30f, 0.07f },
        { false, -30f, -0.07f },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void A_player_far_above_or_below_is_aimed_at_along_a_nearly_level_line(bool tank, float height, float limit)
    {
        using var scene = new VehicleScene(Field(Wave("Armour", tank ? [Tank()] : null, tank ? null : [Truck()])));
        ArmedVehicle vehicle = tank ? scene.Tank() : scene.Truck();
        var part = tank ? scene.Tank().Turret! : scene.Truck().Gun!;
        scene.MovePlayerPoint(part.Transform.Position + new Vector3(0f, height, -25f));
        // The scheduled method has a different name in the two classes, so the name to look for
        // depends on the vehicle.
        Assert.True(scene.TimeUntil(() => vehicle.IsInvoking(tank ? "PanzerShoot" : "VehicleShoot"), 10f) < 10f);
        Assert.Equal(limit, vehicle.Shoot_Direction.Y, 1e-5f);
        var forward = part.Transform.Forward;
        // Only the vertical part is held to a limit, so the aim is brought to unit length before
        // it is compared with the forward axis.
        var aim = Vector3.Normalize(vehicle.Shoot_Direction);
        Assert.Equal(aim.Y, forward.Y, 1e-3f);
        // He stands 50° above or below; the gun points under 10° off level, his way.
        Assert.Equal(MathF.Sign(height), MathF.Sign(forward.Y));
        Assert.True(MathF.Asin(MathF.Abs(forward.Y)) < 10f * MathF.PI / 180f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shot_falling_due_after_the_level_ended_or_the_player_died_is_skipped_and_the_vehicle_falls_silent(
        bool levelOver)
    {
        using var scene = new VehicleScene(Field(Wave("Armour", [Tank()])));
        var tank = scene.Tank();
        Assert.True(scene.TimeUntil(() => tank.IsInvoking(nameof(PanzerManager.PanzerShoot)), 5f) < 5f);
        // A bare controller would stand the player up again: it is held still in its dead state.
        scene.Controls.Enabled = false;
        if (levelOver) scene.Game.CurrentGameState = GameManager.GameStates.At_LF;
        else scene.Controls.PlayerState = TPS_Controls.PlayerStates.Dead;
        // Longer than the 2 s fire delay, so the scheduled shot falls due while the level is over
        // or the player is dead.
        scene.Seconds(2.5f);
        Assert.False(tank.IsInvoking());
        // Putting the state back shows that the silence lasts: a skipped shot leaves nothing
        // scheduled, so the tank does not start again by itself within the 5 s.
        if (levelOver) scene.Game.CurrentGameState = GameManager.GameStates.At_InGame;
        else scene.Controls.PlayerState = TPS_Controls.PlayerStates.Idle;
        scene.Seconds(5f);
        Assert.Empty(scene.Shots<PanzerBullet>());
        Assert.Equal(double.NegativeInfinity, tank.LastShotTime);
    }
}
