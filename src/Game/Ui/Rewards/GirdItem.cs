using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>One box of the box grid: its number, whether it was opened, and the lid that covers it while closed.</summary>
public sealed class GirdItem : Component
{
    public const int Closed = 0;
    public const int Opened = 1;

    /// <summary>Box number, 0 … 8.</summary>
    public int id;

    public int state;

    /// <summary>The closed lid.</summary>
    public SceneObject? box;

    /// <summary>Takes a state: opened hides the lid, closed shows it, anything else changes nothing.</summary>
    public void UpdateState(int newState)
    {
        state = newState;
        if (newState == Opened) box?.SetActive(false);
        else if (newState == Closed) box?.SetActive(true);
    }
}
