using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>How a downed aircraft stops counting for its wave: out of the live-enemy list, then the wave check.</summary>
internal static class WaveExit
{
    public static void Leave(SceneObject aircraft)
    {
        if (Level_Info.myScript is not { } waves) return;
        waves.Enemies_in_Wave.Remove(aircraft);
        waves.checkEnemies();
    }

    /// <summary>Whether the aircraft still counts as a live enemy of the current wave.</summary>
    public static bool Counts(SceneObject aircraft) =>
        Level_Info.myScript is { } waves && waves.Enemies_in_Wave.Contains(aircraft);
}
