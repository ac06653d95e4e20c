using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>The places of the level the bot uses: the player's cover spots and the pickup boxes.</summary>
public sealed class BotMap
{
    private readonly List<SceneObject> spots = [];
    private readonly List<SceneObject> pickups = [];
    private readonly HashSet<int> failedSpots = [];
    private readonly HashSet<int> visitedPickups = [];

    public IReadOnlyList<SceneObject> Spots => spots;

    public static BotMap Read(World world)
    {
        var map = new BotMap();
        foreach (var s in world.FindObjectsOfType<CrouchPointsManager>()) map.spots.Add(s.SceneObject);
        foreach (var p in world.FindObjectsOfType<CollectingObjects>()) map.pickups.Add(p.SceneObject);
        return map;
    }

    public Vector3 SpotPosition(int index) => spots[index].Transform.Position;

    public bool SpotFailed(int index) => failedSpots.Contains(index);

    public void FailSpot(int index) => failedSpots.Add(index);

    /// <summary>Every spot gets another chance (the fight moved on).</summary>
    public void ForgiveSpots() => failedSpots.Clear();

    /// <summary>The spot the commando stands on, or −1.</summary>
    public int SpotAt(Vector3 position, float within = 0.6f)
    {
        for (int i = 0; i < spots.Count; i++)
        {
            var d = spots[i].Transform.Position - position;
            if (new Vector2(d.X, d.Z).Length() < within) return i;
        }

        return -1;
    }

    /// <summary>The nearest pickup box not yet walked into within <paramref name="reach"/> metres, or −1.</summary>
    public int PickupNear(Vector3 position, float reach)
    {
        int best = -1;
        float bestDistance = reach;
        for (int i = 0; i < pickups.Count; i++)
        {
            if (visitedPickups.Contains(i) || !pickups[i].IsAlive() || !pickups[i].ActiveInHierarchy) continue;
            float d = Vector3.Distance(pickups[i].Transform.Position, position);
            if (d < bestDistance) (best, bestDistance) = (i, d);
        }

        return best;
    }

    public Vector3 PickupPosition(int index) => pickups[index].Transform.Position;

    public void VisitPickup(int index) => visitedPickups.Add(index);
}
