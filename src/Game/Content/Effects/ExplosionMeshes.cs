using System.Numerics;
using ZephMissions.Platform.Rendering;

namespace ZephMissions.Game.Content.Effects;

/// <summary>The unit shapes the blast effects swell and fade: a ball, a flat ring and a flat disc, all facing up.</summary>
public static class ExplosionMeshes
{
    public static Mesh Ball { get; } = new MeshBuilder().AddSphere(Vector3.Zero, 1f, 10, 14).Build("BlastBall");

    /// <summary>A ring of unit outer radius lying in the XZ plane, seen from above and below.</summary>
    public static Mesh Ring { get; } = BuildRing(0.82f, 1f, 28);

    public static Mesh Disc { get; } = BuildRing(0f, 1f, 20);

    private static Mesh BuildRing(float inner, float outer, int slices)
    {
        var b = new MeshBuilder();
        foreach (var normal in new[] { Vector3.UnitY, -Vector3.UnitY })
        {
            int start = b.VertexCount;
            for (int i = 0; i <= slices; i++)
            {
                float a = MathF.Tau * i / slices;
                var d = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
                b.Vertex(d * inner, normal);
                b.Vertex(d * outer, normal);
            }

            for (int i = 0; i < slices; i++)
            {
                int a0 = start + i * 2, b0 = a0 + 1, a1 = a0 + 2, b1 = a0 + 3;
                if (normal.Y > 0f) b.Quad(a0, b0, b1, a1);
                else b.Quad(a0, a1, b1, b0);
            }
        }

        return b.Build("BlastRing");
    }
}
