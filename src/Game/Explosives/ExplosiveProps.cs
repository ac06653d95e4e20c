using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// Brings the level's barrels and mines to life: each gets its model, a collider on its own object (where the
/// gun and the blasts read its tag), a physics body that blasts throw about, and its explosion with the level's
/// values.
/// </summary>
public static class ExplosiveProps
{
    public const float BarrelMass = 40f;

    /// <summary>Light enough that its hop lifts it a good half metre.</summary>
    public const float MineMass = 1.5f;

    public static void AttachBarrel(SceneObject barrel, BarrelData data, LevelSite site)
    {
        Model(barrel, ThrowableModels.Barrel);
        float h = ThrowableModels.BarrelHeight, d = ThrowableModels.BarrelRadius * 2f;
        barrel.AddComponent(new BoxCollider { Size = new Vector3(d, h, d), Center = new Vector3(0f, h / 2f, 0f) });
        barrel.AddComponent(new Rigidbody { Mass = BarrelMass });
        barrel.AddComponent(new BarrelManager
        {
            BarrelExp_Radius = data.BarrelExp_Radius,
            BarrelExp_Effect = data.BarrelExp_Effect,
            BarrelExp_Lift = data.BarrelExp_Lift,
            Barrel_Health = data.Barrel_Health,
            BarrelExpParticle = ExplosionEffects.Barrel,
        });
    }

    public static void AttachMine(SceneObject mine, LandMineData data, LevelSite site)
    {
        Model(mine, ThrowableModels.LandMine);
        float d = ThrowableModels.MineRadius * 2f, h = ThrowableModels.MineHeight + 0.02f;
        mine.AddComponent(new BoxCollider { Size = new Vector3(d, h, d), Center = new Vector3(0f, h / 2f, 0f) });
        mine.AddComponent(new Rigidbody { Mass = MineMass });
        mine.AddComponent(new LandMineManager
        {
            LandMineExp_Radius = data.LandMineExp_Radius,
            LandMineExp_Effect = data.LandMineExp_Effect,
            LandMineExp_Lift = data.LandMineExp_Lift,
            LandMine_Health = data.LandMine_Health,
            LandMineExpParticle = ExplosionEffects.LandMine,
        });
    }

    private static void Model(SceneObject owner, Mesh mesh) =>
        MeshRenderer.Attach(owner.CreateChild("Model"), mesh, ThrowableModels.Surface);
}
