using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud.Radar;

/// <summary>
/// The combat HUD's radar, top left under the health plate: a round face with the marker group on it and the
/// heading arrow over its centre. It is laid out in small radar units (markers are 5 units across) and scaled up
/// as a whole, so the marker arithmetic stays in those units.
/// </summary>
public static class RadarBuilder
{
    /// <summary>Side of the face in radar units; the usable radius is half of it.</summary>
    public const float FaceSize = 90f;

    /// <summary>Screen units (of the 1920 × 1080 reference) per radar unit.</summary>
    public const float ScreenScale = 2.9f;

    /// <summary>Metres shown at the rim: about a level's width from the middle.</summary>
    public const float ShownDistance = 45f;

    /// <summary>Enemies up to this far ride the rim, fading; farther ones are hidden.</summary>
    public const float FarthestShown = 90f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static MapCanvasController Build(Transform hudRoot, SceneObject? player)
    {
        float half = FaceSize * ScreenScale / 2f;
        var radar = hudRoot.CreateRect("Radar");
        radar.Set(Anchors.TopLeft, Anchors.TopLeft, new Vector2(40f + half, -150f - half), new Vector2(FaceSize), Centre);
        radar.Transform.LocalScale = new Vector3(ScreenScale, ScreenScale, 1f);

        var face = Picture(radar.Transform, "InnerMap", HudSprites.RadarFace, FaceSize);
        face.SceneObject.AddComponent<InnerMap>();
        var group = face.Transform.CreateRect("MarkerGroup").Stretch();
        group.SceneObject.AddComponent<MarkerGroup>();
        var arrow = Picture(radar.Transform, "MapArrow", HudSprites.RadarArrow, 13f);
        arrow.SceneObject.AddComponent<MapArrow>();

        return radar.SceneObject.AddComponent(new MapCanvasController
        {
            playerTransform = player,
            radarDistance = ShownDistance,
            hideOutOfRadius = false,
            maxRadarDistance = FarthestShown,
        });
    }

    private static Image Picture(Transform parent, string name, Sprite sprite, float size)
    {
        var image = parent.CreateImage(name, ColorF.White, sprite);
        image.RectTransform.Set(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(size), Centre);
        image.RaycastTarget = false;
        return image;
    }
}
