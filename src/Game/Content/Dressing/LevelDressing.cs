using System.Numerics;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Dressing;

/// <summary>
/// Brings a level's ground and static geometry to life: each piece gets its model and, when solid, a collider on
/// the "Barrier" layer (it blocks bullets, soldiers' sight and walking); the level root gets its light, sky and
/// walkable grid when it becomes the level being played.
/// </summary>
public static class LevelDressing
{
    /// <summary>Registers the handlers on the world's level attach points (once per world).</summary>
    public static void Register(World world)
    {
        var parts = LevelParts.Of(world);
        parts.Register<GroundData>(DressGround);
        parts.Register<GeometryData>(DressGeometry);
        PickupBoxDressing.Register(world);
    }

    private static void DressGround(SceneObject ground, GroundData data, LevelSite site)
    {
        ground.Tag = "Road";
        var colour = GroundColour(data.Theme);
        var mesh = new MeshBuilder { Color = colour }
            .AddPlane(Vector3.Zero, data.Size, Math.Max(1, (int)(MathF.Max(data.Size.X, data.Size.Y) / 10f)))
            .Build("Ground");
        MeshRenderer.Attach(ground, mesh, new Material(ColorF.White, "Ground"), isStatic: true);
        // A slab under the surface: bullets strike it, bombs land on it, walkers stand on it.
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(data.Size.X + 40f, 2f, data.Size.Y + 40f);
        box.Center = new Vector3(0f, -1f, 0f);
        BuildSkirt(ground, data, colour);
        site.SceneObject.AddComponent(new LevelAtmosphere { Theme = data.Theme });
        site.SceneObject.AddComponent(new LevelNavigation { GroundSize = data.Size });
    }

    /// <summary>A wider, darker field around the playable square so the horizon is not a cliff edge.</summary>
    private static void BuildSkirt(SceneObject ground, GroundData data, ColorF colour)
    {
        var skirt = ground.CreateChild("Skirt", new Vector3(0f, -0.02f, 0f));
        var far = new ColorF(colour.R * 0.85f, colour.G * 0.85f, colour.B * 0.82f);
        var mesh = new MeshBuilder { Color = far }.AddPlane(Vector3.Zero, data.Size * 6f, 6).Build("GroundSkirt");
        MeshRenderer.Attach(skirt, mesh, new Material(ColorF.White, "GroundSkirt"), isStatic: true);
    }

    private static void DressGeometry(SceneObject piece, GeometryData data, LevelSite site)
    {
        var colour = data.Colour is { } c ? ColorF.FromBytes(c.R, c.G, c.B) : GeometryLooks.DefaultColour(data.Kind);
        var mesh = GeometryLooks.Build(data.Kind, data.Size, ColorF.White, $"{data.Kind}");
        MeshRenderer.Attach(piece, mesh, new Material(colour, data.Kind.ToString()), isStatic: true);
        if (!data.Solid) return;
        piece.Layer = Layers.NameToLayer("Barrier");
        if (piece.Tag is "Untagged" or "") piece.Tag = SurfaceTag(data.Material);
        var box = piece.AddComponent<BoxCollider>();
        box.Size = data.Size;
        box.Center = new Vector3(0f, data.Size.Y / 2f, 0f);
    }

    /// <summary>The tag a bullet reads to pick its impact: concrete dust, metal sparks or a soft puff.</summary>
    internal static string SurfaceTag(SurfaceMaterial material) => material switch
    {
        SurfaceMaterial.Metal => "Vehicle",
        SurfaceMaterial.Wood => "Wood",
        SurfaceMaterial.Soft => "Soft",
        _ => "Untagged",
    };

    internal static ColorF GroundColour(GroundTheme theme) => theme switch
    {
        GroundTheme.Sand => ColorF.Hex("#cdb483"),
        GroundTheme.Grass => ColorF.Hex("#6f8a4a"),
        GroundTheme.Concrete => ColorF.Hex("#8f8d88"),
        GroundTheme.Snow => ColorF.Hex("#e4e8ec"),
        _ => ColorF.Hex("#a08a66"),
    };
}
