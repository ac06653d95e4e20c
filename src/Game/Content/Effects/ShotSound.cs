using ZephMissions.Game.Services;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Effects;

/// <summary>The report of an enemy's shot, played once as its muzzle flash appears, unless it is too far off to hear.</summary>
public sealed class ShotSound : Component
{
    public string Clip = "";

    /// <summary>Metres from the view beyond which the shot is not heard.</summary>
    public float Audible = 70f;

    protected override void Start()
    {
        if (Camera.GetMain(World) is not { } view) return;
        if (System.Numerics.Vector3.Distance(view.Transform.Position, Transform.Position) > Audible) return;
        BKMusic.instance?.PlaySound(Clip);
    }
}
