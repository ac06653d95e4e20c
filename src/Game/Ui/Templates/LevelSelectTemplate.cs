/*
 * Builds the level select and the small window that offers to unlock a level. Register stores one
 * build function for each panel. Build works out the pages, fills them with tiles from LevelTile,
 * attaches LevelPanel with the finished arrays and then connects the tiles' buttons to it, an
 * order that matters because the click handlers need the panel. Tiles are addressed by child
 * index, so the order in which LevelTile creates its parts is a contract with the code that reads
 * them.
 */
using System.Globalization;
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Templates;

/// <summary>
/// The level select: 20 level buttons on two pages of five by two, each with its number and a lock overlay (child
/// 1) that offers the unlock video; page arrows at the sides and the energy cost in the footer.
/// </summary>
internal static class LevelSelectTemplate
{
    /// <summary>
    /// Has to stay twice Columns, since the page size and the row offsets allow for two rows. At
    /// 15, a third row would land at y = -369, below the 492 high page.
    /// </summary>
    public const int PerPage = 10;
    private const int Columns = 5;
    private static readonly Vector2 Tile = new(210, 210);

    public static void Register(ResourceRegistry resources)
    {
        PanelKit.Register(resources, nameof(LevelPanel), Build);
        PanelKit.Register(resources, nameof(UnlockPanel), BuildUnlock);
    }

    private static void Build(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(1480, 900), HomeTexts.SelectLevel);
        var close = IconButton(window, "closeBtn", Icons.Close, 92f, Frames.ButtonPrimary)
            .At(Anchors.TopRight, new Vector2(-4, -2));
        var prev = IconButton(window, "prevBtn", MenuIcons.ArrowLeft, 110f).At(Anchors.Left, new Vector2(24, 10));
        var next = IconButton(window, "nextBtn", MenuIcons.ArrowRight, 110f).At(Anchors.Right, new Vector2(-24, 10));

        // Rounds up, so a part-filled last page still counts: 20 levels give 29 / 10 = 2 pages,
        // and 21 would give 3.
        int pageCount = (LevelEntry.LastLevel + PerPage - 1) / PerPage;
        var pages = new SceneObject[pageCount];
        var levels = new SceneObject[LevelEntry.LastLevel];
        for (int p = 0; p < pageCount; p++)
        {
            var page = window.Transform.CreateRect($"Page{p + 1}");
            // Each tile has a cell of 246, its 210 side plus a gap of 36, so the page measures
            // 1230 by 492. LevelTile repeats the same 36, and the two must change together.
            page.Place(Anchors.Center, new Vector2(0, 10), new Vector2(Columns * (Tile.X + 36), 2 * (Tile.Y + 36)));
            pages[p] = page.SceneObject;
            var dots = Value(page, "PageNumber", $"{p + 1} / {pageCount}", 30f, Palette.Slate300)
                .At(Anchors.Bottom, new Vector2(0, -70), new Vector2(200, 40));
            dots.OutlineColor = null;
            // The second condition ends a short last page early: with 23 levels, the third page
            // would get three tiles and no index would run past the array.
            for (int i = 0; i < PerPage && p * PerPage + i < levels.Length; i++)
            {
                // Level numbers start at 1 and run on across pages, while the array starts at 0:
                // page index 1, slot 3 is level 14, stored at 13.
                int id = p * PerPage + i + 1;
                levels[id - 1] = LevelTile(page, id, i).SceneObject;
            }

            // The first page alone starts visible, since all pages lie on the same spot.
            page.SceneObject.SetActive(p == 0);
        }

        var cost = window.Transform.CreateRect("Cost");
        cost.Place(Anchors.Bottom, new Vector2(0, 40), new Vector2(760, 56));
        Picture(cost, "Icon", Icons.Energy, new Vector2(52, 52)).At(Anchors.Left, new Vector2(0, 0));
        // At returns the Text it was given, which is why the alignment can be set at the end of
        // the chain. The label starts 10 units right of the 52 wide icon.
        Label(cost, "Text", HomeTexts.LevelCost, 34f, Palette.AmberLight)
            .At(Anchors.Left, new Vector2(62, 0), new Vector2(690, 52)).Alignment = TextAnchor.MiddleLeft;

