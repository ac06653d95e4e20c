using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>What every aircraft carries besides its flight: spinning rotors, engine smoke, its sound and its radar marker.</summary>
internal static class AirLooks
{
    public static void Rotors(IAirframe airframe, float turnsPerSecond, params SceneObject[] rotors)
    {
        foreach (var rotor in rotors) rotor.AddComponent(new RotorSpin { TurnsPerSecond = turnsPerSecond, Airframe = airframe });
    }

    public static void Common(SceneObject aircraft, IAirframe airframe, SceneObject engine, float size, float loudness)
    {
        AirPlumes.EngineSmoke(engine, airframe, size);
        aircraft.AddComponent(new EngineLoop { Loudness = loudness, Stopped = () => airframe.IsDown });
        aircraft.AddComponent(new MapMarker { markerSprite = RadarSprites.Aircraft });
    }
}
