namespace ZephMissions.Game.Services;

/// <summary>A text the game shows, in both its languages (the area text tables hold them).</summary>
public readonly record struct Words(string Chinese, string English)
{
    /// <summary>The text in the display language.</summary>
    public string Now => AdShow.AdFanYi(Chinese, English);
}
