/*
 * Checks what the UI sends to a painter: draw order, opacity, partial fills, sprites, rotation and
 * text. Each test builds elements on a UiRig, calls rig.Paint and inspects the recorded commands,
 * so no pixels are compared. Paint needs no layout call before it, and a second call reflects
 * changes made since the first. Expected rects are in screen pixels with Y down, while boxes are
 * placed with Y up, so a box at (100, -100) appears at (100, 100). ClippedArea measures how much
 * of a polygon falls in a given square.
 */
using System.Numerics;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Ui;

public class DrawTests
{
    /// <summary>
    /// Distinct colours let a test tell from the fill alone which box a command belongs to.
    /// </summary>
    private static readonly ColorF Red = new(1, 0, 0);
    private static readonly ColorF Green = new(0, 1, 0);
    private static readonly ColorF Blue = new(0, 0, 1);

    [Fact]
    public void Parents_draw_before_children_and_siblings_in_order()
    {
        using var rig = new UiRig();
        var panel = rig.Box("Panel", Vector2.Zero, new Vector2(500, 500), color: Red);
        rig.Box("A", Vector2.Zero, new Vector2(100, 100), panel.Transform, Green);
        var b = rig.Box("B", Vector2.Zero, new Vector2(100, 100), panel.Transform, Blue);
        Assert.Equal([Red, Green, Blue], rig.Paint().Of<FillRectCommand>().Select(c => c.Fill));
        // B moves under A, yet the panel stays first: sibling order changes the order among
        // children, not their place after the parent.
        b.Transform.SetAsFirstSibling();
        Assert.Equal([Red, Blue, Green], rig.Paint().Of<FillRectCommand>().Select(c => c.Fill));
    }

    [Fact]
    public void Group_opacity_multiplies_down_the_tree_and_invisible_graphics_are_skipped()
    {
        using var rig = new UiRig();
        var outer = rig.Root.CreateRect("Outer").Stretch();
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = outer.Transform.CreateRect("Inner").Stretch();
        var innerGroup = inner.SceneObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        rig.Box("Icon", Vector2.Zero, new Vector2(10, 10), inner.Transform, Red.WithAlpha(0.8f));
        // Both groups and the image's own alpha multiply: 0.5 × 0.5 × 0.8 = 0.2.
        Approx.Equal(0.2f, rig.Paint().Of<FillRectCommand>().Single().Fill.A);
        innerGroup.Alpha = 0f;
        Assert.Empty(rig.Paint().Commands);
    }

    /// <summary>
    /// The bar covers x 100 to 300 and y 100 to 140. Start means the left edge for a horizontal
    /// fill and the bottom edge for a vertical one, so half a vertical fill from Start begins at y
    /// 120. A quarter from the right begins at 300 - 50 = 250.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, float, UiRect> LinearFills => new()
    {
        { FillMethod.Horizontal, FillOrigin.Start, 0.25f, new UiRect(100, 100, 50, 40) },
        { FillMethod.Horizontal, FillOrigin.Right, 0.25f, new UiRect(250, 100, 50, 40) },
        { FillMethod.Vertical, FillOrigin.Start, 0.5f, new UiRect(100, 120, 200, 20) },
        { FillMethod.Vertical, FillOrigin.Top, 0.5f, new UiRect(100, 100, 200, 20) },
    };

    [Theory]
    [MemberData(nameof(LinearFills))]
    public void Linear_fills_draw_the_filled_part_of_the_rect(FillMethod method, FillOrigin origin, float amount,
        UiRect expected)
    {
        using var rig = new UiRig();
        var bar = rig.Box("HealthBar", new Vector2(100, -100), new Vector2(200, 40), color: Red);
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        bar.FillAmount = amount;
        Approx.Equal(expected, rig.Paint().Of<FillRectCommand>().Single().Bounds);
    }

