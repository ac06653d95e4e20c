using System.Numerics;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Player.RotaryGun;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Game.Tests.Ui.Hud;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Player.RotaryGun;

/// <summary>
/// A rotary gun built as levels build it, on the shooting range with the combat HUD: the mount stands so that
/// the gun's camera sits where the range's camera does, looking down +Z at the range's targets. Frames of 1/60 s
/// unless a test picks others: the time the gun's spin-up step and each of its shots are counted in.
/// </summary>
internal sealed class GunMount : IDisposable
{
    public const float Frame = VulcanManager.ReferenceFrame;

    public GunMount(float heatTime = 15f, float coolDown = 5f, bool canFire = true, int magazine = 600, float yaw = 0f,
        float frame = Frame)
    {
        Hud = new HudRange(frame: frame);
        var mount = World.CreateObject("RotaryGun 0");
        mount.Transform.Position = -(RotaryGunModel.Pivot + RotaryGunFactory.CameraOffset);
        mount.Transform.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
        Point = mount.CreateChild("MountPoint", new Vector3(0f, 0f, -1.2f));
        Point.Tag = "VulcanGun_Point";
        Gun = RotaryGunFactory.Attach(mount, new RotaryGunData
        {
            HeatTime = heatTime, CoolDownTime = coolDown, Is_VulcanCanFire = canFire, MagazineSize = magazine,
            Yaw = yaw,
        });
        Host.Step();
    }

    public HudRange Hud { get; }

    public World World => Hud.World;

    public HeadlessHost Host => Hud.Host;

    public VulcanManager Gun { get; }

    public SceneObject Point { get; }

    public WeaponManger Weapon => Gun.Vulcan_Gun!.GetComponent<WeaponManger>()!;

    public int Shots => Hud.Range.Game.ShootedBulletCount;

    /// <summary>The commando steps onto the mount as his controller does it: his camera off, the gun on.</summary>
    public void Mount()
    {
        Hud.Player.TempVulcanGun = Point;
        World.Find("PlayerCamera")!.SetActive(false);
        Gun.ActivateVulcan();
    }

    /// <summary>Calls <see cref="VulcanManager.VulcanFire"/> once a frame, <paramref name="frames"/> times; the shots each call made.</summary>
    public List<int> HoldFire(int frames)
    {
        var perCall = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            int before = Shots;
            Gun.VulcanFire();
            perCall.Add(Shots - before);
            Host.Step();
        }

        return perCall;
    }

    public void Dispose() => Hud.Dispose();
}
