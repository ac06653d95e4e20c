using System.Numerics;
using Raylib_cs;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Raylib.Rendering;

/// <summary>Our colours and matrices in the form Raylib takes them.</summary>
internal static class RlConvert
{
    public static Color ToRl(this ColorF c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Color ToRl(this ColorF c, float alphaScale) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alphaScale));

    public static Vector3 Rgb(this ColorF c) => new(c.R, c.G, c.B);

    public static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>Raylib stores matrices the other way round from System.Numerics' row vectors.</summary>
    public static Matrix4x4 ToRl(this Matrix4x4 m) => Matrix4x4.Transpose(m);
}