    /// <summary>
    /// The last argument gives the covered share of each quadrant. One eighth of a turn ends on the
    /// diagonal and so covers half of the first quadrant. Counter-clockwise, a quarter fill lands
    /// in the top left.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true, new[] { 1f, 0f, 0f, 0f })]
    [InlineData(0.25f, false, new[] { 0f, 0f, 0f, 1f })]
    [InlineData(0.5f, true, new[] { 1f, 1f, 0f, 0f })]
    [InlineData(0.75f, true, new[] { 1f, 1f, 1f, 0f })]
    [InlineData(0.125f, true, new[] { 0.5f, 0f, 0f, 0f })]
    public void Radial_fill_of_a_plain_image_covers_the_swept_wedge_of_the_rect(float amount, bool clockwise,
        float[] quadrantShare)
    {
        // Quadrants clockwise from 12 o'clock: top right, bottom right, bottom left, top left.
        using var rig = new UiRig();
        var ring = rig.Box("Ring", new Vector2(100, -100), new Vector2(200, 200), color: Red);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillClockwise = clockwise;
        ring.FillAmount = amount;
        var polygons = rig.Paint().Of<FillPolygonCommand>().ToList();
        // Area is proportional to the amount here because the rect is square and each row ends on
        // a multiple of 45 degrees. A row such as 0.1 would break this check and need its own
        // expected area.
        Approx.Equal(amount * 200 * 200, polygons.Sum(p => p.Area), 1f);
        // Centres of the four 100 × 100 quadrants around the ring's middle at (200, 200), in the
        // same order as quadrantShare.
        var quadrants = new[] { new Vector2(250, 150), new Vector2(250, 250), new Vector2(150, 250), new Vector2(150, 150) };
        for (int q = 0; q < 4; q++)
        {
            // Adding up the pieces is right as long as they do not overlap, since an overlap would
            // be counted twice.
            float covered = polygons.Sum(p => ClippedArea(p.Points, quadrants[q] - new Vector2(50), new Vector2(100)));
            Approx.Equal(quadrantShare[q] * 100 * 100, covered, 1f);
        }
    }

    [Fact]
    public void Radial_fill_of_a_round_sprite_draws_an_exact_arc()
    {
        using var rig = new UiRig();
        var ring = rig.Box("ReloadRing", new Vector2(100, -100), new Vector2(200, 200), color: Red);
        // The 100 × 100 design is drawn at 200 × 200, so lengths double. A stroke 10 wide on
        // radius 40 spans 35 to 45, which becomes 70 to 90. The fill ends at 0.3 × 360 = 108
        // degrees, and the white stroke takes the image's red tint.
        ring.Sprite = new DesignSprite("ring", new Vector2(100, 100), p => p.StrokeCircle(new Vector2(50), 40, 10, ColorF.White));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.3f;
        var arc = rig.Paint().Of<FillRingSectorCommand>().Single();
        Approx.Equal(new Vector2(200, 200), arc.Center);
        Approx.Equal(70f, arc.InnerRadius);
        Approx.Equal(90f, arc.OuterRadius);
        Approx.Equal(0f, arc.StartDeg);
        Approx.Equal(108f, arc.EndDeg);
        Assert.Equal(Red, arc.Fill);
    }

    [Fact]
    public void A_sprite_under_a_linear_fill_is_clipped_to_the_filled_part()
    {
        using var rig = new UiRig();
        var bar = rig.Box("Bar", new Vector2(0, 0), new Vector2(200, 40));
        bar.Sprite = new BoxSprite("bar", new Vector2(200, 40), (p, size) => p.FillRoundedRect(Vector2.Zero, size, 8, ColorF.White));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.5f;
        var painter = rig.Paint();
        // The clip is half the bar's width, 0.5 × 200 = 100. The shape must come between push and
        // pop: drawn earlier it would show in full, and without the pop later drawing would be cut
        // too.
        Assert.Equal(new PushClipCommand(Vector2.Zero, new Vector2(100, 40)), painter.Commands[0]);
        Assert.IsType<FillRoundedRectCommand>(painter.Commands[1]);
        Assert.IsType<PopClipCommand>(painter.Commands[2]);
    }

    [Fact]
    public void A_turned_image_is_drawn_as_its_turned_quad()
    {
        using var rig = new UiRig();
        var arrow = rig.Root.CreateImage("Arrow", Red);
        arrow.RectTransform.Set(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(100, 100));
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var quad = rig.Paint().Of<FillPolygonCommand>().Single();
        // Turning keeps the area at 10,000, while the bounds grow to the diagonal: 100 × √2 =
        // 141.42, or 70.71 on each side of the centre.
        Approx.Equal(100 * 100, quad.Area, 0.5f);
        Approx.Equal(new UiRect(960 - 70.71f, 540 - 70.71f, 141.42f, 141.42f), quad.Bounds, 0.05f);
    }

    [Fact]
    public void Text_is_aligned_wrapped_and_shrunk_to_fit()
    {
        using var rig = new UiRig();
        var label = rig.Root.CreateText("Message", "Health 37%", 40, alignment: TextAnchor.UpperRight);
        label.RectTransform.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(400, 100));
        var drawn = rig.Paint().Of<TextCommand>().Single();
        Assert.Equal("Health 37%", drawn.Text);
        // The recorder measures these characters as 20 wide at size 40, so ten of them take 200
        // and right alignment starts the line at x 200.
        Approx.Equal(new Vector2(400 - 10 * 20, 0), drawn.Position);

