/*
 * Supplies simple replacements for level pieces and HUD parts, so that the commando can be tested
 * without the real ones. StandIns.Register tells the world's LevelParts which components to add
 * for each kind of level data, so it has to run before the level is built. The components then
 * finish their own setup in Start. HudParts builds a HUD separately and reports which of its parts
 * are showing.
 */
using System.Numerics;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Player;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Controls;

namespace ZephMissions.Game.Tests.Player;

/// <summary>Plain colliders for ground and geometry, always-offered cover spots, rotary-gun mounts.</summary>
internal static class StandIns
{
    public static void Register(World world, bool levelPieces)
    {
        var parts = LevelParts.Of(world);
        parts.Register<RotaryGunData>((obj, _, _) => obj.AddComponent<StandInMount>());
        // Mounts are registered either way; without levelPieces, ground, geometry and cover spots
        // get nothing from here.
        if (!levelPieces) return;
        // The box is 1 m thick and centred half a metre down, so its top lies at the object's own
        // height.
        parts.Register<GroundData>((obj, g, _) =>
            obj.AddComponent(new BoxCollider
            {
                Size = new Vector3(g.Size.X, 1f, g.Size.Y), Center = new Vector3(0, -0.5f, 0),
            }));
        // Raising the centre by half the height stands the box on its origin: a wall 6 m high
        // spans 0 to 6, not −3 to 3.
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
    /// <summary>
    /// The tag is set only when the component starts, so the spot cannot be found by tag before
    /// then.
    /// </summary>
    protected override void Start() => SceneObject.Tag = TPS_Controls.CoverTag;
}

/// <summary>A rotary gun that only records being taken over and left.</summary>
internal sealed class StandInMount : Component, IVulcanMount
{
    public bool Is_VulcanActive { get; private set; }

    /// <summary>
    /// Calls are kept in order and repeats are added again, so a test can tell one take-over from
    /// two.
    /// </summary>
    public List<string> Calls { get; } = [];

    protected override void Start()
    {
        // Needs a child named MountPoint on the mount's object; without it this line throws.
        var point = Transform.Find("MountPoint")!.SceneObject;
        // The volume reaches from the point's own height to 2 m above it.
        var volume = point.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 1), Center = new Vector3(0, 1, 0) });
        volume.IsTrigger = true;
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

/// <summary>The combat HUD with the parts the commando shows, hides and reads (a real stick and look pad).</summary>
internal static class HudParts
{
    public static PlayAreaManager Build(World world)
    {
        var root = world.CreateObject("Canvas_PlayArea");
        SceneObject Part(string name) => root.CreateChild(name);
        // The parts are assigned before the HUD component is added at the end, so it never joins
        // the world without them. Parts not listed here, such as Btn_Reload, are left unset.
        var hud = new PlayAreaManager
        {
            Canvas_PlayArea = root,
            Btn_PlayerUp = Part("Btn_PlayerUp"),
            JoyStick_Movement = Part("JoyStick_Movement"),
            JoyStick_Fire = Part("JoyStick_Fire"),
            TouchPad = Part("TouchPad"),
            Btn_Grenade = Part("Btn_Grenade"),
            Btn_FireBottle = Part("Btn_FireBottle"),
            Btn_Sniper = Part("Btn_Sniper"),
            SniperScope = Part("SniperScope"),
        };
        // The stand-up button and the fire stick start hidden; this method leaves the other parts
        // showing.
        hud.Btn_PlayerUp.SetActive(false);
        hud.JoyStick_Fire.SetActive(false);
        hud.JoyStick_Movement.Tag = "MoveBar";
        hud.JoyStick_Movement.AddComponent<VirtualJoystick>();
        hud.TouchPad.AddComponent(new TouchPad { Sensitivity = 1f });
        return root.AddComponent(hud);
    }

    /// <summary>Which of the parts the commando touches show, by name.</summary>
    public static string Shown(PlayAreaManager hud) => string.Join(" ", new[]
        {
            hud.Btn_PlayerUp, hud.JoyStick_Movement, hud.JoyStick_Fire, hud.Btn_Grenade, hud.Btn_FireBottle,
            hud.Btn_Sniper, hud.SniperScope,
        }.Where(o => o!.ActiveSelf).Select(o => o!.Name));
}
