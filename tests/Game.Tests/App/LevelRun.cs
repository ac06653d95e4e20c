using ZephMissions.Game.App;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;

namespace ZephMissions.Game.Tests.App;

/// <summary>
/// The whole game started straight into one of the shipped levels, headless at 1/60 s, with a scripted keyboard,
/// mouse and pad in the player's hands; and, when asked, the level's start notice already closed.
/// </summary>
internal sealed class LevelRun : IDisposable
{
    private readonly PlayerDataFolder data = new();

    public LevelRun(int level, bool attachHands = true)
    {
        App = GameApp.Create(new GameAppOptions
        {
            DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), Level = level, Seed = 1,
            ConsoleLog = false,
        });
        Host = new HeadlessHost(App.World);
        if (attachHands) App.Input.Device = Hands;
    }

    public GameApp App { get; }

    public HeadlessHost Host { get; }

    public ScriptedInputSource Hands { get; } = new();

    public InputSystem Input => App.InputSystem;

    /// <summary>Runs until the level's start notice is up, and closes it as the game lets a player.</summary>
    public void CloseStartNotice()
    {
        Assert.True(Host.StepUntil(() => PanelProbe.Find("MsgPanel", "okBtm") is { Interactable: true } &&
                PanelProbe.OpenPanels()[^1].Alpha >= 1f, 5 * 60), "the start notice never came up");
        var ok = PanelProbe.Find("MsgPanel", "okBtm")!;
        Click(new System.Numerics.Vector2(ok.CenterX, ok.CenterY));
        Assert.True(Host.StepUntil(() => !PanelProbe.PopupOpen(), 3 * 60), "the start notice did not close");
        Host.Step();
    }

    /// <summary>A left click at a window point: pressed at the next poll, released at the one after.</summary>
    public void Click(System.Numerics.Vector2 at)
    {
        Hands.MoveMouse(at);
        Hands.PressMouse();
        Hands.After(1, h => h.ReleaseMouse());
        Host.Step(3);
    }

    public int Shots => GameManager.myScript!.ShootedBulletCount;

    public void Dispose()
    {
        App.Dispose();
        data.Dispose();
    }
}
