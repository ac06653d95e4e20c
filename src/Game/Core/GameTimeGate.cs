using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Core;

/// <summary>
/// The one rule for game time: it runs only while nothing holds it. A pause menu, a bonus game, a rewarded video
/// and any popup that takes the player's controls over a fight each hold it; whoever used to stop or restart time
/// now asks the gate, so closing one of them never sets time running under another. The gate looks again at the
/// end of every frame, and at once when asked.
/// </summary>
public sealed class GameTimeGate : IWorldSystem
{
    private readonly List<Func<bool>> holds = [];
    private World? attached;
    private bool held;

    /// <summary>Whether something holds game time now.</summary>
    public bool IsHeld
    {
        get
        {
            foreach (var hold in holds)
            {
                if (hold()) return true;
            }

            return false;
        }
    }

    public void Attach(World world) => attached = world;

    /// <summary>Adds a hold: while <paramref name="isHolding"/> says so, game time stands still.</summary>
    public void AddHold(Func<bool> isHolding) => holds.Add(isHolding);

    /// <summary>Stops time while something holds it, and lets it run again when the last hold lets go.</summary>
    public void Refresh()
    {
        if (attached is null) return;
        bool now = IsHeld;
        if (now) attached.Clock.TimeScale = 0f;
        else if (held) attached.Clock.TimeScale = 1f;
        held = now;
    }

    /// <summary>Normal speed (a scene starting, the way out of a level), unless something still holds time.</summary>
    public void RunUnlessHeld()
    {
        Refresh();
        if (!held && attached is not null) attached.Clock.TimeScale = 1f;
    }

    void IWorldSystem.PostLateUpdate() => Refresh();

    /// <summary>The world's gate, added on first use.</summary>
    public static GameTimeGate Of(World world) => world.GetSystem<GameTimeGate>() ?? world.AddSystem(new GameTimeGate());
}
