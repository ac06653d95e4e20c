/*
 * Checks the state of a level scene just after it starts and over its first frames: the chosen
 * level, the countdown, the requests to panels and channel, and the counters shown in play. Each
 * test builds a LevelScene, whose constructor already steps one frame, so expected times and frame
 * counts include that frame. The results are read through the static myScript references, which a
 * test also expects to be cleared when another scene is loaded.
 */
using System.Numerics;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Game.Tests.Core;

public class LevelStartTests
{
    /// <summary>
    /// The levels differ in time, start, yaw and number of soldiers, so a value taken from the
    /// wrong level shows up in the asserts.
    /// </summary>
    private static string[] ThreeLevels() =>
    [
        LevelYaml.Yard(LevelYaml.Wave("A", 1), timeLimit: 100, startX: -4, yaw: 0),
        LevelYaml.Yard(LevelYaml.Wave("B", 2), timeLimit: 200, startX: 0, yaw: 45),
        LevelYaml.Yard(LevelYaml.Wave("C", 3), timeLimit: 300, startX: 6, yaw: 90, health: 70),
    ];

    [Fact]
    public void The_chosen_level_alone_is_active_with_its_start_countdown_and_health()
    {
        using var scene = new LevelScene(3, ThreeLevels());
        var levels = LevelManager.myScript!.LevelObjs;
        Assert.Equal([false, false, true], levels.Select(l => l.ActiveSelf));
        Assert.Equal(3, LevelManager.myScript.SelectedLevel);
        Assert.Equal(new Vector3(6, 0, -15), scene.Player.Transform.Position);
        Assert.Contains("camera yaw 90", scene.Requests);
        // The constructor's one frame has already run off the clock: 300 - 1/64 = 299.984375.
        Assert.Equal(300f - LevelScene.Frame, scene.Timer.TimerTimeInSec, 1e-4f);
        Assert.Equal(70, scene.Player.PlayerHealth);
        Assert.Same(levels[2].GetComponent<Level_Info>(), Level_Info.myScript);
        Assert.Equal(3, scene.Waves.Enemies_in_Wave.Count);
    }

    [Fact]
    public void A_level_beyond_the_last_is_logged_and_the_last_level_is_played()
    {
        using var run = RunContext.Install();
        var log = new List<string>();
        // Capture starts before the scene is built, because the missing level is noticed during
        // construction.
        GameLog.CaptureTo(log);
        using var scene = new LevelScene(4, ThreeLevels());
        Assert.Equal(3, LevelManager.myScript!.SelectedLevel);
        Assert.Contains(log, l => l.Contains("Level 4 does not exist", StringComparison.Ordinal));
        Assert.Equal(300f - LevelScene.Frame, scene.Timer.TimerTimeInSec, 1e-4f);
    }

    [Fact]
    public void The_scene_asks_for_its_panels_and_the_start_operation_in_order()
    {
        using var scene = new LevelScene(1, LevelYaml.OneSoldier());
        Assert.Equal(["in-game panel", "message 消灭所有敌人! / Eliminate all enemies!"],
            scene.Requests.Where(r => r.StartsWith("in-game", StringComparison.Ordinal) || r.StartsWith("message", StringComparison.Ordinal)));
        // With the constructor's frame this makes 64 frames of 1/64 s, exactly one second, and the
        // request is not out yet. It comes on the next frame, the 65th.
        scene.Host.Step(63);
        Assert.Equal(0, scene.Count("channel onReqOperate 2"));
        scene.Host.Step();
        Assert.Equal(1, scene.Count("channel onReqOperate 2"));
    }

    [Fact]
    public void Statics_are_cleared_when_the_scene_goes()
    {
        // Not a using declaration: the world has to stay alive while its scene is replaced, and is
        // disposed after the asserts.
        var scene = new LevelScene(1, LevelYaml.OneSoldier());
        scene.World.Scenes.Register("Empty", _ => { });
        scene.World.LoadScene("Empty");
        Assert.Null(GameManager.myScript);
        Assert.Null(TimerScript.myScript);
        Assert.Null(PlayerManager.myScript);
        Assert.Null(LevelManager.myScript);
        Assert.Null(Level_Info.myScript);
        scene.Dispose();
    }

    /// <summary>
    /// Accuracy is a percentage: 4 kills in 10 shots give 40. With no shots the float division 1 /
    /// 0 gives infinity rather than an exception, and that value is kept.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 40f)]
    [InlineData(3, 3, 100f)]
    [InlineData(1, 0, float.PositiveInfinity)]
    public void Accuracy_is_kills_per_shot(int kills, int shots, float accuracy)
    {
        using var scene = new LevelScene(1, LevelYaml.OneSoldier());
        scene.Game.TotalKills = kills;
        scene.Game.ShootedBulletCount = shots;
        scene.Host.Step();
        Assert.Equal(accuracy, scene.Game.Accuracy, 1e-4f);
    }

    [Fact]
    public void Grenade_and_fire_bottle_counts_follow_the_saved_counters_every_frame()
    {
        using var scene = new LevelScene(1, LevelYaml.OneSoldier());
        scene.Saves.SetInt("TotalGrenadesA", 3);
        scene.Saves.SetInt("TotalFireBottlesA", 12);
        scene.Host.Step();
        Assert.Equal((3, "3"), (scene.Game.Count_Grenade, scene.Game.Text_Grenade.Text));
        Assert.Equal((12, "12"), (scene.Game.Count_FireBottle, scene.Game.Text_FireBottle.Text));
        // Lowering the saved count after it was shown once proves that it is read again on later
        // frames, not just at the start.
        scene.Saves.SetInt("TotalGrenadesA", 2);
        scene.Host.Step();
        Assert.Equal("2", scene.Game.Text_Grenade.Text);
    }

    [Fact]
    public void Every_level_object_carries_its_site_and_start()
    {
        // Level 2 is chosen, yet the sites and starts of all three levels must be there and in
        // level order.
        using var scene = new LevelScene(2, ThreeLevels());
        var sites = LevelManager.myScript!.LevelObjs.Select(l => l.GetComponent<LevelSite>()!).ToArray();
        Assert.Equal([1, 2, 3], sites.Select(s => s.Level.Id));
        Assert.Equal(LevelManager.myScript.LevelPositions, sites.Select(s => s.PlayerStart!));
        Assert.Equal(new Vector3(5, 0, 5), sites[1].RoutePoint("b")!.Transform.Position);
        Assert.Equal(45f, LevelManager.myScript.CurrentLevelPos!.Transform.LocalEulerAngles.Y, 1e-3f);
    }
}
