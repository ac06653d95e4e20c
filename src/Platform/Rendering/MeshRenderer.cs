using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform. Switching it off (or its object) hides it. Renderers
/// marked <see cref="IsStatic"/> never move and are merged into static batches when the level loads.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh? mesh;
    private Material? material;
    private bool isStatic;

    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; Changed(); }
    }

    public Material? Material
    {
        get => material;
        set { material = value; Changed(); }
    }

    /// <summary>Never moves after the level loads, so its geometry may be merged with its neighbours.</summary>
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value) return;
            if (IsActiveAndEnabled) RenderRegistry.Of(World).Remove(this);
            isStatic = value;
            if (IsActiveAndEnabled) RenderRegistry.Of(World).Add(this);
        }
    }

    /// <summary>True while its geometry is drawn as part of a static batch instead of on its own.</summary>
    public bool IsBatched { get; internal set; }

    /// <summary>Box around the mesh in world space.</summary>
    public Bounds WorldBounds => mesh is null ? new Bounds(Transform.Position, default) :
        mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    public static MeshRenderer Attach(SceneObject obj, Mesh mesh, Material material, bool isStatic = false)
    {
        var r = new MeshRenderer { mesh = mesh, material = material, isStatic = isStatic };
        return obj.AddComponent(r);
    }

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);

    private void Changed()
    {
        if (isStatic && IsActiveAndEnabled) RenderRegistry.Of(World).StaticChanged(this);
    }
}
