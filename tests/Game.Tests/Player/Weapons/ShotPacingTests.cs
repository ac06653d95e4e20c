/*
 * Checks how fast a gun fires, what happens when its magazine runs out and what a shot leaves in
 * the scene. The tests build their own GunRange, set the pose, target or rounds already used, then
 * shoot with Pull, Hold or a direct call on the gun. Hold returns the times of the shots, which
 * the spacing checks compare. The outcome is read from counters on the gun, the player and the
 * game.
 */
using System.Numerics;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;

namespace ZephMissions.Game.Tests.Player.Weapons;

public class ShotPacingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_magazine_of_thirty_reloads_after_the_last_shot_and_is_ready_two_seconds_after_it(bool onTarget)
    {
        using var range = new GunRange(magazine: 30, bulletDelay: 0.125f);
        if (onTarget) range.Target("Wall");
        // Thirty shots have 29 gaps, 29 * 0.125 = 3.625 s, so a hold of 3.75 s has room for the
        // last round but not for the reload.
        var shots = range.Hold(30 * 0.125f);
        Assert.Equal(30, shots.Count);
        Assert.All(shots.Zip(shots.Skip(1)), p => Assert.Equal(0.125f, p.Second - p.First, 1e-4f));
        Assert.Equal(0, range.Gun.RoundsLeft);
        Assert.Equal((PlayerStates.Reloading, 1), (range.Player.PlayerState, range.Player.RaloadFrom));
        Assert.Equal(30, range.Game.ShootedBulletCount);

        // Rounds left stay at 0 until the reload's refill, a second after the last shot.
        Assert.Empty(range.Hold(0.8f));
        Assert.Equal(0, range.Gun.RoundsLeft);
        // The 0.8 s already held plus 1.5 s pass the 2 s mark, so firing has resumed and after[0]
        // exists.
        var after = range.Hold(1.5f);
        Assert.Equal(30 - after.Count, range.Gun.RoundsLeft);
        float gap = after[0] - shots[^1];
        // The first shot after the reload may come up to one frame late but not early; the 1e-4
        // covers rounding.
        Assert.InRange(gap, 2f - 1e-4f, 2f + GunRange.Frame + 1e-4f);
    }

    [Fact]
    public void A_shot_from_cover_waits_a_quarter_second_but_sounds_at_once()
    {
        using var range = new GunRange(bulletDelay: 0.125f);
        range.Player.PlayerState = PlayerStates.CrouchFiring;
        range.Pull();
        Assert.Equal(1, range.ShotSounds);
        Assert.False(range.Gun.Is_ReadyToFire);
        // Stops two frames short of the quarter second, where the round must still be unfired; the
        // next two frames carry the clock to it.
        range.Host.StepSeconds(0.25f - 2 * GunRange.Frame);
        Assert.Equal(0, range.Gun.FiredBullets);
        range.Host.Step(2);
        Assert.Equal(1, range.Gun.FiredBullets);
        Assert.Equal(1, range.Game.ShootedBulletCount);

        // Held fire from cover: one shot per quarter second plus the fire interval.
        var shots = range.Hold(3f);
        Assert.All(shots.Zip(shots.Skip(1)), p => Assert.Equal(0.375f, p.Second - p.First, GunRange.Frame + 1e-4f));
    }

    /// <summary>
    /// The expected code is 2 from a crouch, 1 from the standing poses, and 0 where the player is
    /// already firing or reloading and no reload is handed over.
    /// </summary>
    [Theory]
    [InlineData(PlayerStates.Crouch, 2)]
    [InlineData(PlayerStates.Idle, 1)]
    [InlineData(PlayerStates.Walking, 1)]
    [InlineData(PlayerStates.Running, 1)]
    [InlineData(PlayerStates.Firing, 0)]
    [InlineData(PlayerStates.CrouchFiring, 0)]
    [InlineData(PlayerStates.CrouchReloading, 0)]
    [InlineData(PlayerStates.Reloading, 0)]
    public void A_pull_on_an_empty_magazine_reloads_by_the_players_pose(PlayerStates state, int reload)
    {
        using var range = new GunRange(magazine: 5);
        // Marks all five rounds as used without firing, so a change in the game's shot count could
        // come only from the pull.
        range.Gun.FiredBullets = 5;
        range.Player.PlayerState = state;
        range.Pull();
        Assert.Equal(reload, range.Player.RaloadFrom);
        Assert.Equal(1, range.ShotSounds);
        Assert.Equal(5, range.Gun.FiredBullets);
        Assert.Equal(0, range.Game.ShootedBulletCount);
        Assert.False(range.Gun.Is_ReadyToFire);
    }

    [Theory]
    [InlineData(PlayerStates.Crouch, 2)]
    [InlineData(PlayerStates.Idle, 1)]
    [InlineData(PlayerStates.Firing, 1)]
    [InlineData(PlayerStates.CrouchReloading, 0)]
    [InlineData(PlayerStates.Reloading, 0)]
    public void The_shot_that_empties_the_magazine_hands_the_reload_over_by_pose(PlayerStates state, int reload)
    {
        using var range = new GunRange(magazine: 3);
        // Two of three rounds are used, so the next shot is the last. Its Firing row expects 1,
        // where a pull on an empty magazine expects 0.
        range.Gun.FiredBullets = 2;
        range.Player.PlayerState = state;
        range.Gun.Call_Fire();
        Assert.Equal(reload, range.Player.RaloadFrom);
        Assert.Equal(0, range.Gun.RoundsLeft);
    }

    [Fact]
    public void A_miss_uses_a_round_and_draws_nothing_and_a_hit_draws_a_tracer_to_the_hit_point()
    {
        using var range = new GunRange(bulletDelay: 0.125f);
        range.Pull();
        Assert.Equal(29, range.Gun.RoundsLeft);
        Assert.Empty(range.Made("Tracer"));
        Assert.Single(range.Made("Flash"));
        Assert.False(range.Waves.Is_EnemiesAlert);
        // Waits out the fire interval, without which the second shot would find the gun not ready.
        range.Host.StepSeconds(0.125f);
        Assert.True(range.Gun.Is_ReadyToFire);

        range.Target("Wall");
        range.Gun.Firing();
        var tracer = Assert.Single(range.Made("Tracer"));
        Assert.Equal(range.Gun.Transform.Position, tracer.Transform.Position);
        range.Host.StepSeconds(0.1f);
        Assert.Equal(new Vector3(0f, 0f, 9.75f), tracer.Transform.Position);
    }

    [Fact]
    public void The_muzzle_flash_sits_on_the_muzzle()
    {
        using var range = new GunRange();
        range.Pull();
        var flash = Assert.Single(range.Made("Flash"));
        Assert.Same(range.Gun.MuzzleSplashPos!.Transform, flash.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, flash.Transform.LocalPosition);
        Assert.Same(flash, range.Gun.MuzzleSplashClone);
    }
}
