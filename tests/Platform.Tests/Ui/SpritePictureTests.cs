/*
 * Checks when a sprite is drawn from a kept picture and when it is drawn shape by shape.
 * PicturePainter stands at the end of the drawing path and records both routes apart: pictures in
 * its own list, shapes in a RecordingPainter. One test calls PainterView directly with different
 * matrices, the other goes through an Image and Ui.Draw.
 */
using System.Numerics;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Ui;

public class SpritePictureTests
{
    private static readonly Sprite Badge = new DesignSprite("Badge", new Vector2(10, 10),
        p => p.FillCircle(new Vector2(5, 5), 5, ColorF.White));

    /// <summary>
    /// Has the same drawing as Badge, so only KeepsPicture can account for a different route.
    /// </summary>
    private static readonly Sprite Live = new DesignSprite("Live", new Vector2(10, 10),
        p => p.FillCircle(new Vector2(5, 5), 5, ColorF.White)) { KeepsPicture = false };

    /// <summary>
    /// Only an even, positive scale with a move may use the picture. Rotation, mirroring and
    /// unequal scales each rule it out, and the last row repeats the accepted matrix with a sprite
    /// that keeps no picture.
    /// </summary>
    public static TheoryData<string, Sprite, Matrix3x2, bool> Views => new()
    {
        { "moved and scaled", Badge, Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(30, 40), true },
        { "turned", Badge, Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(30, 40), false },
        { "mirrored", Badge, Matrix3x2.CreateScale(-2f, 2f) * Matrix3x2.CreateTranslation(30, 40), false },
        { "stretched", Badge, Matrix3x2.CreateScale(2f, 1f) * Matrix3x2.CreateTranslation(30, 40), false },
        { "following the game", Live, Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(30, 40), false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_sprite_comes_from_its_kept_picture_only_where_the_picture_looks_the_same(string view, Sprite sprite,
        Matrix3x2 matrix, bool kept)
    {
        var painter = new PicturePainter();
        new PainterView(painter, matrix, new ColorF(1, 0.5f, 0.5f)).DrawSprite(sprite, new Vector2(1, 2), new Vector2(10, 10), ColorF.White.WithAlpha(0.5f));
        // Checks both lists, so a sprite drawn by both routes at once, or by neither, fails as
        // well.
        Assert.True(kept == (painter.Pictures.Count == 1), view);
        Assert.True(kept == (painter.Shapes.Commands.Count == 0), view);
        if (!kept) return;
        var (at, size, scale, tint) = painter.Pictures[0];
        // The matrix scales first and then moves: (1, 2) * 2 + (30, 40) = (32, 44). The size stays
        // at the unscaled 10 x 10 because the scale of 2 is handed over separately.
        Assert.Equal((new Vector2(32, 44), new Vector2(10, 10), 2f), (at, size, scale));
        // The view's tint and the sprite's colour multiply channel by channel, so white at half
        // alpha keeps the view's red, green and blue and brings alpha to 0.5.
        Assert.Equal(new ColorF(1, 0.5f, 0.5f, 0.5f), tint);
    }

    [Fact]
    public void Images_draw_their_sprites_through_the_kept_pictures()
    {
        using var rig = new UiRig();
        var icon = rig.Box("Icon", new Vector2(100, -100), new Vector2(64, 64));
        icon.Sprite = Badge;
        var painter = new PicturePainter();
        rig.Ui.Draw(painter);
        Assert.Single(painter.Pictures);
        Assert.Empty(painter.Shapes.Of<FillCircleCommand>());

        // A half-filled radial image shows only part of its sprite, so it has to go back to
        // shapes.
        icon.FillMethod = FillMethod.Radial360;
        icon.FillAmount = 0.5f;
        // A new painter is needed because the lists only grow, and the picture from the first draw
        // would still be counted.
        painter = new PicturePainter();
        rig.Ui.Draw(painter);
        Assert.Empty(painter.Pictures);
        Assert.NotEmpty(painter.Shapes.Commands);
    }

    /// <summary>Records kept-picture draws, and every shape drawn one by one.</summary>
    private sealed class PicturePainter : IUiPainter, ISpritePictures
    {
        public RecordingPainter Shapes { get; } = new();

        public List<(Vector2 At, Vector2 Size, float Scale, ColorF Tint)> Pictures { get; } = [];

        /// <summary>
        /// Records the call and draws nothing into Shapes, which lets an empty command list prove
        /// that the picture replaced the shapes.
        /// </summary>
        public void DrawSprite(Sprite sprite, Vector2 screenPosition, Vector2 size, float scale, ColorF tint) =>
            Pictures.Add((screenPosition, size, scale, tint));

        public Vector2 ScreenSize => Shapes.ScreenSize;
        /// <summary>
        /// The drawing calls from here on pass straight to Shapes, so a sprite that skips its
        /// picture leaves its commands there.
        /// </summary>
        public void FillRect(Vector2 p, Vector2 s, ColorF c) => Shapes.FillRect(p, s, c);
        public void FillRoundedRect(Vector2 p, Vector2 s, float r, ColorF c) => Shapes.FillRoundedRect(p, s, r, c);
        public void StrokeRoundedRect(Vector2 p, Vector2 s, float r, float t, ColorF c) => Shapes.StrokeRoundedRect(p, s, r, t, c);
        public void FillGradientRect(Vector2 p, Vector2 s, ColorF a, ColorF b) => Shapes.FillGradientRect(p, s, a, b);
        public void FillCircle(Vector2 c, float r, ColorF f) => Shapes.FillCircle(c, r, f);
        public void StrokeCircle(Vector2 c, float r, float t, ColorF f) => Shapes.StrokeCircle(c, r, t, f);
        public void FillRingSector(Vector2 c, float i, float o, float s, float e, ColorF f) => Shapes.FillRingSector(c, i, o, s, e, f);
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, ColorF f) => Shapes.FillTriangle(a, b, c, f);
        public void FillPolygon(ReadOnlySpan<Vector2> points, ColorF f) => Shapes.FillPolygon(points, f);
        public void Line(Vector2 a, Vector2 b, float t, ColorF c) => Shapes.Line(a, b, t, c);
        public void Text(string text, Vector2 p, float s, ColorF c) => Shapes.Text(text, p, s, c);
        public Vector2 MeasureText(string text, float s) => Shapes.MeasureText(text, s);
        public void PushClip(Vector2 p, Vector2 s) => Shapes.PushClip(p, s);
        public void PopClip() => Shapes.PopClip();
    }
}
