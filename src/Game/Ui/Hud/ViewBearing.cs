using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>Where a point of the world lies round the player's view: degrees from straight ahead, clockwise.</summary>
public static class ViewBearing
{
    public static float Of(World world, Vector3 point)
    {
        if (Camera.GetMain(world)?.Transform is not { } view) return 0f;
        var forward = view.Forward with { Y = 0f };
        var to = (point - view.Position) with { Y = 0f };
        if (forward.LengthSquared() < 1e-8f || to.LengthSquared() < 1e-8f) return 0f;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float ahead = Vector3.Dot(to, forward), side = Vector3.Dot(to, right);
        return MathF.Atan2(side, ahead) * (180f / MathF.PI);
    }

    /// <summary>A place on a ring of <paramref name="radius"/> round the screen's centre (y up) at the bearing.</summary>
    public static Vector2 OnRing(float bearing, float radius)
    {
        float a = bearing * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
    }
}
