using System.Numerics;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.RotaryGun;

/// <summary>
/// The place behind the gun where the commando stands to take it over: a trigger volume on the mount's
/// "MountPoint" child (tagged "VulcanGun_Point") and the glow of a spot to stand in while the gun is free.
/// </summary>
public sealed class VulcanMountPoint : Component
{
    public const string PointName = "MountPoint";

    public static readonly Vector3 TriggerSize = new(1.2f, 2f, 1.2f);

    private VulcanManager? gun;
    private SceneObject? marker;

    protected override void Awake()
    {
        gun = GetComponent<VulcanManager>();
        if (Transform.Find(PointName)?.SceneObject is not { } point) return;
        // Shots and sight lines pass through the volume: only the commando's collider looks for it.
        point.Layer = Layers.NameToLayer("Ignore Raycast");
        if (point.GetComponent<Collider>() is null)
        {
            var volume = point.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = TriggerSize;
            volume.Center = new Vector3(0f, TriggerSize.Y / 2f, 0f);
        }

        // The same glow as a cover spot's: a place to stand.
        marker = SoldierEffects.CoverMarker(point);
    }

    protected override void Update()
    {
        if (marker is null || gun is null) return;
        if (marker.ActiveSelf == gun.Is_VulcanActive) marker.SetActive(!gun.Is_VulcanActive);
    }
}
