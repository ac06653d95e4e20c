using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Player.Weapons;

/// <summary>One piece of the crosshair: its rectangle and the unit direction it sits in from the centre.</summary>
public sealed class CrosshairPart(RectTransform rect, Vector2 up)
{
    public RectTransform Rect { get; } = rect;

    /// <summary>Unit direction from the screen centre, y up.</summary>
    public Vector2 up { get; } = up;
}

/// <summary>
/// The crosshair at the centre of the view, where every shot goes: its parts sit at the current spread from the
/// centre. The spread eases toward its target while <see cref="Is_NeedSpread"/> is set; nothing in the game
/// widens it, so it rests at the default spread.
/// </summary>
public sealed class Crosshair : Component
{
    public static Crosshair? myScript { get; private set; }

    public CrosshairPart[] parts = [];

    public float defaultSpread = 15f;

    public float maxSpread = 50f;

    public float wiggleSpread = 50f;

    public float wiggleSpreadMaxTimer = 60f;

    /// <summary>Seconds an ease from one spread to another takes.</summary>
    public float spreadSpeed = 0.2f;

    public float rotationSpeed = 0.5f;

    public bool allowSpread = true;

    public bool allowRotating = true;

    public bool Is_NeedSpread;

    private float spreadStart;
    private float spreadTarget;
    private float easeTime;

    /// <summary>The distance of the parts from the centre now.</summary>
    public float CurrentSpread { get; private set; }

    protected override void Awake()
    {
        myScript = this;
        CurrentSpread = spreadStart = spreadTarget = defaultSpread;
    }

    protected override void Start() => PlaceParts();

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    /// <summary>Starts easing the spread from where it is toward <paramref name="target"/> (at most the maximum).</summary>
    public void SpreadTo(float target)
    {
        if (!allowSpread) return;
        spreadStart = CurrentSpread;
        spreadTarget = MathF.Min(target, maxSpread);
        easeTime = 0f;
        Is_NeedSpread = true;
    }

    protected override void Update()
    {
        if (!Is_NeedSpread) return;
        easeTime = MathF.Min(1f, easeTime + Clock.DeltaTime / spreadSpeed);
        CurrentSpread = spreadStart + (spreadTarget - spreadStart) * (0.5f + 0.5f * MathF.Cos((easeTime + 1f) * MathF.PI));
        PlaceParts();
        if (easeTime >= 1f) Is_NeedSpread = false;
    }

    private void PlaceParts()
    {
        foreach (var part in parts) part.Rect.AnchoredPosition = part.up * CurrentSpread;
    }
}
