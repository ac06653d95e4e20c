using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Input;

namespace ZephMissions.Game.Tests.App;

/// <summary>Whatever was open over a level stays with it: home and the next level come up clean.</summary>
public sealed class LeavingSceneTests
{
    [Fact]
    public void Going_home_with_an_offer_open_leaves_no_panel_of_the_level_behind()
    {
        using var play = new PlayedLevel(2);
        play.DismissMessage();
        // No grenades left: the grenade key opens the grenade offer over the fight.
        play.Keys.Tap(Key.G);
        Assert.True(play.Host.StepUntil(() => play.OpenPanels().Contains(HudHooks.GrenadeOfferPanel), 60),
            string.Join(", ", play.OpenPanels()));
        play.Keys.Tap(Key.Escape);
        Assert.True(play.Host.StepUntil(() => play.OpenPanels().Contains("PausePanel"), 60), string.Join(", ", play.OpenPanels()));
        play.Click("PausePanel", "homeBtn");

        Assert.True(play.Host.StepUntil(() => play.World.CurrentScene == "MainMenu", 1200), play.World.CurrentScene);
        play.Host.StepSeconds(1.5f);
        Assert.DoesNotContain(HudHooks.GrenadeOfferPanel, play.OpenPanels());
        Assert.DoesNotContain("GamePanel", play.OpenPanels());
        Assert.DoesNotContain("PausePanel", play.OpenPanels());
    }
}
