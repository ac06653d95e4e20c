/*
 * Covers replacing one scene with another and looking objects up in the world. The constructor
 * registers two scenes whose builders each add one logging probe, so the log shows which scene was
 * built or torn down. A load asked for between frames happens at once, and one asked for during a
 * frame happens at its end. The lookup tests build small trees by hand and need no scene.
 */
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Scene;

public sealed class SceneLoadTests : WorldTest
{
    private readonly List<string> log = [];

    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts with an empty log; the
    /// builders run on load, not here.
    /// </summary>
    public SceneLoadTests()
    {
        World.Scenes.Register("MainMenu", w => w.CreateObject("menu").AddComponent(NewProbe("menu")));
        World.Scenes.Register("GameScene", w => w.CreateObject("level").AddComponent(NewProbe("level")));
    }

    private Probe NewProbe(string name = "p") => new() { Log = log, Name = name };

    [Fact]
    public void A_scene_loads_at_the_end_of_the_frame_and_keeps_the_objects_marked_to_survive()
    {
        // No frame is running, so the menu is built now and the objects created below join
        // MainMenu.
        World.LoadScene("MainMenu");
        var canvas = World.CreateObject("Canvas");
        var panel = World.CreateObject("WinPanel", canvas.Transform);
        // Marking the child also saves Canvas, its parent; services carries no mark and goes with
        // the old scene.
        panel.DontDestroyOnLoad();
        var services = World.CreateObject("services");
        services.AddComponent(NewProbe("services"));
        var loader = World.CreateObject("loader").AddComponent(NewProbe("loader"));
        loader.OnUpdate = _ =>
        {
            World.LoadScene("GameScene");
            log.Add($"still {World.CurrentScene}");
        };
        var loaded = new List<string>();
        // Subscribed after the first load, so the list holds GameScene alone.
        World.SceneLoaded += loaded.Add;
        log.Clear();

        World.Frame(0.01f);
        Assert.Equal("GameScene", World.CurrentScene);
        Assert.Equal(["GameScene"], loaded);
        Assert.Contains("still MainMenu", log);
        Assert.Contains("menu.OnDestroy", log);
        Assert.Contains("services.OnDestroy", log);
        Assert.Contains("level.Awake", log);
        Assert.False(canvas.IsDestroyed);
        Assert.False(panel.IsDestroyed);
        Assert.Equal(["Canvas", "WinPanel", "level"], World.Objects.Select(o => o.Name));

        log.Clear();
        World.Frame(0.01f);
        Assert.Equal(["level.Start", "level.Update", "level.LateUpdate"], log);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_refused_and_a_delayed_destroy_of_an_unloaded_object_is_dropped()
    {
        Assert.Throws<ArgumentException>(() => World.LoadScene("NoSuchScene"));
        var shell = World.CreateObject("shell");
        World.Destroy(shell, 0.05f);

        // This load destroys shell before its 0.05 s are up. The ten frames then pass the due
        // time, and the new scene's object must be untouched.
        World.LoadScene("GameScene");
        Run(10);
        Assert.True(shell.IsDestroyed);
        Assert.Equal(["level"], World.Objects.Select(o => o.Name));
    }

    [Fact]
    public void A_name_path_finds_an_object_below_a_parent_that_is_not_a_root()
    {
        var wave = World.CreateObject("Wave3");
        var tank = World.CreateObject("Panzer01", wave.Transform);
        var track = World.CreateObject("Lefttrack", tank.Transform);

        // Without a leading slash the path may start below a root; with one, its first name must
        // be a root.
        Assert.Same(track, World.Find("Panzer01/Lefttrack"));
        Assert.Same(track, World.Find("/Wave3/Panzer01/Lefttrack"));
    }

    [Fact]
    public void Objects_are_found_by_tag_name_path_and_type_among_the_active_ones()
    {
        var canvas = World.CreateObject("Canvas");
        var panel = World.CreateObject("Panel", canvas.Transform);
        var button = World.CreateObject("Button", panel.Transform);
        var hidden = World.CreateObject("Hidden", canvas.Transform);
        // A second Button, given the same tag and component type under an inactive parent, offers
        // each world lookup a wrong answer to avoid.
        var hiddenChild = World.CreateObject("Button", hidden.Transform);
        hidden.SetActive(false);
        button.Tag = hiddenChild.Tag = "Player";
        var probe = button.AddComponent(NewProbe());
        hiddenChild.AddComponent(NewProbe());

        Assert.Same(button, World.FindWithTag("Player"));
        Assert.Equal([button], World.FindObjectsWithTag("Player"));
        Assert.Same(button, World.Find("Canvas/Panel/Button"));
        Assert.Same(button, World.Find("Button"));
        Assert.Null(World.Find("Canvas/Hidden/Button"));
        Assert.Same(button, World.Find("Panel/Button"));
        Assert.Same(canvas, World.Find("/Canvas"));
        // Panel is not a root, so the anchored path fails although "Panel/Button" is found.
        Assert.Null(World.Find("/Panel/Button"));
        Assert.Same(probe, World.FindObjectOfType<Probe>());
        Assert.Single(World.FindObjectsOfType<Probe>());
        Assert.Equal(2, World.FindObjectsOfType<Probe>(includeInactive: true).Count);
        // A search from a Transform does reach inactive objects, unlike World.Find with the same
        // names above.
        Assert.Same(hiddenChild.Transform, canvas.Transform.Find("Hidden/Button"));
        Assert.Same(button.Transform, canvas.Transform.FindDeep("Button"));
    }
}
