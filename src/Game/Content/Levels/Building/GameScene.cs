using System.Numerics;
using Microsoft.Extensions.Logging;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Levels.Building;

/// <summary>
/// The level scene: the game state and countdown, the player, the blood overlay, one copy of every level of the
/// catalog (all inactive; only the chosen one built through) and the level manager that activates the chosen one
/// when the scene starts.
/// </summary>
public static partial class GameScene
{
    public const string SceneName = "GameScene";

    public static void Register(World world, LevelCatalog catalog)
    {
        world.AddService(new LevelRoster(catalog));
        world.Scenes.Register(SceneName, w => Build(w, catalog));
    }

    public static void Build(World world, LevelCatalog catalog)
    {
        // The scene-wide values that come from the chosen level (the level manager reports a bad id).
        int id = Math.Clamp(LevelSaves.Current.TempLevelId, 1, Math.Max(1, catalog.Count));
        if (catalog.WhyUnplayable(id) is { } why)
        {
            // A level that failed its check is never played: back to the menus, where its button says why.
            LogUnplayable(GameLog.For<LevelBuilder>(), id, why);
            world.LoadScene(Ui.Flow.SceneNames.LoadHomeScene);
            return;
        }

        var chosen = catalog.Get(id);

        var manager = world.CreateObject("GameManager");
        manager.AddComponent(new GameManager { LevelTime = [.. catalog.Levels.Select(l => l.TimeLimit)] });
        manager.AddComponent<TimerScript>();

        var player = BuildPlayer(world, chosen);
        world.CreateObject("BloodOverlay").AddComponent(new BloodOverlay
        {
            MinimumAmount = chosen?.BloodOverlay.MinimumAmount ?? 0f,
        });

        // Every level keeps its object and start, but only the chosen one is built through: the others would cost
        // their building time and memory for nothing (one is built should anything switch it on).
        var levels = world.CreateObject("Levels");
        // Levels that failed their check are held as empty stand-ins: building them builds nothing of theirs.
        var objs = catalog.Levels
            .Select(l => LevelBuilder.Build(world, l, levels.Transform, contentsNow: ReferenceEquals(l, chosen)))
            .ToArray();
        var starts = objs.Select(o => o.GetComponent<LevelSite>()!.PlayerStart!).ToArray();
        world.CreateObject("LevelManager").AddComponent(new LevelManager { LevelObjs = objs, LevelPositions = starts });
        if (!LevelParts.Of(world).AttachPlayer(player, chosen))
        {
            var log = GameLog.For<LevelBuilder>();
            LogBarePlayer(log);
        }
    }

    /// <summary>The player: his collider child (tagged "Player") and the camera rig; his controller attaches later.</summary>
    private static SceneObject BuildPlayer(World world, Model.LevelData? chosen)
    {
        var player = world.CreateObject("Player");
        player.Layer = Layers.NameToLayer("Player");
        // Soldiers aim at the tagged object's point raised by 1 m and look at it raised by their eye height (1.5 m
        // by default), along the layers of their sight line ("Guns", "Enemy", "Barrier"). With that point 0.3 m
        // above his feet the shots come at his chest, over the cover he stands behind, and the sight line meets
        // the top of his body.
        var collider = player.CreateChild("PlayerCollider", new Vector3(0f, 0.3f, 0f));
        collider.Tag = "Player";
        collider.Layer = Layers.NameToLayer("Guns");
        collider.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 1.85f, Center = new Vector3(0f, 0.625f, 0f) });
        var rig = player.CreateChild("CameraHolder", new Vector3(0f, 1.6f, 0f));
        player.AddComponent(new PlayerManager
        {
            CameraHolderP = rig,
            PlayerHealth = chosen?.Player.StartingHealth ?? 100,
        });
        return player;
    }

    [LoggerMessage(Level = LogLevel.Error, Message = "Level {Id} cannot be played: {Why}")]
    private static partial void LogUnplayable(ILogger logger, int id, string why);

    [LoggerMessage(Level = LogLevel.Information,
        Message = "The player is a bare marker: no controller, body or camera is attached to him yet")]
    private static partial void LogBarePlayer(ILogger logger);
}
