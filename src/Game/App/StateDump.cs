using System.Text.Json;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App;

/// <summary>
/// Keeps a small JSON picture of the game at a path: the scene, the level's state and counters, the player's
/// health, and whatever extra sections features add. Scripts and the window tests read it; it is rewritten a few
/// times a second on real time and once more when the game stops, always by replacing the whole file.
/// </summary>
public sealed class StateDump(World world, string path) : IWorldSystem
{
    private const double Interval = 0.25;
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };
    private readonly List<Func<(string Key, object? Value)>> sections = [];
    private double nextWrite;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>Adds a section (e.g. the open panels and their buttons) written with every dump.</summary>
    public void AddSection(Func<(string Key, object? Value)> section) => sections.Add(section);

    public void PostLateUpdate()
    {
        if (world.Clock.RealTime < nextWrite) return;
        nextWrite = world.Clock.RealTime + Interval;
        Write();
    }

    public Dictionary<string, object?> Snapshot()
    {
        var game = GameManager.myScript;
        var waves = Level_Info.myScript;
        var player = PlayerManager.myScript;
        var state = new Dictionary<string, object?>
        {
            ["scene"] = world.CurrentScene,
            ["frame"] = world.Clock.FrameCount,
            ["time"] = Math.Round(world.Clock.Time, 3),
            ["timeScale"] = world.Clock.TimeScale,
            ["level"] = BrawnManager.Instance.tempLevelId,
            ["gameState"] = game?.CurrentGameState.ToString(),
            ["kills"] = game?.TotalKills,
            ["headshots"] = game?.HeadShotCount,
            ["shots"] = game?.ShootedBulletCount,
            ["wave"] = waves?.CurrentWave,
            ["enemiesLeft"] = waves?.Enemies_in_Wave.Count,
            ["health"] = player?.PlayerHealth,
            ["timer"] = TimerScript.myScript?.TimerTimeInSec is { } t ? Math.Round(t, 2) : null,
            ["position"] = player?.Transform.Position is { } p ? new[] { Math.Round(p.X, 2), Math.Round(p.Y, 2), Math.Round(p.Z, 2) } : null,
            ["supplies"] = new Dictionary<string, int>
            {
                ["grenades"] = LevelSaves.Current.GetInt(ConsumableKeys.TotalGrenades),
                ["fireBottles"] = LevelSaves.Current.GetInt(ConsumableKeys.TotalFireBottles),
                ["medkits"] = LevelSaves.Current.GetInt(ConsumableKeys.TotalMedKit),
            },
            ["cratesOpen"] = player is null ? 0 : world.FindObjectsOfType<CollectingObjects>().Count(c => c.Is_Open),
        };
        foreach (var section in sections)
        {
            var (key, value) = section();
            state[key] = value;
        }

        return state;
    }

    public void Write()
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var temp = Path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(Snapshot(), Json));
            File.Move(temp, Path, overwrite: true);
        }
        catch (IOException)
        {
            // A dump that cannot be written this time is written the next time; the game goes on.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
