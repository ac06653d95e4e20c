/*
 * Plays shipped levels up to their end and checks that weapons and grenades stop there. The firing
 * tests share one pattern: get the weapon firing, end the level through deadly damage, step one
 * frame, take a count, then play on and expect the same count. The grenade test wins instead, by
 * destroying waves, and looks at the saved stock and the player's state.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Game.Vehicles.Air;
using ZephMissions.Platform.Input;

namespace ZephMissions.Game.Tests.App;

/// <summary>Once a shipped level is won or lost, nothing the player holds fires, nothing is spent, and the aircraft fall silent.</summary>
public sealed class LevelEndScenarioTests
{
    /// <summary>
    /// Read from the current game manager on each use, so two reads around a stretch of play show
    /// whether shots were fired in it.
    /// </summary>
    private static int Shots => GameManager.myScript!.ShootedBulletCount;

    /// <summary>The commando falls: the level is lost at once.</summary>
    private static void Die() => PlayerManager.myScript!.PlayerDamage(1000);

    [Fact]
    public void The_rotary_gun_stops_firing_when_the_level_is_lost_though_fire_is_still_held()
    {
        using var game = new ShippedLevel(3);
        var pad = game.TakePad();
        game.MountRotaryGun();

        pad.HoldFire(true);
        game.Host.StepSeconds(1f);
        // Proves the gun was really firing; without it, a gun that never fired would pass the
        // final check.
        Assert.True(Shots > 20, $"{Shots} shots");
        Die();
        // One frame lets the loss reach the weapon before the count is taken, so a shot in that
        // frame is not held against it.
        game.Host.Step();
        int shots = Shots;
        game.Host.StepSeconds(1f);
        Assert.Equal(shots, Shots);
    }

    [Fact]
    public void The_sniper_rifle_stops_firing_when_the_level_is_lost_though_fire_is_still_held()
    {
        using var game = new ShippedLevel(9);
        var pad = game.TakePad();
        // The scope once, then fire held.
        pad.Device.SetAxis(PadAxis.LeftTrigger, 1f);
        // The trigger is held for three frames and then let go, so the game sees a full press and
        // release before fire is held.
        game.Host.Step(3);
        pad.Device.SetAxis(PadAxis.LeftTrigger, 0f);
        game.Host.Step(3);
        pad.HoldFire(true);
        game.Host.StepSeconds(1f);
        Assert.True(Shots >= 1);
        Die();
        game.Host.Step();
        int shots = Shots;
        game.Host.StepSeconds(5f);
        Assert.Equal(shots, Shots);
    }

    [Fact]
    public void A_grenade_pressed_in_the_two_seconds_before_the_win_panel_is_neither_thrown_nor_spent()
    {
        using var game = new ShippedLevel(2);
        var pad = game.TakePad();
        var saves = LevelSaves.Current;
        // Both stocks start at three, so an unchanged (3, 3) cannot come from having nothing to
        // throw.
        saves.SetInt(ConsumableKeys.TotalGrenades, 3);
        saves.SetInt(ConsumableKeys.TotalFireBottles, 3);
        while (GameManager.myScript!.CurrentGameState == GameManager.GameStates.At_InGame) game.DestroyWave();
        Assert.Equal(GameManager.GameStates.At_LC, GameManager.myScript.CurrentGameState);
        pad.Tap(PadButton.RightBumper);
        // The two waits add up to 1.5 s, which keeps both presses inside the two seconds before
        // the win panel.
        game.Host.StepSeconds(0.5f);
        pad.Tap(PadButton.LeftBumper);
        game.Host.StepSeconds(1f);
        Assert.Equal((3, 3), (saves.GetInt(ConsumableKeys.TotalGrenades), saves.GetInt(ConsumableKeys.TotalFireBottles)));
        Assert.Equal(TPS_Controls.PlayerStates.Idle, TPS_Controls.myScript!.PlayerState);
    }

    [Fact]
    public void A_drone_stops_firing_once_the_level_is_lost()
    {
        using var game = new ShippedLevel(9);
        var world = game.App.World;
        // The fight waits behind the opening notice.
        game.TakePad();
        while (world.FindObjectOfType<DroneManager>() is null) game.DestroyWave();
        // The set keeps each bullet object once, even after it has left the world, so the count
        // can only grow.
        var bullets = new HashSet<DroneBullet>();
        int Fired()
        {
            foreach (var b in world.FindObjectsOfType<DroneBullet>()) bullets.Add(b);
            return bullets.Count;
        }

        Assert.True(game.Host.StepUntil(() => Fired() > 0, 60 * 30), "the drone never fired");
        Die();
        game.Host.Step();
        int fired = Fired();
        // Polling after every frame catches a bullet that appears and is gone again before the
        // four seconds are over.
        for (int i = 0; i < 60 * 4; i++)
        {
            game.Host.Step();
            Fired();
        }

        Assert.Equal(fired, bullets.Count);
    }
}
