using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Game.Tests.Player.Weapons;
using ZephMissions.Game.Tests.Services;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Controls;

namespace ZephMissions.Game.Tests.Ui.Hud;

/// <summary>
/// The shooting range with the combat HUD on top: the player's health, the HUD with its labels, look pad and
/// fire joystick, a recording channel for the ad placements, and the level's saves in memory.
/// </summary>
internal sealed class HudRange : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    private readonly RecordingChannel.Installed channel = RecordingChannel.Install();

    public HudRange(int magazine = 30, float bulletDelay = 0.125f, bool sniper = false, float frame = GunRange.Frame)
    {
        LevelSaves.Current = Saves;
        Range = new GunRange(magazine, bulletDelay, sniper, frame: frame);
        Health = Range.Player.SceneObject.AddComponent<PlayerManager>();
        var hud = World.CreateObject("Canvas_PlayArea");
        Hud = hud.AddComponent(new PlayAreaManager
        {
            Canvas_PlayArea = hud,
            CurrentBulletCount = Part(hud, "CurrentBulletCount").AddComponent<Text>(),
            Text_Health = Part(hud, "Text_Health").AddComponent<Text>(),
            HealthBar = Part(hud, "HealthBar").AddComponent<Image>(),
            FireRelaodRing = Part(hud, "FireRelaodRing").AddComponent<Image>(),
            TouchPad = Part(hud, "TouchPad"),
            JoyStick_Fire = Part(hud, "JoyStick_Fire"),
            Btn_Sniper = Part(hud, "Btn_Sniper"),
        });
        Hud.TouchPad!.AddComponent<TouchPad>();
        Hud.JoyStick_Fire!.AddComponent<VirtualJoystick>();
        Host.Step();
    }

    public GunRange Range { get; }

    public World World => Range.World;

    public Platform.Hosting.HeadlessHost Host => Range.Host;

    public PlayAreaManager Hud { get; }

    public PlayerManager Health { get; }

    public TPS_Controls Player => Range.Player;

    public MemoryLevelSaves Saves { get; } = new();

    public List<string> Placements => [.. channel.Channel.Requests.Select(r => r.Parameter)];

    private static SceneObject Part(SceneObject hud, string name) => hud.CreateChild(name, default);

    /// <summary>Presses fire, holds it for <paramref name="seconds"/> and releases it; the shots fired meanwhile.</summary>
    public int HoldFire(float seconds, bool release = true)
    {
        int before = Range.Game.ShootedBulletCount;
        Hud.FireCheck(true);
        Host.StepSeconds(seconds);
        if (release) Hud.FireCheck(false);
        return Range.Game.ShootedBulletCount - before;
    }

    public void Dispose()
    {
        Range.Dispose();
        channel.Dispose();
        run.Dispose();
    }
}
