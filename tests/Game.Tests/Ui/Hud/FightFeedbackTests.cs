/*
 * Plays short fights on a started level in a headless host and reads what the HUD shows after each
 * frame. The constructor closes the start message, ties a bot's senses to the world and removes
 * look smoothing. Each test then picks a soldier, places the player with StandNear, turns him with
 * LookAt and steps frames by hand. Soldiers, timer and HUD widgets are reached through static
 * myScript references, so they can be looked up only while the PlayedLevel exists.
 */
using System.Numerics;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Explosives;
using ZephMissions.Game.Player;
using ZephMissions.Game.Tests.App;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Ui.Hud;

/// <summary>
/// The fight's feedback on a shipped level (level 3, whose gate is watched by a rifleman and a grenadier): the hit marker when his shots land (and not when they miss),
/// the wedge pointing to the soldier who hurt him, the warning of a grenade thrown at him.
/// </summary>
public sealed class FightFeedbackTests : IDisposable
{
    private readonly PlayedLevel play = new(3);
    private readonly BotSenses senses;

    public FightFeedbackTests()
    {
        play.DismissMessage();
        senses = new BotSenses(play.World);
        // LookAt runs a single frame after setting the angles, so the view has to follow at once;
        // with smoothing left on, the next shot could leave along an older direction.
        FreeCameraLook.myScript!.turnsmoothing = 0f;
    }

    public void Dispose() => play.Dispose();

    private T Hud<T>() where T : Component => PlayAreaManager.myScript!.Canvas_PlayArea!.GetComponentInChildren<T>()!;

    /// <summary>
    /// Enemies without an EnemyStatus are skipped, and a null filter accepts the first soldier
    /// left. First throws when nobody matches, so a level without the wanted soldier stops the test
    /// here.
    /// </summary>
    private static EnemyStatus Soldier(Func<EnemyStatus, bool>? which = null) =>
        Level_Info.myScript!.Enemies_in_Wave.Select(e => e.GetComponent<EnemyStatus>())
            .First(s => s is not null && (which?.Invoke(s) ?? true))!;

    /// <summary>Stands him <paramref name="metres"/> from the soldier, on the side of his start, and still.</summary>
    private void StandNear(EnemyStatus soldier, float metres)
    {
        var from = soldier.Transform.Position;
        var start = LevelManager.myScript!.CurrentLevelPos!.Transform.Position;
        // Height is dropped before normalising, so the distance is measured along the ground: 7
        // metres stays 7 even when the start lies higher. The soldier must not stand exactly on
        // the start, as a zero vector has no direction.
        var away = Vector3.Normalize((start - from) with { Y = 0f });
        play.PutPlayer(from + away * metres);
    }

    /// <summary>Turns the view straight onto a point, as the mouse would in one go.</summary>
    private void LookAt(Vector3 point)
    {
        // The senses are refreshed before AimFor so the angles suit where he stands now, after any
        // move. The step at the end also makes LookAt the clock of a loop that calls it.
        senses.Refresh(null);
        var aim = senses.AimFor(point);
        var rig = FreeCameraLook.myScript!;
        rig.lookAngle = aim.Yaw;
        rig.tiltAngle = aim.Tilt;
        play.Host.Step();
    }

