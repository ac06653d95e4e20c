/*
 * Drives a button through simulated mouse and touch input and checks its events, its claim on the
 * pointer and its looks. Setup builds the rig, a stretched panel and a button whose listeners
 * write to a log, so a test can compare the exact order of events. Input is queued on the rig's
 * source and takes effect when a frame runs, so assertions follow a Frame or Click call. The
 * caller owns the returned rig and disposes it.
 */
using System.Numerics;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Ui;

public class ButtonTests
{
    private static (UiRig Rig, Button Button, List<string> Log) Setup(float w = 1280, float h = 720)
    {
        var rig = new UiRig(w, h);
        var panel = rig.Root.CreateRect("WinPanel").Stretch();
        var button = panel.Transform.CreateButton("NextBtn", label: "Next");
        button.RectTransform().Place(Anchors.Bottom, new Vector2(0, 120), new Vector2(320, 110));
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("click"));
        button.OnPointerDown.AddListener(_ => log.Add("down"));
        button.OnPointerUp.AddListener(_ => log.Add("up"));
        button.OnPointerEnter.AddListener(_ => log.Add("enter"));
        button.OnPointerExit.AddListener(_ => log.Add("exit"));
        // Lays the tree out once up front, because the tests read the button's ScreenRect to aim
        // the pointer before a frame has run.
        rig.Ui.Layout(rig.Source.ScreenSize);
        return (rig, button, log);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void Pressing_and_releasing_at_the_centre_of_the_computed_rect_clicks_once(float w, float h)
    {
        var (rig, button, log) = Setup(w, h);
        using var _ = rig;
        // The point is taken from the computed rect, so the same test holds at both screen sizes
        // without fixed coordinates.
        var center = button.RectTransform().ScreenRect.Center;
        rig.Click(center);
        Assert.Equal(["enter", "down", "up", "click"], log);
    }

    public static TheoryData<string> NoClickCases =>
        ["not interactable", "group not interactable", "released outside", "pressed outside, released inside"];

    [Theory]
    [MemberData(nameof(NoClickCases))]
    public void No_click(string how)
    {
        var (rig, button, log) = Setup();
        using var _ = rig;
        var center = button.RectTransform().ScreenRect.Center;
        var outside = new Vector2(20, 20);
        switch (how)
        {
            case "not interactable":
                button.Interactable = false;
                rig.Click(center);
                break;
            case "group not interactable":
                // The group goes on the button's parent panel while the button itself stays
                // interactable, so the block has to come down from an ancestor.
                button.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
                rig.Click(center);
                break;
            case "released outside":
                // The two-point Click presses at the first position and releases at the second. A
                // click needs both on the button, and this case and the next each break one half.
                rig.Click(center, outside);
                break;
            case "pressed outside, released inside":
                rig.Click(outside, center);
                break;
        }

        Assert.DoesNotContain("click", log);
    }

    [Fact]
    public void Leaving_the_button_while_pressed_still_sends_the_release_to_it()
    {
        var (rig, button, log) = Setup();
        using var _ = rig;
        rig.Click(button.RectTransform().ScreenRect.Center, new Vector2(20, 20));
        // Exit comes before up because the pointer leaves first; the button still receives the
        // release, which clears its pressed state, but no click follows.
        Assert.Equal(["enter", "down", "exit", "up"], log);
        Assert.False(button.IsPointerDown);
    }

