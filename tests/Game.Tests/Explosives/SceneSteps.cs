using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Explosives;

internal static class SceneSteps
{
    /// <summary>Steps frame by frame until <paramref name="condition"/> holds; false if it did not within the time.</summary>
    public static bool RunUntil(this World world, HeadlessHost host, Func<bool> condition, float seconds)
    {
        for (float t = 0f; t < seconds; t += ExplosivesScene.Frame)
        {
            if (condition()) return true;
            host.Step();
        }

        return condition();
    }
}
