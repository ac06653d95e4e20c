using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Ui.Hud.Radar;

/// <summary>
/// A canvas holding one radar laid out the way a designer would: a 200 × 200 face (inner radius 100) with the
/// marker group on it and the arrow beside it, all component values at their defaults, and a player at the origin.
/// </summary>
internal sealed class RadarScene : IDisposable
{
    public RadarScene(float faceSize = 200f)
    {
        World = GameFrameOrder.NewWorld(new GameRandom(3));
        Host = new HeadlessHost(World, 1f / 64f);
        Player = World.CreateObject("Player");
        var canvas = World.CreateCanvas("Hud");
        Radar = BuildRadar(canvas.Transform, faceSize);
        Radar.playerTransform = Player;
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public SceneObject Player { get; }

    public MapCanvasController Radar { get; }

    public MapCanvasController BuildRadar(Transform parent, float faceSize)
    {
        var root = parent.CreateRect("Map").Place(Anchors.Center, Vector2.Zero, new Vector2(faceSize + 40f));
        var face = root.Transform.CreateRect("Face");
        face.Set(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(faceSize), new Vector2(0.5f));
        face.SceneObject.AddComponent<InnerMap>();
        face.Transform.CreateRect("Markers").Stretch().SceneObject.AddComponent<MarkerGroup>();
        root.Transform.CreateRect("Arrow").Place(Anchors.Center, Vector2.Zero, new Vector2(20f))
            .SceneObject.AddComponent<MapArrow>();
        return root.SceneObject.AddComponent<MapCanvasController>();
    }

    /// <summary>A tracked object at <paramref name="position"/>; its marker starts with the next frame.</summary>
    public MapMarker Tracked(Vector3 position)
    {
        var obj = World.CreateObject("Tracked", position);
        return obj.AddComponent(new MapMarker { markerSprite = RadarSprites.Tank });
    }

    public static Vector2 Local(MapMarker marker)
    {
        var p = marker.markerImage!.Transform.LocalPosition;
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => World.Dispose();
}
