/*
 * Loads a recorded frame from a binary file into plain data for drawing. Read checks the header
 * string, then takes camera and light, the draws, the texts and the rectangles in one forward
 * pass. The format has no field names or offsets, so the order of the reads is the format, and the
 * small helpers each consume exactly one value from the shared reader.
 */
using System.Numerics;
using System.Text;

namespace ZephMissions.BareScene;

/// <summary>A frame the game's window bench wrote down (ZEPH_BENCH_RECORD): camera, light, draws and screen items.</summary>
internal sealed class RecordedFrame
{
    /// <summary>
    /// The numeric values are stored in the file, so reordering the members changes how recordings
    /// are read.
    /// </summary>
    public enum Pass : byte
    {
        Solid,
        Shadow,
        Blended,
    }

    /// <summary>
    /// Per vertex: three position and normal floats, two texture coordinates, four colour bytes.
    /// Three indices make a triangle.
    /// </summary>
    public sealed record Draw(Pass Pass, Vector4 Color, bool Textured, bool Unlit, Matrix4x4 Model, float[] Positions,
        float[] Normals, float[] Uvs, byte[] Colors, ushort[] Indices);

    public Matrix4x4 View, Projection;
    public Vector3 Eye, LightDirection, LightColor, Ambient, FogColor;
    public float FogDensity;
    public List<Draw> Draws { get; } = [];
    public List<(string Text, Vector2 At, float Size, Vector4 Color)> Texts { get; } = [];
    public List<(Vector2 At, Vector2 Size, Vector4 Color, bool Picture)> Rects { get; } = [];

    public static RecordedFrame Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
        if (r.ReadString() != "zeph-frame-1") throw new InvalidDataException($"{path} is not a recorded frame");
        // C# evaluates initializers, tuples and arguments left to right, which keeps these reads
        // in file order.
        var f = new RecordedFrame { View = M(r), Projection = M(r), Eye = V3(r), LightDirection = V3(r) };
        (f.LightColor, f.Ambient, f.FogColor, f.FogDensity) = (V3(r), V3(r), V3(r), r.ReadSingle());
        int draws = r.ReadInt32();
        for (int i = 0; i < draws; i++)
        {
            var pass = (Pass)r.ReadByte();
            var color = V4(r);
            bool textured = r.ReadBoolean(), unlit = r.ReadBoolean();
            var model = M(r);
            f.Draws.Add(new Draw(pass, color, textured, unlit, model, Floats(r), Floats(r), Floats(r), Bytes(r), Shorts(r)));
        }

        int texts = r.ReadInt32();
        for (int i = 0; i < texts; i++) f.Texts.Add((r.ReadString(), V2(r), r.ReadSingle(), V4(r)));
        int rects = r.ReadInt32();
        for (int i = 0; i < rects; i++) f.Rects.Add((V2(r), V2(r), V4(r), r.ReadBoolean()));
        return f;
    }

    /// <summary>
    /// The prefix counts bytes, not elements. At the end of the file ReadBytes returns a shorter
    /// array, and the next read then throws.
    /// </summary>
    private static byte[] Bytes(BinaryReader r) => r.ReadBytes(r.ReadInt32());

    /// <summary>
    /// 36 bytes give 9 floats, or three positions. A length that is not a multiple of 4 makes
    /// BlockCopy throw, as the target is too small.
    /// </summary>
    private static float[] Floats(BinaryReader r)
    {
        var b = Bytes(r);
        var a = new float[b.Length / 4];
        Buffer.BlockCopy(b, 0, a, 0, b.Length);
        return a;
    }

    private static ushort[] Shorts(BinaryReader r)
    {
        var b = Bytes(r);
        var a = new ushort[b.Length / 2];
        Buffer.BlockCopy(b, 0, a, 0, b.Length);
        return a;
    }

    /// <summary>
    /// Reads 16 floats row by row.
    /// </summary>
    private static Matrix4x4 M(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (int row = 0; row < 4; row++)
        for (int c = 0; c < 4; c++) m[row, c] = r.ReadSingle();
        return m;
    }

    private static Vector2 V2(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());

    private static Vector3 V3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static Vector4 V4(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
}
