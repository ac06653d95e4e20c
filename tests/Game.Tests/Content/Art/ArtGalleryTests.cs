/*
 * Draws the gallery's sprites into a recording painter and checks the recorded commands rather
 * than pixels. One theory covers bounds, tint and clipping for each sprite by name; the other
 * tests cover the names, the gun pictures and the reload ring's arc.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Tests.Content.Art;

public class ArtGalleryTests
{
    public static TheoryData<string> SpriteNames => [.. ArtGallery.All.Select(s => s.Name)];

    /// <summary>
    /// A square, a wide and a tall box show up a sprite that relies on its own proportions; the
    /// test adds the native size.
    /// </summary>
    private static readonly Vector2[] Sizes = [new(64, 64), new(300, 120), new(90, 400)];

    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void Every_sprite_paints_inside_its_box_at_any_size_and_takes_the_tint(string name)
    {
        var sprite = ArtGallery.Find(name)!;
        foreach (var size in Sizes.Append(sprite.NativeSize))
        {
            var painter = new RecordingPainter(new Vector2(2000, 2000));
            var at = new Vector2(50, 70);
            sprite.Draw(painter, at, size, ColorF.White.WithAlpha(0.5f));
            var drawn = painter.Commands.Where(c => c.Color is not null).ToList();
            Assert.NotEmpty(drawn);
            // A clip left open would go on cutting whatever is drawn next.
            Assert.Equal(0, painter.OpenClips);
            // Painting may lower the tint's alpha of 0.5 but not exceed it, apart from rounding.
            Assert.All(drawn, c => Assert.True(c.Color!.Value.A <= 0.5f + 1e-4f, $"{c} ignores the tint"));
            // A sprite that starts with a clip may draw past its box, so only finite bounds are
            // asked of it.
            bool clipped = painter.Commands[0] is PushClipCommand;
            // Half a unit of slack on each side: a 64 by 64 sprite may reach from 49.5 to 114.5
            // across.
            var box = new UiRect(at.X - 0.5f, at.Y - 0.5f, size.X + 1, size.Y + 1);
            foreach (var c in drawn)
            {
                var b = c.Bounds;
                Assert.True(float.IsFinite(b.X) && float.IsFinite(b.Y) && float.IsFinite(b.Width), $"{c}");
                if (!clipped) Assert.True(box.Contains(b.Position) && box.Contains(b.Position + b.Size), $"{name} at {size}: {c}");
            }
        }
    }

    [Fact]
    public void Names_are_unique_and_every_gun_picture_is_in_the_kit()
    {
        Assert.Equal(ArtGallery.All.Count, ArtGallery.All.Select(s => s.Name).Distinct().Count());
        Assert.All(GunCatalog.All, gun => Assert.Contains(gun.Picture, GunSprites.All));
    }

    [Fact]
    public void The_reload_ring_fills_as_an_exact_arc_from_twelve_o_clock()
    {
        var painter = new RecordingPainter();
        HudSprites.ReloadRing.DrawRadial(painter, Vector2.Zero, new Vector2(100, 100), ColorF.White, 0f, 90f);
        var arc = Assert.IsType<FillRingSectorCommand>(Assert.Single(painter.Commands));
        Assert.Equal((0f, 90f), (arc.StartDeg, arc.EndDeg));
        Assert.Equal(new Vector2(50, 50), arc.Center);
    }
}
