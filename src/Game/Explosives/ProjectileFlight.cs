using System.Collections;
using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>What every thrower brings to a flight: its longest throw, its launch angle and the arc's gravity.</summary>
public readonly record struct ThrowSettings(float RangeValue, float FiringAngle, float Gravity);

/// <summary>
/// The flight every thrower shares: one frame after the release the arc toward the aim point is worked out once,
/// the projectile turns to face the aim point and then moves frame by frame in its own axes until the flight time
/// is up, where it goes off wherever it is (short of the aim point when the throw was shortened to the range).
/// </summary>
public static class ProjectileFlight
{
    /// <summary>Seconds the projectile's trail lasts while it flies.</summary>
    public const float TrailSeconds = 1.5f;

    public static IEnumerator Fly(SceneObject projectile, Func<Vector3> aimPoint, ThrowSettings settings,
        Action<float> distanceUsed, Action landed)
    {
        yield return null;
        var clock = projectile.World.Clock;
        var t = projectile.Transform;
        var target = aimPoint();
        var arc = ThrowArc.For(Vector3.Distance(t.Position, target), settings.RangeValue, settings.FiringAngle,
            settings.Gravity);
        distanceUsed(arc.Distance);
        if (projectile.IsAlive()) t.LookAt(target);
        float elapsed = 0f;
        while (elapsed < arc.FlightDuration)
        {
            float dt = clock.DeltaTime;
            if (projectile.IsAlive()) t.Translate(arc.Step(settings.Gravity, elapsed, dt));
            elapsed += dt;
            if (elapsed >= arc.FlightDuration)
            {
                SetTrail(projectile, 0f);
                landed();
            }

            yield return null;
        }
    }

    /// <summary>Leaves the hand: a top-level object with no rotation, its trail drawn for the flight.</summary>
    public static (Vector3 Position, Quaternion Rotation) Release(SceneObject projectile)
    {
        var t = projectile.Transform;
        t.SetParent(null);
        t.Rotation = Quaternion.Identity;
        SetTrail(projectile, TrailSeconds);
        return (t.Position, t.Rotation);
    }

    /// <summary>A copy of the projectile made at the creation point and held in the hand at zero offset.</summary>
    public static SceneObject Hold(World world, Template template, SceneObject? creationPoint, SceneObject? hand)
    {
        var at = creationPoint?.Transform.Position ?? hand?.Transform.Position ?? Vector3.Zero;
        var copy = world.Instantiate(template, at, Quaternion.Identity, hand?.Transform);
        if (hand is not null)
        {
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
        }

        return copy;
    }

    private static void SetTrail(SceneObject projectile, float seconds)
    {
        if (!projectile.IsAlive()) return;
        foreach (var trail in projectile.GetComponentsInChildren<TrailRenderer>(includeInactive: true))
            trail.Time = seconds;
    }
}
