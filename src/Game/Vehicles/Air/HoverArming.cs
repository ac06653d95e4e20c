using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>What a drone and a helicopter take from their level entry alike: the level's values, sway and guns.</summary>
internal static class HoverArming
{
    public static T Arm<T>(T aircraft, HoverAircraftData data, SceneObject muzzle1, SceneObject muzzle2, Template crash)
        where T : HoverAircraft
    {
        aircraft.mAnimationCurves = SwayCurves.From(data.mAnimationCurves);
        aircraft.Bullet = AirEffects.Bullet(data.BulletSpeed, data.BulletRange, data.Disable_Delay);
        aircraft.Bullet_Pos1 = muzzle1;
        aircraft.Bullet_Pos2 = muzzle2;
        aircraft.Muzzle_Effect = AirEffects.MuzzleFlash;
        aircraft.CrashParticle = crash;
        return LevelFieldCopy.Apply(data, aircraft);
    }
}
