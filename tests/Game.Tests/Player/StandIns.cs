using System.Numerics;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Player;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Controls;

namespace ZephMissions.Game.Tests.Player;

/// <summary>Plain colliders for the level's ground and geometry, always-offered cover spots and rotary-gun mounts.</summary>
internal static class StandIns
{
    public static void Register(World world, bool levelPieces)
    {
        var parts = LevelParts.Of(world);
        parts.Register<RotaryGunData>((obj, _, _) => obj.AddComponent<StandInMount>());
        if (!levelPieces) return;
        parts.Register<GroundData>((obj, g, _) =>
            obj.AddComponent(new BoxCollider { Size = new Vector3(g.Size.X, 1f, g.Size.Y), Center = new Vector3(0, -0.5f, 0) }));
        parts.Register<GeometryData>((obj, g, _) =>
            obj.AddComponent(new BoxCollider { Size = g.Size, Center = new Vector3(0, g.Size.Y / 2f, 0) }));
        parts.Register<CrouchSpotData>((obj, s, _) =>
        {
            obj.AddComponent(new BoxCollider { Size = s.TriggerSize, Center = new Vector3(0, s.TriggerSize.Y / 2f, 0) })
                .IsTrigger = true;
            obj.AddComponent<OfferedCover>();
        });
    }
}

/// <summary>A cover spot that offers itself whatever the distance.</summary>
internal sealed class OfferedCover : Component
{
    protected override void Start() => SceneObject.Tag = TPS_Controls.CoverTag;
}

/// <summary>A rotary gun that only records being taken over and left.</summary>
internal sealed class StandInMount : Component, IVulcanMount
{
    public bool Is_VulcanActive { get; private set; }

    public List<string> Calls { get; } = [];

    protected override void Start()
    {
        var point = Transform.Find("MountPoint")!.SceneObject;
        point.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 1), Center = new Vector3(0, 1, 0) }).IsTrigger = true;
    }

    public void ActivateVulcan()
    {
        Is_VulcanActive = true;
        Calls.Add("activate");
    }

    public void DeactivateVulcan()
    {
        Is_VulcanActive = false;
        Calls.Add("deactivate");
    }
}

/// <summary>The combat HUD's objects the commando touches: plain objects, the joystick and the look pad real ones.</summary>
internal sealed class StandInHud : Component, ICombatHud
{
    public SceneObject? Btn_PlayerUp { get; private set; }
    public SceneObject? JoyStick_Movement { get; private set; }
    public SceneObject? JoyStick_Fire { get; private set; }
    public SceneObject? TouchPad { get; private set; }
    public SceneObject? Btn_Grenade { get; private set; }
    public SceneObject? Btn_FireBottle { get; private set; }
    public SceneObject? Btn_Sniper { get; private set; }
    public SceneObject? SniperScope { get; private set; }
    public bool Is_OnFireButton { get; set; }
    public bool Is_FireBtnPressd { get; set; }

    protected override void Awake()
    {
        Btn_PlayerUp = Part("Btn_PlayerUp");
        Btn_PlayerUp.SetActive(false);
        JoyStick_Movement = Part("JoyStick_Movement");
        JoyStick_Movement.Tag = "MoveBar";
        JoyStick_Movement.AddComponent<VirtualJoystick>();
        JoyStick_Fire = Part("JoyStick_Fire");
        JoyStick_Fire.SetActive(false);
        TouchPad = Part("TouchPad");
        TouchPad.AddComponent(new TouchPad { Sensitivity = 1f });
        Btn_Grenade = Part("Btn_Grenade");
        Btn_FireBottle = Part("Btn_FireBottle");
        Btn_Sniper = Part("Btn_Sniper");
        SniperScope = Part("SniperScope");
    }

    /// <summary>Which of the parts show, by name.</summary>
    public string Shown => string.Join(" ", new[]
        {
            Btn_PlayerUp, JoyStick_Movement, JoyStick_Fire, Btn_Grenade, Btn_FireBottle, Btn_Sniper, SniperScope,
        }.Where(o => o!.ActiveSelf).Select(o => o!.Name));

    private SceneObject Part(string name) => SceneObject.CreateChild(name);
}

