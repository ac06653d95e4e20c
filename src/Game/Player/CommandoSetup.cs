using System.Numerics;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

/// <summary>
/// Brings the level scene's player object to life: his body and guns, his collider ("PlayerCollider", tagged
/// "Player"), his controller and the camera rig with its pivot and camera over his right shoulder.
/// </summary>
public static class CommandoSetup
{
    /// <summary>Where the camera pivot rests when he stands: its height and how far ahead of him it is.</summary>
    public static readonly Vector3 PivotRest = new(0f, 1.91f, 0.555f);

    /// <summary>The camera behind the pivot and to the right, so he stands a little left of the crosshair.</summary>
    public static readonly Vector3 CameraOffset = new(0.66f, 0.15f, -3.6f);

    public const float StandingFieldOfView = 45f;

    /// <summary>Metres per second at full joystick.</summary>
    public const float WalkSpeed = 3.2f;

    public static void Register(World world) => LevelParts.Of(world).RegisterPlayer((player, _) => Attach(player));

    public static TPS_Controls Attach(SceneObject player)
    {
        var world = player.World;
        var collider = Child(player, "PlayerCollider");
        collider.Tag = "Player";
        AddBodyCollider(collider);
        player.AddComponent(new CharacterMover { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });

        var modelRoot = world.CreateObject("Commando", player.Transform);
        var body = CommandoModel.Build(modelRoot);
        var animator = player.AddComponent<Animator>();

        var holder = Child(player, "CameraHolder");
        var pivot = holder.CreateChild("CameraPivot", PivotRest);
        var camera = pivot.CreateChild("PlayerCamera", CameraOffset);
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<CameraPullIn>();
        camera.AddComponent(new Camera
        {
            FieldOfView = StandingFieldOfView, NearClipPlane = 0.2f, FarClipPlane = 400f,
        });

        var controls = player.AddComponent(new TPS_Controls
        {
            Character = player,
            CharCollider = collider,
            SpineBone = body.Rig[HumanoidJoint.Spine].SceneObject,
            CameraPivot = pivot,
            PlayerCamera = camera,
            CharacterAnim = animator,
            MoveSpeed = WalkSpeed,
            PlayerMesh = body.Meshes,
            AssaultGuns = GunObjects.BuildAll(world, body.GunHand),
        });
        collider.AddComponent(new PlayerColliderLink { Controls = controls });
        modelRoot.AddComponent(new HumanoidPoseDriver { Selector = new CommandoPoses(animator, controls).Select });
        holder.AddComponent(new FreeCameraLook { target = player.Transform });
        player.AddComponent<CommandoSounds>();
        return controls;
    }

    /// <summary>
    /// Where his collider object ("PlayerCollider") sits above his feet. Soldiers aim at that point raised by 1 m and
    /// look at it raised by their eye height (1.5 m by default): from here their shots come at his chest, over the
    /// cover he stands behind, and their sight line meets the top of his body.
    /// </summary>
    public static readonly Vector3 ColliderPoint = new(0f, 0.3f, 0f);

    /// <summary>
    /// His body capsule, a little wider than the mover's so that it overlaps the cover spots he stands on. Soldiers
    /// see him on the "Guns" layer of their sight line. The level scene may have given him one already.
    /// </summary>
    private static void AddBodyCollider(SceneObject collider)
    {
        collider.Transform.LocalPosition = ColliderPoint;
        if (collider.GetComponent<Collider>() is not null) return;
        collider.Layer = Layers.NameToLayer("Guns");
        collider.AddComponent(new CapsuleCollider
        {
            Radius = 0.35f, Height = 1.85f, Center = new Vector3(0f, 0.925f, 0f) - ColliderPoint,
        });
    }

    /// <summary>The player object's named child (the level scene makes it), set at his feet.</summary>
    private static SceneObject Child(SceneObject player, string name)
    {
        var child = player.Transform.Find(name)?.SceneObject ?? player.CreateChild(name);
        child.Transform.LocalPosition = Vector3.Zero;
        return child;
    }
}
