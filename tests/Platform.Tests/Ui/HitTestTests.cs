/*
 * Checks which object a screen point hits when images overlap, are switched off, rotated or
 * masked. Each test builds a small UI in its own UiRig, runs Layout for the screen size, then asks
 * Raycast for the topmost object at a point. Layout is run again after each change to order or
 * state, before the next raycast. Points count y downwards from the top, while the anchored
 * positions of the boxes count it upwards, hence their negative y values.
 */
using System.Numerics;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Ui;

public class HitTestTests
{
    /// <summary>
    /// A box placed at (100, -100) with size 200 covers 100 to 300 on both screen axes, so this
    /// point lies well inside it.
    /// </summary>
    private static readonly Vector2 Overlap = new(150, 150);

    [Fact]
    public void The_later_sibling_is_on_top_and_takes_the_hit()
    {
        using var rig = new UiRig();
        var lower = rig.Box("Lower", new Vector2(100, -100), new Vector2(200, 200));
        var upper = rig.Box("Upper", new Vector2(100, -100), new Vector2(200, 200));
        rig.Ui.Layout(rig.Source.ScreenSize);
        Assert.Same(upper.SceneObject, rig.Ui.Raycast(Overlap));

        // Changes the sibling order alone; position and size stay equal, so a different hit can
        // come only from the order.
        lower.Transform.SetAsLastSibling();
        rig.Ui.Layout(rig.Source.ScreenSize);
        Assert.Same(lower.SceneObject, rig.Ui.Raycast(Overlap));
        Assert.Null(rig.Ui.Raycast(new Vector2(1000, 800)));
    }

    public static TheoryData<string> PassThroughCases => ["not a raycast target", "group lets rays through", "hidden", "disabled"];

    [Theory]
    [MemberData(nameof(PassThroughCases))]
    public void A_top_image_that_does_not_take_hits_lets_the_one_below_have_them(string how)
    {
        using var rig = new UiRig();
        var lower = rig.Box("Lower", new Vector2(100, -100), new Vector2(200, 200));
        var upper = rig.Box("Upper", new Vector2(100, -100), new Vector2(200, 200));
        // Each case takes the upper image out by a different route, and the lower one has to
        // receive the hit in all four.
        switch (how)
        {
            case "not a raycast target": upper.RaycastTarget = false; break;
            case "group lets rays through": upper.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "hidden": upper.SceneObject.SetActive(false); break;
            case "disabled": upper.Enabled = false; break;
        }

        rig.Ui.Layout(rig.Source.ScreenSize);
        Assert.Same(lower.SceneObject, rig.Ui.Raycast(Overlap));
    }

    [Fact]
    public void A_group_that_lets_rays_through_applies_to_its_whole_subtree()
    {
        using var rig = new UiRig();
        var back = rig.Box("Back", new Vector2(0, 0), new Vector2(400, 400));
        var panel = rig.Root.CreateRect("Panel").Stretch();
        // The group sits on the panel and not on the child, so the ray reaches Back only if the
        // setting is inherited.
        panel.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        rig.Box("Child", new Vector2(100, -100), new Vector2(200, 200), panel.Transform);
        rig.Ui.Layout(rig.Source.ScreenSize);
        Assert.Same(back.SceneObject, rig.Ui.Raycast(Overlap));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_hit_first_whatever_the_creation_order()
    {
        using var rig = new UiRig();
        // Created before Late, so creation order alone would put it underneath; the sort order of
        // 10 lifts it above.
        var overlay = rig.World.CreateCanvas("Overlay", sortOrder: 10);
        var top = overlay.Transform.CreateImage("Top", ColorF.White);
        top.RectTransform.Place(Anchors.TopLeft, new Vector2(100, -100), new Vector2(200, 200));
        var late = rig.Box("Late", new Vector2(100, -100), new Vector2(200, 200));
        rig.Ui.Layout(rig.Source.ScreenSize);
        Assert.Same(top.SceneObject, rig.Ui.Raycast(Overlap));
        // Below the order of the rig's own canvas, so Late now wins at the same point.
        overlay.SortOrder = -1;
        rig.Ui.Layout(rig.Source.ScreenSize);
        Assert.Same(late.SceneObject, rig.Ui.Raycast(Overlap));
    }

    [Fact]
    public void A_rotated_image_is_hit_inside_its_turned_shape_only()
    {
        using var rig = new UiRig();
        var diamond = rig.Root.CreateImage("Diamond", ColorF.White);
        diamond.RectTransform.Set(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(200, 200));
        // Turned by 45 degrees, the square's corners point along the axes at 100 * 1.414 = about
        // 141 from the centre. A point 130 straight below is therefore inside, although the
        // unturned square ends at 100. The offset (90, 90) is outside, because 90 + 90 = 180
        // exceeds 141.
        diamond.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        rig.Ui.Layout(rig.Source.ScreenSize);
        var center = new Vector2(960, 540);
        Assert.NotNull(rig.Ui.Raycast(center + new Vector2(0, 130)));
        // Inside the unturned square's corner, but outside the diamond.
        Assert.Null(rig.Ui.Raycast(center + new Vector2(90, 90)));
    }

    [Fact]
    public void A_rect_mask_clips_hits_of_its_children()
    {
        using var rig = new UiRig();
        var window = rig.Box("Window", new Vector2(0, 0), new Vector2(300, 300));
        // The window's own image takes no hits, so any hit in this test has to come from the page.
        window.RaycastTarget = false;
        window.SceneObject.AddComponent<RectMask>();
        // The page spans x from 200 to 600 but the mask ends at 300: x = 250 lies in both, while x
        // = 450 is on the page and clipped away.
        var page = rig.Box("Page", new Vector2(200, -100), new Vector2(400, 100), window.Transform);
        rig.Ui.Layout(rig.Source.ScreenSize);
        Assert.Same(page.SceneObject, rig.Ui.Raycast(new Vector2(250, 150)));
        Assert.Null(rig.Ui.Raycast(new Vector2(450, 150)));
    }
}
