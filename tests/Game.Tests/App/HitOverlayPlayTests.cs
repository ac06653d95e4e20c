using ZephMissions.Game.Core;
using ZephMissions.Platform.Rendering;

namespace ZephMissions.Game.Tests.App;

/// <summary>A hit on the commando stains the screen, and the stain is what the renderer is handed to draw.</summary>
public sealed class HitOverlayPlayTests
{
    [Fact]
    public void A_hit_raises_the_drawn_blood_overlay_which_then_fades_away()
    {
        using var play = new PlayedLevel(2);
        // The fight waits behind the opening message.
        play.DismissMessage();
        var drawn = Assert.Single(RenderRegistry.Of(play.World).Overlays);
        Assert.Equal(0f, drawn.Strength);

        PlayerManager.myScript!.PlayerDamage(15);
        play.Host.Step(3);
        Assert.InRange(drawn.Strength, 0.4f, 0.45f);

        play.Host.StepSeconds(6f);
        Assert.InRange(drawn.Strength, 0f, 0.02f);
    }
}
