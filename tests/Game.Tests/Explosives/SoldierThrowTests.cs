using System.Numerics;
using ZephMissions.Game.Enemies;

namespace ZephMissions.Game.Tests.Explosives;

public sealed class SoldierThrowTests
{
    /// <summary>A soldier 20 m north of the player, facing him, standing still with his kit.</summary>
    private static ExplosivesScene Thrower(string kit) => new(enemies:
        $"      - {{ EnemyName: T, position: [0, 0, 10], yaw: 180, CurrentEnemyState: Idle, NextEnemyState: Idle, " +
        $"PatrolBetweenPoints: [a], MaxHealth: 100, RangeValue: 25{kit} }}");

    private static Enemy_GranedeManager ThrowerOf(ExplosivesScene scene) =>
        scene.Soldier("T").GetComponent<Enemy_GranedeManager>()!;

    [Theory]
    [InlineData(", With_Grenade: true", "EnemyGrenade", "GrenadeExplosion")]
    [InlineData(", With_PetrolBomb: true", "PetrolBomb", "PetrolBombFire")]
    [InlineData(", With_Grenade: true, With_PetrolBomb: true", "EnemyGrenade", "GrenadeExplosion")]
    public void A_soldier_throws_his_kind_at_the_player_and_is_ready_for_it_again_when_it_goes_off(string kit,
        string projectile, string effect)
    {
        using var scene = Thrower(kit);
        var thrower = ThrowerOf(scene);
        bool grenade = projectile == "EnemyGrenade";

        scene.InFrame(thrower.Enemy_GrenadeActivate);

        Assert.Equal(!grenade, thrower.Is_GrenadeReady);
        Assert.Equal(grenade, thrower.Is_PetrolBombReady);
        var copy = grenade ? thrower.CloneGrenadeObj! : thrower.ClonePetrolBombObj!;
        Assert.Equal(projectile, copy.Name);
        Assert.Same((grenade ? thrower.GrenadeParent : thrower.PetrolBombParent)!.Transform, copy.Transform.Parent);

        Assert.True(scene.World.RunUntil(scene.Host, () => thrower.Is_GrenadeReady && thrower.Is_PetrolBombReady, 4f));
        Assert.True(Vector3.Distance(scene.PlayerCollider.Transform.Position, copy.Transform.Position) < 0.6f,
            $"went off at {copy.Transform.Position}");
        Assert.NotNull(scene.World.Find(effect));
        // At his feet: all but a few tenths of the radius's ten points a metre.
        Assert.InRange(scene.Player.PlayerHealth, 50, 56);
        Assert.Equal(20f, thrower.DistNew, 0);
        scene.Seconds(0.25f);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void A_soldier_without_grenades_or_petrol_bombs_throws_nothing_and_stays_ready()
    {
        using var scene = Thrower("");
        var thrower = ThrowerOf(scene);

        scene.InFrame(thrower.Enemy_GrenadeActivate);
        scene.Seconds(3f);

        Assert.True(thrower.Is_GrenadeReady && thrower.Is_PetrolBombReady);
        Assert.Null(thrower.CloneGrenadeObj);
        Assert.Null(thrower.ClonePetrolBombObj);
        Assert.Equal(100, scene.Player.PlayerHealth);
    }

    [Fact]
    public void A_soldier_killed_while_holding_his_grenade_still_lets_it_go()
    {
        using var scene = Thrower(", With_Grenade: true");
        var thrower = ThrowerOf(scene);
        scene.InFrame(thrower.Enemy_GrenadeActivate);

        scene.InFrame(() => scene.Soldier("T").ApplyDamage(500f, 0));
        Assert.True(scene.World.RunUntil(scene.Host, () => thrower.Is_GrenadeReady, 4f));

        Assert.True(scene.Player.PlayerHealth < 100);
    }

    [Theory]
    [InlineData(-10, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_player_is_aimed_at_where_he_stands_when_the_flight_begins_and_not_followed_after(
        int framesAfterRelease, bool followed)
    {
        using var scene = Thrower(", With_Grenade: true");
        var thrower = ThrowerOf(scene);
        scene.InFrame(thrower.Enemy_GrenadeActivate);
        var grenade = thrower.CloneGrenadeObj!;
        if (framesAfterRelease < 0) scene.Seconds(0.3f);
        else Assert.True(scene.World.RunUntil(scene.Host, () => grenade.Transform.Parent is null, 1f));
        scene.Host.Step(Math.Max(0, framesAfterRelease));
        var start = scene.Player.Transform.Position;
        scene.Player.Transform.Position = start + new Vector3(7f, 0f, 0f);

        Assert.True(scene.World.RunUntil(scene.Host, () => thrower.Is_GrenadeReady, 4f));

        var blast = grenade.Transform.Position;
        var aimed = followed ? scene.Player.Transform.Position : start;
        Assert.True(Vector3.Distance(aimed, blast) < 0.6f, $"went off at {blast}, aimed at {aimed}");
        Assert.Equal(followed, scene.Player.PlayerHealth < 100);
    }
}