    [Fact]
    public void A_touch_on_the_button_clicks_it_and_hovers_only_while_down()
    {
        var (rig, button, log) = Setup();
        using var _ = rig;
        rig.Source.Touch(3, button.RectTransform().ScreenRect.Center);
        rig.Frame();
        Assert.True(button.IsHovered);
        rig.Source.EndTouch(3);
        rig.Frame();
        // A lifted finger has no resting position, so unlike a mouse it ends the hover, and exit
        // arrives after the click.
        Assert.Equal(["enter", "down", "up", "click", "exit"], log);
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void The_ui_consumes_the_pointer_it_was_pressed_on_and_lets_other_presses_through()
    {
        var (rig, button, _) = Setup();
        using var __ = rig;
        rig.Source.MoveMouse(button.RectTransform().ScreenRect.Center);
        rig.Source.PressMouse();
        rig.Frame();
        Assert.True(rig.Ui.PointerConsumed);
        // The pointer is dragged off the button while held. It stays consumed because the press
        // began on the UI, and a new press outside is let through after the release.
        rig.Source.MoveMouse(new Vector2(20, 20));
        rig.Frame();
        Assert.True(rig.Ui.PointerConsumed);
        rig.Source.ReleaseMouse();
        rig.Frame();
        rig.Source.PressMouse();
        rig.Frame();
        Assert.False(rig.Ui.PointerConsumed);
        Assert.False(rig.Ui.IsPointerOverUi());
    }

    [Fact]
    public void With_mouse_look_wanted_a_click_on_the_world_captures_the_pointer_and_a_click_on_the_ui_does_not()
    {
        var (rig, button, log) = Setup();
        using var _ = rig;
        rig.Input.MouseLookWanted = true;
        rig.Source.MoveMouse(new Vector2(40, 40));
        rig.Frame();
        // Starts from a released pointer, so a capture seen after the click could have come from
        // that click alone.
        rig.Input.SetPointerCaptured(false);
        rig.Click(button.RectTransform().ScreenRect.Center);
        Assert.Contains("click", log);
        Assert.False(rig.Input.PointerCaptured);

        rig.Source.MoveMouse(new Vector2(40, 40));
        rig.Source.PressMouse();
        rig.Frame();
        Assert.True(rig.Input.PointerCaptured);
        Assert.True(rig.Source.Captured);
        // The press that captures the pointer is used up by doing so and must not also fire.
        Assert.False(rig.Input.IsDown(GameAction.Fire));
    }

    [Fact]
    public void Colour_tint_shows_hover_press_and_disabled_on_the_target_graphic()
    {
        var (rig, button, _) = Setup();
        using var __ = rig;
        var image = button.GetComponent<Image>()!;
        rig.Source.MoveMouse(button.RectTransform().ScreenRect.Center);
        rig.Frame();
        Assert.Equal(button.HighlightedColor, image.TransitionTint);
        rig.Source.PressMouse();
        rig.Frame();
        Assert.Equal(button.PressedColor, image.TransitionTint);
        // The mouse is still held here, so the disabled colour has to win over the pressed one.
        button.Interactable = false;
        rig.Frame();
        Assert.Equal(button.DisabledColor, image.TransitionTint);
        // Single also demands that exactly one filled rect is painted; its colour shows that the
        // tint reaches the drawing and not just the property.
        var fill = rig.Paint().Of<FillRectCommand>().Single();
        Assert.Equal(button.DisabledColor, fill.Fill);
    }

    [Fact]
    public void Scale_transition_shrinks_the_pressed_button_about_its_pivot_without_touching_its_transform()
    {
        var (rig, button, _) = Setup(1920, 1080);
        using var __ = rig;
        button.Transition = Transition.Scale;
        var rest = button.RectTransform().ScreenRect;
        rig.Source.MoveMouse(rest.Center);
        rig.Source.PressMouse();
        rig.Frame();
        var pressed = button.RectTransform().ScreenRect;
        Approx.Equal(rest.Width * button.PressedScale, pressed.Width);
        // The button is anchored to the bottom edge and shrinks about its pivot, so the width
        // drops by PressedScale while the bottom stays put. The effect appears in ScreenRect, and
        // LocalScale remains free for other code such as scale tweens.
        Approx.Equal(rest.Bottom, pressed.Bottom);
        Assert.Equal(System.Numerics.Vector3.One, button.Transform.LocalScale);
        rig.Source.ReleaseMouse();
        rig.Source.MoveMouse(new Vector2(5, 5));
        rig.Frame();
        Approx.Equal(rest, button.RectTransform().ScreenRect);
    }
}

internal static class ButtonExtensions
{
    /// <summary>
    /// Expects a button that has a RectTransform; without one the result is null despite the
    /// non-null return type.
    /// </summary>
    public static RectTransform RectTransform(this Button b) => b.GetComponent<RectTransform>()!;
}
