using ZephMissions.Game.Core;
using ZephMissions.Platform.Rendering;

namespace ZephMissions.Game.Tests.App;

/// <summary>A hit on the commando stains the screen, and the stain is what the renderer is handed to draw.</summary>
public sealed class HitOverlayPlayTests
{
    [Fact]
    public void A_soldiers_hit_raises_the_drawn_blood_overlay_which_fades_when_the_hits_stop()
    {
        using var play = new PlayedLevel(2);
        var drawn = Assert.Single(RenderRegistry.Of(play.World).Overlays);
        Assert.Equal(0f, drawn.Strength);

        // The street's guards open fire as soon as the fight is in view.
        play.DismissMessage();
        var player = PlayerManager.myScript!;
        Assert.True(play.Host.StepUntil(() => player.PlayerHealth < 100, 60 * 30), "a hit on the commando");
        play.Host.Step(3);
        Assert.InRange(drawn.Strength, 0.35f, 1f);

        // Out of the fight (the countdown stopped, so no more damage lands), the stain fades away.
        TimerScript.myScript!.Is_RunTimer = false;
        play.Host.StepSeconds(6f);
        Assert.InRange(drawn.Strength, 0f, 0.02f);
    }
}
