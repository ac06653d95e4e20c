using ZephMissions.Game.App;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Tests.Core;

/// <summary>
/// A level scene built from inline level snippets, stepped frame by frame at 1/64 s (an exact binary fraction, so
/// countdown boundaries fall on exact frames). Records every request the level flow makes of later parts.
/// </summary>
internal sealed class LevelScene : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    public const float Frame = 1f / 64f;

    public LevelScene(int chosenLevel, params string[] levelYaml)
    {
        Saves = new MemoryLevelSaves { TempLevelId = chosenLevel };
        LevelSaves.Current = Saves;
        World = GameFrameOrder.NewWorld(new GameRandom(7));
        Host = new HeadlessHost(World, Frame);
        var hooks = LevelHooks.Of(World);
        hooks.WinPanelRequested += () => Requests.Add("win panel");
        hooks.LostPanelRequested += () => Requests.Add("lost panel");
        hooks.ControlsOffRequested += () => Requests.Add("controls off");
        hooks.SoundsStopRequested += () => Requests.Add("stop sounds");
        hooks.PlayerDeadRequested += () => Requests.Add("player dead");
        hooks.PlayerHitReactionRequested += v => Requests.Add($"hit reaction {v}");
        hooks.CameraStartViewRequested += yaw => Requests.Add($"camera yaw {yaw}");
        hooks.InGamePanelRequested += () => Requests.Add("in-game panel");
        hooks.StartMessageRequested += (ch, en) => Requests.Add($"message {ch} / {en}");
        hooks.ChannelOperationRequested += (op, v) => Requests.Add($"channel {op} {v}");
        LevelParts.Of(World).Register<SoldierData>((obj, _, _) => obj.AddComponent<AlertCounter>());
        var levels = levelYaml.Select((y, i) => Load($"level{i + 1:00}.yaml", y)).ToArray();
        GameScene.Build(World, LevelCatalog.Of(levels));
        Host.Step();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MemoryLevelSaves Saves { get; }

    /// <summary>Requests of later parts, in order ("win panel", "hit reaction 1" …).</summary>
    public List<string> Requests { get; } = [];

    public GameManager Game => GameManager.myScript!;

    public TimerScript Timer => TimerScript.myScript!;

    public PlayerManager Player => PlayerManager.myScript!;

    public Level_Info Waves => Level_Info.myScript!;

    public int Count(string request) => Requests.Count(r => r == request);

    /// <summary>What destroying an enemy does to the wave: leave the list, then check it.</summary>
    public void Kill(SceneObject enemy)
    {
        Waves.Enemies_in_Wave.Remove(enemy);
        Waves.checkEnemies();
    }

    public void KillWave()
    {
        foreach (var enemy in Waves.Enemies_in_Wave.ToArray()) Kill(enemy);
    }

    public static LevelData Load(string file, string yaml)
    {
        var result = LevelLoader.Parse(file, yaml);
        Assert.True(result.Ok, string.Join("\n", result.Problems));
        return result.Level;
    }

    public void Dispose()
    {
        World.Dispose();
        run.Dispose();
    }
}

/// <summary>Stands in for the soldier's state component: counts how often the wave alerted it.</summary>
internal sealed class AlertCounter : Component, IAlertableSoldier
{
    public int Alerts { get; private set; }

    public void MakeAlert() => Alerts++;
}
