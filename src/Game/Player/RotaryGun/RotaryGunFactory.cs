using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Player.RotaryGun;

/// <summary>
/// Builds a rotary-gun mount from its level entry: the tripod, the swivel head with shield, the firing gun and its
/// idle twin, the gun's camera rig, and the <see cref="VulcanManager"/> that runs it.
/// </summary>
public static class RotaryGunFactory
{
    /// <summary>The gun's camera, behind and above the grips, relative to the pivot.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 0.78f, -1.55f);

    /// <summary>How far the gun turns either side of where the mount faces, and up and down.</summary>
    public const float YawLimit = 45f;
    public const float UpLimit = 25f;
    public const float DownLimit = 18f;

    /// <summary>The idle gun rests with its barrels raised.</summary>
    private const float ParkedPitch = -9f;

    private static readonly Material Finish = new(ColorF.White, "RotaryGun");

    public static VulcanManager Attach(SceneObject mount, RotaryGunData data)
    {
        var world = mount.World;
        MeshRenderer.Attach(mount.CreateChild("Tripod", Vector3.Zero), RotaryGunModel.Tripod, Finish, isStatic: true);
        var head = mount.CreateChild("Head", RotaryGunModel.Pivot);
        MeshRenderer.Attach(head.CreateChild("Shield", Vector3.Zero), RotaryGunModel.Head, Finish);

        var barrelFinish = new Material(ColorF.White, "RotaryGunBarrels");
        var gun = BuildFiringGun(world, head, data, barrelFinish, out var barrels);
        var dummy = BuildDummy(head, barrelFinish);
        var camera = BuildRig(mount, head, data.Yaw);

        var manager = mount.AddComponent(new VulcanManager
        {
            Vulcan_Barrel = barrels,
            Vulcan_Gun = gun,
            Vulcan_GunDummy = dummy,
            Vulcan_Camera = camera,
            HeatTime = data.HeatTime,
            CoolDownTime = data.CoolDownTime,
            Is_VulcanCanFire = data.Is_VulcanCanFire,
        });
        mount.AddComponent(new RotaryGunHeat { BarrelFinish = barrelFinish, Smoke = RotaryGunSmoke.Build(head) });
        mount.AddComponent<VulcanMountPoint>();
        return manager;
    }

    /// <summary>
    /// The firing gun, hidden until the commando takes over: its origin at the muzzles (tracers leave from
    /// there), the body and the spinning barrel cluster behind it.
    /// </summary>
    private static SceneObject BuildFiringGun(World world, SceneObject head, RotaryGunData data, Material barrelFinish,
        out SceneObject barrels)
    {
        var muzzle = RotaryGunModel.Muzzle;
        var design = RotaryGunEffects.Design(data.MagazineSize, data.BulletDelay);
        var gun = GunObjects.Build(world, design, head.Transform, new GunModel(RotaryGunModel.Body, Vector3.Zero));
        gun.Name = "Vulcan_Gun";
        gun.Transform.LocalPosition = muzzle;
        gun.Transform.Find("Model")!.LocalPosition = -muzzle;
        var weapon = gun.GetComponent<WeaponManger>()!;
        weapon.Is_Mounted = true;
        weapon.MuzzleSplash = RotaryGunEffects.Flash;
        weapon.Imapact_Concrete = RotaryGunEffects.ShortImpact(ImpactSurface.Concrete);
        weapon.Imapact_Iron = RotaryGunEffects.ShortImpact(ImpactSurface.Iron);
        weapon.Imapact_SoftBody = RotaryGunEffects.ShortImpact(ImpactSurface.SoftBody);

        barrels = gun.CreateChild("Vulcan_Barrel", RotaryGunModel.BarrelRoot - muzzle);
        MeshRenderer.Attach(barrels, RotaryGunModel.Barrels, barrelFinish);
        barrels.AddComponent<ConstantRotation>();

        var anim = gun.AddComponent<Animator>();
        anim.AddParameter(VulcanManager.FiringParameter, AnimatorParameterType.Bool);
        gun.AddComponent(new RotaryGunShake { Rest = muzzle });
        return gun;
    }

    /// <summary>The idle twin: the same gun at rest, barrels raised a little.</summary>
    private static SceneObject BuildDummy(SceneObject head, Material barrelFinish)
    {
        var dummy = head.CreateChild("Vulcan_GunDummy", Vector3.Zero);
        dummy.Transform.LocalRotation = EulerMath.FromEuler(ParkedPitch, 0f, 0f);
        MeshRenderer.Attach(dummy.CreateChild("Model", Vector3.Zero), RotaryGunModel.Body, Finish);
        MeshRenderer.Attach(dummy.CreateChild("Barrels", RotaryGunModel.BarrelRoot), RotaryGunModel.Barrels, barrelFinish);
        return dummy;
    }

    /// <summary>
    /// The gun's rig turns the head within the mount's limits (yaw measured in the world, so the limits are set
    /// about the mount's own facing); its camera is off until the commando takes over.
    /// </summary>
    private static SceneObject BuildRig(SceneObject mount, SceneObject head, float mountYaw)
    {
        float yaw = EulerMath.Wrap180(mountYaw);
        var rig = mount.CreateChild("VulcanRig", RotaryGunModel.Pivot);
        var camera = rig.CreateChild("Vulcan_Camera", CameraOffset);
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent(new Camera { FieldOfView = 55f, NearClipPlane = 0.1f, FarClipPlane = 400f });
        camera.SetActive(false);
        rig.AddComponent(new FreeCameraLook
        {
            PlayerType = 1,
            target = head.Transform,
            autoTargetPlayer = false,
            lookAngle = yaw,
            lookMin = YawLimit - yaw,
            lookMax = YawLimit + yaw,
            tiltMin = UpLimit,
            tiltMax = DownLimit,
            // Made with the level, the rig may miss the level's start view; it turns whenever the gun is manned.
            Is_StartCam = true,
        });
        return camera;
    }
}
