using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Effects;

/// <summary>The few shared meshes the effects are drawn with, built once.</summary>
public static class EffectMeshes
{
    // Declared first: the meshes below are built with them. Discs are built in the XZ plane facing up; these turn
    // them to face along Z.
    private static readonly Quaternion FacingBack = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
    private static readonly Quaternion FacingForward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>A flash star: three crossed blades along +Z with a disc facing forward, unit size.</summary>
    public static Mesh FlashStar { get; } = BuildStar();

    /// <summary>A unit streak along +Z (the tracer's glowing core), 1 m long, from −1 to 0.</summary>
    public static Mesh Streak { get; } = new MeshBuilder().AddBox(new Vector3(0f, 0f, -0.5f), Vector3.One).Build("Streak");

    /// <summary>A round mark lying in the XY plane facing −Z, unit radius, slightly off the surface.</summary>
    public static Mesh Mark { get; } = new MeshBuilder()
        .With(new Vector3(0f, 0f, -0.004f), FacingBack, Vector3.One, ColorF.White, m => Disc(m, 1f))
        .Build("Mark");

    private static void Disc(MeshBuilder m, float radius)
    {
        m.AddDisc(Vector3.Zero, radius, Vector3.UnitY, 12);
        m.AddDisc(Vector3.Zero, radius, -Vector3.UnitY, 12);
    }

    private static Mesh BuildStar()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 3f);
            b.With(Vector3.Zero, turn, Vector3.One, ColorF.White, m =>
            {
                // One blade: a diamond in the YZ plane, long forward and short back.
                int tip = m.Vertex(new Vector3(0f, 0f, 1f), Vector3.UnitX);
                int up = m.Vertex(new Vector3(0f, 0.35f, 0.15f), Vector3.UnitX);
                int root = m.Vertex(new Vector3(0f, 0f, -0.2f), Vector3.UnitX);
                int down = m.Vertex(new Vector3(0f, -0.35f, 0.15f), Vector3.UnitX);
                m.Quad(tip, up, root, down);
                m.Quad(tip, down, root, up);
            });
        }

        b.With(new Vector3(0f, 0f, 0.05f), FacingForward, Vector3.One, ColorF.White, m => Disc(m, 0.45f));
        return b.Build("FlashStar");
    }
}
