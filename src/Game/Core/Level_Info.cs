using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Core;

/// <summary>
/// The waves of the level: the live enemies of the current wave, the next wave's arrival when they are all gone,
/// the win after the last, and the wave's one-time alert.
/// </summary>
public sealed class Level_Info : Component
{
    public sealed class Waves
    {
        public string WaveName = "";

        /// <summary>The wave's enemies; each sits under a parent that is inactive until the wave begins.</summary>
        public SceneObject[] Enemies = [];
    }

    public static Level_Info? myScript { get; private set; }

    public Waves[] Total_Waves = [];

    /// <summary>Enemies of the current wave still alive; whoever destroys one removes it, then calls checkEnemies.</summary>
    public List<SceneObject> Enemies_in_Wave = [];

    public int CurrentWave;

    public bool Is_EnemiesAlert;

    /// <summary>
    /// While set nothing alerts the wave: its soldiers keep to their rounds and hold their fire (the first level's
    /// lessons before the fire button is given).
    /// </summary>
    public bool Is_AlertHeld;

    protected override void Awake() => myScript = this;

    protected override void Start()
    {
        if (CurrentWave < 0 || CurrentWave >= Total_Waves.Length)
        {
            GameLog.For<Level_Info>().LogError("Starting wave {Wave} does not exist; the level has {Count} waves",
                CurrentWave, Total_Waves.Length);
            return;
        }

        Enemies_in_Wave.AddRange(Total_Waves[CurrentWave].Enemies);
    }

    /// <summary>An enemy was removed from the wave list: when none is left the next wave begins (or the level is won).</summary>
    public void checkEnemies()
    {
        if (Enemies_in_Wave.Count != 0) return;
        CurrentWave++;
        Check_WaveEnemies();
        Is_EnemiesAlert = false;
    }

    public void Check_WaveEnemies()
    {
        if (CurrentWave >= Total_Waves.Length)
        {
            if (GameManager.myScript is { IsLevelOver: false } game) game.LevelWin_Call(2f);
            return;
        }

        foreach (var enemy in Total_Waves[CurrentWave].Enemies)
        {
            Enemies_in_Wave.Add(enemy);
            enemy.Transform.Parent?.SceneObject.SetActive(true);
        }
    }

    /// <summary>Alerts every soldier of the current wave, once per wave.</summary>
    public void MakingAlertEnemy()
    {
        if (Is_EnemiesAlert || Is_AlertHeld) return;
        Is_EnemiesAlert = true;
        foreach (var enemy in Enemies_in_Wave.ToArray())
        {
            if (enemy.IsAlive()) enemy.GetComponent<IAlertableSoldier>()?.MakeAlert();
        }
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }
}
