/*
 * Turns a geometry kind and a size into a mesh. Build creates one MeshBuilder, hands it to the
 * helper for that kind and returns the finished mesh. The builder's Color is shared state that
 * applies to whatever is added next, so helpers switch it between parts, and those that do so set
 * it back to the piece's colour before returning. Boxes are placed by their centre and cylinders
 * by their base, which explains the many halved heights. Counts of repeated parts are derived from
 * the size with a minimum, so small pieces still get some detail.
 */
using System.Numerics;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Dressing;

/// <summary>
/// How each kind of level geometry looks: a low-poly model built in the piece's own box (x and z centred, y from
/// 0 to the height), with the kind's usual colour unless the level gives one.
/// </summary>
internal static class GeometryLooks
{
    /// <summary>
    /// Build does not consult this table; the caller picks the colour and passes it in. A kind
    /// missing here gets plain grey, and one missing from Build's switch gets the wall model, so a
    /// new kind needs an entry in both.
    /// </summary>
    public static ColorF DefaultColour(GeometryKind kind) => kind switch
    {
        GeometryKind.Wall => ColorF.Hex("#b8ab93"),
        GeometryKind.Building => ColorF.Hex("#c9b99a"),
        GeometryKind.Crate => ColorF.Hex("#9a7446"),
        GeometryKind.Sandbags => ColorF.Hex("#b39d72"),
        GeometryKind.Ramp => ColorF.Hex("#8d877c"),
        GeometryKind.Fence => ColorF.Hex("#6f6a60"),
        GeometryKind.Rock => ColorF.Hex("#8a877f"),
        GeometryKind.Tree => ColorF.Hex("#4f6b34"),
        GeometryKind.FuelTank => ColorF.Hex("#c24b32"),
        GeometryKind.Pipe => ColorF.Hex("#7c7f83"),
        GeometryKind.Container => ColorF.Hex("#3f6d8c"),
        GeometryKind.Tower => ColorF.Hex("#7b6a55"),
        GeometryKind.Wreck => ColorF.Hex("#4d4a45"),
        _ => ColorF.Hex("#999999"),
    };

    /// <summary>The piece's model, in its own space.</summary>
    public static Mesh Build(GeometryKind kind, Vector3 size, ColorF colour, string name)
    {
        var b = new MeshBuilder { Color = colour };
        float w = size.X, h = size.Y, d = size.Z;
        switch (kind)
        {
            case GeometryKind.Building:
                Building(b, w, h, d, colour);
                break;
            case GeometryKind.Crate:
                Crate(b, w, h, d, colour);
                break;
            case GeometryKind.Sandbags:
                Sandbags(b, w, h, d, colour);
                break;
            case GeometryKind.Ramp:
                b.AddTriangle(new(-w / 2, 0, 0 - d / 2), new(-w / 2, h, d / 2), new(-w / 2, 0, d / 2));
                Ramp(b, w, h, d);
                break;
            case GeometryKind.Fence:
                Fence(b, w, h, d, colour);
                break;
            case GeometryKind.Rock:
                // A sphere of diameter 1 is stretched to w × 1.1h × d around 0.45h, so it runs
                // from -0.1h to h: the top keeps the given height and the bottom sinks into the
                // ground.
                b.With(new Vector3(0, h * 0.45f, 0), Quaternion.Identity, new Vector3(w, h * 1.1f, d), colour,
                    m => m.AddSphere(Vector3.Zero, 0.5f, 5, 7));
                break;
            case GeometryKind.Tree:
                Tree(b, w, h, colour);
                break;
            case GeometryKind.FuelTank:
                FuelTank(b, w, h, d, colour);
                break;
            case GeometryKind.Pipe:
                Pipe(b, w, h, d);
                break;
            case GeometryKind.Container:
                Container(b, w, h, d, colour);
                break;
            case GeometryKind.Tower:
                Tower(b, w, h, d, colour);
                break;
            case GeometryKind.Wreck:
                Wreck(b, w, h, d, colour);
                break;
            default:
                // Serves Wall itself as well as any kind without a case of its own.
                Wall(b, w, h, d, colour);
                break;
        }

        return b.Build(name);
    }

