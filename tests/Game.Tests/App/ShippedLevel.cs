using ZephMissions.Game.App;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Game.Tests.App;

/// <summary>
/// A whole game started straight into one of the shipped levels, stepped headless at a chosen frame rate; the
/// bot can be put in to fight it.
/// </summary>
internal sealed class ShippedLevel : IDisposable
{
    private readonly PlayerDataFolder data = new();

    public ShippedLevel(int level, float fps = 60f, int seed = AutoplayRun.DefaultSeed)
    {
        Level = level;
        App = GameApp.Create(new GameAppOptions
        {
            DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), Level = level, Seed = seed,
            ConsoleLog = false,
        });
        Host = new HeadlessHost(App.World, 1f / fps);
        // The scene load happens at the end of the first frame.
        Host.Step();
    }

    public int Level { get; }

    public GameApp App { get; }

    public HeadlessHost Host { get; }

    public AutoplayBot? Bot { get; private set; }

    /// <summary>Every soldier of every wave, in file order (later waves wait inactive).</summary>
    public IReadOnlyList<EnemyStatus> Soldiers => Level_Info.myScript!.Total_Waves.SelectMany(w => w.Enemies)
        .Select(e => e.GetComponent<EnemyStatus>()).OfType<EnemyStatus>().ToList();

    /// <summary>A gamepad (and a finger) in the player's hands, once the level's opening notice is tapped away.</summary>
    public BotPad TakePad()
    {
        var pad = new BotPad();
        App.Input.Device = pad.Device;
        for (int frame = 0; frame < 600 && !PanelProbe.PopupOpen(); frame++) Host.Step();
        for (int frame = 0; frame < 600 && PanelProbe.PopupOpen(); frame++)
        {
            if (PanelProbe.Find(nameof(MsgPanel), "okBtm") is { Interactable: true } ok &&
                PanelProbe.OpenPanels().Last() is { Alpha: >= 1f })
                pad.TapScreen(new System.Numerics.Vector2(ok.CenterX, ok.CenterY));
            Host.Step(2);
        }

        return pad;
    }

    public AutoplayBot Fight()
    {
        Bot = AutoplayBot.Install(App.World, App.Input, Level, AutoplayRun.DefaultSeed);
        return Bot;
    }

    public void Dispose()
    {
        App.Dispose();
        data.Dispose();
    }
}
