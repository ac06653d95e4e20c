/*
 * Builds the sign-in popup in code and wires it to a SignPanel, which runs it afterwards. Build
 * creates the panel object, has DayTile make a tile per day and lists the tiles in day order.
 * DayTile hooks two buttons to the panel and leaves the state children hidden. The panel's Display
 * later matches states to tiles by list index and to children by child index, so both orders have
 * to hold.
 */
using System.Globalization;
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>
/// The sign-in calendar: days 1 to 6 in two rows of three, the gun of day 7 in a tall tile beside them. Each day is
/// a tile whose children are its title (0), prize icon (1) and amount (2), then the three state children: the
/// make-up button (3), the sign button (4) and the signed seal (5).
/// </summary>
internal static class SignTemplate
{
    private static readonly Vector2 Tile = new(300, 330);
    private const float Gap = 24f;
    private static readonly Vector2 StateButton = new(252, 88);

    public static void Build(SceneObject root)
    {
        var (form, window, close) = RewardTemplates.Popup(root, new Vector2(1480, 880), RewardTexts.SevenDaySignIn);
        var days = window.Transform.CreateRect("Days");
        days.Place(Anchors.Center, new Vector2(0, -36), new Vector2(3 * Tile.X + 2 * Gap + 30 + 420, 2 * Tile.Y + Gap));

        // Created before the tiles because their button handlers capture it. The gun picture in
        // itemSprite serves the day 7 tile and also the popup that confirms its reward.
        var panel = new SignPanel { formTransForm = form, closeBtn = close, itemSprite = [GunPicture] };
        for (int day = 0; day < SignCalendar.Days - 1; day++)
        {
            // Offsets run down from the top left, hence the negative y: day index 4 is column 1,
            // row 1 and lands at (324, -354).
            int column = day % 3, row = day / 3;
            var at = new Vector2(column * (Tile.X + Gap), -row * (Tile.Y + Gap));
            // Indexes 0 to 5 have a coin or energy prize; PrizeOf gives null from 6 on, so a
            // longer calendar would throw here.
            var prize = SignRewards.PrizeOf(day)!.Value;
            var icon = prize.IsEnergy ? Icons.Energy : Icons.Coin;
            var tile = DayTile(days, panel, day, at, Tile, icon, new Vector2(100, 100), 42f,
                prize.Amount.ToString(CultureInfo.InvariantCulture));
            panel.checkInButtons.Add(tile);
        }

        var gunAt = new Vector2(3 * (Tile.X + Gap) + 30, 0);
        var gun = DayTile(days, panel, SignRewards.GunDay, gunAt, new Vector2(420, 2 * Tile.Y + Gap), panel.itemSprite[0]!,
            new Vector2(380, 152), 60f, SignRewards.GunName, grand: true);
        // Added last to land at list index 6, equal to GunDay, since the panel pairs tiles with
        // states by position.
        panel.checkInButtons.Add(gun);
        // Attached once the tiles are listed, because the panel's Init calls Display, which walks
        // that list.
        root.AddComponent(panel);
    }

