using System.Numerics;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Vehicles.HealthBars;

/// <summary>
/// A health bar floating over a tank, truck or aircraft, always square to the view: a dark track and a fill as
/// long as the part of its own starting health it has left, green going amber then red. Gone once it is destroyed.
/// </summary>
public sealed class OverheadHealthBar : Component
{
    public const float Thickness = 0.16f;

    private static readonly ColorF Track = new(0.06f, 0.07f, 0.08f, 0.8f);
    private static readonly ColorF Healthy = ColorF.Hex("#4cc04a");
    private static readonly ColorF Hurt = ColorF.Hex("#f0b429");
    private static readonly ColorF Critical = ColorF.Hex("#e0402f");

    /// <summary>Whose health it shows.</summary>
    public IVehicleDamage? Vehicle;

    /// <summary>Height of the bar over the vehicle's origin, in metres (below it when negative).</summary>
    public float Height = 3f;

    /// <summary>Full length of the bar, in metres.</summary>
    public float Length = 2.4f;

    private LineRenderer track = null!;
    private LineRenderer fill = null!;

    /// <summary>The part of the bar filled this frame (0 … 1).</summary>
    public float Shown { get; private set; }

    /// <summary>Whether the bar is drawn this frame.</summary>
    public bool Visible => track.Enabled;

    protected override void Awake()
    {
        track = Line("Track", Thickness + 0.06f, Track);
        fill = Line("Fill", Thickness, Healthy);
    }

    private LineRenderer Line(string name, float width, ColorF colour)
    {
        var line = SceneObject.CreateChild(name).AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = width;
        line.StartColor = line.EndColor = colour;
        line.PositionCount = 2;
        line.Enabled = false;
        return line;
    }

    protected override void LateUpdate()
    {
        Shown = Vehicle is { HasHealthLeft: true } v ? Math.Clamp(v.HealthFraction, 0f, 1f) : 0f;
        var eye = Camera.GetMain(World)?.Transform;
        bool show = Shown > 0f && eye is not null;
        track.Enabled = show;
        fill.Enabled = show;
        if (!show) return;

        var centre = SceneObject.Transform.Parent!.Position + new Vector3(0f, Height, 0f);
        var toEye = Vector3.Normalize(eye!.Position - centre);
        var right = Vector3.Cross(Vector3.UnitY, toEye);
        right = right.LengthSquared() < 1e-6f ? eye.Right : Vector3.Normalize(right);
        var start = centre - right * (Length / 2f);
        track.SetPosition(0, start);
        track.SetPosition(1, start + right * Length);
        // A hair toward the eye, so the fill is drawn over its track.
        var lift = toEye * 0.05f;
        fill.SetPosition(0, start + lift);
        fill.SetPosition(1, start + lift + right * (Length * Shown));
        fill.StartColor = fill.EndColor = Shown > 0.5f ? Healthy : Shown > 0.25f ? Hurt : Critical;
    }
}
