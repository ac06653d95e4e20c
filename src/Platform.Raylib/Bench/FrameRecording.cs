/*
 * Collects what one frame drew and writes it to a single binary file. Camera, light and fog are
 * set as properties, while AddDraw, AddText and AddRect append to three lists that keep call order
 * and are never emptied, so a new frame needs a new instance. AddDraw copies mesh data out of
 * OpenGL through Read, so it must run with the context current and the buffers still alive. Save
 * needs no OpenGL and only writes out what was gathered.
 */
using System.Numerics;
using System.Text;
using ZephMissions.Platform.Raylib.Rendering;
using ZephMissions.Platform.Ui.Drawing;
using RlMesh = Raylib_cs.Mesh;

namespace ZephMissions.Platform.Raylib.Bench;

/// <summary>
/// One drawn frame written down for the bare drawing program in bench/: the camera and light, every mesh draw as
/// OpenGL got it (read back from its buffers, so merged and streamed meshes come out as drawn) and the screen's
/// texts, rectangles and pictures. That program draws the same calls and triangles with nothing of the game around
/// them, which tells what the game itself adds to a frame.
/// </summary>
public sealed unsafe class FrameRecording
{
    /// <summary>The render state a draw was made in.</summary>
    public enum Pass : byte
    {
        /// <summary>
        /// Save writes the pass as one byte, so the order here is part of the file format: Solid is
        /// 0, Shadow 1, Blended 2.
        /// </summary>
        Solid,
        Shadow,
        Blended,
    }

    /// <summary>
    /// Binding to the copy-read target leaves the vertex and index buffer bindings used for drawing
    /// untouched.
    /// </summary>
    private const uint CopyReadBuffer = 0x8F36;
    private static readonly delegate* unmanaged<uint, uint, void> BindBuffer =
        (delegate* unmanaged<uint, uint, void>)GlExports.Find("glBindBuffer");
    private static readonly delegate* unmanaged<uint, nint, nint, void*, void> GetBufferSubData =
        (delegate* unmanaged<uint, nint, nint, void*, void>)GlExports.Find("glGetBufferSubData");

    private readonly List<Draw> draws = [];
    private readonly List<(string Text, Vector2 At, float Size, ColorF Color)> texts = [];
    private readonly List<(Vector2 At, Vector2 Size, ColorF Color, bool Picture)> rects = [];

    private sealed record Draw(Pass Pass, ColorF Color, bool Textured, bool Unlit, Matrix4x4 Model, byte[] Positions,
        byte[] Normals, byte[] Uvs, byte[] Colors, byte[] Indices);

    public Matrix4x4 View { get; internal set; }

    public Matrix4x4 Projection { get; internal set; }

    public Vector3 Eye { get; internal set; }

    public Vector3 LightDirection { get; internal set; }

    public Vector3 LightColor { get; internal set; }

    public Vector3 Ambient { get; internal set; }

    public Vector3 FogColor { get; internal set; }

    public float FogDensity { get; internal set; }

    public int DrawCount => draws.Count;

    /// <summary>
    /// Indices are 16-bit and a triangle has three, so 6 bytes make one triangle: 36 bytes count as
    /// 6.
    /// </summary>
    public int TriangleCount => draws.Sum(d => d.Indices.Length / 6);

    internal void AddDraw(RlMesh gpu, Pass pass, ColorF color, bool textured, bool unlit, in Matrix4x4 model)
    {
        // Without both OpenGL functions nothing can be read back, so the draw is left out and
        // DrawCount does not grow.
        if (BindBuffer == null || GetBufferSubData == null || gpu.TriangleCount == 0) return;
        var indices = Read(gpu.VboId[6], gpu.TriangleCount * 3 * sizeof(ushort));
        int vertices = 0;
        // The vertex count comes from the highest index used: indices 0 1 2 2 1 3 give 4 vertices,
        // so 48 bytes of positions, 32 of texture coordinates and 16 of colours are read.
        for (int i = 0; i < indices.Length; i += 2) vertices = Math.Max(vertices, BitConverter.ToUInt16(indices, i) + 1);
        draws.Add(new Draw(pass, color, textured, unlit, model, Read(gpu.VboId[0], vertices * 12),
            Read(gpu.VboId[2], vertices * 12), Read(gpu.VboId[1], vertices * 8), Read(gpu.VboId[3], vertices * 4), indices));
    }

    internal void AddText(string text, Vector2 at, float size, ColorF color) => texts.Add((text, at, size, color));

    internal void AddRect(Vector2 at, Vector2 size, ColorF color, bool picture) => rects.Add((at, size, color, picture));

    private static byte[] Read(uint buffer, int bytes)
    {
        var data = new byte[bytes];
        // Buffer 0 means there is nothing to read; zeros of the full length keep the arrays
        // matched to the vertex count.
        if (buffer == 0 || bytes == 0) return data;
        BindBuffer(CopyReadBuffer, buffer);
        fixed (byte* p = data) GetBufferSubData(CopyReadBuffer, 0, bytes, p);
        BindBuffer(CopyReadBuffer, 0);
        return data;
    }

    /// <summary>Writes the frame in the little-endian layout bench/BareScene reads.</summary>
    public void Save(string path)
    {
        using var w = new BinaryWriter(File.Create(path), Encoding.UTF8);
        // BinaryWriter puts the length before a string, so the file begins with a byte of 12 and
        // then 12 characters. The values after it carry no names, so a reader must take them in
        // exactly this order.
        w.Write("zeph-frame-1");
        Write(w, View);
        Write(w, Projection);
        foreach (var v in new[] { Eye, LightDirection, LightColor, Ambient, FogColor }) Write(w, v);
        w.Write(FogDensity);
        w.Write(draws.Count);
        foreach (var d in draws)
        {
            w.Write((byte)d.Pass);
            Write(w, d.Color);
            w.Write(d.Textured);
            w.Write(d.Unlit);
            Write(w, d.Model);
            foreach (var a in new[] { d.Positions, d.Normals, d.Uvs, d.Colors, d.Indices })
            {
                // The length counts bytes, not vertices or indices.
                w.Write(a.Length);
                w.Write(a);
            }
        }

        w.Write(texts.Count);
        foreach (var (text, at, size, color) in texts)
        {
            w.Write(text);
            Write(w, at);
            w.Write(size);
            Write(w, color);
        }

        w.Write(rects.Count);
        foreach (var (at, size, color, picture) in rects)
        {
            Write(w, at);
            Write(w, size);
            Write(w, color);
            w.Write(picture);
        }
    }

    private static void Write(BinaryWriter w, Matrix4x4 m)
    {
        // Row by row, so M11, M12, M13 and M14 come first; 16 floats make 64 bytes.
        for (int r = 0; r < 4; r++)
        for (int c = 0; c < 4; c++) w.Write(m[r, c]);
    }

    private static void Write(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    private static void Write(BinaryWriter w, Vector2 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
    }

    private static void Write(BinaryWriter w, ColorF c)
    {
        w.Write(c.R);
        w.Write(c.G);
        w.Write(c.B);
        w.Write(c.A);
    }
}
