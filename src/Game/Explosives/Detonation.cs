using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>The steps around a blast that the explosives share: the effect left behind and the spent model.</summary>
public static class Detonation
{
    /// <summary>Seconds a blast's effect stays (the fire bottle's and petrol bomb's burn longer).</summary>
    public const float BlastEffectSeconds = 5f;

    /// <summary>Makes <paramref name="effect"/> at the blast centre, unturned, removed after <paramref name="seconds"/>.</summary>
    public static SceneObject? Leave(World world, Template? effect, Vector3 centre, float seconds)
    {
        if (effect is null) return null;
        var obj = world.Instantiate(effect, centre, Quaternion.Identity);
        world.Destroy(obj, seconds);
        return obj;
    }

    /// <summary>A projectile that has gone off stops being drawn while it waits for its removal.</summary>
    public static void HideModel(SceneObject projectile)
    {
        foreach (var renderer in projectile.GetComponentsInChildren<MeshRenderer>()) renderer.Enabled = false;
    }
}
