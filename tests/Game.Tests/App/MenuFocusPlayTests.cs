using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Game.Ui.Settings;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.App;

/// <summary>The menus by keyboard and pad: a focus that reaches every control of every panel, presses and goes back.</summary>
public sealed class MenuFocusPlayTests : IDisposable
{
    private readonly GameRig game = new();

    public void Dispose() => game.Dispose();

    private MenuFocus Focus => MenuFocus.Of(game.App.World)!;

    private string? FocusedName => Focus.Shown ? Focus.Focused?.SceneObject.Name : null;

    private void Home()
    {
        game.Start();
        game.ButtonOf("PackPanel", "closeBtn");
        game.Tap(Key.Escape);
        game.ButtonOf(nameof(MainPanel), "playBtn");
    }

    /// <summary>
    /// Tab walks the top panel's controls in reading order: each once, then back to the first; and from the first,
    /// the arrows alone reach every one of them.
    /// </summary>
    private void AssertEveryControlReachedOnce(string panel)
    {
        game.RunUntil(() => MenuFocus.TopPanel()?.SceneObject.Name == panel && PanelProbe.OpenPanels()[^1].Alpha >= 0.99f,
            panel + " open on top");
        var controls = MenuFocus.Controls(MenuFocus.TopPanel()!);
        Assert.NotEmpty(controls);
        // The first key shows the focus on the first control that does not go back; Tab goes on in reading order.
        int start = controls.IndexOf(MenuFocus.First(controls)!);
        var expected = controls.Skip(start).Concat(controls.Take(start)).ToList();
        game.Tap(Key.Tab);
        var visited = new List<Selectable> { Focus.Focused! };
        for (int i = 1; i < controls.Count; i++)
        {
            game.Tap(Key.Tab);
            visited.Add(Focus.Focused!);
        }

        Assert.True(Focus.Shown);
        Assert.Equal(expected.Select(Path), visited.Select(Path));
        Assert.Equal(visited.Count, visited.Distinct().Count());
        game.Tap(Key.Tab);
        Assert.Same(visited[0], Focus.Focused);

        var reached = new HashSet<Selectable> { expected[0] };
        var frontier = new Queue<Selectable>(reached);
        Vector2[] ways = [new(0, -1), new(0, 1), new(-1, 0), new(1, 0)];
        while (frontier.TryDequeue(out var at))
        {
            foreach (var way in ways)
            {
                if (at is Slider && way.Y == 0f) continue;
                if (MenuFocus.Neighbour(controls, at, way) is { } next && reached.Add(next)) frontier.Enqueue(next);
            }
        }

        Assert.Equal(controls.Select(Path).Order(), reached.Select(Path).Order());
    }

    private static string Path(Selectable s) => s.Transform.Parent!.SceneObject.Name + "/" + s.SceneObject.Name;

    [Theory]
    [InlineData("MainPanel")]
    [InlineData("LevelPanel")]
    [InlineData("UnlockPanel")]
    [InlineData("SettingPanel")]
    [InlineData("KeysPanel")]
    [InlineData("LogoutPanel")]
    [InlineData("GunShopPanel")]
    [InlineData("GetCoinsPanel")]
    [InlineData("GetGrenadePanel")]
    [InlineData("GetFireBotttlePanel")]
    [InlineData("PackPanel")]
    [InlineData("BrawnPanel")]
    [InlineData("SignPanel")]
    [InlineData("TurnPanel")]
    [InlineData("GirdPanel")]
    [InlineData("MsgPanel")]
    [InlineData("TipsPanel")]
    public void Every_control_of_a_home_panel_is_reached_once_by_tab_and_by_the_arrows(string panel)
    {
        Home();
        if (panel != nameof(MainPanel)) UIManager.instance.ShowPanel(panel);
        AssertEveryControlReachedOnce(panel);
    }

