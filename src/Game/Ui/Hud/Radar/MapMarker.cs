using System.Numerics;
using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud.Radar;

/// <summary>
/// Puts its object on the HUD radar: a small picture that the radar places every frame. Clearing
/// <see cref="isActive"/> hides it; removing the component (or its object) takes it off the radar at once. An object
/// whose scene has no radar removes itself when its marker starts.
/// </summary>
public sealed class MapMarker : Component
{
    /// <summary>Side of every marker picture in radar units, whatever was set before it started.</summary>
    public const float StartedSize = 5f;

    public Sprite? markerSprite;

    public float markerSize = 6.5f;

    /// <summary>The marker may be shown; false hides it.</summary>
    public bool isActive = true;

    public Image? markerImage;

    protected override void Start()
    {
        markerSize = StartedSize;
        if (markerSprite is null) GameLog.For<MapMarker>().LogWarning(" Please, specify the marker sprite.");
        var radar = MapCanvasController.Instance(World);
        var obj = World.CreateObject("Marker", radar?.markerGroup?.MarkerGroupRect.Transform);
        var rect = obj.AddComponent<RectTransform>();
        markerImage = obj.AddComponent<Image>();
        markerImage.RaycastTarget = false;
        if (radar is null)
        {
            World.Destroy(SceneObject);
            return;
        }

        markerImage.Sprite = markerSprite;
        rect.Set(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(markerSize, markerSize), new Vector2(0.5f, 0.5f));
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        hide();
    }

    protected override void Update()
    {
        if (markerImage is null || MapCanvasController.Instance(World) is not { } radar) return;
        radar.checkIn(this);
        markerImage.Transform.Rotation = Quaternion.Identity;
    }

    public Vector3 getPosition() => Transform.Position;

    public bool isVisible() => markerImage is not null && markerImage.SceneObject.ActiveSelf;

    public void show() => markerImage?.SceneObject.SetActive(true);

    public void hide() => markerImage?.SceneObject.SetActive(false);

    public void setLocalPos(Vector2 position)
    {
        if (markerImage is not null) markerImage.Transform.LocalPosition = new Vector3(position, 0f);
    }

    /// <summary>White, at <paramref name="opacity"/>: the sprite carries the marker's own colours.</summary>
    public void setOpacity(float opacity)
    {
        if (markerImage is not null) markerImage.Color = ColorF.White.WithAlpha(opacity);
    }

    protected override void OnDestroy()
    {
        if (markerImage is { } image && image.SceneObject.IsAlive()) World.Destroy(image.SceneObject);
        markerImage = null;
    }
}
