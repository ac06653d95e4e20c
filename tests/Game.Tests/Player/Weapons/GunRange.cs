using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.App;
using ZephMissions.Game.Player;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;

namespace ZephMissions.Game.Tests.Player.Weapons;

/// <summary>
/// A shooting range: the main camera at the origin looking down +Z, the player's controller holding a rifle with
/// marker effects, the level's counters and wave alert, and
/// targets placed 10 m ahead. Frames are 1/64 s.
/// </summary>
internal sealed class GunRange : IDisposable
{
    public const float Frame = 1f / 64f;

    public GunRange(int magazine = 30, float bulletDelay = 0.125f, bool sniper = false, int seed = 3, float frame = Frame)
    {
        World = GameFrameOrder.NewWorld(new GameRandom(seed));
        Host = new HeadlessHost(World, frame);
        World.Resources.Register(SoundPaths.Bullet, new object());
        World.CreateObject("BKMusic").AddComponent<BKMusic>();
        World.AddSystem(sounds);
        var level = World.CreateObject("GameManager");
        Game = level.AddComponent<GameManager>();
        Waves = level.AddComponent<Level_Info>();
        var camera = World.CreateObject("PlayerCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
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
        Player = World.CreateObject("Player").AddComponent(new TPS_Controls { AssaultGuns = [gunObj] });
        Player.PlayerState = PlayerStates.Firing;
        Host.Step();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public GameManager Game { get; }

    public Level_Info Waves { get; }

    /// <summary>A bare controller holding the rifle: no body, no camera rig, no joystick.</summary>
    public TPS_Controls Player { get; }

    public WeaponManger Gun { get; }

    /// <summary>Shot sounds played so far (each is a temporary sound object, counted every frame).</summary>
    public int ShotSounds
    {
        get
        {
            CountSounds();
            return sounds.Played;
        }
    }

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
            if (Gun.Is_ReadyToFire && Player.PlayerState != PlayerStates.Reloading) Gun.Firing();
            CountSounds();
            if (Gun.FiredBullets > before) shots.Add((float)World.Clock.Time);
            Host.Step();
        }

        return shots;
    }

    private void CountSounds() => sounds.Count(World);

    private readonly SoundCounter sounds = new();

    public void Dispose() => World.Dispose();
}

/// <summary>Counts the one-shot sounds played, looking at every frame's end before the sounds expire.</summary>
internal sealed class SoundCounter : IWorldSystem
{
    private readonly HashSet<SceneObject> seen = [];

    public int Played => seen.Count;

    public void PostUpdate() => Count(null);

    public void Count(World? world)
    {
        foreach (var o in (world ?? attached)?.FindObjectsWithTag(BKMusic.TempSoundsTag) ?? [])
        {
            if (o.Name == BKMusic.TempObjectName) seen.Add(o);
        }
    }

    public void Attach(World world) => attached = world;

    private World? attached;
}
