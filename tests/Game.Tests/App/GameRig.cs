using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Ui;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Time;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Tests.App;

/// <summary>
/// The whole game on the shipped data with a scripted mouse and keyboard, stepped headless at 60 frames a second:
/// start it (again, on the same player data, for a restart), click panels' buttons as a player does, read what the
/// UI draws.
/// </summary>
internal sealed class GameRig : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly PlayerDataFolder data = new();

    public ScriptedInputSource Input { get; private set; } = new();

    public GameApp App { get; private set; } = null!;

    /// <summary>The local date and time the game reads, moved by hand.</summary>
    public ManualLocalClock Clock { get; } = new(new DateTime(2026, 3, 1, 12, 0, 0));

    public GameRig Start(int? level = null, string language = "en", int? seed = null, bool developmentKeys = false)
    {
        App?.Dispose();
        Input = new ScriptedInputSource();
        App = GameApp.Create(new GameAppOptions
        {
            DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), ConsoleLog = false, Level = level,
            Language = language, LocalClock = Clock, Seed = seed, DevelopmentKeys = developmentKeys,
        });
        App.Input.Device = Input;
        return this;
    }

    /// <summary>The player's own settings file, read at the next start.</summary>
    public void WriteSettings(string yaml)
    {
        Directory.CreateDirectory(data.Path);
        File.WriteAllText(Path.Combine(data.Path, "settings.yaml"), yaml);
    }

    /// <summary>Starts the game in a level and plays on until its countdown is over and the fight is on.</summary>
    public GameRig StartLevel(int level)
    {
        Start(level);
        RunUntil(() => ZephMissions.Game.Core.GameManager.myScript is { CurrentGameState: ZephMissions.Game.Core.GameManager.GameStates.At_InGame },
            $"level {level}");
        Run(1f);
        return this;
    }

    public void Dispose()
    {
        App?.Dispose();
        data.Dispose();
    }

    public void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) App.World.Frame(Frame);
    }

    public void RunUntil(Func<bool> done, string what, float seconds = 30f)
    {
        for (int i = 0; i < 60 * seconds && !done(); i++) App.World.Frame(Frame);
        Assert.True(done(), $"waited {seconds} s for {what}");
    }

    /// <summary>Waits for the panel to be fully shown on top with the button, and returns the button's centre.</summary>
    public Vector2 ButtonOf(string panel, string button)
    {
        RunUntil(() => PanelProbe.OpenPanels() is { Count: > 0 } open && open[^1] is { Alpha: >= 0.99f } top &&
                       top.Name == panel && PanelProbe.Find(panel, button) is { Interactable: true }, $"{panel}/{button}");
        var b = PanelProbe.Find(panel, button)!;
        return new Vector2(b.CenterX, b.CenterY);
    }

    public void Click(string panel, string button) => ClickAt(ButtonOf(panel, button));

    public void ClickAt(Vector2 at)
    {
        Input.MoveMouse(at);
        Input.PressMouse();
        Run(2 * Frame);
        Input.ReleaseMouse();
        Run(2 * Frame);
    }

    public void Tap(Key key)
    {
        Input.Tap(key);
        Run(3 * Frame);
    }

    /// <summary>The class names of every panel the game has a template for ("UI/" + name; not the canvas or parts).</summary>
    public IEnumerable<string> PanelNames() => App.World.Resources.Paths
        .Where(p => p.StartsWith(UIManager.PathPrefix, StringComparison.Ordinal) && p != UIManager.CanvasPath)
        .Select(p => p[UIManager.PathPrefix.Length..])
        .Where(name => !name.Contains('/'));

    public IReadOnlyList<string> DrawnTexts()
    {
        var painter = new RecordingPainter();
        App.World.GetSystem<UiSystem>()!.Draw(painter);
        return [.. painter.Texts];
    }
}
