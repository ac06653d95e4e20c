using System.Collections.Concurrent;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>
/// Brings channel replies and web results onto the game loop: anything may post from any thread, and the posted
/// actions run at the start of the next frame, in the order posted.
/// </summary>
public sealed class GameLoopQueue : IWorldSystem
{
    private readonly ConcurrentQueue<Action> pending = new();

    public int PendingCount => pending.Count;

    public void Post(Action action) => pending.Enqueue(action);

    public void FrameStart() => RunPending();

    /// <summary>Runs what was posted before this call; actions posted while running wait for the next frame.</summary>
    public void RunPending()
    {
        for (int n = pending.Count; n > 0 && pending.TryDequeue(out var action); n--) action();
    }

    /// <summary>The world's queue, added on first use.</summary>
    public static GameLoopQueue Of(World world) =>
        world.GetSystem<GameLoopQueue>() ?? world.AddSystem(new GameLoopQueue());
}