    [Fact]
    public void A_shot_that_lands_flashes_the_marker_the_killing_shot_flashes_it_red_and_a_miss_shows_nothing()
    {
        var marker = Hud<HitMarker>();
        var soldier = Soldier();
        StandNear(soldier, 7f);
        TimerScript.myScript!.Is_RunTimer = false;

        // A shot into the sky.
        LookAt(PlayerManager.myScript!.Transform.Position + new Vector3(0f, 40f, 5f));
        play.Keys.PressMouse();
        // Collected over all twenty frames, because a marker that flashed and faded would escape a
        // single check after the loop.
        bool shown = false;
        for (int i = 0; i < 20; i++)
        {
            play.Host.Step();
            shown |= marker.Showing;
        }

        play.Keys.ReleaseMouse();
        // Proves the gun really fired; without a shot the missing marker would mean nothing.
        Assert.True(GameManager.myScript!.ShootedBulletCount > 0);
        Assert.False(shown, "a miss showed the hit marker");

        bool hit = false, kill = false;
        play.Keys.PressMouse();
        for (int i = 0; i < 600 && !kill; i++)
        {
            // Aim is taken afresh each frame, since the soldier may move. It goes for the collider
            // tagged as the spine, or one unit above his position when he has none.
            var body = soldier.SceneObject.GetComponentsInChildren<Platform.Physics.Collider>()
                .FirstOrDefault(c => c.SceneObject.Tag == "Enemy_Spine")?.Transform.Position ?? soldier.Transform.Position + Vector3.UnitY;
            LookAt(body);
            // Only a marker without the kill colour counts as a hit, so the soldier has to survive
            // at least one shot for both flags to be set.
            hit |= marker.Showing && !marker.ShowsKill;
            kill |= marker.ShowsKill;
        }

        play.Keys.ReleaseMouse();
        Assert.True(hit, "no hit marker for a shot that landed");
        Assert.True(kill, $"no kill marker; the soldier is {soldier.CurrentEnemyState}");
        Assert.True(soldier.IsDead);
        play.Host.StepSeconds(HitMarker.ShowSeconds + 0.1f);
        Assert.False(marker.Showing);
    }

    [Fact]
    public void A_soldier_who_hurts_him_is_pointed_to_by_a_wedge_that_turns_with_the_view_and_fades()
    {
        var indicator = Hud<DamageIndicator>();
        var soldier = Soldier(s => s.NextEnemyState == EnemyStatus.NextState.StandandFire);
        // The view target used next is his position mirrored away from the soldier: 2P - S equals
        // P + (P - S). With the soldier at 0 and him at 6, it lies at 12.
        StandNear(soldier, 6f);
        // He faces away from the soldier: the wedge points behind him.
        LookAt(PlayerManager.myScript!.Transform.Position * 2f - soldier.Transform.Position + Vector3.UnitY * 1.6f);
        Level_Info.myScript!.MakingAlertEnemy();
        Assert.True(play.Host.StepUntil(() => PlayerManager.myScript!.PlayerHealth < 100, 30 * 60),
            $"nobody hurt him; the soldier is {soldier.CurrentEnemyState} at {soldier.Transform.Position}, he is at {PlayerManager.myScript!.Transform.Position}");
        // One more frame lets the HUD take up the damage before its bearings are read.
        play.Host.Step();
        float expected = ViewBearing.Of(play.World, soldier.Transform.Position);
        // DeltaAngle compares across the wrap: 179 and -179 degrees are 2 apart, not 358.
        Assert.Contains(indicator.ShownBearings, b => MathF.Abs(EulerMath.DeltaAngle(b, expected)) < 25f);
        Assert.InRange(MathF.Abs(expected), 120f, 180f);

        // The timer flag goes off only after he has been hurt, while the other two tests clear it
        // before they step.
        TimerScript.myScript!.Is_RunTimer = false;
        play.Host.StepSeconds(DamageIndicator.ShowSeconds + 0.1f);
        Assert.Empty(indicator.ShownBearings);
    }

    [Fact]
    public void A_grenade_thrown_at_him_is_warned_of_until_it_goes_off()
    {
        var warning = Hud<GrenadeWarning>();
        var grenadier = Soldier(s => s.With_Grenade);
        StandNear(grenadier, 7f);
        TimerScript.myScript!.Is_RunTimer = false;
        // Five quiet frames establish that no warning is up beforehand, so the one awaited below
        // comes from the throw.
        play.Host.Step(5);
        Assert.False(warning.Showing);

        // The throw is called directly, so the test does not depend on when the grenadier would
        // decide to throw.
        grenadier.GetComponent<Enemy_GranedeManager>()!.Enemy_GrenadeActivate();
        Assert.True(play.Host.StepUntil(() => warning.Showing, 3 * 60), "no warning of the grenade");
        Assert.Equal(GrenadeWarning.GrenadeWords(), warning.Words!.Value);
        Assert.True(play.Host.StepUntil(() => !warning.Showing, 10 * 60), "the warning stayed");
        Assert.DoesNotContain(Enemy_GranadeExplosion.All, g => g.IsLoose);
    }
}
