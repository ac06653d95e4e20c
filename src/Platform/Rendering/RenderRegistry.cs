using System.Numerics;
using System.Runtime.CompilerServices;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Rendering;

/// <summary>
/// Everything of one world that is drawn: enabled cameras, renderers, effects, lights, overlays and the screen
/// layers painted over the 3D view, plus the scene's light and fog settings and the static batches.
/// Components add and remove themselves as they are switched on and off.
/// </summary>
public sealed class RenderRegistry
{
    private static readonly ConditionalWeakTable<World, RenderRegistry> PerWorld = [];
    private readonly IndexedSet<Camera> cameras = new();
    private readonly IndexedSet<MeshRenderer> renderers = new();
    private readonly IndexedSet<ParticleSystem> particles = new();
    private readonly IndexedSet<TrailRenderer> trails = new();
    private readonly IndexedSet<LineRenderer> lines = new();
    private readonly IndexedSet<Light> lights = new();
    private readonly IndexedSet<BloodOverlay> overlays = new();
    private readonly List<IScreenLayer> screenLayers = [];

    public static RenderRegistry Of(World world) => PerWorld.GetValue(world, _ => new RenderRegistry());

    /// <summary>
    /// Set by a host that draws the world. Without it no one looks at the meshes, so work done only for the picture
    /// (laying skinned meshes) can be left out: headless runs skip it.
    /// </summary>
    public bool IsDrawn { get; set; }

    /// <summary>Window size in pixels (the window host keeps it current; 1280×720 until then).</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public RenderSettings Settings { get; } = new();

    public StaticBatcher StaticBatches { get; } = new();

    public IReadOnlyList<Camera> Cameras => cameras.Items;

    /// <summary>Every enabled renderer, static ones included (batched ones report <see cref="MeshRenderer.IsBatched"/>).</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers.Items;

    public IReadOnlyList<ParticleSystem> ParticleSystems => particles.Items;

    public IReadOnlyList<TrailRenderer> Trails => trails.Items;

    public IReadOnlyList<LineRenderer> Lines => lines.Items;

    public IReadOnlyList<Light> Lights => lights.Items;

    public IReadOnlyList<BloodOverlay> Overlays => overlays.Items;

    /// <summary>Layers painted over the 3D view in ascending <see cref="IScreenLayer.LayerOrder"/>.</summary>
    public IReadOnlyList<IScreenLayer> ScreenLayers => screenLayers;

    public void AddScreenLayer(IScreenLayer layer)
    {
        if (screenLayers.Contains(layer)) return;
        screenLayers.Add(layer);
        screenLayers.Sort(static (a, b) => a.LayerOrder.CompareTo(b.LayerOrder));
    }

    public void RemoveScreenLayer(IScreenLayer layer) => screenLayers.Remove(layer);

    /// <summary>The first enabled directional light, the sun of the scene.</summary>
    public Light? Sun
    {
        get
        {
            foreach (var l in lights.Items)
            {
                if (l.Type == LightType.Directional) return l;
            }

            return null;
        }
    }

    internal void Add(Camera c) => cameras.Add(c);

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(MeshRenderer r)
    {
        renderers.Add(r);
        if (r.IsStatic) StaticBatches.Add(r);
    }

    internal void Remove(MeshRenderer r)
    {
        renderers.Remove(r);
        StaticBatches.Remove(r);
    }

    internal void StaticChanged(MeshRenderer r) => StaticBatches.Changed(r);

    internal void Add(ParticleSystem p) => particles.Add(p);

    internal void Remove(ParticleSystem p) => particles.Remove(p);

    internal void Add(TrailRenderer t) => trails.Add(t);

    internal void Remove(TrailRenderer t) => trails.Remove(t);

    internal void Add(LineRenderer l) => lines.Add(l);

    internal void Remove(LineRenderer l) => lines.Remove(l);

    internal void Add(Light l) => lights.Add(l);

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(BloodOverlay o) => overlays.Add(o);

    internal void Remove(BloodOverlay o) => overlays.Remove(o);
}

/// <summary>Something painted over the 3D view each frame (the UI canvas, debug text).</summary>
public interface IScreenLayer
{
    /// <summary>Lower orders paint first.</summary>
    int LayerOrder { get; }

    void Paint(Ui.Drawing.IUiPainter painter);
}
