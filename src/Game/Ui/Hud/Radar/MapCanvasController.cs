using System.Numerics;
using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Hud.Radar;

/// <summary>
/// The HUD radar: every tracked object's marker sits at its direction and ground distance from the player, out to
/// <see cref="radarDistance"/> at the rim. Either the arrow turns with the player's heading (the map stays
/// north-up) or the map turns under a fixed arrow. Markers find the radar themselves and call
/// <see cref="checkIn"/> every frame.
/// </summary>
public sealed class MapCanvasController : Component
{
    public static MapCanvasController? myScript { get; private set; }

    private static MapCanvasController? _instance;

    /// <summary>The player whose position and heading the radar shows.</summary>
    public SceneObject? playerTransform;

    /// <summary>World distance shown at the rim of the face.</summary>
    public float radarDistance = 10f;

    public bool hideOutOfRadius = true;

    /// <summary>Markers past the rim fade with their distance (when they are not hidden).</summary>
    public bool useOpacity = true;

    /// <summary>Past this distance (times <see cref="scale"/>) a marker is hidden.</summary>
    public float maxRadarDistance = 10f;

    /// <summary>The map turns with the player instead of the arrow.</summary>
    public bool rotateMap;

    /// <summary>Multiplies both distances.</summary>
    public float scale = 1f;

    public float minimalOpacity = 0.3f;

    public RectTransform? mapRect;

    public InnerMap? innerMap;

    public MapArrow? mapArrow;

    public MarkerGroup? markerGroup;

    /// <summary>Usable radius of the face in UI units.</summary>
    public float innerMapRadius;

    /// <summary>
    /// The radar of <paramref name="world"/>'s scene: the one found last time while it lives, else the only one
    /// in the scene (none, with a log line, when there is none or more than one).
    /// </summary>
    public static MapCanvasController? Instance(World world)
    {
        if (_instance is { IsDestroyed: false } cached && cached.World == world) return cached;
        _instance = null;
        var found = world.FindObjectsOfType<MapCanvasController>();
        var log = GameLog.For<MapCanvasController>();
        if (found.Count == 0) log.LogWarning("You should add Map prefab to your canvas");
        else if (found.Count > 1) log.LogWarning("You have more than one MapCanvasController in the scene.");
        else _instance = found[0];
        return _instance;
    }

    protected override void Awake()
    {
        myScript = this;
        mapRect = GetComponent<RectTransform>();
        var log = GameLog.For<MapCanvasController>();
        innerMap = GetComponentInChildren<InnerMap>(includeInactive: true);
        if (innerMap is null) log.LogWarning("InnerMap component is missing from children");
        mapArrow = GetComponentInChildren<MapArrow>(includeInactive: true);
        if (mapArrow is null) log.LogWarning("MapArrow component is missing from children");
        markerGroup = GetComponentInChildren<MarkerGroup>(includeInactive: true);
        if (markerGroup is null) log.LogWarning("MerkerGroup component is missing. It must be a child of InnerMap");
        if (innerMap is not null) innerMapRadius = innerMap.getMapRadius();
    }

    protected override void Update()
    {
        if (playerTransform is null) return;
        float yaw = playerTransform.Transform.EulerAngles.Y;
        if (rotateMap)
        {
            if (mapRect is not null) mapRect.Transform.Rotation = EulerMath.FromEuler(0f, 0f, yaw);
            mapArrow?.rotate(Quaternion.Identity);
        }
        else
        {
            mapArrow?.rotate(EulerMath.FromEuler(0f, 0f, -yaw));
        }
    }

    /// <summary>Places, fades, shows or hides one marker for this frame.</summary>
    public void checkIn(MapMarker marker)
    {
        if (playerTransform is null) return;
        if (!marker.isActive)
        {
            if (marker.isVisible()) marker.hide();
            return;
        }

        float rim = radarDistance * scale;
        float max = maxRadarDistance * scale;
        var position = marker.getPosition();
        float distance = distanceToPlayer(position);
        float opacity = 1f;
        float shown;
        if (distance <= rim)
        {
            shown = distance;
        }
        else if (hideOutOfRadius || distance > max)
        {
            if (marker.isVisible()) marker.hide();
            return;
        }
        else
        {
            // Between the rim and the far limit the marker rides the rim and fades out toward the limit.
            shown = rim;
            if (useOpacity) opacity = MathF.Max(minimalOpacity, 1f - (distance - rim) / (max - rim));
        }

        if (!marker.isVisible()) marker.show();
        var player = playerTransform.Transform.Position;
        var offset = new Vector2(position.X - player.X, position.Z - player.Z);
        // Straight above or below the player there is no direction: the marker sits at the centre.
        var direction = offset.LengthSquared() > 0f ? Vector2.Normalize(offset) : Vector2.Zero;
        marker.setLocalPos(direction * (shown / rim) * (innerMapRadius - marker.markerSize / 2f));
        marker.setOpacity(opacity);
    }

    /// <summary>Distance on the ground (x and z only) from the player to <paramref name="position"/>.</summary>
    public float distanceToPlayer(Vector3 position)
    {
        if (playerTransform is null) return 0f;
        var player = playerTransform.Transform.Position;
        return new Vector2(position.X - player.X, position.Z - player.Z).Length();
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
        if (_instance == this) _instance = null;
    }
}
