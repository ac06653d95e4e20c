using System.Numerics;
using ZephMissions.Game.Core;
using static ZephMissions.Game.Player.TPS_Controls;

namespace ZephMissions.Game.Tests.Player;

/// <summary>
/// The commando in a dressed level: he walks up to a cover spot, crouches into it, stands up, empties a rifle
/// magazine into the wall ahead and reloads.
/// </summary>
public class CoverAndFireScenarioTests
{
    private const string Range = """
        name: Range
        timeLimit: 300
        ground: { size: [80, 80] }
        player: { position: [0, 0, -10], yaw: 0 }
        geometry:
          - { kind: Sandbags, position: [0, 0, -3], size: [3, 1, 0.8] }
          - { kind: Wall, position: [0, 0, 10], size: [14, 3, 0.6] }
          - { kind: Building, position: [0, 0, 26], size: [10, 4, 6] }
        crouchSpots:
          - { position: [0, 0, -4] }
        routes:
          - name: behind
            points: [{ name: p1, position: [-2, 0, 30.5] }, { name: p2, position: [2, 0, 30.5] }]
        waves:
          - name: Only
            enemies:
              - { position: [0, 0, 31], NextEnemyState: StandandFire, PatrolBetweenPoints: [p1, p2] }
        """;

    /// <summary>Saved gun 3: the AK12 assault rifle, 30 rounds, a shot every 0.1 s.</summary>
    private const int Rifle = 3;

    [Fact]
    public void He_takes_cover_stands_empties_a_magazine_into_the_wall_and_reloads()
    {
        using var scene = new CommandoScene(Range, currentGun: Rifle, dressed: true);
        var c = scene.Controls;
        var spot = new Vector3(0f, 0f, -4f);

        scene.WalkUntil(0f, 0.6f, () => scene.Player.Position.Z > spot.Z - 0.1f);
        scene.Step(4);
        Assert.Equal(PlayerStates.Crouch, c.PlayerState);
        Assert.Equal(spot, scene.Player.Position);
        Assert.True(scene.Anim.GetBool(c.Is_Crouch));

        // The stand-up button.
        c.CrouchCall_Out();
        scene.Seconds(1f);
        Assert.Equal(PlayerStates.Idle, c.PlayerState);

        var gun = c.CurrentGun!;
        Assert.Equal((30, 0), (gun.MagazineSize, gun.FiredBullets));
        var wall = scene.Find("Geometry/Wall 1");
        int frames = HoldFire(scene, () => gun.FiredBullets == gun.MagazineSize);
        // One shot at once, then one each time the gun is ready again: 29 waits of 0.1 s, each rounded up to
        // whole 1/64 s frames and one more for the HUD's next look at the held button.
        Assert.InRange(frames * CommandoScene.Frame, 2.9f, 3.7f);
        Assert.Equal(30, GameManager.myScript!.ShootedBulletCount);
        Assert.Same(wall, gun.ImpactClone!.Transform.Parent!.SceneObject);
        Assert.Equal(10f - 0.3f, gun.ImpactClone.Transform.Position.Z, 1e-2f);

        // The thirtieth shot handed over to a standing reload.
        Assert.Equal(PlayerStates.Reloading, c.PlayerState);
        Assert.True(scene.Anim.GetBool(c.Is_Reload));
        Assert.False(scene.Hud.Is_OnFireButton);
        ReleaseFire(scene);
        scene.Seconds(1f);
        Assert.Equal((PlayerStates.Walking, 0), (c.PlayerState, gun.FiredBullets));
        Assert.False(gun.Is_ReadyToFire);
        scene.Seconds(1f);
        Assert.True(gun.Is_ReadyToFire);
        scene.Step();
        Assert.Equal(PlayerStates.Idle, c.PlayerState);
    }

    /// <summary>Holds the HUD's fire button down until <paramref name="done"/>; returns the frames it took.</summary>
    private static int HoldFire(CommandoScene scene, Func<bool> done)
    {
        scene.Hud.FireCheck(true);
        for (int frame = 1; frame < 64 * 10; frame++)
        {
            if (done()) return frame;
            scene.Step();
        }

        throw new InvalidOperationException("the magazine never emptied");
    }

    private static void ReleaseFire(CommandoScene scene) => scene.Hud.FireCheck(false);
}
