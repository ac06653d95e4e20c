using Microsoft.Extensions.Logging;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.App;

/// <summary>
/// The game put together: the saved-state store, the world and its systems, the level catalog, the services and
/// the scenes. Hosts (window or headless) create one, step its world and dispose it at exit, which commits any
/// unsaved writes.
/// </summary>
public sealed partial class GameApp : IDisposable
{
    public const string LogFileName = "zephmissions.log";

    private readonly ILogger log;
    private readonly DataFolderLock folderLock;
    private readonly RunContext.Scope context;
    private Exception? crash;

    private GameApp(GameAppOptions options, World world, SqliteKeyValueStore store, LevelCatalog catalog, ILogger log,
        DataFolderLock folderLock, RunContext.Scope context)
    {
        this.context = context;
        Options = options;
        World = world;
        Store = store;
        Catalog = catalog;
        this.log = log;
        this.folderLock = folderLock;
    }

    public GameAppOptions Options { get; }

    public World World { get; }

    public SqliteKeyValueStore Store { get; }

    /// <summary>The strip that tells the player when progress is not being saved.</summary>
    public Ui.Notices.SaveNotice Notice { get; private init; } = null!;

    /// <summary>Where the log is written.</summary>
    public string LogPath => Path.Combine(Options.DataFolder, LogFileName);

    public LevelCatalog Catalog { get; }

    /// <summary>Where the host plugs in its devices (the window's, or a scripted source for autoplay).</summary>
    public InputSourceSlot Input { get; private init; } = new();

    public InputSystem InputSystem { get; private init; } = null!;

    /// <summary>The desktop's channel, video overlay, toasts and sound service.</summary>
    public DesktopServices Services { get; private init; } = null!;

    /// <summary>The state dump, when the host asked for one.</summary>
    public StateDump? Dump { get; private set; }

    /// <summary>The player asked to leave the game (the exit panel); hosts stop after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Builds everything; a broken level folder is reported but the menus still come up, and saves that cannot be
    /// opened or written leave the game running with a notice. A data folder another game holds throws
    /// <see cref="DataFolderInUseException"/> before anything is opened.
    /// </summary>
    public static GameApp Create(GameAppOptions options)
    {
        DataFolder.EnsureCreated(options.DataFolder);
        var folderLock = DataFolderLock.Take(options.DataFolder);
        // The game's saves, log and facades are its own until it is disposed; the language is the host's.
        var language = DeviceLanguage.Current;
        var context = RunContext.Install();
        try
        {
            DeviceLanguage.Current = language;
            return Build(options, folderLock, context);
        }
        catch
        {
            // A game that never came up leaves the folder to the next one.
            folderLock.Dispose();
            context.Dispose();
            throw;
        }
    }

    private static GameApp Build(GameAppOptions options, DataFolderLock folderLock, RunContext.Scope context)
    {
        GameLog.Configure(Path.Combine(options.DataFolder, LogFileName), console: options.ConsoleLog,
            capture: options.LogCapture);
        var log = GameLog.For<GameApp>();
        LogStarting(log, options.DataFolder);

        var store = SqliteKeyValueStore.OpenInFolder(options.DataFolder, GameLog.For<SqliteKeyValueStore>());
        Platform.Storage.Prefs.Store = store;
        Core.LevelSaves.Current = new Core.StoreLevelSaves();

        var random = options.Seed is { } seed ? new GameRandom(seed) : new GameRandom();
        var localClock = options.LocalClock ?? new SystemLocalClock();
        var world = GameFrameOrder.NewWorld(random, localClock);
        // A new game reads its saves afresh (tests start several games in one process).
        Core.BrawnManager.StartRun(localClock);
        var input = new InputSourceSlot();
        var inputSystem = WorldSystems.Install(world, input);
        world.AddSystem(new MouseLook(inputSystem));
        world.AddSystem(new FocusPause(world));
        world.AddSystem(new Ui.MenuFocus(world));
        Ui.Settings.PlayerSettings.Apply(world);
        world.AddSystem(new Ui.Settings.FullscreenKeeper(world));

        ApplyLanguage(options.Language);
        var catalog = LevelCatalog.Load(Path.Combine(options.GameDataFolder, "levels"));
        foreach (var problem in catalog.Problems) LogLevelProblem(log, problem.ToString());
        if (options.TimeLimit is { } limit)
        {
            foreach (var level in catalog.Levels) level.TimeLimit = limit;
        }

        // Sounds first: the sound service picks up the backend it finds when it is installed.
        var audio = world.AddSystem(new Platform.Audio.AudioSystem(options.AudioBackend ?? new Platform.Audio.SilentAudioBackend()));
        Platform.Audio.SoundSynth.RegisterAll(world.Resources);
        Content.Effects.EnemySounds.Register(world.Resources);
        world.AddService<ISoundBackend>(new PlatformSoundBackend(audio));

        var settings = ServicesSetup.LoadSettings(options.GameDataFolder, options.DataFolder);
        var services = ServicesSetup.Install(world, settings.Settings);
        foreach (var problem in settings.Problems) LogSettingsProblem(log, problem);
        ZephMissions.Game.Services.Promotion.PromotionFeature.Install(world, services, settings.Settings);

        Content.Dressing.LevelDressing.Register(world);
        Player.CommandoSetup.Register(world);
        Player.Weapons.WeaponsFeature.Install(world);
        Player.RotaryGun.RotaryGunFeature.Install(world);
        Player.Sniper.SniperFeature.Install(world);
        Player.Medkit.MedkitFeature.Install(world);
        Player.Tutorial.TutorialFeature.Install(world);
        Enemies.EnemiesFeature.Install(world);
        Explosives.ExplosivesFeature.Register(world);
        if (options.DevelopmentKeys) world.AddService(new Explosives.DevelopmentKeys());
        Vehicles.Ground.GroundVehiclesFeature.Install(world);
        Vehicles.Air.AirFeature.Install(world);
        Vehicles.HealthBars.HealthBarsFeature.Install(world);
        // The level flow's operation requests go to the channel service.
        LevelHooks.Of(world).ChannelOperationRequested += (operation, value) => AdShow.Send(operation, value);
        GameScene.Register(world, catalog);
        world.AddService(Ui.Home.LevelNames.From(catalog));
        Ui.PanelsSetup.Install(world);
        Ui.Bonus.BonusGamesFeature.Install(world);
        Content.Scenes.MenuScenes.Register(world);
        var notice = Ui.Notices.SaveNotice.Install(world, store);
        var app = new GameApp(options, world, store, catalog, log, folderLock, context)
        {
            Input = input, InputSystem = inputSystem, Notice = notice, Services = services,
        };
        services.Channel.QuitRequested += app.RequestQuit;
        if (options.DumpStatePath is { } dumpPath)
        {
            app.Dump = world.AddSystem(new StateDump(world, dumpPath));
            app.Dump.AddSection(Ui.PanelProbe.DumpSection);
            app.Dump.AddSection(Ui.Hud.HudProbe.DumpSection);
            app.Dump.AddSection(Enemies.CoverProbe.DumpSection(world));
            app.Dump.AddSection(notice.DumpSection);
            app.Dump.AddSection(() => Ui.MenuFocus.DumpSection(world));
            app.Dump.AddSection(() => ("video", ZephMissions.Game.Services.Overlays.OverlayProbe.Video(services.Videos)));
            app.Dump.AddSection(() => ("toasts", ZephMissions.Game.Services.Overlays.OverlayProbe.Toasts(services.Toasts)));
        }
        app.StartFirstScene();
        return app;
    }

