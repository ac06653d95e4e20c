using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>The reward picture inside a box of the box grid, hidden (scale 0) until the box is opened.</summary>
public sealed class GirdImg : Component
{
    /// <summary>Box number, 0 … 8.</summary>
    public int id;

    /// <summary>1 coins, 2 energy.</summary>
    public int type;

    /// <summary>0 closed, 1 opened.</summary>
    public int state;

    public Image? image;
}
