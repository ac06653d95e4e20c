using System.Collections;
using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// Carries out a soldier's throw for its <see cref="Enemy_GranedeManager"/>: the grenade or petrol bomb (as the
/// soldier's kit says) appears in the hand, leaves it 0.6 s later and flies at where the player stands when the
/// flight begins. It sits beside the soldier's other components but is none of them, so a soldier who dies while
/// holding the projectile still lets it go.
/// </summary>
public sealed class SoldierThrower : Component
{
    private Enemy_GranedeManager manager = null!;

    /// <summary>The thrower of <paramref name="manager"/>'s soldier, added on first use.</summary>
    public static SoldierThrower For(Enemy_GranedeManager manager)
    {
        var thrower = manager.GetComponent<SoldierThrower>() ?? manager.SceneObject.AddComponent<SoldierThrower>();
        thrower.manager = manager;
        return thrower;
    }

    private ThrowSettings Settings => new(manager.RangeValue, manager.firingAngle, manager.gravity);

    /// <summary>Starts the throw of the soldier's kind; a soldier with neither kind throws nothing.</summary>
    public void Activate()
    {
        var status = manager.EnemyStatus_Script ?? manager.GetComponent<EnemyStatus>();
        if (status is null) return;
        if (status.With_Grenade)
        {
            manager.Is_GrenadeReady = false;
            if (manager.GrenadeObj is { } template)
                manager.CloneGrenadeObj = ProjectileFlight.Hold(World, template, manager.GrenadePos, manager.GrenadeParent);
            Invoke(CheckDestFor_Grenade, PlayerThrower.HoldSeconds);
        }
        else if (status.With_PetrolBomb)
        {
            manager.Is_PetrolBombReady = false;
            if (manager.PetrolBombObj is { } template)
            {
                manager.ClonePetrolBombObj =
                    ProjectileFlight.Hold(World, template, manager.GrenadePos, manager.PetrolBombParent);
            }

            Invoke(CheckDestFor_PetrolBomb, PlayerThrower.HoldSeconds);
        }
    }

    public void CheckDestFor_Grenade()
    {
        if (!manager.CloneGrenadeObj.IsAlive()) return;
        manager.myTransform_G = ProjectileFlight.Release(manager.CloneGrenadeObj!);
        StartRoutine(SimulateProjectile_Grenade());
    }

    public void CheckDestFor_PetrolBomb()
    {
        if (!manager.ClonePetrolBombObj.IsAlive()) return;
        manager.myTransform_P = ProjectileFlight.Release(manager.ClonePetrolBombObj!);
        StartRoutine(SimulateProjectile_PetroleBomb());
    }

    public IEnumerator SimulateProjectile_Grenade() => Fly(manager.CloneGrenadeObj!);

    public IEnumerator SimulateProjectile_PetroleBomb() => Fly(manager.ClonePetrolBombObj!);

    /// <summary>Where the player stands (the soldier's own spot if the level has no player).</summary>
    private System.Numerics.Vector3 AimPoint() =>
        manager.Target.IsAlive() ? manager.Target!.Transform.Position : manager.Transform.Position;

    private IEnumerator Fly(SceneObject projectile)
    {
        return ProjectileFlight.Fly(projectile, AimPoint, Settings,
            d => manager.DistNew = d, () => projectile.GetComponent<Enemy_GranadeExplosion>()?.Explosion_Call());
    }
}