        label.Value = "Not enough coins to buy this gun";
        label.Alignment = TextAnchor.UpperLeft;
        // At 20 per character a line holds 20. "Not enough coins to" has 19, and the next word
        // would bring it to 23.
        Assert.Equal(["Not enough coins to", "buy this gun"], rig.Paint().Texts);

        label.BestFit = true;
        // All 32 characters on one line would need 640 at size 40, and the rect has no height to
        // spare for a second line, so the font has to shrink.
        label.RectTransform.SetSize(new Vector2(400, 40));
        var lines = rig.Paint().Of<TextCommand>().ToList();
        Assert.True(label.LastFontSize < 40);
        Assert.All(lines, l => Assert.True(l.Bounds.Right <= 400.01f && l.Bounds.Bottom <= 40.01f, l.ToString()));
    }

    [Fact]
    public void Chinese_text_wraps_between_any_two_characters()
    {
        using var rig = new UiRig();
        var label = rig.Root.CreateText("Tip", "金币不足无法购买", 40, alignment: TextAnchor.UpperLeft);
        // Four characters fit in 170 and a fifth does not, which matches a width of 40 each (160
        // against 200). The text has no spaces, so the break can't depend on them.
        label.RectTransform.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(170, 200));
        Assert.Equal(["金币不足", "无法购买"], rig.Paint().Texts);
    }

    [Fact]
    public void Text_outline_and_shadow_draw_under_the_text_and_fade_with_it()
    {
        using var rig = new UiRig();
        var label = rig.Root.CreateText("Title", "WIN", 40, Red.WithAlpha(0.5f));
        label.OutlineColor = ColorF.Black;
        label.ShadowColor = ColorF.Black.WithAlpha(0.6f);
        var texts = rig.Paint().Of<TextCommand>().ToList();
        // Nine dark copies lie under the text, which comes last and so on top. The first has alpha
        // 0.6 × 0.5 = 0.3, which marks it as the shadow, since an outline copy would have 1 × 0.5
        // = 0.5.
        Assert.Equal(10, texts.Count);
        Assert.Equal(Red.WithAlpha(0.5f), texts[^1].Fill);
        Approx.Equal(0.3f, texts[0].Fill.A);
        Assert.All(texts.Take(9), t => Assert.Equal(0f, t.Fill.R));
    }

    [Fact]
    public void An_image_added_to_a_plain_object_gets_a_rect_and_draws()
    {
        using var rig = new UiRig();
        var obj = rig.World.CreateObject("Marker", rig.Root);
        obj.SetActive(false);
        var image = obj.AddComponent<Image>();
        obj.SetActive(true);
        Assert.NotNull(obj.GetComponent<RectTransform>());
        // With no size or place given, the image is 100 × 100 at the screen centre: 960 - 50 and
        // 540 - 50.
        Approx.Equal(new UiRect(910, 490, 100, 100), rig.Paint().Of<FillRectCommand>().Single().Bounds);
        Assert.Same(image.RectTransform, obj.GetComponent<RectTransform>());
    }

    /// <summary>Area of a convex polygon inside an axis-aligned square (clip and shoelace).</summary>
    private static float ClippedArea(Vector2[] poly, Vector2 min, Vector2 size)
    {
        // Cuts the polygon against one side of the square at a time, passing the remainder on to
        // the next cut. The polygon must be convex, or the cut outline may join separate pieces.
        // Fewer than three points left means nothing lies inside.
        var pts = poly.ToList();
        var max = min + size;
        pts = Clip(pts, p => p.X - min.X);
        pts = Clip(pts, p => max.X - p.X);
        pts = Clip(pts, p => p.Y - min.Y);
        pts = Clip(pts, p => max.Y - p.Y);
        return pts.Count < 3 ? 0f : new FillPolygonCommand([.. pts], ColorF.White).Area;

        // Keeps the side where f is zero or more; f is the signed distance from the cutting line.
        // An empty list skips the loop, so the modulo never divides by zero.
        static List<Vector2> Clip(List<Vector2> input, Func<Vector2, float> f)
        {
            var output = new List<Vector2>();
            for (int i = 0; i < input.Count; i++)
            {
                var a = input[i];
                var b = input[(i + 1) % input.Count];
                if (f(a) >= 0) output.Add(a);
                // An edge that changes side adds its crossing point. With f(a) = 30 and f(b) = -10
                // the point lies 30 / 40 = 0.75 of the way to b. The signs differ, so the divisor
                // can't be zero.
                if ((f(a) >= 0) != (f(b) >= 0)) output.Add(Vector2.Lerp(a, b, f(a) / (f(a) - f(b))));
            }

            return output;
        }
    }
}
