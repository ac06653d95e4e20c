using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;
using ZephMissions.Platform.Tweens;

namespace ZephMissions.Platform.Tests.Tweens;

/// <summary>
/// A world with its tween system, stepped in frames of 1/16 s: exact in binary, so sample points are exact.
/// </summary>
internal sealed class TweenWorld : IDisposable
{
    public const float Frame = 1f / 16f;

    public World World { get; } = new(new GameRandom(7));

    public TweenSystem Tweens => World.Tweens();

    public SceneObject Create(string name = "thing") => World.CreateObject(name);

    /// <summary>Runs frames of <see cref="Frame"/> seconds for <paramref name="seconds"/> seconds.</summary>
    public void Run(float seconds, float frame = Frame)
    {
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) World.Frame(frame);
    }

    public void Dispose() => World.Dispose();
}

/// <summary>A plain opacity holder, as an opacity group would be.</summary>
internal sealed class Opacity : IFadeable
{
    public float Alpha { get; set; } = 1f;
}
