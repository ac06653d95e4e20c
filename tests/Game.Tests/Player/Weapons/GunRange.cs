using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Tests.Player.Weapons;

/// <summary>
/// A shooting range: the main camera at the origin looking down +Z, a player that reloads like the controller
/// (refill 1 s after the reload starts), a rifle with marker effects, the level's counters and wave alert, and
/// targets placed 10 m ahead. Frames are 1/64 s.
/// </summary>
internal sealed class GunRange : IDisposable
{
    public const float Frame = 1f / 64f;

    public GunRange(int magazine = 30, float bulletDelay = 0.125f, bool sniper = false, int seed = 3)
    {
        World = new World(new GameRandom(seed));
        Host = new HeadlessHost(World, Frame);
        World.Resources.Register(SoundPaths.Bullet, new object());
        World.CreateObject("BKMusic").AddComponent<BKMusic>();
        var level = World.CreateObject("GameManager");
        Game = level.AddComponent<GameManager>();
        Waves = level.AddComponent<Level_Info>();
        var camera = World.CreateObject("PlayerCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        Player = World.CreateObject("Player").AddComponent<RangePlayer>();
        var gunObj = World.CreateObject("Rifle", new Vector3(0.3f, -0.2f, 0.5f));
        var muzzle = gunObj.CreateChild("Muzzle", new Vector3(0f, 0f, 0.6f));
        Gun = gunObj.AddComponent(new WeaponManger
        {
            MagazineSize = magazine,
            BulletDelay = bulletDelay,
            Is_Sniper = sniper,
            MuzzleSplash = Marker("Flash"),
            MuzzleSplashPos = muzzle,
            BulletLine = Marker("Tracer"),
            Imapact_Concrete = Marker("Concrete"),
            Imapact_Iron = Marker("Iron"),
            Imapact_SoftBody = Marker("SoftBody"),
            Imapact_Wood = Marker("Wood"),
            Impacts_Blood = [Marker("HeadBlood"), null, null, null, null, Marker("BodyBlood")],
        });
        Player.Gun = Gun;
        Host.Step();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public GameManager Game { get; }

    public Level_Info Waves { get; }

    public RangePlayer Player { get; }

    public WeaponManger Gun { get; }

    /// <summary>Shot sounds played so far (each is a temporary sound object).</summary>
    public int ShotSounds { get; private set; }

    private static Template Marker(string name) => Template.Of(name, _ => { });

    /// <summary>Objects made from the marker effect of this name, still in the scene.</summary>
    public List<SceneObject> Made(string name) => [.. World.Objects.Where(o => o.Name == name && !o.IsDestroyed)];

    /// <summary>A box collider 10 m ahead carrying <paramref name="tag"/>, optionally under a parent.</summary>
    public SceneObject Target(string tag, SceneObject? parent = null, float distance = 10f)
    {
        var obj = World.CreateObject("Target " + tag, parent?.Transform);
        obj.Transform.Position = new Vector3(0f, 0f, distance);
        obj.Tag = tag;
        obj.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.5f);
        return obj;
    }

    /// <summary>One trigger pull, as the fire button makes it, then one frame.</summary>
    public void Pull()
    {
        Gun.Firing();
        CountSounds();
        Host.Step();
    }

    /// <summary>
    /// Holds the fire button for <paramref name="seconds"/>: every frame the gun is ready and the player is not
    /// reloading, the trigger is pulled. Returns the times of the shots that left the gun.
    /// </summary>
    public List<float> Hold(float seconds)
    {
        var shots = new List<float>();
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            int before = Gun.FiredBullets;
            if (Gun.Is_ReadyToFire && Player.PlayerState != GunPlayerState.Reloading) Gun.Firing();
            CountSounds();
            if (Gun.FiredBullets > before) shots.Add((float)World.Clock.Time);
            Host.Step();
        }

        return shots;
    }

    private void CountSounds() => ShotSounds += World.FindObjectsWithTag(BKMusic.TempSoundsTag)
        .Count(o => o.Name == BKMusic.TempObjectName && !o.IsDestroyed && counted.Add(o));

    private readonly HashSet<SceneObject> counted = [];

    public void Dispose() => World.Dispose();
}

/// <summary>Stands in for the controller: a state to set, and a reload that refills the gun after 1 s.</summary>
internal sealed class RangePlayer : Component, IGunPlayer
{
    public GunPlayerState PlayerState { get; set; } = GunPlayerState.Firing;

    public WeaponManger? Gun { get; set; }

    public WeaponManger? CurrentGun => Gun;

    /// <summary>Reload values asked for, in order.</summary>
    public List<int> Reloads { get; } = [];

    protected override void Awake() => GunPlayer.Register(this);

    protected override void OnDestroy() => GunPlayer.Unregister(this);

    public void ReloadCall_In(int Value)
    {
        Reloads.Add(Value);
        PlayerState = Value == 2 ? GunPlayerState.CrouchReloading : GunPlayerState.Reloading;
        Invoke(Value == 2 ? EndCoverReload : EndStandingReload, 1f);
    }

    private void EndStandingReload()
    {
        PlayerState = GunPlayerState.Walking;
        Gun?.MagazineFill();
    }

    private void EndCoverReload()
    {
        PlayerState = GunPlayerState.Crouch;
        Gun?.MagazineFill();
    }

    public void PlayerFireCall_In() { }

    public void PlayerFireCall_Out() { }

    public void GrenadeCall_In(int Value) { }

    public void SniperCall_In() { }

    public void SniperCall_Out() { }
}
