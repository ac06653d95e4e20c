/*
 * Drives popups, the safe-area inset and fixed labels through a fresh PanelRig in each test. The
 * rig comes first because its constructor installs the panels and sets the display language, and
 * panels are then reached through the static UIManager.instance. Channel data is set before the
 * panel or component that reads it exists. The using declaration disposes the rig, which puts the
 * shared statics back for the next test.
 */
using System.Numerics;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Game.Ui.Templates;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Ui;

/// <summary>The shared popups, the safe-area inset and the fixed labels in both languages.</summary>
public sealed class PopupTests
{
    /// <summary>
    /// Type 2 maps to sprite index 1; 0, 1, 3 and even -1 fall back to index 0, so an unknown type
    /// does not fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(-1, 0)]
    public void The_reward_popup_shows_the_energy_icon_for_type_2_and_the_coin_for_every_other(int type, int icon)
    {
        using var rig = new PanelRig();
        UIManager.instance.ShowPanel<TipsPanel>();
        var tips = UIManager.instance.GetPanel<TipsPanel>();
        // A deliberately wrong size, so the native-size check passes only if UpdateContext resizes
        // the image.
        tips.image!.RectTransform.SetSize(new Vector2(10, 10));
        tips.UpdateContext(type, 2000, null);

        Assert.Same(tips.sprites[icon], tips.image.Sprite);
        Assert.Equal(tips.sprites[icon]!.NativeSize, tips.image.RectTransform.Size);
        Assert.Equal("2000", tips.countText!.Value);
    }

    [Fact]
    public void Collecting_a_reward_grants_it_once_and_closes_the_popup()
    {
        using var rig = new PanelRig();
        UIManager.instance.ShowPanel<TipsPanel>();
        int grants = 0;
        UIManager.instance.GetPanel<TipsPanel>().UpdateContext(2, 10, () => grants++);
        // 96 frames at 1/64 s let the popup finish opening before the button is pressed.
        rig.Seconds(1.5f);
        rig.TakePlacements();
        rig.Press(nameof(TipsPanel), "getBtn");
        // Closing is animated, so the popup leaves the registry only after some frames.
        rig.Seconds(1f);

        Assert.Equal(1, grants);
        Assert.False(UIManager.instance.IsRegistered<TipsPanel>());
    }

    /// <summary>
    /// The named overload replaces the text and icon but must leave GetAction alone, otherwise a
    /// gun prize would show without being granted.
    /// </summary>
    [Fact]
    public void A_named_reward_keeps_the_grant_that_was_set()
    {
        using var rig = new PanelRig();
        UIManager.instance.ShowPanel<TipsPanel>();
        var tips = UIManager.instance.GetPanel<TipsPanel>();
        int grants = 0;
        tips.UpdateContext(0, 5, () => grants++);
        tips.UpdateContext("Gun", PopupTemplates.RewardIcons[1]);
        // Invoking the stored delegate directly tests what was kept, without button or animation.
        tips.GetAction!();

        Assert.Equal("Gun", tips.countText!.Value);
        Assert.Same(PopupTemplates.RewardIcons[1], tips.image!.Sprite);
        Assert.Equal(1, grants);
    }

    /// <summary>
    /// Show takes the Chinese text first and the English second. The OK label follows the same
    /// language.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "Eliminate all enemies!", "OK")]
    [InlineData(Language.Chinese, "消灭所有敌人!", "确定")]
    public void The_message_shows_the_member_of_the_display_language(Language language, string message, string ok)
    {
        using var rig = new PanelRig(language);
        var panel = MsgPanel.Show("消灭所有敌人!", "Eliminate all enemies!");
        rig.Step();

        Assert.Equal(message, panel.message!.Value);
        Assert.Equal(ok, panel.okBtm!.GetComponentInChildren<Text>()!.Value);
        Assert.Contains("AdInGame", rig.TakePlacements());
    }

    /// <summary>
    /// Landscape insets both sides: size 60 gives OffsetMin.X 60 and OffsetMax.X -60. Portrait
    /// changes only OffsetMax.Y, and size 0 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 60, -60f, 0f, 60f, 0f)]
    [InlineData(true, 60, 0f, 60f, 0f, 0f)]
    [InlineData(false, 0, 0f, 0f, 0f, 0f)]
    public void The_form_is_inset_by_the_safe_area_the_channel_reports(bool portrait, int size, float maxX, float maxY,
        float minX, float minY)
    {
        using var rig = new PanelRig();
        rig.Channel.Info = new ChannelInfo { SafeArea = size };
        // The callback runs before the component is added, so IsPortrait is already set when the
        // panel wakes.
        ProbePanel.Register(rig.World, p => p.IsPortrait = portrait);
        var panel = UIManager.instance.GetPanel<ProbePanel>();

        Assert.Equal(new Vector2(maxX, maxY), panel.formTransForm!.OffsetMax);
        Assert.Equal(new Vector2(minX, minY), panel.formTransForm.OffsetMin);
        Assert.Equal(size, portrait ? panel.hight : panel.width);
    }

    /// <summary>
    /// AdaptScreen works on a rectangle that belongs to no panel; here the offsets are read after
    /// one frame.
    /// </summary>
    [Fact]
    public void A_screen_form_outside_the_panels_takes_the_same_inset()
    {
        using var rig = new PanelRig();
        rig.Channel.Info = new ChannelInfo { SafeArea = 44 };
        var form = UIManager.instance.canvasTrans.CreateRect("Screen").Stretch();
        var adapt = form.SceneObject.AddComponent(new AdaptScreen { formTransForm = form });
        rig.Step();

        Assert.Equal(new Vector2(44, 0), form.OffsetMin);
        Assert.Equal(new Vector2(-44, 0), form.OffsetMax);
        Assert.Equal(44, adapt.width);
    }

    /// <summary>
    /// The doubled backslash in these literals is a real backslash followed by n, two characters
    /// that the component must turn into one line break.
    /// </summary>
    [Theory]
    [InlineData("两行\\n文字", "two\\nlines", Language.English, "two\nlines")]
    [InlineData("两行*文字", "two*lines", Language.Chinese, "两行\n文字")]
    public void Fixed_labels_break_lines_at_backslash_n_and_star(string chinese, string english, Language language,
        string shown)
    {
        using var rig = new PanelRig(language);
        var text = UIManager.instance.canvasTrans.CreateText("label", "");
        // No frame runs before the check, so adding the component must already set the text.
        text.SceneObject.AddComponent(new LanguageTextComponent { ChineseText = chinese, EnglishText = english });

        Assert.Equal(shown, text.Value);
    }
}
