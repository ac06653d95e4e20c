using System.Numerics;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Enemies;

/// <summary>
/// The level's cover markings as the player sees them now, for the state dump (scripts and window tests read it):
/// for each spot whether it is marked, how far it is from the camera, where its arrow's head is in the window and
/// whether anything solid stands between the camera and it.
/// </summary>
public static class CoverProbe
{
    /// <summary>What can hide a marking for good: not people, not effects or trigger volumes.</summary>
    private static readonly int Solid = ~Layers.GetMask("Player", "Guns", "Enemy", "Ignore Raycast", "Trigger", "Effects");

    public sealed record Spot(float[] Position, bool Marked, bool ArrowShown, float Distance, float[]? Screen,
        bool InSight);

    /// <summary>Every spot of the level being played, or null outside a level.</summary>
    public static IReadOnlyList<Spot>? Now(World world)
    {
        if (CrouchPointsManager.All.Count == 0 || Camera.GetMain(world) is not { } camera) return null;
        var eye = camera.Transform.Position;
        var physics = PhysicsWorld.Of(world);
        return [.. CrouchPointsManager.All.Select(s => Describe(s, camera, eye, physics))];
    }

    private static Spot Describe(CrouchPointsManager spot, Camera camera, Vector3 eye, PhysicsWorld physics)
    {
        var at = spot.Transform.Position;
        var head = CoverMarking.ArrowHead(at);
        var screen = camera.WorldToScreenPoint(head);
        var rect = camera.PixelRect;
        bool onScreen = screen.Z > camera.NearClipPlane && screen.X >= rect.X && screen.X < rect.X + rect.Z &&
                        screen.Y >= rect.Y && screen.Y < rect.Y + rect.W;
        var arrow = spot.Marking?.Transform.Find(CoverMarking.ArrowName)?.SceneObject;
        return new Spot([Round(at.X), Round(at.Y), Round(at.Z)], spot.Marking is { ActiveInHierarchy: true },
            arrow is { ActiveInHierarchy: true }, Round(Vector3.Distance(eye, head)),
            onScreen ? [Round(screen.X), Round(screen.Y)] : null,
            !physics.Linecast(eye, head, Solid, QueryTriggerInteraction.Ignore));
    }

    private static float Round(float v) => MathF.Round(v, 2);

    /// <summary>The section the state dump writes under "cover".</summary>
    public static Func<(string Key, object? Value)> DumpSection(World world) => () => ("cover", Now(world));
}
