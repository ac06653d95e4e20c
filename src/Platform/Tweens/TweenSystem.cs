using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Tweens;

/// <summary>
/// Runs the world's tweens once per frame after updates, timed calls and routines, each on game time or, when set
/// with <c>SetUpdate(unscaled: true)</c>, on real time (so panels animate while the game is paused).
/// Reach it with <c>World.Tweens()</c> and start tweens fluently:
/// <code>
/// World.Tweens().MoveLocal(form, new Vector3(0, -1100, 0), 0.5f).SetEase(Ease.OutQuint).SetUpdate(true);
/// World.Tweens().Value(1f, 0f, 0.5f, AlphaShaderValue).SetDelay(3f).SetEase(Ease.Spring)
///     .SetTarget(SceneObject).OnComplete(DestroyEnemy);
/// World.Tweens().Sequence().Append(fadeA).Join(fadeB).AppendCallback(Close);
/// </code>
/// Tweens run in the order they were made, so a later tween of the same value wins. Unless set, a tween eases with
/// <see cref="Ease.OutQuad"/> and a sequence is linear. A tween lands exactly on its end value; one whose target
/// object is destroyed stops quietly, without its completion callback.
/// </summary>
public sealed partial class TweenSystem : IWorldSystem
{
    private readonly List<Tween> running = [];
    private World? world;
    private long lastPassFrame = -1;

    public World World => world ?? throw new InvalidOperationException("The tween system is not added to a world.");

    private GameClock Clock => World.Clock;

    /// <summary>Top-level tweens and sequences that are still running.</summary>
    public int ActiveCount => running.Count(t => t.Parent is null && t.IsActive);

    void IWorldSystem.Attach(World w) => world = w;

    void IWorldSystem.PostUpdate()
    {
        lastPassFrame = Clock.FrameCount;
        float scaled = Clock.DeltaTime;
        float unscaled = Clock.UnscaledDeltaTime;
        bool anyEnded = false;
        // Tweens made by callbacks in this pass start in the next one.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.Parent is null && tween.Step(tween.IsUnscaled ? unscaled : scaled)) continue;
            anyEnded = true;
        }

        if (anyEnded) running.RemoveAll(static t => t.Parent is not null || !t.IsActive);
    }

    /// <summary>
    /// Stops every tween whose target is <paramref name="target"/> or lives on that object; returns the count.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        // Completion callbacks may start or kill tweens: walk a snapshot.
        foreach (var tween in running.ToArray())
        {
            if (tween.Parent is not null || !tween.IsActive || !tween.Targets(target)) continue;
            tween.Kill(complete);
            n++;
        }

        return n;
    }

    public void KillAll(bool complete = false)
    {
        foreach (var tween in running.ToArray())
        {
            if (tween.Parent is null) tween.Kill(complete);
        }
    }

    /// <summary>Whether a running top-level tween targets <paramref name="target"/> or its object.</summary>
    public bool IsTweening(object target) =>
        running.Exists(t => t.Parent is null && t.IsActive && t.Targets(target));

    private T Register<T>(T tween) where T : Tween
    {
        // Made during a frame before the tween pass: start at this frame's pass with no time, as timed calls do.
        tween.SkipNextDelta = World.IsInFrame && lastPassFrame != Clock.FrameCount;
        running.Add(tween);
        return tween;
    }
}

/// <summary>Finds or adds the world's tween system.</summary>
public static class WorldTweenExtensions
{
    public static TweenSystem Tweens(this World world) =>
        world.GetSystem<TweenSystem>() ?? world.AddSystem(new TweenSystem());
}
