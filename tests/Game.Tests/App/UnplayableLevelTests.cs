/*
 * Copies the shipped game data to a temporary folder, damages level 3 there, and checks that the
 * game still starts yet refuses that level, both from the menu and when asked for it directly. The
 * constructor prepares the copy for each test, and Start boots the game on it. Plug then attaches
 * a scripted mouse and waits for the main menu, so it must run before Press, which clicks a button
 * found by panel and name.
 */
using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.App;

/// <summary>A shipped level file that fails its check: the game still comes up, and that level is never played.</summary>
public sealed class UnplayableLevelTests : IDisposable
{
    private readonly PlayerDataFolder data = new();
    private readonly string gameData = Directory.CreateTempSubdirectory("zeph-gamedata-").FullName;

    public UnplayableLevelTests()
    {
        var shipped = PlayerDataFolder.GameData();
        Directory.CreateDirectory(Path.Combine(gameData, "levels"));
        foreach (var f in Directory.GetFiles(shipped)) File.Copy(f, Path.Combine(gameData, Path.GetFileName(f)));
        foreach (var f in Directory.GetFiles(Path.Combine(shipped, "levels")))
            File.Copy(f, Path.Combine(gameData, "levels", Path.GetFileName(f)));
        // One damaged level among sound ones: a crate far taller than anything the game builds.
        var three = Path.Combine(gameData, "levels", "level03.yaml");
        var text = File.ReadAllText(three);
        var size = System.Text.RegularExpressions.Regex.Match(text, @"size: \[([\d.]+), ([\d.]+), ([\d.]+)\]");
        // Only the first size in the file is changed, and of that only the middle number, the
        // height: size: [1, 2, 3] would become size: [1, 1e38, 3]. The text on either side is
        // kept, so the rest of the level stays sound.
        File.WriteAllText(three, text[..size.Index] + $"size: [{size.Groups[1]}, 1e38, {size.Groups[3]}]" +
                                 text[(size.Index + size.Length)..]);
    }

    public void Dispose()
    {
        data.Dispose();
        Directory.Delete(gameData, true);
    }

    [Fact]
    public void The_menus_come_up_and_the_broken_levels_button_says_it_cannot_be_played_and_why()
    {
        using var app = Start(level: null);
        var mouse = Plug(app);
        BrawnManager.Instance.Levels = 5;

        // The first start offers the gift pack over the menu; the player closes it.
        while (PanelProbe.OpenPanels()[^1].Name is var top && top != "MainPanel") Press(app, mouse, top, "closeBtn");
        Press(app, mouse, "MainPanel", "playBtn");
        var panel = UIManager.instance.GetPanel<LevelPanel>();
        // The buttons count from 0, so index 2 is level 3; index 3, checked below, is level 4, a
        // sound neighbour that must stay usable.
        var three = panel.levelButtons[2];
        var cover = three.Transform.GetChild(LevelPanel.UnplayableChild);
        var text = cover.Find("Text")!.SceneObject.GetComponent<Text>()!;
        Assert.True(cover.SceneObject.ActiveInHierarchy);
        Assert.Equal("CANNOT BE PLAYED", cover.Find("Title")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.Contains("level03.yaml:", text.Value);
        Assert.Contains("size must lie within", text.Value);
        Assert.True(panel.levelButtons[3].GetComponent<Button>()!.Interactable);

        // Read before the press, because a refused level must neither open the game scene nor
        // change this number.
        int energy = BrawnManager.Instance.Brawns;
        Press(app, mouse, "LevelPanel", "Level03");
        new HeadlessHost(app.World).StepSeconds(2);
        Assert.NotEqual("GameScene", app.World.CurrentScene);
        Assert.Equal(energy, BrawnManager.Instance.Brawns);
    }

    [Fact]
    public void Asked_to_start_the_broken_level_the_game_goes_to_the_menus_instead()
    {
        using var app = Start(level: 3);
        new HeadlessHost(app.World).StepSeconds(4);

        Assert.NotEqual("GameScene", app.World.CurrentScene);
        Assert.Null(LevelManager.myScript);
    }

    private GameApp Start(int? level)
    {
        // The manager is reached through a static Instance, so values set by one test, such as
        // Levels = 5, could otherwise reach the next.
        BrawnManager.ResetForTests();
        var app = GameApp.Create(new GameAppOptions
        {
            DataFolder = data.Path, GameDataFolder = gameData, ConsoleLog = false, Level = level, Language = "en",
        });
        // Checked on each start, so that if the constructor's edit stops taking effect the tests
        // fail here instead of running on a sound level.
        Assert.Contains(app.Catalog.Problems, p => p.File == "level03.yaml");
        Assert.False(app.Catalog.IsPlayable(3));
        return app;
    }

    private static ScriptedInputSource Plug(GameApp app)
    {
        var mouse = new ScriptedInputSource { ScreenSize = new Vector2(1920, 1080) };
        app.Input.Device = mouse;
        var host = new HeadlessHost(app.World);
        Assert.True(host.StepUntil(() => PanelProbe.Find("MainPanel", "playBtn") is not null, 60 * 20),
            $"no main menu; scene {app.World.CurrentScene}");
        host.StepSeconds(1);
        return mouse;
    }

    private static void Press(GameApp app, ScriptedInputSource mouse, string panel, string button)
    {
        var host = new HeadlessHost(app.World);
        // The button's centre is read from its laid-out rectangle, so the layout has to be brought
        // up to date for the mouse's screen size first.
        app.World.RequireSystem<UiSystem>().Layout(mouse.ScreenSize);
        var spot = PanelProbe.Find(panel, button) ?? throw new InvalidOperationException($"{panel}/{button} is not shown");
        mouse.MoveMouse(new Vector2(spot.CenterX, spot.CenterY));
        mouse.PressMouse();
        // One step between press and release lets the game see the button held down; the second
        // after it gives panels time to change before the next press.
        host.Step();
        mouse.ReleaseMouse();
        host.StepSeconds(1);
    }
}
