using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Scenes;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Tests.Core;
using ZephMissions.Game.Tests.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Ui;

/// <summary>
/// A world with the game's panels, menu scenes and a one-soldier level scene, an empty saved state, a recording
/// channel and a scripted mouse, stepped at 1/64 s. Buttons are pressed where the panel probe says they are.
/// </summary>
internal sealed class PanelRig : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    public const float Frame = 1f / 64f;
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0);

    private readonly RecordingChannel.Installed channel;

    public PanelRig(Language language = Language.English)
    {
        Prefs.Store = Store;
        BrawnManager.ResetForTests(Clock);
        LevelSaves.Current = new StoreLevelSaves();
        LanguageManager.mLanguage = language;
        World = GameFrameOrder.NewWorld(new GameRandom(7), Clock);
        Mouse = new ScriptedInputSource { ScreenSize = new Vector2(1920, 1080) };
        World.AddSystem(new InputSystem(Mouse));
        Ui = World.AddSystem(new UiSystem());
        World.Tweens();
        channel = RecordingChannel.Install();
        PanelsSetup.Install(World);
        UIManager.MissingPanelRequested += name => MissingPanels.Add(name);
        MenuScenes.Register(World);
        GameScene.Register(World, LevelCatalog.Of([.. Enumerable.Range(1, 20).Select(Level)]));
        Host = new HeadlessHost(World, Frame);
    }

    /// <summary>Twenty small levels of one soldier each.</summary>
    private static Game.Content.Levels.Model.LevelData Level(int id) =>
        LevelScene.Load($"level{id:00}.yaml", LevelYaml.OneSoldier());

    public InMemoryKeyValueStore Store { get; } = new();

    public ManualLocalClock Clock { get; } = new(Start);

    public World World { get; }

    public ScriptedInputSource Mouse { get; }

    public UiSystem Ui { get; }

    public HeadlessHost Host { get; }

    public RecordingChannel Channel => channel.Channel;

    /// <summary>Panels asked for that the game does not have yet, in order.</summary>
    public List<string> MissingPanels { get; } = [];

    public static BrawnManager Brawns => BrawnManager.Instance;

    public static UIManager Panels => UIManager.instance;

    /// <summary>A saved state as the first run leaves it, with the energy and unlocked count given.</summary>
    public PanelRig Installed(int brawns = 10, int levels = 1)
    {
        FirstRun.InitIfNeeded();
        Brawns.Brawns = brawns;
        Brawns.Levels = levels;
        return this;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until the scene is <paramref name="scene"/> (at most 10 s).</summary>
    public void StepUntilScene(string scene) =>
        Assert.True(Host.StepUntil(() => World.CurrentScene == scene, 640), $"still in {World.CurrentScene}");

    /// <summary>Presses and releases the mouse at the centre of a shown button of a visible panel.</summary>
    public void Press(string panel, string button)
    {
        Ui.Layout(Mouse.ScreenSize);
        var spot = PanelProbe.Find(panel, button) ?? throw new InvalidOperationException(
            $"{panel}/{button} is not shown; shown: {string.Join(", ", PanelProbe.OpenPanels().SelectMany(p => p.Buttons.Select(b => p.Name + "/" + b.Name)))}");
        Mouse.MoveMouse(new Vector2(spot.CenterX, spot.CenterY));
        Mouse.PressMouse();
        Step();
        Mouse.ReleaseMouse();
        Step();
    }

    /// <summary>Class names of the visible panels, bottom first.</summary>
    public IReadOnlyList<string> Visible() => PanelProbe.OpenPanels().Select(p => p.Name).ToList();

    /// <summary>The placement requests sent since the last call, by the facade's names.</summary>
    public List<string> TakePlacements()
    {
        var names = Channel.Requests.Select(r => PlacementName(r.Operation, r.Parameter)).OfType<string>().ToList();
        Channel.Requests.Clear();
        return names;
    }

    private static string? PlacementName(string operation, string parameter) => (operation, parameter) switch
    {
        ("ADShowNative", "101") => "AdCom",
        ("ADShowNative", "102") => "AdLoad",
        ("ADShowNative", "144") => "AdLoadEnd",
        ("TestADShowNative", "103") => "AdWin",
        ("TestADShowNative", "104") => "AdLost",
        ("ADShowNative", "105") => "AdLevelChoose",
        ("ADShowNative", "106") => "AdHome",
        ("ADShowNative", "108") => "AdInGame",
        ("TestADInterstitial", _) => "Interstitial",
        ("onReqOperate", _) => "Operate " + parameter,
        ("ADShowQuit", _) => "AdQuit",
        ("onLogout", _) => "AdLogout",
        ("TestADShowVideo", _) => "Video " + parameter,
        ("ADShowAlert", _) => "Alert " + parameter,
        _ => null,
    };

    public void Dispose()
    {
        World.Dispose();
        channel.Dispose();
        BrawnManager.ResetForTests();
        LanguageManager.mLanguage = Language.English;
        run.Dispose();
    }
}
