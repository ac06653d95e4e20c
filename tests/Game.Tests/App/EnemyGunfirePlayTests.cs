using ZephMissions.Game.Content.Effects;

namespace ZephMissions.Game.Tests.App;

/// <summary>Enemy fire is heard: the soldiers' rifles and the drones' guns each have their report.</summary>
public sealed class EnemyGunfirePlayTests
{
    [Fact]
    public void The_first_wave_of_level_18_is_heard_firing_soldiers_and_drone_alike()
    {
        // Its first wave is soldiers with a drone over them.
        using var play = new PlayedLevel(18);
        play.DismissMessage();
        var heard = new HashSet<string?>();
        Assert.True(play.Host.StepUntil(() =>
        {
            heard.UnionWith(play.PlayedSounds());
            return heard.Contains(EnemySounds.Rifle) && heard.Contains(EnemySounds.AircraftGun);
        }, 60 * 40), string.Join(", ", heard));
    }
}
