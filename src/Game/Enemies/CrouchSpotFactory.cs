using System.Numerics;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Enemies;

/// <summary>A player cover spot: the trigger volume the player crouches in and the component that offers it.</summary>
public static class CrouchSpotFactory
{
    public static void Attach(SceneObject spot, CrouchSpotData data, LevelSite site)
    {
        // Shots and sight lines pass through the volume: only the player's controller looks for it.
        spot.Layer = Layers.NameToLayer("Ignore Raycast");
        var volume = spot.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = data.TriggerSize;
        volume.Center = new Vector3(0f, data.TriggerSize.Y / 2f, 0f);
        SoldierEffects.CoverMarker(spot);
        spot.AddComponent(new CrouchPointsManager { DistanceMax = data.DistanceMax, Marking = CoverMarking.Add(spot) });
    }
}