    private void StartFirstScene()
    {
        if (Options.Level is { } level)
        {
            // Straight into a level, the home screen's set-up of a new install comes first: without it the win
            // would unlock level 1 of none and a restart would find no energy.
            Core.FirstRun.InitIfNeeded();
            Core.BrawnManager.Instance.tempLevelId = level;
            World.LoadScene(GameScene.SceneName);
        }
        else
        {
            World.LoadScene(Ui.Flow.SceneNames.StartScene);
        }
    }

    private static void ApplyLanguage(string? language)
    {
        if (language is null) return;
        DeviceLanguage.Current = language == "zh" ? SystemLanguage.ChineseSimplified : SystemLanguage.English;
    }

    /// <summary>
    /// Records an error that stops the game: its stack goes to the log now, and the closing line of the log says
    /// the game stopped because of it. Disposing still commits what can be committed.
    /// </summary>
    public void Crashed(Exception e)
    {
        if (ReferenceEquals(crash, e)) return;
        crash = e;
        var kind = e.GetType().Name;
        LogCrash(log, kind, e);
    }

    public void Dispose()
    {
        try
        {
            Dump?.Write();
            World.Dispose();
        }
        catch (Exception e) when (crash is not null)
        {
            // The world was already broken; what matters now is committing the saves.
            var kind = e.GetType().Name;
            LogCrash(log, kind, e);
        }
        finally
        {
            Store.Dispose();
            LogClosing();
            folderLock.Dispose();
            // The saves, the log and the facades go with the game: nothing writes into the closed store afterwards
            // (tests build several games in one process).
            context.Dispose();
        }
    }

    /// <summary>The log's last line says how the run ended and whether everything was saved.</summary>
    private void LogClosing()
    {
        string saves = Store.PendingCount == 0 ? "saves committed"
            : $"{Store.PendingCount} changes NOT saved ({Store.NotSavedReason})";
        if (crash is { } e)
        {
            string kind = e.GetType().Name, message = e.Message;
            LogStoppedByError(log, kind, message, saves);
        }
        else if (Store.PendingCount > 0) LogStoppedUnsaved(log, saves);
        else LogStopped(log);
    }

    /// <summary>True when the game closed with changes that did not reach the disk.</summary>
    public bool LostUnsavedChanges => Store.PendingCount > 0;

    [LoggerMessage(Level = LogLevel.Information, Message = "Zeph Missions starting; player data in {Folder}")]
    private static partial void LogStarting(ILogger logger, string folder);

    [LoggerMessage(Level = LogLevel.Critical, Message = "Zeph Missions hit an unexpected error ({Kind})")]
    private static partial void LogCrash(ILogger logger, string kind, Exception e);

    [LoggerMessage(Level = LogLevel.Critical, Message = "Zeph Missions stopped by an error ({Kind}: {Error}); {Saves}")]
    private static partial void LogStoppedByError(ILogger logger, string kind, string error, string saves);

    [LoggerMessage(Level = LogLevel.Error, Message = "Zeph Missions stopped; {Saves}")]
    private static partial void LogStoppedUnsaved(ILogger logger, string saves);

    [LoggerMessage(Level = LogLevel.Error, Message = "Level data problem: {Problem}")]
    private static partial void LogLevelProblem(ILogger logger, string problem);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Settings: {Problem}")]
    private static partial void LogSettingsProblem(ILogger logger, string problem);

    [LoggerMessage(Level = LogLevel.Information, Message = "Zeph Missions stopped; saves committed")]
    private static partial void LogStopped(ILogger logger);
}
