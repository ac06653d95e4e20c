using System.Numerics;

namespace ZephMissions.Platform.Ui.Drawing;

/// <summary>
/// A painter that keeps a sprite's picture once drawn and shows the picture again while the sprite is drawn at the
/// same size, instead of drawing every shape of it each frame.
/// </summary>
public interface ISpritePictures
{
    /// <summary>
    /// Draws <paramref name="sprite"/> in a box of <paramref name="size"/> local units whose top left is at
    /// <paramref name="screenPosition"/>, one unit being <paramref name="scale"/> pixels, tinted.
    /// </summary>
    void DrawSprite(Sprite sprite, Vector2 screenPosition, Vector2 size, float scale, ColorF tint);
}
