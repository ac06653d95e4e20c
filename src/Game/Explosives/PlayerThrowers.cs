using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// Gives the level's player his grenade and fire-bottle throwers (thrown from his left hand), hands the soldiers'
/// throws to their own throwers for this level scene, and lets blasts shake his camera.
/// </summary>
public static class PlayerThrowers
{
    /// <summary>The longest throw of either of the player's throwers, metres.</summary>
    public const float ThrowRange = 30f;

    /// <summary>Where the hand is on a player without a body (a bare marker), from his feet.</summary>
    public static readonly Vector3 BareHand = new(-0.25f, 1.45f, 0.3f);

    /// <summary>How far ahead of his start the first throw of a level goes when his view meets nothing.</summary>
    public const float FirstAimDistance = 15f;

    public static void Attach(SceneObject player, LevelData? level = null)
    {
        var firstAim = level is null ? Vector3.Zero : FirstAim(level.Player);
        var hand = player.GetComponentInChildren<HumanoidRig>(includeInactive: true) is { } rig
            ? rig[HumanoidJoint.HandL].SceneObject
            : player.Transform.Find("ThrowHand")?.SceneObject ?? player.CreateChild("ThrowHand", BareHand);
        player.AddComponent(new GrenadeManager
        {
            GrenadeObj = ThrowableTemplates.PlayerGrenade,
            GrenadePos = hand,
            GrenadeParent = hand,
            RangeValue = ThrowRange,
            Target = firstAim,
        });
        player.AddComponent(new FireBottleManager
        {
            FireBottleObj = ThrowableTemplates.FireBottle,
            FireBottlePos = hand,
            FireBottleParent = hand,
            RangeValue = ThrowRange,
            Target = firstAim,
        });
        player.AddComponent(new SoldierThrowRelay
        {
            DefaultGrenade = ThrowableTemplates.EnemyGrenade,
            DefaultPetrolBomb = ThrowableTemplates.PetrolBomb,
        });
        if (player.GetComponentInChildren<Camera>(includeInactive: true) is { } camera &&
            camera.GetComponent<ExplosionCameraShake>() is null)
            camera.SceneObject.AddComponent<ExplosionCameraShake>();
    }

    /// <summary>A spot on the ground straight ahead of where the level starts him.</summary>
    private static Vector3 FirstAim(PlayerStartData start) =>
        start.Position + Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(0f, start.Yaw, 0f)) * FirstAimDistance;
}