    /// <summary>
    /// Scales red, green and blue and keeps alpha. Factors above 1 lighten, and the result is not
    /// clamped here.
    /// </summary>
    private static ColorF Shade(ColorF c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    private static void Wall(MeshBuilder b, float w, float h, float d, ColorF c)
    {
        b.AddBox(new Vector3(0, h / 2, 0), new Vector3(w, h, d));
        // A cap along the top reads as a finished wall rather than a block.
        b.Color = Shade(c, 0.82f);
        // The cap's underside rests on h, so the model ends 0.08 above the given height; it
        // overhangs 0.03 on each side.
        b.AddBox(new Vector3(0, h + 0.04f, 0), new Vector3(w + 0.06f, 0.08f, d + 0.06f));
        b.Color = c;
    }

    private static void Building(MeshBuilder b, float w, float h, float d, ColorF c)
    {
        b.AddBox(new Vector3(0, h / 2, 0), new Vector3(w, h, d));
        b.Color = Shade(c, 0.7f);
        // The roof slab sits on top of the walls, from h to h + 0.2, and overhangs them by 0.15 on
        // every side.
        b.AddBox(new Vector3(0, h + 0.1f, 0), new Vector3(w + 0.3f, 0.2f, d + 0.3f));
        // Dark window openings on the long sides, one every 2.5 m per storey.
        b.Color = ColorF.Hex("#2c3137");
        // Both counts round down but never below 1. With w = 10 and h = 7 there are 2 storeys and
        // 4 columns, giving windows at x -3.75, -1.25, 1.25 and 3.75 and at y 1.6 and 4.6.
        int storeys = Math.Max(1, (int)(h / 3f));
        int columns = Math.Max(1, (int)(w / 2.5f));
        for (int s = 0; s < storeys; s++)
        {
            for (int i = 0; i < columns; i++)
            {
                float x = -w / 2 + (i + 0.5f) * w / columns;
                float y = 1.6f + s * 3f;
                // Skips a window that would come too near the roof. This happens only when h is
                // under 2.2, where the minimum of one storey applies; from 3 up, each counted
                // storey has room.
                if (y + 0.6f > h) continue;
                // Windows go on the two z faces, whichever side is longer. Each box reaches 0.01
                // into the wall and 0.05 out of it, so its face does not coincide with the wall's
                // and flicker.
                b.AddBox(new Vector3(x, y, -d / 2 - 0.02f), new Vector3(0.9f, 1.1f, 0.06f));
                b.AddBox(new Vector3(x, y, d / 2 + 0.02f), new Vector3(0.9f, 1.1f, 0.06f));
            }
        }

        b.Color = c;
    }

    private static void Crate(MeshBuilder b, float w, float h, float d, ColorF c)
    {
        b.AddBox(new Vector3(0, h / 2, 0), new Vector3(w, h, d));
        b.Color = Shade(c, 0.72f);
        // Trim is 8% of the shorter horizontal side, at most 0.08: a side of 0.5 gives 0.04, and
        // sides of 1 or more give 0.08.
        float t = MathF.Min(0.08f, MathF.Min(w, d) * 0.08f);
        // Half a thickness in from each end puts the bands flush with the bottom and the top.
        foreach (float y in new[] { t / 2, h - t / 2 })
        {
            b.AddBox(new Vector3(0, y, -d / 2), new Vector3(w + 0.02f, t, t * 1.5f));
            b.AddBox(new Vector3(0, y, d / 2), new Vector3(w + 0.02f, t, t * 1.5f));
            b.AddBox(new Vector3(-w / 2, y, 0), new Vector3(t * 1.5f, t, d + 0.02f));
            b.AddBox(new Vector3(w / 2, y, 0), new Vector3(t * 1.5f, t, d + 0.02f));
        }

        b.Color = c;
    }

    private static void Sandbags(MeshBuilder b, float w, float h, float d, ColorF c)
    {
        // Rows of bags laid in a brick bond; each bag is a rounded slab (a core with a wider, thinner belly).
        int rows = Math.Max(1, (int)MathF.Round(h / 0.28f));
        // Dividing by the rounded count makes the rows fill the height exactly. For h = 1, 1 /
        // 0.28 rounds to 4 rows of 0.25; the bag width is fitted to w in the same way.
        float rowH = h / rows;
        int bags = Math.Max(1, (int)MathF.Round(w / 0.7f));
        float bagW = w / bags;
        for (int r = 0; r < rows; r++)
        {
            // Odd rows move half a bag sideways and hold one bag fewer, so they stay within the
            // width. With w = 2.8 an even row has 4 bags of 0.7 and an odd row has 3, at -0.7, 0
            // and 0.7.
            float offset = r % 2 == 0 ? 0f : bagW / 2f;
            int count = r % 2 == 0 ? bags : bags - 1;
            float y = rowH * (r + 0.5f);
            for (int i = 0; i < count; i++)
            {
                float x = -w / 2 + bagW * (i + 0.5f) + offset;
                // Darkens every third bag, and adding the row number shifts the pattern from row
                // to row.
                b.Color = Shade(c, (i + r) % 3 == 0 ? 0.93f : 1f);
                b.AddBox(new Vector3(x, y, 0), new Vector3(bagW * 0.9f, rowH * 0.8f, d * 0.92f));
                b.AddBox(new Vector3(x, y, 0), new Vector3(bagW * 0.98f, rowH * 0.5f, d));
            }
        }

        b.Color = c;
    }

    /// <summary>
    /// The slope climbs from y 0 at the -z edge to h at the +z edge, as two triangles sharing the
    /// p0–p2 diagonal. The upright slab under the high edge is 0.1 thick and centred 0.05 inward,
    /// so its outer face lies on d / 2.
    /// </summary>
    private static void Ramp(MeshBuilder b, float w, float h, float d)
    {
        var p0 = new Vector3(-w / 2, 0, -d / 2);
        var p1 = new Vector3(w / 2, 0, -d / 2);
        var p2 = new Vector3(w / 2, h, d / 2);
        var p3 = new Vector3(-w / 2, h, d / 2);
        b.AddTriangle(p0, p3, p2).AddTriangle(p0, p2, p1);
        b.AddTriangle(new(w / 2, 0, -d / 2), new(w / 2, 0, d / 2), new(w / 2, h, d / 2));
        b.AddBox(new Vector3(0, h / 2, d / 2 - 0.05f), new Vector3(w, h, 0.1f));
    }

    private static void Fence(MeshBuilder b, float w, float h, float d, ColorF c)
    {
        // Allows about one post per 2 units plus the closing one: w = 6 gives 4 posts, at -3, -1,
        // 1 and 3. The minimum of two also keeps the divisor posts - 1 from being zero.
        int posts = Math.Max(2, (int)(w / 2f) + 1);
        for (int i = 0; i < posts; i++)
        {
            float x = -w / 2 + i * w / (posts - 1);
            b.AddBox(new Vector3(x, h / 2, 0), new Vector3(0.1f, h, 0.1f));
        }

        b.Color = Shade(c, 1.15f);
        // Rails take 30% of the depth but at least 0.04, so a very thin fence still shows them.
        b.AddBox(new Vector3(0, h * 0.85f, 0), new Vector3(w, 0.06f, MathF.Max(0.04f, d * 0.3f)));
        b.AddBox(new Vector3(0, h * 0.45f, 0), new Vector3(w, 0.06f, MathF.Max(0.04f, d * 0.3f)));
        b.Color = c;
    }

    /// <summary>
    /// Depth is not used; the tree is round and sized by w. The parts overlap in height so that no
    /// gap shows: trunk 0 to 0.45h, lower cone 0.3h to 0.75h, upper cone 0.55h to h.
    /// </summary>
    private static void Tree(MeshBuilder b, float w, float h, ColorF c)
    {
        b.Color = ColorF.Hex("#5b4330");
        b.AddCylinder(new Vector3(0, 0, 0), MathF.Max(0.12f, w * 0.08f), h * 0.45f, 7);
        b.Color = c;
        b.AddCone(new Vector3(0, h * 0.3f, 0), w * 0.5f, h * 0.45f, 8);
        b.Color = Shade(c, 1.12f);
        b.AddCone(new Vector3(0, h * 0.55f, 0), w * 0.38f, h * 0.45f, 8);
        b.Color = c;
    }

    private static void FuelTank(MeshBuilder b, float w, float h, float d, ColorF c)
    {
        // A horizontal tank on two saddles, its axis along the longer side.
        bool alongX = w >= d;
        float length = alongX ? w : d;
        // The smaller of height and short side limits the radius, so the tank fits both. With w =
        // 4, h = 2 and d = 1.5 it is 0.675, and the axis lies at 2 - 0.675 = 1.325, which brings
        // the top to h.
        float radius = MathF.Min(h, alongX ? d : w) * 0.45f;
        // Cylinders are built along y. A quarter turn about z lays one along x, and a quarter turn
        // about x lays it along z.
        var rot = alongX ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        b.With(new Vector3(0, h - radius, 0), rot, Vector3.One, c,
            m => m.AddCylinder(new Vector3(0, -length / 2, 0), radius, length, 14));
        b.Color = ColorF.Hex("#3b3b3b");
        // Saddles rise to the tank's axis, so their tops are buried in the body.
        float saddleH = h - radius;
        foreach (float s in new[] { -0.3f, 0.3f })
        {
            var p = alongX ? new Vector3(s * length, saddleH / 2, 0) : new Vector3(0, saddleH / 2, s * length);
            b.AddBox(p, alongX ? new Vector3(0.3f, saddleH, radius * 1.6f) : new Vector3(radius * 1.6f, saddleH, 0.3f));
        }

        b.Color = c;
    }

    private static void Pipe(MeshBuilder b, float w, float h, float d)
    {
        bool alongX = w >= d;
        float length = alongX ? w : d;
        // Uses the full half-width, and the top is kept at h. When h exceeds the short side the
        // pipe hangs clear of the ground: h = 2 and d = 1 put its underside at y 1.
        float radius = MathF.Min(h, alongX ? d : w) * 0.5f;
        var rot = alongX ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        b.With(new Vector3(0, h - radius, 0), rot, Vector3.One, b.Color,
            m => m.AddCylinder(new Vector3(0, -length / 2, 0), radius, length, 10));
    }

    private static void Container(MeshBuilder b, float w, float h, float d, ColorF c)
    {
        b.AddBox(new Vector3(0, h / 2, 0), new Vector3(w, h, d));
        b.Color = Shade(c, 0.8f);
        bool alongX = w >= d;
        float length = alongX ? w : d;
        // This counts the gaps, and the loop runs through i == ribs, so each long face gets one
        // more rib than that. A length of 5 gives 8 gaps of 0.625 and 9 ribs, the outer two
        // centred on the corners.
        int ribs = Math.Max(2, (int)(length / 0.6f));
        for (int i = 0; i <= ribs; i++)
        {
            float t = -length / 2 + i * length / ribs;
            if (alongX)
            {
                b.AddBox(new Vector3(t, h / 2, -d / 2 - 0.02f), new Vector3(0.08f, h * 0.96f, 0.05f));
                b.AddBox(new Vector3(t, h / 2, d / 2 + 0.02f), new Vector3(0.08f, h * 0.96f, 0.05f));
            }
            else
            {
                b.AddBox(new Vector3(-w / 2 - 0.02f, h / 2, t), new Vector3(0.05f, h * 0.96f, 0.08f));
                b.AddBox(new Vector3(w / 2 + 0.02f, h / 2, t), new Vector3(0.05f, h * 0.96f, 0.08f));
            }
        }

        b.Color = c;
    }

    private static void Tower(MeshBuilder b, float w, float h, float d, ColorF c)
    {
        float legs = 0.18f;
        // The pairs are corner signs. Leg centres lie 0.18 in from the edges, and the legs stand
        // from the ground to 0.8h, where the platform is.
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            b.AddBox(new Vector3(x * (w / 2 - legs), h * 0.4f, z * (d / 2 - legs)), new Vector3(legs, h * 0.8f, legs));
        b.Color = Shade(c, 1.1f);
        b.AddBox(new Vector3(0, h * 0.8f, 0), new Vector3(w, 0.15f, d));
        // Parapets stand on the two z sides only, from 0.8h to 0.92h.
        b.AddBox(new Vector3(0, h * 0.86f, -d / 2), new Vector3(w, h * 0.12f, 0.08f));
        b.AddBox(new Vector3(0, h * 0.86f, d / 2), new Vector3(w, h * 0.12f, 0.08f));
        b.Color = Shade(c, 0.75f);
        // Centred half its thickness below h, so the roof's top matches the given height.
        b.AddBox(new Vector3(0, h - 0.08f, 0), new Vector3(w + 0.3f, 0.16f, d + 0.3f));
        b.Color = c;
    }

    private static void Wreck(MeshBuilder b, float w, float h, float d, ColorF c)
    {
        b.AddBox(new Vector3(0, h * 0.3f, 0), new Vector3(w, h * 0.5f, d));
        b.Color = Shade(c, 0.8f);
        // A unit cube is scaled to the cab's size and turned 0.3 radians, about 17°, to sit askew.
        // It starts at 0.475h, below the hull's top at 0.55h, so the two stay joined.
        b.With(new Vector3(w * 0.1f, h * 0.7f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f),
            new Vector3(w * 0.55f, h * 0.45f, d * 0.8f), b.Color, m => m.AddBox(Vector3.Zero, Vector3.One));
        b.Color = ColorF.Hex("#1f1f1f");
        foreach (var (x, z) in new[] { (-0.35f, -0.5f), (0.35f, -0.5f), (-0.35f, 0.5f), (0.35f, 0.5f) })
        {
            // The wheel radius equals the height of its centre, 0.18h, so it just touches the
            // ground; starting at -0.12 centres its 0.24 width on that point.
            b.With(new Vector3(x * w, h * 0.18f, z * d), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
                Vector3.One, b.Color, m => m.AddCylinder(new Vector3(0, -0.12f, 0), h * 0.18f, 0.24f, 10));
        }

        b.Color = c;
    }
}
