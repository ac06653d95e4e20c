/*
 * Checks how anchors, offsets, pivots, scale and parents turn into sizes and screen rectangles.
 * Each test builds a rig, sets up its rectangles, calls Ui.Layout with a window size and compares
 * the result with figures worked out from the reference size of 1920 x 1080. Anchored positions
 * count y upwards in canvas units, while ScreenRect counts y downwards from the top of the window
 * in pixels, so signs flip between setup and expectation. At the reference size the scale is 1 and
 * both units agree. The second class lays out twice, to show that a measure already taken gives
 * way when something it depends on changes.
 */
using System.Numerics;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// A match of 0 takes the width ratio to 1920, 1 takes the height ratio to 1080, and 0.5 gives
    /// their geometric mean. For 1024 x 768 that is sqrt(0.5333 * 0.7111) = 0.61584; a plain
    /// average would give 0.6222 and fail.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 2f / 3f)]
    [InlineData(2560, 1440, 0.5f, 4f / 3f)]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1024, 768, 0f, 1024f / 1920f)]
    [InlineData(1024, 768, 1f, 768f / 1080f)]
    [InlineData(1024, 768, 0.5f, 0.61584f)]
    public void Canvas_scales_from_the_reference_resolution(float w, float h, float match, float expected)
    {
        using var rig = new UiRig(w, h);
        rig.Canvas.MatchWidthOrHeight = match;
        rig.Ui.Layout(new Vector2(w, h));
        Approx.Equal(expected, rig.Canvas.ScaleFactor, 1e-4f);
        Approx.Equal(new Vector2(w, h) / expected, rig.Canvas.Size, 0.05f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void Corner_anchored_button_keeps_its_reference_place_at_any_16_by_9_size(float w, float h)
    {
        using var rig = new UiRig(w, h);
        var image = rig.Root.CreateImage("Pause", ColorF.White);
        image.RectTransform.Place(Anchors.TopRight, new Vector2(-20, -20), new Vector2(200, 100));
        rig.Ui.Layout(new Vector2(w, h));
        // Both window sizes are 16:9, so the width and height ratios are equal and this is the
        // scale whatever the canvas's match value. The expected left edge is 1920 - 20 - 200 =
        // 1700 canvas units, times s.
        float s = w / 1920f;
        Approx.Equal(new UiRect((1920 - 220) * s, 20 * s, 200 * s, 100 * s), image.RectTransform.ScreenRect);
    }

    [Fact]
    public void Stretched_child_takes_the_parent_rect_minus_its_edge_offsets()
    {
        using var rig = new UiRig();
        var parent = rig.Box("Panel", new Vector2(100, -100), new Vector2(400, 300));
        var child = parent.Transform.CreateRect("Body").Stretch(left: 10, bottom: 20, right: 30, top: 40);
        rig.Ui.Layout(new Vector2(1920, 1080));
        // Width is 400 - 10 - 30 and height 300 - 20 - 40. The screen position uses the left and
        // top offsets: 100 + 10 = 110 and 100 + 40 = 140.
        Assert.Equal(new Vector2(360, 240), child.Size);
        Approx.Equal(new UiRect(110, 140, 360, 240), child.ScreenRect);
    }

    [Fact]
    public void Pivot_decides_which_point_the_anchored_position_puts()
    {
        using var rig = new UiRig();
        var rect = rig.Root.CreateRect("Box").Set(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(100, 50),
            pivotPoint: Vector2.Zero);
        rig.Ui.Layout(new Vector2(1920, 1080));
        // The lower-left corner sits at the screen centre; the box extends right and up.
        Approx.Equal(new UiRect(960, 540 - 50, 100, 50), rect.ScreenRect);
    }

    [Fact]
    public void Safe_area_offsets_inset_a_form_on_the_left_and_right()
    {
        using var rig = new UiRig(1280, 720);
        var form = rig.Root.CreateRect("Form").Stretch();
        const float safe = 60;
        // The right inset is negative because OffsetMax is measured from the parent's upper right
        // corner. Both offsets are read back at the end, so setting one must leave the other
        // alone. In pixels each inset is 60 * 2/3 = 40, which leaves a width of 1200.
        form.OffsetMax = new Vector2(-safe, 0);
        form.OffsetMin = new Vector2(safe, 0);
        rig.Ui.Layout(new Vector2(1280, 720));
        float s = 2f / 3f;
        Approx.Equal(new UiRect(safe * s, 0, 1280 - 2 * safe * s, 720), form.ScreenRect);
        Assert.Equal(new Vector2(safe, 0), form.OffsetMin);
        Assert.Equal(new Vector2(-safe, 0), form.OffsetMax);
    }

    [Fact]
    public void Local_position_written_by_an_animation_moves_the_rect_and_reads_back_as_anchored_position()
    {
        using var rig = new UiRig();
        var form = rig.Root.CreateRect("Form").Set(Anchors.Center, Anchors.Center, new Vector2(0, 0), new Vector2(800, 600));
        // Anchor and pivot are both central here, so local and anchored position coincide. Moving
        // down 1100 adds to the screen y: the top edge goes from 540 - 300 = 240 to 1340, below
        // the window.
        form.Transform.LocalPosition = new Vector3(0, -1100, 0);
        rig.Ui.Layout(new Vector2(1920, 1080));
        Assert.Equal(new Vector2(0, -1100), form.AnchoredPosition);
        Approx.Equal(new UiRect(560, 240 + 1100, 800, 600), form.ScreenRect);
    }

    [Fact]
    public void Corner_anchored_rect_stays_in_its_corner_when_the_window_shape_changes()
    {
        using var rig = new UiRig(1280, 720);
        var rect = rig.Root.CreateRect("Coins").Place(Anchors.TopRight, new Vector2(-10, -10), new Vector2(100, 40));
        rig.Ui.Layout(new Vector2(1280, 720));
        // The first pass measures the rectangle at 16:9, so this one has to replace an existing
        // result. The scale is then read from the canvas, which keeps the expectation independent
        // of how width and height are matched.
        rig.Ui.Layout(new Vector2(1280, 1024));
        var screen = rect.ScreenRect;
        float s = rig.Canvas.ScaleFactor;
        Approx.Equal(1280 - 10 * s, screen.Right, 0.05f);
        Approx.Equal(10 * s, screen.Y, 0.05f);
        Assert.Equal(new Vector2(-10, -10), rect.AnchoredPosition);
    }

    [Fact]
    public void Scale_and_rotation_of_the_transform_apply_about_the_pivot()
    {
        using var rig = new UiRig();
        var rect = rig.Root.CreateRect("Icon").Set(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(200, 100));
        rect.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        rig.Ui.Layout(new Vector2(1920, 1080));
        Approx.Equal(new UiRect(960 - 150, 540 - 75, 300, 150), rect.ScreenRect);

        rect.Transform.LocalScale = Vector3.One;
        // No Layout call follows, so ScreenRect has to pick up a changed transform by itself.
        // After the quarter turn the 200 x 100 box covers 100 x 200 around the same centre.
        rect.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Approx.Equal(new UiRect(960 - 50, 540 - 100, 100, 200), rect.ScreenRect, 0.05f);
        // A positive turn about the screen normal is counter-clockwise: the box's top-left corner goes to the bottom left.
        var m = rect.BoxToScreen;
        Approx.Equal(new Vector2(960 - 50, 540 + 100), Vector2.Transform(Vector2.Zero, m), 0.05f);
    }

    [Fact]
    public void Plain_objects_between_rects_pass_their_parent_size_through()
    {
        using var rig = new UiRig();
        var panel = rig.Box("Panel", Vector2.Zero, new Vector2(600, 400));
        // This object is created without a rectangle of its own, so the stretched child below it
        // must measure against the panel's 600 x 400.
        var group = rig.World.CreateObject("Group", panel.Transform);
        var fill = group.Transform.CreateRect("Fill").Stretch();
        rig.Ui.Layout(new Vector2(1920, 1080));
        Approx.Equal(new UiRect(0, 0, 600, 400), fill.ScreenRect);
    }
}

public class LayoutCacheTests
{
    /// <summary>
    /// The last entry is handled by the default arm of both switches in the test, so a new name
    /// needs its own arm in each or it silently repeats that case.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "parent resized", "window resized", "moved to another parent", "middle object gets a rectangle",
    };

    /// <summary>
    /// A rectangle measured once keeps its measure until something it depends on changes: each change here must
    /// reach a grandchild that was laid out before it, through a plain object in between.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_laid_out_grandchild_follows_every_change_it_depends_on(string change)
    {
        using var rig = new UiRig();
        // 400 x 300 in the 1920 x 1080 canvas, stretched so a window of another shape resizes it.
        var panel = rig.Root.CreateRect("Panel").Stretch(760, 390, 760, 390);
        var other = rig.Box("Other", Vector2.Zero, new Vector2(800, 100)).RectTransform;
        var middle = rig.World.CreateObject("Middle").Transform;
        middle.SetParent(panel.Transform, worldPositionStays: false);
        var leaf = middle.CreateRect("Leaf").Stretch(left: 10, right: 10);
        rig.Ui.Layout(new Vector2(1920, 1080));
        // Proves that the leaf was measured before the change: 400 - 10 - 10 = 380 wide and the
        // full 300 high.
        Assert.Equal(new Vector2(380, 300), leaf.Size);
        var before = leaf.ScreenRect;

        var screen = new Vector2(1920, 1080);
        switch (change)
        {
            case "parent resized": panel.SizeDelta += new Vector2(200, 0); break;
            case "window resized": screen = new Vector2(1280, 1024); break;
            case "moved to another parent": middle.SetParent(other.Transform, worldPositionStays: false); break;
            default: middle.SceneObject.AddComponent<RectTransform>(); break;
        }

        rig.Ui.Layout(screen);
        // Each size is the new parent's less the leaf's 20 units of side offsets, such as 600 - 20
        // = 580. For the window, 1540 is 760 + 760 + 20 and 780 is 390 + 390. The last case shows
        // that an added RectTransform starts at 100 x 100 and becomes the leaf's parent in place
        // of the panel.
        var expected = change switch
        {
            "parent resized" => new Vector2(580, 300),
            "window resized" => rig.Canvas.Size - new Vector2(1540, 780),
            "moved to another parent" => new Vector2(780, 100),
            _ => new Vector2(80, 100),
        };
        Assert.Equal(expected, leaf.Size);
        Assert.NotEqual(before, leaf.ScreenRect);
    }
}
