using System.Numerics;

namespace ZephMissions.Platform.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A box centred on <paramref name="center"/> (flat faces, 24 vertices).</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two axes spanning the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = center + n * h;
            var du = u * h;
            var dv = v * h;
            int a = Vertex(c - du - dv, n, new Vector2(0, 0));
            int b = Vertex(c + du - dv, n, new Vector2(1, 0));
            int d = Vertex(c + du + dv, n, new Vector2(1, 1));
            int e = Vertex(c - du + dv, n, new Vector2(0, 1));
            Quad(a, b, d, e);
        }

        return this;
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y, split into <paramref name="cells"/>² quads.</summary>
    public MeshBuilder AddPlane(Vector3 center, Vector2 size, int cells = 1)
    {
        cells = Math.Max(1, cells);
        int start = VertexCount;
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++)
            {
                float u = (float)x / cells;
                float v = (float)z / cells;
                var p = center + new Vector3((u - 0.5f) * size.X, 0f, (v - 0.5f) * size.Y);
                Vertex(p, Vector3.UnitY, new Vector2(u, v));
            }
        }

        int row = cells + 1;
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                int i = start + z * row + x;
                Quad(i, i + 1, i + row + 1, i + row);
            }
        }

        return this;
    }

    /// <summary>A UV sphere with shared, smooth vertices.</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, int rings = 8, int slices = 12)
    {
        rings = Math.Max(2, rings);
        slices = Math.Max(3, slices);
        // A sphere is a capsule whose straight part has no length.
        return AddRoundedColumn(center, radius, 0f, slices, rings / 2, rings % 2);
    }

    /// <summary>A capsule along Y; <paramref name="height"/> is the whole height including both rounded ends.</summary>
    public MeshBuilder AddCapsule(Vector3 center, float radius, float height, int slices = 12, int capRings = 4)
    {
        float straight = MathF.Max(0f, height - 2f * radius);
        return AddRoundedColumn(center, radius, straight, Math.Max(3, slices), Math.Max(1, capRings), 0);
    }

    /// <summary>A cylinder along Y centred on <paramref name="center"/>, smooth sides and flat caps.</summary>
    public MeshBuilder AddCylinder(Vector3 center, float radius, float height, int slices = 12, bool caps = true) =>
        AddFrustum(center - Vector3.UnitY * (height * 0.5f), radius, radius, height, slices, caps, caps);

    /// <summary>A cone along +Y standing on <paramref name="baseCenter"/>.</summary>
    public MeshBuilder AddCone(Vector3 baseCenter, float radius, float height, int slices = 12, bool cap = true) =>
        AddFrustum(baseCenter, radius, 0f, height, slices, cap, false);

    /// <summary>A truncated cone along +Y from <paramref name="baseCenter"/> (bottom radius, top radius).</summary>
    public MeshBuilder AddFrustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int slices = 12,
        bool bottomCap = true, bool topCap = true)
    {
        slices = Math.Max(3, slices);
        // Side normals lean outward by the slope of the side.
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        int start = VertexCount;
        for (int i = 0; i <= slices; i++)
        {
            float a = MathF.Tau * i / slices;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var n = Vector3.Normalize(dir + Vector3.UnitY * slope);
            float u = (float)i / slices;
            Vertex(baseCenter + dir * bottomRadius, n, new Vector2(u, 0));
            Vertex(baseCenter + dir * topRadius + Vector3.UnitY * height, n, new Vector2(u, 1));
        }

        for (int i = 0; i < slices; i++)
        {
            int b0 = start + i * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            if (topRadius <= 0f) Triangle(b0, b1, t0);
            else if (bottomRadius <= 0f) Triangle(b0, t1, t0);
            else Quad(b0, b1, t1, t0);
        }

        if (bottomCap && bottomRadius > 0f) AddDisc(baseCenter, bottomRadius, -Vector3.UnitY, slices);
        if (topCap && topRadius > 0f) AddDisc(baseCenter + Vector3.UnitY * height, topRadius, Vector3.UnitY, slices);
        return this;
    }

    /// <summary>A flat disc in the XZ plane facing up or down.</summary>
    public MeshBuilder AddDisc(Vector3 center, float radius, Vector3 normal, int slices = 12)
    {
        int c = Vertex(center, normal, new Vector2(0.5f, 0.5f));
        int first = VertexCount;
        for (int i = 0; i < slices; i++)
        {
            float a = MathF.Tau * i / slices;
            var d = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            Vertex(center + d * radius, normal, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
        }

        for (int i = 0; i < slices; i++) Triangle(c, first + i, first + (i + 1) % slices);
        return this;
    }

    /// <summary>
    /// Two hemispheres of <paramref name="capRings"/> rings joined by a straight part (a sphere when it has no
    /// length); <paramref name="equatorRings"/> adds a ring row at the equator for odd sphere ring counts.
    /// </summary>
    private MeshBuilder AddRoundedColumn(Vector3 center, float radius, float straight, int slices, int capRings,
        int equatorRings)
    {
        var rows = new List<(float Y, float R, float NY)>();
        int totalRings = capRings * 2 + equatorRings;
        float half = straight * 0.5f;
        for (int i = 0; i <= totalRings; i++)
        {
            // Latitude from the top pole (0) to the bottom pole (π).
            float lat = MathF.PI * i / totalRings;
            float ny = MathF.Cos(lat);
            float r = MathF.Sin(lat);
            float offset = i < totalRings / 2f ? half : i > totalRings / 2f ? -half : 0f;
            if (straight > 0f && i == capRings)
            {
                rows.Add((half, 1f, 0f));
                rows.Add((-half, 1f, 0f));
                continue;
            }

            rows.Add((ny * radius + offset, r, ny));
        }

        int start = VertexCount;
        for (int row = 0; row < rows.Count; row++)
        {
            var (y, r, ny) = rows[row];
            for (int j = 0; j <= slices; j++)
            {
                float a = MathF.Tau * j / slices;
                var n = new Vector3(MathF.Sin(a) * r, ny, MathF.Cos(a) * r);
                var p = new Vector3(n.X * radius, y, n.Z * radius);
                Vertex(center + p, n, new Vector2((float)j / slices, (float)row / (rows.Count - 1)));
            }
        }

        int stride = slices + 1;
        for (int row = 0; row < rows.Count - 1; row++)
        {
            for (int j = 0; j < slices; j++)
            {
                int a = start + row * stride + j, b = a + 1, c = a + stride + 1, d = a + stride;
                if (row == 0) Triangle(a, c, d);
                else if (row == rows.Count - 2) Triangle(a, b, d);
                else Quad(a, b, c, d);
            }
        }

        return this;
    }
}
