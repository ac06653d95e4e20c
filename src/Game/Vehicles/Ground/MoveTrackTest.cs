using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>
/// Runs a tank track by stepping through a strip of tread textures: one step per 4 cm of travel at
/// <see cref="speed"/> read as km/h, forward or back by <see cref="GearStatus"/>.
/// </summary>
public sealed class MoveTrackTest : Component
{
    public const int Stopped = 0;

    public const int Forward = 1;

    public const int Reverse = 2;

    /// <summary>Index of the texture shown.</summary>
    public int currentTTIdx;

    public Texture[] trackTexturs = [];

    /// <summary>The speed the track is shown moving at (km/h); below 1 it runs at 1.</summary>
    public float speed = 40f;

    /// <summary>Game time at which the next texture step is due.</summary>
    public float moveTick = 0.1f;

    /// <summary>0 stopped, 1 forward, 2 reverse.</summary>
    public int GearStatus;

    private MeshRenderer? track;

    protected override void Awake() => track = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (GearStatus is not (Forward or Reverse) || trackTexturs.Length == 0) return;
        if (speed < 1f) speed = 1f;
        if (Clock.Time <= moveTick) return;
        int count = trackTexturs.Length;
        currentTTIdx = GearStatus == Forward ? (currentTTIdx + 1) % count : (currentTTIdx - 1 + count) % count;
        if (track?.Material is { } material) material.MainTexture = trackTexturs[currentTTIdx];
        moveTick = (float)Clock.Time + StepSeconds(speed);
    }

    /// <summary>Seconds per texture step: 4 cm at <paramref name="kmh"/>.</summary>
    public static float StepSeconds(float kmh) => 4f / (kmh * 1000f / 3600f * 100f);
}
