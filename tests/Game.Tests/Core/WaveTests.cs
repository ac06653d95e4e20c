/*
 * Checks how enemy waves follow one another and how clearing the last one wins the level. Scenes
 * are built from YAML, enemies are removed with Kill or KillWave, and the results are read from
 * the wave manager, the game state and the log of requests. A wave's enemies exist from the start
 * under a parent object that is switched on when its turn comes, and Enemies_in_Wave then takes
 * over its list. Timed effects such as the win panel need the host to be stepped.
 */
using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Core;

public class WaveTests
{
    /// <summary>
    /// The waves hold 2, 4 and 1 enemies, the middle one being three soldiers and a tank.
    /// </summary>
    private static string ThreeWaves() => LevelYaml.Yard(string.Join("\n",
        LevelYaml.Wave("Gate", 2), LevelYaml.Wave("Yard", 3, tank: true), LevelYaml.Wave("Last", 1)));

    /// <summary>
    /// Finds the group through the wave's first enemy, so the wave must have at least one. It works
    /// for waiting waves too, since Total_Waves lists their enemies before they are active.
    /// </summary>
    private static SceneObject WaveGroup(LevelScene scene, int wave) =>
        scene.Waves.Total_Waves[wave].Enemies[0].Transform.Parent!.SceneObject;

    /// <summary>
    /// −1 marks an enemy without an AlertCounter, which keeps a vehicle apart from a soldier that
    /// has not been alerted, shown as 0.
    /// </summary>
    private static int[] Alerts(SceneObject[] enemies) =>
        enemies.Select(e => e.GetComponent<AlertCounter>()?.Alerts ?? -1).ToArray();

    [Fact]
    public void Only_the_starting_wave_stands_in_the_level_and_fills_the_wave_list()
    {
        using var scene = new LevelScene(1, ThreeWaves());
        Assert.Equal(["Gate", "Yard", "Last"], scene.Waves.Total_Waves.Select(w => w.WaveName));
        Assert.Equal(scene.Waves.Total_Waves[0].Enemies, scene.Waves.Enemies_in_Wave);
        Assert.True(WaveGroup(scene, 0).ActiveSelf);
        Assert.False(WaveGroup(scene, 1).ActiveSelf);
        Assert.False(WaveGroup(scene, 2).ActiveSelf);
    }

    [Fact]
    public void Clearing_a_middle_wave_brings_the_next_one_and_resets_the_alert()
    {
        using var scene = new LevelScene(1, ThreeWaves());
        scene.Waves.MakingAlertEnemy();
        // Copied because the live list changes with the kills and is refilled with the next wave's
        // enemies when the second one falls.
        var first = scene.Waves.Enemies_in_Wave.ToArray();
        scene.Kill(first[0]);
        Assert.Equal(0, scene.Waves.CurrentWave);
        Assert.True(scene.Waves.Is_EnemiesAlert);
        Assert.False(WaveGroup(scene, 1).ActiveSelf);

        scene.Kill(first[1]);
        Assert.Equal(1, scene.Waves.CurrentWave);
        Assert.False(scene.Waves.Is_EnemiesAlert);
        Assert.True(WaveGroup(scene, 1).ActiveSelf);
        Assert.Equal(scene.Waves.Total_Waves[1].Enemies, scene.Waves.Enemies_in_Wave);
        Assert.Equal(4, scene.Waves.Enemies_in_Wave.Count);
        Assert.Equal(GameManager.GameStates.At_InGame, scene.Game.CurrentGameState);
    }

    [Fact]
    public void The_alert_reaches_every_soldier_of_the_current_wave_once_and_leaves_vehicles_alone()
    {
        using var scene = new LevelScene(1, ThreeWaves());
        scene.Host.Step();
        var gate = scene.Waves.Total_Waves[0].Enemies;
        scene.Waves.MakingAlertEnemy();
        // A second call in the same wave must change nothing, so the counters stay at 1 instead of
        // reaching 2.
        scene.Waves.MakingAlertEnemy();
        Assert.Equal([1, 1], Alerts(gate));

        scene.KillWave();
        scene.Host.Step();
        var yard = scene.Waves.Total_Waves[1].Enemies;
        // The zeros show that the alert raised for the first wave did not carry over. The last
        // entry is the tank.
        Assert.Equal([0, 0, 0, -1], Alerts(yard));
        scene.Waves.MakingAlertEnemy();
        scene.Waves.MakingAlertEnemy();
        Assert.Equal([1, 1, 1, -1], Alerts(yard));
        Assert.Equal([1, 1], Alerts(gate));
    }

    [Fact]
    public void Clearing_the_last_wave_wins_at_once_and_opens_the_win_panel_two_seconds_later()
    {
        using var scene = new LevelScene(1, ThreeWaves());
        scene.KillWave();
        scene.KillWave();
        Assert.Equal(GameManager.GameStates.At_InGame, scene.Game.CurrentGameState);
        scene.KillWave();
        Assert.Equal(GameManager.GameStates.At_LC, scene.Game.CurrentGameState);
        // Only the sounds stop at the moment of the win. The panel and the controls wait for the
        // delay.
        Assert.Equal(["stop sounds"], scene.Requests.Where(r => r is "stop sounds" or "win panel" or "controls off"));

        float left = scene.Timer.TimerTimeInSec;
        // 127 frames of 1/64 s are 1.984 s, one short of the 2 s due in the 128th. The countdown
        // must stand still meanwhile, hence the exact comparison.
        scene.Host.Step(127);
        Assert.Equal(0, scene.Count("win panel"));
        Assert.Equal(left, scene.Timer.TimerTimeInSec);
        scene.Host.Step();
        Assert.Equal(1, scene.Count("win panel"));
        Assert.Equal(1, scene.Count("controls off"));

        // A late check (a wreck landing after the win) neither wins again nor counts past the waves twice.
        scene.Waves.checkEnemies();
        // 200 frames are about 3.1 s, longer than the panel's delay, so a second win started by
        // the late check would show by now.
        scene.Host.Step(200);
        Assert.Equal(1, scene.Count("win panel"));
        Assert.Equal(1, scene.Count("stop sounds"));
    }

    [Fact]
    public void A_lost_level_is_not_won_by_clearing_the_last_wave()
    {
        using var scene = new LevelScene(1, LevelYaml.OneSoldier());
        // The level is lost before the wave falls, so the kill must not replace At_LF. The 200
        // frames outlast the 2 s a win panel would need.
        scene.Game.LevelFail_Call();
        scene.KillWave();
        scene.Host.Step(200);
        Assert.Equal(GameManager.GameStates.At_LF, scene.Game.CurrentGameState);
        Assert.Equal(0, scene.Count("win panel"));
    }
}
