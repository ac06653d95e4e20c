using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Effects;

/// <summary>
/// Leaves a burnt patch where a blast met the ground: a dark mark laid on the surface below (when there is one
/// within reach; a blast high in the air leaves none) that stays after the smoke has cleared and fades away.
/// </summary>
public sealed class ExplosionScorch : Component
{
    public float Radius = 1.5f;

    /// <summary>How far below the blast a surface still gets marked.</summary>
    public float Reach = 2.5f;

    public float Lifetime = 25f;

    public ColorF Colour = new(0.07f, 0.06f, 0.05f, 0.82f);

    private static readonly Mesh Patch = BuildPatch();

    protected override void Start()
    {
        var from = Transform.Position + Vector3.UnitY * 0.3f;
        if (!PhysicsWorld.Of(World).Raycast(from, -Vector3.UnitY, out var hit, Reach + 0.3f, ExplosionSettle.SurfaceMask,
                QueryTriggerInteraction.Ignore) || hit.Rigidbody is not null) return;
        var mark = World.CreateObject("Scorch", hit.Point + hit.Normal * 0.015f);
        mark.Layer = Layers.NameToLayer("Effects");
        mark.Transform.Rotation = UpTo(hit.Normal) * EulerMath.FromEuler(0f, Random.Range(0f, 360f), 0f);
        mark.Transform.LocalScale = new Vector3(Radius, 1f, Radius);
        MeshRenderer.Attach(mark, Patch, EffectParts.MaterialFor(Colour, glow: false));
        mark.AddComponent(new ExplosionFade { Lifetime = Lifetime, FadeSeconds = 5f });
    }

    /// <summary>A ragged disc facing up: a dark centre with uneven, lighter edges.</summary>
    private static Mesh BuildPatch()
    {
        var b = new MeshBuilder();
        const int n = 18;
        int centre = b.Vertex(Vector3.Zero, Vector3.UnitY);
        int first = b.VertexCount;
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n;
            float r = 0.75f + 0.25f * MathF.Abs(MathF.Sin(a * 3.7f + 0.6f));
            b.Vertex(new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r), Vector3.UnitY);
        }

        for (int i = 0; i < n; i++) b.Triangle(centre, first + i, first + (i + 1) % n);
        return b.Build("Scorch");
    }

    private static Quaternion UpTo(Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        float dot = Vector3.Dot(Vector3.UnitY, n);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n)), MathF.Acos(dot));
    }
}
