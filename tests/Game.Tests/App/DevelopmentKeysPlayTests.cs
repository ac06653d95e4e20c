using ZephMissions.Game.Core;
using ZephMissions.Game.Explosives;
using ZephMissions.Platform.Input;

namespace ZephMissions.Game.Tests.App;

/// <summary>T (every barrel) and L (every mine) are development aids: off for players, and never over a pause or a panel.</summary>
public sealed class DevelopmentKeysPlayTests
{
    private static int BarrelsLeft(PlayedLevel play) =>
        play.World.FindObjectsOfType<BarrelManager>().Count(b => b.SceneObject.ActiveInHierarchy);

    [Fact]
    public void Without_the_development_option_T_sets_nothing_off()
    {
        using var play = new PlayedLevel(2);
        play.DismissMessage();
        int barrels = BarrelsLeft(play);
        Assert.True(barrels > 0);
        play.Keys.Tap(Key.T);
        play.Host.Step(3);
        Assert.Equal(barrels, BarrelsLeft(play));
    }

    [Fact]
    public void With_it_T_works_only_while_the_fight_is_in_view()
    {
        using var play = new PlayedLevel(2, developmentKeys: true);
        int barrels = BarrelsLeft(play);

        // Behind the opening message, then paused: the key does nothing and the commando is not hurt.
        play.Keys.Tap(Key.T);
        play.Host.Step(3);
        play.DismissMessage();
        play.Keys.Tap(Key.Escape);
        play.Host.Step(3);
        Assert.Equal(0f, play.World.Clock.TimeScale);
        Assert.Contains("PausePanel", play.OpenPanels());
        play.Keys.Tap(Key.T);
        play.Host.Step(3);
        Assert.Equal(barrels, BarrelsLeft(play));
        Assert.Equal(100, PlayerManager.myScript!.PlayerHealth);

        play.Click("PausePanel", "resumeBtn");
        Assert.True(play.Host.StepUntil(() => !play.OpenPanels().Contains("PausePanel"), 120));
        play.Keys.Tap(Key.T);
        play.Host.Step(3);
        Assert.Equal(0, BarrelsLeft(play));
    }
}
