using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>Keeps a prize on the turning wheel level, so its icon and number read the right way up at every angle.</summary>
public sealed class KeepUpright : Component
{
    protected override void LateUpdate()
    {
        if (Transform.Rotation != Quaternion.Identity) Transform.Rotation = Quaternion.Identity;
    }
}
