/*
 * Collects the solid geometry boxes under this object and has the world's NavigationSystem build a
 * grid from them, afresh on each enable.
 */
using System.Numerics;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Dressing;

/// <summary>Builds the walkable grid from the level's solid geometry when its level becomes the one being played.</summary>
public sealed class LevelNavigation : Component
{
    public Vector2 GroundSize { get; set; } = new(60f, 60f);

    public NavGrid? Grid { get; private set; }

    protected override void OnEnable()
    {
        var obstacles = new List<NavObstacle>();
        foreach (var piece in SceneObject.GetComponentsInChildren<LevelPart>())
        {
            if (piece.Data is not Levels.Model.GeometryData { Solid: true } g) continue;
            obstacles.Add(NavObstacle.Box(g.Position, g.Size, g.Yaw));
        }

        // GroundSize.Y runs along world Z, and the area is centred on the origin: 60 by 60 spans
        // -30 to 30.
        var half = new Vector3(GroundSize.X / 2f, 0f, GroundSize.Y / 2f);
        // Reuses the world's system if there is one.
        var nav = World.GetSystem<NavigationSystem>() ?? World.AddSystem(new NavigationSystem());
        Grid = nav.Build(-half, half, obstacles, cellSize: 0.4f, agentRadius: 0.4f);
    }
}
