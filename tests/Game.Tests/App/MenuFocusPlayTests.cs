/*
 * Plays the menus with keyboard and pad only, and checks where the focus lands, what a press does
 * and what going back leaves open. One table of panels drives the main test: each row opens its
 * panel at home or in level 1, walks the focus over its controls, then presses B. Two walks are
 * used, Tab through real key presses and the arrows through a search over MenuFocus.Neighbour.
 * Another test compares the table with the game's own panel names, so a panel added to the game
 * has to be entered here or in the list of panels without controls.
 */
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

    /// <summary>
    /// Null while the focus is hidden, even if a control is remembered, so a name here also proves
    /// that the focus is visible.
    /// </summary>
    private string? FocusedName => Focus.Shown ? Focus.Focused?.SceneObject.Name : null;

    private void Home()
    {
        game.Start();
        // Waits for the opening panel's close button first, so that Escape closes that panel and
        // does not reach the main panel too early.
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
        // The panel must be on top and almost opaque before a key is sent, or the first Tab could
        // come while it is still fading in.
        game.RunUntil(() => MenuFocus.TopPanel()?.SceneObject.Name == panel && PanelProbe.OpenPanels()[^1].Alpha >= 0.99f,
            panel + " open on top");
        var controls = MenuFocus.Controls(MenuFocus.TopPanel()!);
        Assert.NotEmpty(controls);
        // The first key shows the focus on the first control that does not go back; Tab goes on in reading order.
        int start = controls.IndexOf(MenuFocus.First(controls)!);
        // Rotates the reading order to begin at the first focus. With controls A, B, C, D and a
        // start of 1 this gives B, C, D, A, so a control that goes back may come last though it is
        // drawn first.
        var expected = controls.Skip(start).Concat(controls.Take(start)).ToList();
        game.Tap(Key.Tab);
        var visited = new List<Selectable> { Focus.Focused! };
        // Counts from 1 because the Tab above has already visited the first control; that press
        // shows the focus without moving it on.
        for (int i = 1; i < controls.Count; i++)
        {
            game.Tap(Key.Tab);
            visited.Add(Focus.Focused!);
        }

        Assert.True(Focus.Shown);
        Assert.Equal(expected.Select(Path), visited.Select(Path));
        Assert.Equal(visited.Count, visited.Distinct().Count());
        // One Tab more than there are controls must wrap round to the very first one visited.
        game.Tap(Key.Tab);
        Assert.Same(visited[0], Focus.Focused);

        // A breadth-first search from the first control. It asks Neighbour for each direction and
        // presses no keys, so it covers all routes without walking the real focus back and forth.
        var reached = new HashSet<Selectable> { expected[0] };
        var frontier = new Queue<Selectable>(reached);
        Vector2[] ways = [new(0, -1), new(0, 1), new(-1, 0), new(1, 0)];
        while (frontier.TryDequeue(out var at))
        {
            foreach (var way in ways)
            {
                // Left and right change a slider's value instead of moving the focus, so only up
                // and down count as ways off it.
                if (at is Slider && way.Y == 0f) continue;
                if (MenuFocus.Neighbour(controls, at, way) is { } next && reached.Add(next)) frontier.Enqueue(next);
            }
        }

        // Both sides are sorted, since the search finds controls in a different order from reading
        // order; only the set matters here.
        Assert.Equal(controls.Select(Path).Order(), reached.Select(Path).Order());
    }

    /// <summary>
    /// The parent's name is included to tell apart controls that share a name within a panel, and
    /// to make a failed comparison readable.
    /// </summary>
    private static string Path(Selectable s) => s.Transform.Parent!.SceneObject.Name + "/" + s.SceneObject.Name;

    /// <summary>Every panel with controls, where it is met (home or in a level), and what B leaves on top.</summary>
    public static readonly TheoryData<string, bool, string?> Panels = new()
    {
        { nameof(MainPanel), false, "ExitPanel" },
        { nameof(LevelPanel), false, nameof(MainPanel) },
        { "UnlockPanel", false, nameof(MainPanel) },
        { nameof(SettingPanel), false, nameof(MainPanel) },
        { nameof(KeysPanel), false, nameof(MainPanel) },
        { "LogoutPanel", false, nameof(MainPanel) },
        { "ExitPanel", false, nameof(MainPanel) },
        { "DialogPanel", false, nameof(MainPanel) },
        { "GunShopPanel", false, nameof(MainPanel) },
        { "GetCoinsPanel", false, nameof(MainPanel) },
        { "GetGrenadePanel", false, nameof(MainPanel) },
        { "GetFireBotttlePanel", false, nameof(MainPanel) },
        { "PackPanel", false, nameof(MainPanel) },
        { "BrawnPanel", false, nameof(MainPanel) },
        { "SignPanel", false, nameof(MainPanel) },
        { "TurnPanel", false, nameof(MainPanel) },
        { "GirdPanel", false, nameof(MainPanel) },
        { "MsgPanel", false, nameof(MainPanel) },
        { "TipsPanel", false, nameof(MainPanel) },
        { "FDPanel", false, nameof(MainPanel) },
        { "FDYPanel", false, nameof(MainPanel) },
        { "MsgPanel", true, null },
        { nameof(PausePanel), true, null },
        { nameof(WinPanel), true, nameof(MainPanel) },
        { nameof(LostPanel), true, nameof(MainPanel) },
    };

    /// <summary>The panels with nothing to focus: the fight's own overlay (its keys are the fight's) and the loading screens.</summary>
    private static readonly string[] NothingToFocus = [nameof(GamePanel), "LoadPanel", "StartPanel"];

    [Fact]
    public void Every_panel_of_the_game_is_in_the_focus_table()
    {
        game.Start();
        var panels = game.PanelNames();
        var listed = Panels.Select(row => (string)row[0]).Concat(NothingToFocus);
        // Distinct is needed because some panels may have two rows: "MsgPanel" is listed both at
        // home and in a level.
        Assert.Equal(panels.Order(), listed.Distinct().Order());
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_control_of_every_panel_is_reached_once_and_B_goes_back(string panel, bool inLevel, string? backTo)
    {
        if (inLevel)
        {
            game.StartLevel(1);
            // The start notice covers the fight, so it is closed first, unless the notice is
            // itself the panel under test.
            if (panel != "MsgPanel") game.Click("MsgPanel", "okBtm");
            if (panel == nameof(PausePanel)) game.Tap(Key.Escape);
            else if (panel == nameof(LostPanel)) PlayerManager.myScript!.PlayerDamage(100);
            else if (panel == nameof(WinPanel)) GameManager.myScript!.LevelWin_Call(0f);
        }
        else
        {
            Home();
            if (panel != nameof(MainPanel)) UIManager.instance.ShowPanel(panel);
        }

        // A bonus game's close button grows in late, as it is meant to; it is a control once it shows.
        if (panel is "FDPanel" or "FDYPanel")
        {
            var close = ((ZephMissions.Game.Ui.Bonus.BonusPanel)UIManager.instance.GetPanel(panel)!).closeBtn!.Transform;
            game.Run(1f);
            game.RunUntil(() => close.LocalScale == Vector3.One, "the bonus game's close button", seconds: 10f);
        }
        AssertEveryControlReachedOnce(panel);

        game.Input.GamepadConnected = true;
        game.Input.HoldPad(PadButton.East);
        // B is held for two frames so that the game polls it as down at least once before it is
        // released.
        game.Run(2 * GameRig.Frame);
        game.Input.ReleasePad(PadButton.East);
        if (backTo is null)
        {
            // A null row means B returns to the fight: the game panel must be last in the open
            // list, and time must run at normal speed again.
            game.RunUntil(() => PanelProbe.OpenPanels() is [.., { Name: nameof(GamePanel) }], "back to the fight");
            Assert.Equal(1f, game.App.World.Clock.TimeScale);
        }
        else
        {
            // Passes either when the expected panel has become the top one, or when the tested
            // panel is gone and the expected one is among those open, even if something else lies
            // above it.
            game.RunUntil(() => MenuFocus.TopPanel()?.SceneObject.Name == backTo ||
                                (PanelProbe.OpenPanels().All(p => p.Name != panel) && PanelProbe.OpenPanels().Any(p => p.Name == backTo)),
                "B to go back to " + backTo);
        }
    }

    [Theory]
    [InlineData(nameof(WinPanel), "nextBtn")]
    [InlineData(nameof(LostPanel), "restartBtn")]
    [InlineData(nameof(PausePanel), "resumeBtn")]
    public void The_focus_on_a_level_panel_starts_on_going_on(string panel, string first)
    {
        game.StartLevel(1);
        game.Click("MsgPanel", "okBtm");
        if (panel == nameof(PausePanel)) game.Tap(Key.Escape);
        else if (panel == nameof(LostPanel)) PlayerManager.myScript!.PlayerDamage(100);
        else GameManager.myScript!.LevelWin_Call(0f);
        game.RunUntil(() => MenuFocus.TopPanel()?.SceneObject.Name == panel && PanelProbe.OpenPanels()[^1].Alpha >= 0.99f, panel);
        // This first Enter only brings the focus up on its starting control; the panel stays open
        // and nothing is pressed yet.
        game.Tap(Key.Enter);
        Assert.Equal(first, FocusedName);
        if (panel != nameof(WinPanel)) return;
        BrawnManager.Instance.AddBrawns(1);
        // The second Enter presses the focused next button, which must lead on from level 1 to
        // level 2.
        game.Tap(Key.Enter);
        Assert.Equal(2, BrawnManager.Instance.tempLevelId);
    }

    [Fact]
    public void One_enter_takes_a_notice_with_one_button_away_and_starts_the_fight()
    {
        game.StartLevel(2);
        game.ButtonOf("MsgPanel", "okBtm");
        // With a single button there is nothing to choose, so the same Enter that would elsewhere
        // only show the focus must also press it.
        game.Tap(Key.Enter);
        game.RunUntil(() => !UIManager.instance.IsShown("MsgPanel"), "the notice gone", seconds: 1f);
        game.RunUntil(() => FightView.InPlay(game.App.World), "the fight");
    }

    [Fact]
    public void The_keyboard_alone_goes_from_the_home_screen_into_a_level()
    {
        Home();
        // The first arrow only has to make the focus visible; WalkTo needs a focused control to
        // start from.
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
        // One Enter is enough here, because the focus is already showing on Level01 when the panel
        // comes up.
        game.Tap(Key.Enter);
        game.RunUntil(() => GameManager.myScript is not null, "level 1");
    }

    /// <summary>
    /// Window coordinates grow downwards, so up is -1 in Y.
    /// </summary>
    private static readonly (Key Key, Vector2 Way)[] Arrows =
        [(Key.Up, new(0, -1)), (Key.Down, new(0, 1)), (Key.Left, new(-1, 0)), (Key.Right, new(1, 0))];

    /// <summary>Presses the arrow keys of the shortest way, control to control, to the button.</summary>
    private void WalkTo(string button)
    {
        // Searches breadth-first from the focused control, which must not be null, and so finds a
        // route with the fewest key presses.
        var controls = MenuFocus.Controls(MenuFocus.TopPanel()!);
        var from = new Dictionary<Selectable, (Selectable At, Key Key)>();
        var frontier = new Queue<Selectable>([Focus.Focused!]);
        while (frontier.TryDequeue(out var at))
        {
            foreach (var (key, way) in Arrows)
            {
                // The first way found to a control is kept, which makes it the shortest. The start
                // never gets an entry, so following the entries back ends there.
                if (MenuFocus.Neighbour(controls, at, way) is { } next && next != Focus.Focused && from.TryAdd(next, (at, key)))
                    frontier.Enqueue(next);
            }
        }

        var target = controls.Single(c => c.SceneObject.Name == button);
        var keys = new List<Key>();
        // Goes back from the target and puts each key in front. If Down then Right leads there,
        // the list is first Right, then Down, Right. A button the arrows cannot reach has no
        // entry, and the lookup throws.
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
        // Frames run after the release as well, so that two presses of the same button are seen as
        // two and not as one long hold.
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
        // The same button that moved the focus onto the slider now raises its value; the DpadDown
        // that follows is what leaves it.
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