    [Theory]
    [InlineData(nameof(PausePanel))]
    [InlineData(nameof(WinPanel))]
    [InlineData(nameof(LostPanel))]
    public void Every_control_of_a_level_panel_is_reached_once(string panel)
    {
        game.StartLevel(1);
        game.Click("MsgPanel", "okBtm");
        if (panel == nameof(PausePanel)) game.Tap(Key.Escape);
        else if (panel == nameof(LostPanel)) PlayerManager.myScript!.PlayerDamage(100);
        else GameManager.myScript!.LevelWin_Call(0f);
        AssertEveryControlReachedOnce(panel);
    }

    [Fact]
    public void The_keyboard_alone_goes_from_the_home_screen_into_a_level()
    {
        Home();
        game.Tap(Key.Down);
        Assert.NotNull(FocusedName);
        WalkTo("playBtn");
        game.Tap(Key.Enter);
        game.ButtonOf(nameof(LevelPanel), "Level01");
        // The focus shows at once on the panel that came up, and is found where it was left on going back.
        Assert.Equal("Level01", FocusedName);
        game.Tap(Key.Escape);
        game.RunUntil(() => MenuFocus.TopPanel() is MainPanel, "the level select closed by Esc");
        Assert.Equal("playBtn", FocusedName);

        game.Tap(Key.Enter);
        game.ButtonOf(nameof(LevelPanel), "Level01");
        game.Tap(Key.Enter);
        game.RunUntil(() => GameManager.myScript is not null, "level 1");
    }

    private static readonly (Key Key, Vector2 Way)[] Arrows =
        [(Key.Up, new(0, -1)), (Key.Down, new(0, 1)), (Key.Left, new(-1, 0)), (Key.Right, new(1, 0))];

    /// <summary>Presses the arrow keys of the shortest way, control to control, to the button.</summary>
    private void WalkTo(string button)
    {
        var controls = MenuFocus.Controls(MenuFocus.TopPanel()!);
        var from = new Dictionary<Selectable, (Selectable At, Key Key)>();
        var frontier = new Queue<Selectable>([Focus.Focused!]);
        while (frontier.TryDequeue(out var at))
        {
            foreach (var (key, way) in Arrows)
            {
                if (MenuFocus.Neighbour(controls, at, way) is { } next && next != Focus.Focused && from.TryAdd(next, (at, key)))
                    frontier.Enqueue(next);
            }
        }

        var target = controls.Single(c => c.SceneObject.Name == button);
        var keys = new List<Key>();
        for (var at = target; at != Focus.Focused; at = from[at].At) keys.Insert(0, from[at].Key);
        foreach (var key in keys) game.Tap(key);
        Assert.Equal(button, FocusedName);
    }

    [Fact]
    public void The_pad_moves_the_focus_sets_a_bar_and_goes_back()
    {
        Home();
        game.Input.GamepadConnected = true;
        UIManager.instance.ShowPanel<SettingPanel>();
        game.RunUntil(() => MenuFocus.TopPanel() is SettingPanel, "the settings");
        void Pad(PadButton button)
        {
            game.Input.HoldPad(button);
            game.Run(2 * GameRig.Frame);
            game.Input.ReleasePad(button);
            game.Run(2 * GameRig.Frame);
        }

        Pad(PadButton.DpadDown);
        Assert.Equal("musicOpenBtn", FocusedName);
        Pad(PadButton.DpadRight);
        Assert.Equal("mouseSlider", FocusedName);
        float before = PlayerSettings.MouseSensitivity;
        Pad(PadButton.DpadRight);
        Assert.True(PlayerSettings.MouseSensitivity > before);
        Pad(PadButton.DpadDown);
        Assert.Equal("invertBtn", FocusedName);
        Pad(PadButton.South);
        Assert.True(PlayerSettings.InvertY);
        Pad(PadButton.East);
        game.RunUntil(() => MenuFocus.TopPanel() is MainPanel, "the settings closed by B");
    }
}