    /// <summary>One day's tile at <paramref name="at"/> from the top left of the calendar.</summary>
    private static SceneObject DayTile(RectTransform days, SignPanel panel, int day, Vector2 at, Vector2 size,
        Sprite icon, Vector2 iconSize, float iconY, string amount, bool grand = false)
    {
        // Sign and BuSign expect 1 to 7 and subtract one themselves, so the handlers pass id, not
        // the index.
        int id = day + 1;
        string number = id.ToString(CultureInfo.InvariantCulture);
        var tile = days.Transform.CreateImage("Day" + number, ColorF.White, Frames.Inset);
        tile.RaycastTarget = false;
        tile.RectTransform.Place(Anchors.TopLeft, at, size);
        var rect = tile.RectTransform;

        // Creation order from here on sets the child indexes that SignPanel's constants rely on.
        // Another direct child added before the seal would shift them, and ShowOnly would switch
        // the wrong object.
        var header = rect.Transform.CreateImage("Title", ColorF.White, Frames.Header);
        header.RaycastTarget = false;
        header.RectTransform.Place(Anchors.Top, new Vector2(0, -10), new Vector2(size.X - 20, 58));
        Label(header.RectTransform, "Text", RewardTexts.Day(number), 34f, Palette.Slate950)
            .At(Anchors.Center, new Vector2(0, 2), new Vector2(size.X - 40, 50)).OutlineColor = null;

        var prize = rect.Transform.CreateRect("Prize").Place(Anchors.Center, new Vector2(0, iconY), iconSize);
        // The burst goes inside the prize box, so the tile's own child indexes stay unchanged, and
        // before the icon, so it lies behind.
        if (grand) Picture(prize, "Burst", Burst, new Vector2(iconSize.X * 1.05f)).At(Anchors.Center, Vector2.Zero);
        Picture(prize, "Icon", icon, iconSize).At(Anchors.Center, Vector2.Zero);
        Value(rect, "Amount", amount, 44f, Palette.Gold).At(Anchors.Bottom, new Vector2(0, 112), new Vector2(size.X - 30, 52));

        var makeUp = TextButton(rect, "BuSign" + number, Frames.ButtonSecondary, RewardTexts.MakeUp, Icons.Video,
                StateButton)
            .At(Anchors.Bottom, new Vector2(0, 18));
        makeUp.OnPress(() => panel.BuSign(id));
        makeUp.SceneObject.SetActive(false);

        var sign = TextButton(rect, "Sign" + number, Frames.ButtonConfirm, RewardTexts.SignIn, Icons.Check, StateButton)
            .At(Anchors.Bottom, new Vector2(0, 18));
        sign.OnPress(() => panel.Sign(id));
        // As a child of the sign button, the glow shows and hides with it. The button stands 18
        // above the tile's bottom, so -26 puts the glow 8 below that edge; the extra 16 gives 8 on
        // each side.
        var glow = sign.Transform.CreateImage("Glow", ColorF.White, TodayGlow);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(Anchors.Bottom, new Vector2(0, -26), size + new Vector2(16, 16));
        sign.SceneObject.SetActive(false);

        var seal = rect.Transform.CreateImage("Signed", Palette.Slate950.WithAlpha(0.82f));
        seal.RaycastTarget = false;
        // The title ends 68 below the tile's top (10 + 58), so an inset of 76 keeps it readable
        // above the seal.
        seal.RectTransform.Stretch(left: 4, bottom: 4, right: 4, top: 76);
        var check = seal.Transform.CreateImage("Check", ColorF.White, CheckSeal);
        check.RaycastTarget = false;
        check.PreserveAspect = true;
        check.RectTransform.Place(Anchors.Center, new Vector2(0, 30), new Vector2(120, 120));
        Label(seal.RectTransform, "Text", RewardTexts.Claimed, 36f, Palette.Success)
            .At(Anchors.Bottom, new Vector2(0, 30), new Vector2(size.X - 30, 50));
        seal.SceneObject.SetActive(false);
        return tile.SceneObject;
    }

    /// <summary>The seventh day's gun as the gun shop shows it.</summary>
    private static Sprite GunPicture => GunCatalog.Get(SignRewards.GunId).Picture;

    /// <summary>The amber frame round today's tile.</summary>
    private static readonly Sprite TodayGlow = new BoxSprite("Sign/TodayGlow", new Vector2(300, 330), (p, size) =>
    {
        p.StrokeRoundedRect(Vector2.Zero, size, 18, 8, Palette.AmberLight.WithAlpha(0.35f));
        p.StrokeRoundedRect(new Vector2(4, 4), size - new Vector2(8, 8), 14, 4, Palette.Amber);
    });

    /// <summary>Rays of light behind the seventh day's gun.</summary>
    private static readonly Sprite Burst = new DesignSprite("Sign/Burst", new Vector2(100, 100), p =>
    {
        var c = new Vector2(50, 50);
        p.FillCircle(c, 34, Palette.Amber.WithAlpha(0.10f));
        p.FillCircle(c, 22, Palette.AmberLight.WithAlpha(0.10f));
        // Sixteen rays, 22.5° apart and 8° wide: ray 1 runs from 18.5° to 26.5°.
        for (int i = 0; i < 16; i++)
            p.FillRingSector(c, 14, 48, i * 22.5f - 4f, i * 22.5f + 4f, Palette.AmberLight.WithAlpha(0.08f));
    });

    /// <summary>A green seal with a tick: the day is signed.</summary>
    private static readonly Sprite CheckSeal = new DesignSprite("Sign/CheckSeal", new Vector2(100, 100), p =>
    {
        p.FillCircle(new Vector2(50, 53), 46, Palette.Slate950.WithAlpha(0.5f));
        p.FillCircle(new Vector2(50, 50), 46, Palette.Success);
        p.StrokeCircle(new Vector2(50, 50), 39, 3, ColorF.White.WithAlpha(0.8f));
        Icons.Check.Draw(p, new Vector2(18, 18), new Vector2(64, 64), ColorF.White);
    });
}