        var panel = root.AddComponent(new LevelPanel
        {
            formTransForm = form, closeBtn = close, prevBtn = prev, nextBtn = next, pages = pages, levelButtons = levels,
        });
        // Runs after the panel is attached, because both handlers are bound to that very instance.
        for (int i = 0; i < levels.Length; i++)
        {
            // A copy made anew in each pass. A handler that captured i itself would share one
            // variable with the others and see its final value, so every tile would report the
            // same level.
            int id = i + 1;
            levels[i].GetComponent<Button>()!.OnClick.AddListener(() => panel.GetClickLevelID(id));
            // Reaches the overlay by its place among the tile's children. If that order changed,
            // this would pick up a part without the overlay's button.
            levels[i].Transform.GetChild(LevelPanel.LockChild).SceneObject.GetComponent<Button>()!
                .OnPress(panel.UnLocked);
        }
    }

    /// <summary>One level: child 0 its number, child 1 the lock overlay, child 2 its name, child 3 its best stars, child 4
    /// the cover shown when its file failed its check.</summary>
    private static Button LevelTile(RectTransform page, int id, int slot)
    {
        // Padded to two digits, so level 7 is named "Level07".
        var name = "Level" + id.ToString("00", CultureInfo.InvariantCulture);
        var button = page.Transform.CreateButton(name, Frames.ButtonSecondary);
        var rect = button.GetComponent<RectTransform>()!;
        int column = slot % Columns, row = slot / Columns;
        // Centres the five by two grid on the page. Slot 0 (column 0, row 0) lands at (-492, 123)
        // and slot 7 (column 2, row 1) at (0, -123); row 0 is the upper one because y points up.
        var offset = new Vector2((column - (Columns - 1) / 2f) * (Tile.X + 36), (0.5f - row) * (Tile.Y + 36));
        rect.Place(Anchors.Center, offset, Tile);
        Value(rect, "Number", id.ToString(CultureInfo.InvariantCulture), 76f).At(Anchors.Center, new Vector2(0, 6),
            new Vector2(180, 96));

        // Must be created straight after the number to be child 1. It is stretched over the whole
        // tile and has a button of its own, so a locked tile answers differently from an open one.
        var overlay = rect.Transform.CreateImage("Lock", ColorF.White, Frames.ButtonDisabled);
        overlay.RectTransform.Stretch();
        overlay.SceneObject.AddComponent<Button>().Transition = Transition.Scale;
        Picture(overlay.RectTransform, "Icon", Icons.Lock, new Vector2(96, 96), Palette.Slate300)
            .At(Anchors.Center, new Vector2(0, 22));
        // Repeats the level number, because the overlay covers the large one beneath it.
        var number = Value(overlay.RectTransform, "Number", id.ToString(CultureInfo.InvariantCulture), 34f,
            Palette.Slate300).At(Anchors.Bottom, new Vector2(0, 18), new Vector2(120, 44));
        number.OutlineColor = null;

        Value(rect, "Name", "", 26f, Palette.AmberLight).At(Anchors.Bottom, new Vector2(0, 12), new Vector2(196, 40));
        var stars = rect.Transform.CreateRect("Stars").Place(Anchors.Top, new Vector2(0, -12), new Vector2(150, 44));
        for (int s = 0; s < 3; s++)
        {
            // Stars sit at x = -50, 0 and 50 and start out dark, the look of a level without any
            // stars won.
            Picture(stars, "Star" + (s + 1).ToString(CultureInfo.InvariantCulture), Icons.Star, new Vector2(44, 44),
                Palette.Slate700).At(Anchors.Center, new Vector2((s - 1) * 50f, 0));
        }

        // Shown instead of the number when the level's file failed its check: the panel fills in why.
        var broken = rect.Transform.CreateImage("Unplayable", ColorF.White, Frames.ButtonDisabled);
        broken.RectTransform.Stretch();
        Label(broken.RectTransform, "Title", HomeTexts.CannotBePlayed, 26f, Palette.AmberLight)
            .At(Anchors.Top, new Vector2(0, -14), new Vector2(196, 40)).OutlineColor = null;
        var why = Value(broken.RectTransform, "Text", "", 18f, Palette.Slate300).At(Anchors.Center, new Vector2(0, -18),
            new Vector2(190, 150));
        why.BestFit = true;
        why.OutlineColor = null;
        // Hidden by default, so a tile looks playable unless the panel turns this cover on.
        broken.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Builds the unlock offer as a popup: the dimmed root takes the clicks meant for the panel
    /// beneath. From the window's centre the icon covers y 35 to 185, the text -95 to 15 and the
    /// button -250 to -130, so a taller text soon needs the others moved.
    /// </summary>
    private static void BuildUnlock(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(900, 600), HomeTexts.UnlockLevel);
        Picture(window, "Icon", Icons.Lock, new Vector2(150, 150), Palette.Amber).At(Anchors.Center, new Vector2(0, 110));
        Label(window, "Text", HomeTexts.UnlockOffer, BodySize)
            .At(Anchors.Center, new Vector2(0, -40), new Vector2(780, 110));
        var close = IconButton(window, "closeBtn", Icons.Close, 92f, Frames.ButtonPrimary)
            .At(Anchors.TopRight, new Vector2(-4, -2));
        var unlock = TextButton(window, "unLockBtn", Frames.ButtonConfirm, HomeTexts.Unlock, Icons.Video,
            new Vector2(420, 120)).At(Anchors.Bottom, new Vector2(0, 50));
        // The animation is given the window as its frame, where the home screen's gift button gets
        // the whole form.
        unlock.SceneObject.AddComponent(new AdBtnAnime { fadeTime = 0.6f, frame = window });
        root.AddComponent(new UnlockPanel { formTransForm = form, closeBtn = close, unLockBtn = unlock });
    }
}
