/*
 * Checks how a single face is taken out of a TrueType collection and how a Chinese and a Latin
 * font file are chosen. The collection is built byte by byte in memory, then the extracted font's
 * table directory is read back and compared with the text put in. The finder gets its tool runner
 * and its file check as delegates, so its tests depend on no installed fonts.
 */
using System.Buffers.Binary;
using System.Text;
using ZephMissions.Platform.Rendering.Text;

namespace ZephMissions.Platform.Tests.Rendering;

public class FontFilesTests
{
    // A collection of two faces, each with two tables ("cmap", "glyf") whose bytes name the face.
    private static byte[] MakeCollection()
    {
        var tables = new[] { ("cmap", "A-cmap!"), ("glyf", "A-glyf-data") };
        // The second face is derived from the first: "A-cmap!" of 7 bytes becomes "B-cmap!++" of
        // 9. Differing text and lengths expose a mix-up between faces.
        var faces = new[] { tables, tables.Select(t => (t.Item1, t.Item2.Replace('A', 'B') + "++")).ToArray() };
        var file = new List<byte>();
        file.AddRange("ttcf"u8.ToArray());
        file.AddRange(new byte[] { 0, 1, 0, 0 });
        file.AddRange(Be32(faces.Length));
        // The header takes 12 bytes plus a 4-byte offset per face, so directories start at 20.
        // Each takes 12 + 2 × 16 = 44 bytes, which puts the second at 64 and the table data at
        // 108.
        int dirStart = 12 + faces.Length * 4;
        int dirSize = 12 + 2 * 16;
        int dataStart = dirStart + faces.Length * dirSize;
        var data = new List<byte>();
        var dirs = new List<byte>();
        for (int f = 0; f < faces.Length; f++)
        {
            file.AddRange(Be32(dirStart + f * dirSize));
            // Version 1.0 and two tables, followed by the search fields that follow from two
            // 16-byte records: range 32, selector 1, shift 0.
            dirs.AddRange(new byte[] { 0, 1, 0, 0, 0, 2, 0, 32, 0, 1, 0, 0 });
            foreach (var (tag, text) in faces[f])
            {
                var bytes = Encoding.ASCII.GetBytes(text);
                dirs.AddRange(Encoding.ASCII.GetBytes(tag));
                // A recognisable checksum, not computed from the table, so the test can see that
                // extraction carries it over unchanged.
                dirs.AddRange(Be32(0x1234));
                // Offsets count from the start of the whole collection and must be taken before
                // the bytes are appended. The first "glyf" lands at 108 + 7 = 115, deliberately
                // not a multiple of four.
                dirs.AddRange(Be32(dataStart + data.Count));
                dirs.AddRange(Be32(bytes.Length));
                data.AddRange(bytes);
            }
        }

        // Directories must come before data, since the offsets written above assume exactly this
        // layout.
        file.AddRange(dirs);
        file.AddRange(data);
        return [.. file];
    }

    private static byte[] Be32(int v)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(b, v);
        return b;
    }

    [Theory]
    [InlineData(0, "A-cmap!", "A-glyf-data")]
    [InlineData(1, "B-cmap!++", "B-glyf-data++")]
    public void AFaceOfACollectionBecomesAFontOfItsOwn(int face, string cmap, string glyf)
    {
        var ttc = MakeCollection();
        Assert.True(TrueTypeCollection.IsCollection(ttc));
        Assert.Equal(2, TrueTypeCollection.FaceCount(ttc));
        var font = TrueTypeCollection.SingleFont(ttc, face);
        Assert.False(TrueTypeCollection.IsCollection(font));
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)));
        var found = new Dictionary<string, string>();
        for (int i = 0; i < 2; i++)
        {
            // Each 16-byte record holds tag, checksum, offset and length, in that order. The first
            // starts at byte 12, the second at 28.
            var rec = font.AsSpan(12 + i * 16);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            // The source packs its tables without padding, so aligned offsets here show that
            // extraction lays them out anew.
            Assert.Equal(0, offset % 4);
            Assert.Equal(0x1234u, BinaryPrimitives.ReadUInt32BigEndian(rec[4..]));
            found[Encoding.ASCII.GetString(rec[..4])] = Encoding.ASCII.GetString(font, offset, length);
        }

        Assert.Equal(cmap, found["cmap"]);
        Assert.Equal(glyf, found["glyf"]);
        // Face numbers start at zero, so 2 is the first one outside a collection of two.
        Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeCollection.ExtractFace(ttc, 2));
    }

    [Fact]
    public void ASingleFontIsKeptAsItIs()
    {
        var ttf = new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };
        // Same compares references: a file that is no collection must come back as the very same
        // array, not as an equal copy.
        Assert.Same(ttf, TrueTypeCollection.SingleFont(ttf));
    }

    [Fact]
    public void FinderPrefersARegularWellKnownChineseFaceAndReportsWhenThereIsNone()
    {
        var files = new HashSet<string>
        {
            "/f/wqy-microhei.ttc", "/f/NotoSansCJK-Bold.ttc", "/f/DroidSansFallbackFull.ttf", "/f/DejaVuSans.ttf",
        };
        // Stands in for the fontconfig commands, with null meaning that a tool gave no answer. The
        // bold face is listed first and the expected one last, so taking the first line would
        // fail.
        string? Tools(string tool, string[] args) => tool switch
        {
            "fc-list" => "/f/NotoSansCJK-Bold.ttc: \n/f/DroidSansFallbackFull.ttf: \n/f/wqy-microhei.ttc: \n",
            "fc-match" => "/f/DejaVuSans.ttf",
            _ => null,
        };
        var found = FontFinder.Find(Tools, files.Contains);
        Assert.Equal("/f/wqy-microhei.ttc", found.ChinesePath);
        Assert.Equal("/f/DejaVuSans.ttf", found.LatinPath);
        Assert.True(found.HasChinese);

        // Without fontconfig and without any known file there is no Chinese font to draw with.
        var none = FontFinder.Find((_, _) => null, _ => false);
        Assert.False(none.HasChinese);
        Assert.Null(none.LatinPath);
    }
}
