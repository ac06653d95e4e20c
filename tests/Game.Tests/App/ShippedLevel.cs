using ZephMissions.Game.App;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Player;
using ZephMissions.Game.Player.RotaryGun;
using ZephMissions.Game.Player.Weapons;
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

    /// <summary>Every enemy of the current wave goes down at once (as a big enough blast would do it); the next
    /// wave comes, or the level is won.</summary>
    public void DestroyWave()
    {
        var waves = Level_Info.myScript!;
        foreach (var enemy in waves.Enemies_in_Wave.ToArray())
        {
            if (enemy.GetComponent<EnemyStatus>() is { } soldier) soldier.ApplyDamage(100000f, 0);
            else if (enemy.GetComponentInChildren<IVehicleDamage>() is { HasHealthLeft: true } vehicle)
                vehicle.ApplyDamage(100000);
        }

        Host.Step(2);
    }

    /// <summary>The commando steps onto the level's rotary gun (put at its mount point, stick released).</summary>
    public VulcanManager MountRotaryGun()
    {
        var mount = App.World.FindObjectOfType<VulcanManager>()!;
        var point = mount.Transform.Children.Single(c => c.SceneObject.Tag == TPS_Controls.VulcanPointTag);
        TPS_Controls.myScript!.Character!.Transform.Position = point.Position;
        Host.StepSeconds(0.5f);
        Assert.True(mount.Is_VulcanActive);
        return mount;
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
