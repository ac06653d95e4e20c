using System.Globalization;
using System.Numerics;

namespace ZephMissions.Game.Content.Levels.Model;

/// <summary>An opaque colour written in a level file as "#rrggbb".</summary>
public readonly record struct LevelColour(byte R, byte G, byte B)
{
    /// <summary>Red, green, blue and alpha in 0 … 1 (alpha is always 1).</summary>
    public Vector4 ToVector4() => new(R / 255f, G / 255f, B / 255f, 1f);

    public static bool TryParse(string text, out LevelColour colour)
    {
        colour = default;
        if (text.Length != 7 || text[0] != '#') return false;
        if (!int.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int rgb))
            return false;
        colour = new LevelColour((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return true;
    }

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}";
}
