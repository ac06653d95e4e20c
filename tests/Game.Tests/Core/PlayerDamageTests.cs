/*
 * Checks how damage changes the player's health, the hit reaction, the level's outcome and the
 * blood overlay. A test builds a one-level scene from YAML, calls PlayerDamage directly and then
 * reads health, game state and the scene's log of named requests, counted with Count. The overlay
 * tests also step the host, because fading and the shown strength move only with frames.
 * BloodAmount is static, so the tests rely on a new scene starting it at 0.
 */
using ZephMissions.Game.Core;

namespace ZephMissions.Game.Tests.Core;

public class PlayerDamageTests
{
    /// <summary>
    /// The threshold is strict: 20 gives no reaction and 21 gives one. Negative damage heals, 50 −
    /// (−30) = 80, yet still sets the blood to its hit amount.
    /// </summary>
    [Theory]
    [InlineData(100, 20, 80, 0)]
    [InlineData(100, 21, 79, 1)]
    [InlineData(100, 1, 99, 0)]
    [InlineData(50, -30, 80, 0)]
    public void Damage_above_twenty_plays_the_hit_reaction(int health, int damage, int after, int reactions)
    {
        using var scene = new LevelScene(1, LevelYaml.OneSoldier(health: health));
        Assert.Equal(health, scene.Player.PlayerHealth);
        scene.Player.PlayerDamage(damage);
        Assert.Equal(after, scene.Player.PlayerHealth);
        Assert.Equal(reactions, scene.Count("hit reaction 1"));
        Assert.Equal(BloodOverlay.HitAmount, BloodOverlay.BloodAmount);
        Assert.Equal(GameManager.GameStates.At_InGame, scene.Game.CurrentGameState);
    }

    [Fact]
    public void A_fatal_hit_kills_once_and_loses_the_level_once()
    {
        using var scene = new LevelScene(1, LevelYaml.OneSoldier(health: 10));
        // 15 damage against 10 health must stop at 0 rather than −5.
        scene.Player.PlayerDamage(15);
        Assert.Equal(0, scene.Player.PlayerHealth);
        Assert.Equal(GameManager.GameStates.At_LF, scene.Game.CurrentGameState);
        // 40 is above the reaction threshold, so the zero reactions asserted below show that a
        // dead player skips the whole damage path. The ten frames give a late second death or lost
        // panel time to appear.
        scene.Player.PlayerDamage(40);
        scene.Player.PlayerDieCall();
        scene.Host.Step(10);
        Assert.Equal(0, scene.Player.PlayerHealth);
        Assert.Equal(1, scene.Count("player dead"));
        Assert.Equal(1, scene.Count("lost panel"));
        Assert.Equal(0, scene.Count("hit reaction 1"));
    }

    [Fact]
    public void Damage_is_ignored_while_the_countdown_is_stopped()
    {
        using var scene = new LevelScene(1, LevelYaml.OneSoldier());
        scene.Timer.Is_RunTimer = false;
        scene.Player.PlayerDamage(50);
        Assert.Equal(100, scene.Player.PlayerHealth);
        Assert.DoesNotContain(scene.Requests, r => r.StartsWith("hit", StringComparison.Ordinal));
        Assert.Equal(0f, BloodOverlay.BloodAmount);
    }

    [Fact]
    public void After_a_win_damage_still_lands_but_the_player_does_not_die()
    {
        using var scene = new LevelScene(1, LevelYaml.OneSoldier(health: 30));
        scene.KillWave();
        // 35 is fatal against 30 health and above 20, so health drops to 0 and the reaction plays,
        // while the won state blocks the death.
        scene.Player.PlayerDamage(35);
        Assert.Equal(0, scene.Player.PlayerHealth);
        Assert.Equal(1, scene.Count("hit reaction 1"));
        Assert.Equal(0, scene.Count("player dead"));
        Assert.Equal(GameManager.GameStates.At_LC, scene.Game.CurrentGameState);
    }

    [Fact]
    public void Blood_fades_out_in_under_three_seconds_and_the_shown_strength_follows_at_a_limited_rate()
    {
        using var scene = new LevelScene(1, LevelYaml.OneSoldier());
        var overlay = scene.World.FindObjectOfType<BloodOverlay>()!;
        scene.Player.PlayerDamage(5);
        scene.Host.Step();
        // 20 per second at 1/64 s a frame: the shown strength climbs 0.3125 in the first frame.
        Assert.Equal(0.3125f, overlay.ShownStrength, 1e-5f);
        // A second full step would reach 0.625, above the blood's roughly 0.44, so the shown
        // strength stops at the amount itself.
        scene.Host.Step();
        Assert.Equal(BloodOverlay.BloodAmount, overlay.ShownStrength, 1e-5f);

        // amount' = −0.05 − ln 2 · amount from 0.45 reaches 0 after about 2.86 s.
        scene.Host.StepSeconds(2.75f);
        Assert.InRange(BloodOverlay.BloodAmount, 0.001f, 0.02f);
        // The scene is now 186 frames or about 2.91 s past the hit, just beyond the 2.86 s zero
        // point; the check before it fell at about 2.78 s.
        scene.Host.StepSeconds(0.125f);
        Assert.Equal(0f, BloodOverlay.BloodAmount);
        scene.Host.Step();
        Assert.Equal(0f, overlay.ShownStrength);
    }

    [Fact]
    public void The_overlay_keeps_its_minimum_strength_once_the_blood_is_gone()
    {
        using var scene = new LevelScene(1, LevelYaml.Yard(LevelYaml.Wave("W", 1), extra: "bloodOverlay: { minimumAmount: 0.2 }"));
        var overlay = scene.World.FindObjectOfType<BloodOverlay>()!;
        scene.Host.StepSeconds(1f);
        Assert.Equal(0.2f, overlay.ShownStrength, 1e-5f);
        scene.Player.PlayerDamage(5);
        scene.Host.Step(3);
        // The blood fills only the range above the minimum: about 0.43 of blood shows as 0.2 +
        // 0.43 · 0.8 ≈ 0.55. Three frames at 0.3125 are enough to climb there from 0.2.
        Assert.Equal(0.2f + BloodOverlay.BloodAmount * 0.8f, overlay.ShownStrength, 1e-5f);
    }
}
