using System.Numerics;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.RotaryGun;

/// <summary>The firing gun's animation: while "Is_Firing" is set it shudders back and forth in its cradle.</summary>
public sealed class RotaryGunShake : Component
{
    /// <summary>Its place in the cradle.</summary>
    public Vector3 Rest;

    /// <summary>How far it kicks back, metres.</summary>
    public float Kick = 0.018f;

    private Animator? anim;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void Update()
    {
        bool firing = anim?.GetBool(VulcanManager.FiringParameter) ?? false;
        if (!firing)
        {
            Transform.LocalPosition = Rest;
            return;
        }

        var jitter = new Vector3(Random.Range(-0.3f, 0.3f), Random.Range(-0.3f, 0.3f), -Random.Range(0.4f, 1f));
        Transform.LocalPosition = Rest + jitter * Kick;
    }
}
