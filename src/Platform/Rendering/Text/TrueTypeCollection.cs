using System.Buffers.Binary;

namespace ZephMissions.Platform.Rendering.Text;

/// <summary>
/// Font files: tells TrueType collections (.ttc) from single fonts and rebuilds one face of a collection as a
/// standalone font, since the text rasteriser only reads single fonts.
/// </summary>
public static class TrueTypeCollection
{
    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && data[..4].SequenceEqual("ttcf"u8);

    /// <summary>The font itself, or face <paramref name="face"/> of a collection rebuilt as a single font.</summary>
    public static byte[] SingleFont(byte[] data, int face = 0) => IsCollection(data) ? ExtractFace(data, face) : data;

    public static int FaceCount(ReadOnlySpan<byte> data) =>
        IsCollection(data) ? (int)BinaryPrimitives.ReadUInt32BigEndian(data[8..]) : 1;

    /// <summary>Copies the face's table directory and tables into a new file with offsets of its own.</summary>
    public static byte[] ExtractFace(byte[] ttc, int face)
    {
        var span = ttc.AsSpan();
        int faces = FaceCount(span);
        if (face < 0 || face >= faces) throw new ArgumentOutOfRangeException(nameof(face), $"The collection has {faces} faces.");
        int dir = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + face * 4)..]);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(span[(dir + 4)..]);
        int headerSize = 12 + tables * 16;
        var records = new (uint Tag, uint Checksum, int Offset, int Length)[tables];
        int total = headerSize;
        for (int i = 0; i < tables; i++)
        {
            var r = span[(dir + 12 + i * 16)..];
            records[i] = (BinaryPrimitives.ReadUInt32BigEndian(r), BinaryPrimitives.ReadUInt32BigEndian(r[4..]),
                (int)BinaryPrimitives.ReadUInt32BigEndian(r[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(r[12..]));
            if (records[i].Offset < 0 || records[i].Length < 0 || (long)records[i].Offset + records[i].Length > ttc.Length)
                throw new InvalidDataException("A table of the font collection lies outside the file.");
            total += Align4(records[i].Length);
        }

        var result = new byte[total];
        var outSpan = result.AsSpan();
        // sfnt version, table count, search range, entry selector, range shift: copied as they are.
        span.Slice(dir, 12).CopyTo(outSpan);
        int at = headerSize;
        for (int i = 0; i < tables; i++)
        {
            var (tag, checksum, offset, length) = records[i];
            var rec = outSpan[(12 + i * 16)..];
            BinaryPrimitives.WriteUInt32BigEndian(rec, tag);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], checksum);
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)length);
            span.Slice(offset, length).CopyTo(outSpan[at..]);
            at += Align4(length);
        }

        return result;
    }

    private static int Align4(int n) => (n + 3) & ~3;
}
