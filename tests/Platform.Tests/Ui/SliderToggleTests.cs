/*
 * Tests sliders and toggles through simulated pointer input and through values set in code.
 * SliderRig builds a laid-out slider whose change events go into a list, so tests can compare the
 * value with what listeners were told. Pointer tests move or press the mouse and run a frame
 * before reading results.
 */
using System.Numerics;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Ui;

public class SliderToggleTests
{
    /// <summary>
    /// The caller owns the returned rig and must dispose it. The slider covers x 100 to 500 and y
    /// 100 to 140, so a pointer at x gives (x - 100) / 400.
    /// </summary>
    private static (UiRig Rig, Slider Slider, List<float> Changes) SliderRig()
    {
        var rig = new UiRig();
        var slider = rig.Root.CreateSlider("Volume", ColorF.Black, ColorF.White);
        slider.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(100, -100), new Vector2(400, 40));
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        rig.Ui.Layout(rig.Source.ScreenSize);
        return (rig, slider, changes);
    }

    [Fact]
    public void Pressing_and_dragging_sets_the_value_from_the_pointer_and_moves_the_fill()
    {
        var (rig, slider, changes) = SliderRig();
        using var _ = rig;
        rig.Source.MoveMouse(new Vector2(200, 120));
        rig.Source.PressMouse();
        rig.Frame();
        Approx.Equal(0.25f, slider.Value);
        rig.Source.MoveMouse(new Vector2(400, 125));
        rig.Frame();
        Approx.Equal(0.75f, slider.Value);
        // x 900 is beyond the slider's end, so the value stops at 1. The release changes nothing,
        // which leaves three reports for three pointer positions.
        rig.Source.MoveMouse(new Vector2(900, 125));
        rig.Frame();
        Assert.Equal(1f, slider.Value);
        rig.Source.ReleaseMouse();
        rig.Frame();
        Assert.Equal(3, changes.Count);
        Approx.Equal(new UiRect(100, 100, 400, 40), slider.FillRect!.ScreenRect);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var (rig, slider, changes) = SliderRig();
        using var _ = rig;
        slider.Interactable = false;
        // A click at x 300 would set 0.5 on a working slider.
        rig.Click(new Vector2(300, 120));
        Assert.Equal(0f, slider.Value);
        Assert.Empty(changes);
    }

    /// <summary>
    /// NaN must end up at the minimum, since it would pass through plain comparisons. With whole
    /// numbers on, 0.6 rounds to 1.
    /// </summary>
    [Theory]
    [InlineData(1.3f, false, 1f)]
    [InlineData(-2f, false, 0f)]
    [InlineData(float.NaN, false, 0f)]
    [InlineData(0.6f, true, 1f)]
    public void Values_set_in_code_are_clamped_to_the_range(float set, bool whole, float expected)
    {
        var (rig, slider, _) = SliderRig();
        using var __ = rig;
        slider.WholeNumbers = whole;
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Loading_bar_progress_reaches_exactly_one_and_reports_each_change()
    {
        var (rig, slider, changes) = SliderRig();
        using var _ = rig;
        // Twelve steps of 0.1 run past the end, so the last ones leave the value at 1. The list
        // must hold no duplicates, so those steps may not report a change.
        for (int i = 0; i < 12; i++) slider.Value += 0.1f;
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, changes[^1]);
        Assert.Equal(changes.Distinct().Count(), changes.Count);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_the_matching_graphic()
    {
        using var rig = new UiRig();
        var toggle = rig.Root.CreateToggle("Music", null, null);
        toggle.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(100, -100), new Vector2(120, 60));
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        rig.Frame();
        // The toggle starts switched on, so the first click turns it off.
        Assert.True(toggle.Graphic!.Enabled);
        Assert.False(toggle.OffGraphic!.Enabled);
        rig.Click(new Vector2(160, 130));
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Graphic.Enabled);
        Assert.True(toggle.OffGraphic.Enabled);
        // Updates the state and the graphics without calling listeners, so the list still holds
        // just the click's false.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal([false], seen);
        Assert.True(toggle.Graphic.Enabled);
    }
}
