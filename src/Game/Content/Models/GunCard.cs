using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Models;

/// <summary>Which gun a built gun object is, so the HUD can show the picture of whatever is in hand.</summary>
public sealed class GunCard : Component
{
    public GunDesign? Design;
}
