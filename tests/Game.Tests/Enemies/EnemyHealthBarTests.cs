/*
 * Gives an EnemyHealthBar its two images in a bare world and checks that ShowBarPercentage passes
 * the share on as the fill and enables the background only above zero.
 */
using ZephMissions.Game.App;
using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Enemies;

public class EnemyHealthBarTests
{
    [Theory]
    [InlineData(0.6f, true, 0.6f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0.01f, true, 0.01f)]
    public void The_bar_shows_the_share_given_and_its_background_only_while_there_is_some(float value, bool background,
        float fill)
    {
        using var world = GameFrameOrder.NewWorld();
        var hud = world.CreateObject("EnemyHealthBar");
        var bar = hud.AddComponent(new EnemyHealthBar
        {
            HealthBar = hud.CreateChild("Bar").AddComponent(new Image { FillMethod = FillMethod.Horizontal }),
            HealthBarBG = hud.CreateChild("Background").AddComponent<Image>(),
        });
        // No frame has been stepped, so adding the component must by itself have set the static
        // myScript.
        Assert.Same(bar, EnemyHealthBar.myScript);
        bar.ShowBarPercentage(value);
        Assert.Equal(background, bar.HealthBarBG!.Enabled);
        Assert.Equal(fill, bar.HealthBar!.FillAmount);
    }
}
