using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// The marking that shows the player where he can take cover: a bright ring on the ground round the spot and an
/// arrow hovering over it, pointing down, tall enough to be picked out from across a yard (the arrow is a child of
/// the ring, named <see cref="ArrowName"/>, so it can go while he is near and it would hang in front of his eyes).
/// Unlit, so it reads in shade as well as in sun; it has no collider, so shots and sight lines pass through.
/// </summary>
public static class CoverMarking
{
    public const string ObjectName = "Marking";

    public const string ArrowName = "Arrow";

    public const float RingRadius = 0.75f;

    /// <summary>Height of the arrow's tip over the ground.</summary>
    public const float ArrowTip = 1.5f;

    /// <summary>The ring's height over the ground, clear of it.</summary>
    private const float Lift = 0.03f;

    /// <summary>A point inside the arrow's head over a spot: where a player sees the marking from afar.</summary>
    public static Vector3 ArrowHead(Vector3 spot) => spot + new Vector3(0f, Lift + ArrowTip + 0.2f, 0f);

    private static readonly ColorF Colour = new(0.3f, 0.95f, 0.45f, 0.8f);

    private static readonly Lazy<Mesh> RingShape = new(BuildRing);

    private static readonly Lazy<Mesh> ArrowShape = new(BuildArrow);

    private static readonly Lazy<Material> Paint = new(() =>
        new Material(Colour, "Cover marking") { Unlit = true, Transparent = true });

    public static SceneObject Add(SceneObject spot)
    {
        var marking = spot.CreateChild(ObjectName, new Vector3(0f, Lift, 0f));
        marking.AddComponent(new MeshRenderer { Mesh = RingShape.Value, Material = Paint.Value });
        marking.CreateChild(ArrowName).AddComponent(new MeshRenderer { Mesh = ArrowShape.Value, Material = Paint.Value });
        return marking;
    }

    private static Mesh BuildRing()
    {
        var b = new MeshBuilder();
        Ring(b, RingRadius - 0.14f, RingRadius, 24);
        b.AddDisc(Vector3.Zero, 0.18f, Vector3.UnitY, 12);
        return b.Build("Cover marking ring");
    }

    /// <summary>A cone turned tip down over a short shaft.</summary>
    private static Mesh BuildArrow()
    {
        var b = new MeshBuilder();
        b.With(Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, ArrowTip + 0.35f, 0f), a =>
        {
            a.AddCone(Vector3.Zero, 0.22f, 0.35f, 12);
            a.AddCylinder(new Vector3(0f, -0.2f, 0f), 0.08f, 0.4f, 8);
        });
        return b.Build("Cover marking arrow");
    }

    /// <summary>A flat ring facing up between two radii.</summary>
    private static void Ring(MeshBuilder b, float inner, float outer, int slices)
    {
        int first = b.VertexCount;
        for (int i = 0; i < slices; i++)
        {
            float a = MathF.Tau * i / slices;
            var d = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            b.Vertex(d * inner, Vector3.UnitY);
            b.Vertex(d * outer, Vector3.UnitY);
        }

        for (int i = 0; i < slices; i++)
        {
            int i0 = first + i * 2, o0 = i0 + 1, i1 = first + (i + 1) % slices * 2, o1 = i1 + 1;
            b.Quad(i0, o0, o1, i1);
        }
    }
}
