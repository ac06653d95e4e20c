using System.Numerics;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Rendering;

/// <summary>
/// Builds low-poly indexed meshes from primitives (see the Add… shapes) and from other meshes, each placed by the
/// current transform and painted with the current vertex colour. Composite models nest transforms with
/// <see cref="PushTransform"/> / <see cref="PopTransform"/> or <see cref="With(Matrix4x4, Action{MeshBuilder})"/>.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<ColorF> colors = [];
    private readonly List<int> indices = [];
    private readonly Stack<(Matrix4x4 Transform, Matrix4x4 Normal)> saved = new();
    private Matrix4x4 transform = Matrix4x4.Identity;
    private Matrix4x4 normalTransform = Matrix4x4.Identity;

    /// <summary>Colour given to the vertices added from now on.</summary>
    public ColorF Color { get; set; } = ColorF.White;

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>Places what follows by <paramref name="local"/>, relative to the current transform.</summary>
    public MeshBuilder PushTransform(Matrix4x4 local)
    {
        saved.Push((transform, normalTransform));
        transform = local * transform;
        normalTransform = Matrix4x4.Invert(transform, out var inv) ? Matrix4x4.Transpose(inv) : transform;
        return this;
    }

    public MeshBuilder PopTransform()
    {
        (transform, normalTransform) = saved.Pop();
        return this;
    }

    /// <summary>Runs <paramref name="build"/> with <paramref name="local"/> pushed.</summary>
    public MeshBuilder With(Matrix4x4 local, Action<MeshBuilder> build)
    {
        PushTransform(local);
        build(this);
        return PopTransform();
    }

    /// <summary>Runs <paramref name="build"/> at a position, rotation and scale and in a colour.</summary>
    public MeshBuilder With(Vector3 position, Quaternion rotation, Vector3 scale, ColorF color, Action<MeshBuilder> build)
    {
        var old = Color;
        Color = color;
        With(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position),
            build);
        Color = old;
        return this;
    }

    /// <summary>Adds a vertex in the current space; returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        positions.Add(Vector3.Transform(position, transform));
        var n = Vector3.TransformNormal(normal, normalTransform);
        normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
        uvs.Add(uv);
        colors.Add(Color);
        return positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle. Its winding is fixed to face the way its vertex normals point, so shapes and mirrored
    /// transforms never come out inside out.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var n = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, n) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles a-b-c and a-c-d.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat triangle from three points (facing the side from which they run clockwise).</summary>
    public MeshBuilder AddTriangle(Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
        int a = Vertex(p0, n, new Vector2(0, 0));
        int b = Vertex(p1, n, new Vector2(1, 0));
        int c = Vertex(p2, n, new Vector2(0, 1));
        Triangle(a, b, c);
        return this;
    }

    /// <summary>Copies a mesh in, placed by <paramref name="local"/>; its vertex colours are multiplied by the tint.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 local, ColorF? tint = null)
    {
        PushTransform(local);
        bool mirrored = Determinant3(transform) < 0f;
        var old = Color;
        int start = positions.Count;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Color = tint is { } t ? mesh.Colors[i].Times(t) : mesh.Colors[i];
            Vertex(mesh.Positions[i], mesh.Normals[i], mesh.Uvs[i]);
        }

        Color = old;
        PopTransform();
        var src = mesh.Indices;
        for (int i = 0; i < src.Length; i += 3)
        {
            indices.Add(start + src[i]);
            indices.Add(start + (mirrored ? src[i + 2] : src[i + 1]));
            indices.Add(start + (mirrored ? src[i + 1] : src[i + 2]));
        }

        return this;
    }

    public Mesh Build(string name) =>
        new(name, [.. positions], [.. normals], [.. uvs], [.. colors], [.. indices]);

    public void Clear()
    {
        positions.Clear(); normals.Clear(); uvs.Clear(); colors.Clear(); indices.Clear();
        saved.Clear();
        transform = Matrix4x4.Identity;
        normalTransform = Matrix4x4.Identity;
    }

    private static float Determinant3(in Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) +
        m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
}
