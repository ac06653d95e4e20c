using System.Numerics;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Player;

/// <summary>
/// A model turntable: dragging across the screen (a finger, or the mouse held down) spins the model, its first
/// child, about the vertical axis, and the model eases after the drag.
/// </summary>
public sealed class RotateObjectByUser : Component
{
    /// <summary>Swipes are measured in tenths of the screen's height: this many degrees per tenth.</summary>
    public const float SwipeUnitsPerScreen = 10f;

    public static RotateObjectByUser? instance { get; private set; }

    /// <summary>Degrees per unit of horizontal swipe.</summary>
    public float Speed = 15f;

    /// <summary>The orientation the model eases toward (kept hidden, never drawn).</summary>
    public Quaternion Reference { get; private set; } = Quaternion.Identity;

    /// <summary>Set by the first drag: from then on the model follows <see cref="Reference"/>.</summary>
    public bool IsTurning { get; private set; }

    /// <summary>The desktop's pointer mode is never used: fingers and the mouse both count as touches.</summary>
    public bool TouchMode { get; private set; }

    private Transform? Model => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    protected override void OnEnable() => instance ??= this;

    protected override void Start()
    {
        Reference = Model?.Rotation ?? Quaternion.Identity;
        TouchMode = true;
    }

    protected override void Update()
    {
        if (World.GetSystem<UiSystem>() is { } ui)
        {
            float height = MathF.Max(1f, World.GetSystem<InputSystem>()?.State.ScreenSize.Y ?? 720f);
            foreach (var touch in ui.Pointers)
            {
                if (!touch.IsPressed) continue;
                float swipe = touch.Delta.X / height * SwipeUnitsPerScreen;
                // Turning about the downward axis: a swipe to the right turns the front of the model left.
                Reference = Quaternion.Normalize(Reference * Quaternion.CreateFromAxisAngle(-Vector3.UnitY,
                    swipe * Speed * EulerMath.Deg2Rad));
                IsTurning = true;
            }
        }

        if (IsTurning && Model is { } model)
            model.Rotation = Quaternion.Slerp(model.Rotation, Reference, Math.Clamp(10f * Clock.DeltaTime, 0f, 1f));
    }

    protected override void OnDisable()
    {
        if (instance == this) instance = null;
    }
}
