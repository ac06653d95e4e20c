using System.Numerics;

namespace ZephMissions.Game.Core;

/// <summary>A text the combat HUD shows, with its colour; the level flow writes it, the HUD draws it.</summary>
public sealed class HudText
{
    public static readonly Vector4 White = new(1f, 1f, 1f, 1f);

    public static readonly Vector4 Red = new(1f, 0f, 0f, 1f);

    public string Text { get; set; } = "";

    /// <summary>Red, green, blue, alpha in 0 … 1.</summary>
    public Vector4 Colour { get; set; } = White;

    public override string ToString() => Text;
}
