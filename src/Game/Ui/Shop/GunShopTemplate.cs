/*
 * Builds the shop window's object tree and hands its parts to a GunShopPanel, which from then on
 * fills in the texts, bars and button states. Register gives Build to the registry under the
 * panel's class name. Build creates the widgets first, then the panel that refers to them, and
 * last the tile presses, which need the panel. A gun's Id from GunShopStock is also its index in
 * the tile, mark and display arrays, so the ids must run from 0 to Count - 1 without gaps or
 * repeats.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Templates;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Shop;

/// <summary>
/// The gun shop window: the coin counter in the header, the ten gun tiles on the left, and on the right the gun on
/// display with its name, five bars, its price and the buy or equip button.
/// </summary>
internal static class GunShopTemplate
{
    /// <summary>
    /// The row count follows from this, but the window does not: three columns would make the grid
    /// 842 wide and push it into the display stage.
    /// </summary>
    private const int Columns = 2;
    /// <summary>
    /// Centre line of the display stage and the gun's name, measured from the window's centre; the
    /// 840 wide stage spans -124 to 716.
    /// </summary>
    private const float DetailX = 296f;
    private static readonly Vector2 WindowSize = new(1540, 940);
    private static readonly Vector2 Tile = new(270, 136);
    private static readonly Vector2 Gap = new(16, 18);
    private static readonly Vector2 ActionSize = new(380, 112);
    /// <summary>
    /// Shared by the buy button, the equip button and the in-use plate, which lie on top of each
    /// other; the price box takes its height from here too.
    /// </summary>
    private static readonly Vector2 ActionAt = new(534, -388);

    public static void Register(ResourceRegistry resources) =>
        PanelKit.Register(resources, nameof(GunShopPanel), Build);

    private static void Build(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, WindowSize, ShopTexts.GunShop);
        var close = IconButton(window, "closeBtn", Icons.Close, 92f, Frames.ButtonPrimary)
            .At(Anchors.TopRight, new Vector2(-4, -2));
        var (coins, coinsBtn) = CoinCounter(window);
        var (tiles, tileButtons) = Tiles(window);
        var items = Displays(window);
        var name = Value(window, "GunName", "", 52f, Palette.AmberLight)
            .At(Anchors.Center, new Vector2(DetailX, 22), new Vector2(820, 70));
        var bars = Bars(window);
        var price = Price(window);

        // GunShopPanel.ShowState keeps one of the three active: buy for a gun not owned, use for
        // an owned one, the plate for the one in use.
        var buy = TextButton(window, "buyBtn", Frames.ButtonPrimary, ShopTexts.Buy, Icons.Coin, ActionSize)
            .At(Anchors.Center, ActionAt);
        var use = TextButton(window, "useBtn", Frames.ButtonConfirm, ShopTexts.Equip, Icons.Check, ActionSize)
            .At(Anchors.Center, ActionAt);
        var used = InUseMarker(window);

        // The indices into bars follow the order of names in Bars; reordering one without the
        // other puts values under the wrong labels.
        var panel = root.AddComponent(new GunShopPanel
        {
            formTransForm = form, gunsItems = items, buyBtn = buy, useBtn = use, usedBtn = used, GunName = name,
            GunPrice = price, damageBar = bars[0], accuracyBar = bars[1], fireRateBar = bars[2],
            portablityBar = bars[3], bulletsBar = bars[4], coins = coins, coinsBtn = coinsBtn, closeBtn = close,
            tiles = tiles,
        });
        for (int i = 0; i < tileButtons.Length; i++)
        {
            // A for loop has one variable for all its passes, so a lambda over i would see its
            // final value: every tile would ask for gun 10, and GetGun would hide all the
            // displays.
            int id = i;
            tileButtons[i].OnPress(() => panel.GetGun(id));
        }
    }

    /// <summary>The coin balance with its "+" (the coin offer), at the left of the header bar.</summary>
    private static (Text Value, Button Add) CoinCounter(RectTransform window)
    {
        var box = window.Transform.CreateImage("Coins", ColorF.White, Frames.Inset);
        box.RaycastTarget = false;
        box.RectTransform.Place(Anchors.TopLeft, new Vector2(22, -9), new Vector2(310, 62));
        Picture(box.RectTransform, "Icon", Icons.Coin, new Vector2(50, 50)).At(Anchors.Left, new Vector2(8, 0));
        var value = Value(box.RectTransform, "coins", "0", 38f).At(Anchors.Center, new Vector2(-8, 0),
            new Vector2(170, 54));
        var add = IconButton(box.RectTransform, "coinsBtn", MenuIcons.Plus, 54f, Frames.ButtonConfirm)
            .At(Anchors.Right, new Vector2(-5, 2));
        return (value, add);
    }

    /// <summary>One tile per gun, two columns: its silhouette, its name, a lock or in-use mark in the corner.</summary>
    private static (GunShopTiles Tiles, Button[] Buttons) Tiles(RectTransform window)
    {
        // Rounds up so that an odd last gun still gets a row: 10 guns give 11 / 2 = 5 rows, and 11
        // would give 6.
        int rows = (GunShopStock.All.Count + Columns - 1) / Columns;
        var grid = window.Transform.CreateRect("Guns");
        // Sized to hold the tiles and the gaps between them exactly: 2 * 270 + 16 = 556 wide and 5
        // * 136 + 4 * 18 = 752 high.
        grid.Place(Anchors.Left, new Vector2(36, -40),
            new Vector2(Columns * Tile.X + (Columns - 1) * Gap.X, rows * Tile.Y + (rows - 1) * Gap.Y));
        var tiles = grid.SceneObject.AddComponent<GunShopTiles>();
        var buttons = new Button[GunShopStock.All.Count];
        tiles.faces = new Image[buttons.Length];
        tiles.marks = new Image[buttons.Length];
        foreach (var entry in GunShopStock.All)
        {
            // Ids fill the grid row by row. Offsets count from the grid's centre, with y falling
            // as the row grows: gun 7 is in column 1, row 3, and lands at (0.5 * 286, -1 * 154) =
            // (143, -154).
            int column = entry.Id % Columns, row = entry.Id / Columns;
            var button = grid.Transform.CreateButton($"Gun{entry.Id}", Frames.ButtonSecondary);
            var rect = button.GetComponent<RectTransform>()!;
            rect.Place(Anchors.Center, new Vector2((column - (Columns - 1) / 2f) * (Tile.X + Gap.X),
                ((rows - 1) / 2f - row) * (Tile.Y + Gap.Y)), Tile);
            Picture(rect, "Picture", entry.Picture, new Vector2(200, 72)).At(Anchors.Center, new Vector2(0, 18));
            Label(rect, "Name", new Words(entry.Gun.NameCh, entry.Gun.Name), 26f).At(Anchors.Bottom, new Vector2(0, 14),
                new Vector2(Tile.X - 24, 36));
            // Each tile starts with the lock; the panel's GetGun calls Show on the tiles whenever
            // a gun goes on display, so the marks can follow the saved states.
            var mark = Picture(rect, "Mark", Icons.Lock, new Vector2(34, 34), Palette.Slate300)
                .At(Anchors.TopRight, new Vector2(-10, -10));
            buttons[entry.Id] = button;
            tiles.faces[entry.Id] = button.GetComponent<Image>()!;
            tiles.marks[entry.Id] = mark;
        }

        return (tiles, buttons);
    }

    /// <summary>The display stage: one picture per gun, carrying the gun's shop values; the shop shows one.</summary>
    private static GunsItem[] Displays(RectTransform window)
    {
        var stage = window.Transform.CreateImage("Display", ColorF.White, Frames.Inset);
        stage.RaycastTarget = false;
        stage.RectTransform.Place(Anchors.Center, new Vector2(DetailX, 212), new Vector2(840, 300));
        var items = new GunsItem[GunShopStock.All.Count];
        foreach (var entry in GunShopStock.All)
        {
            // The pictures all sit at the same spot, and GetGun leaves only the one with the
            // chosen id active.
            var picture = Picture(stage.RectTransform, $"Display{entry.Id}", entry.Picture, new Vector2(700, 260))
                .At(Anchors.Center, new Vector2(0, 0));
            // The owned state is not set here, since GetGun reads it from the store each time the
            // gun is shown.
            items[entry.Id] = picture.SceneObject.AddComponent(new GunsItem
            {
                id = entry.Id, name = entry.Gun.Name, nameCh = entry.Gun.NameCh, price = entry.Price,
                Damage = entry.Damage, Accuracy = entry.Accuracy, FireRate = entry.FireRate,
                Portablity = entry.Portability, Bullets = entry.Bullets,
            });
        }

        return items;
    }

    /// <summary>Damage, accuracy, fire rate, portability and magazine: a name and a horizontal bar each.</summary>
    private static Image[] Bars(RectTransform window)
    {
        Words[] names =
            [ShopTexts.Damage, ShopTexts.Accuracy, ShopTexts.FireRate, ShopTexts.Portability, ShopTexts.Magazine];
        var bars = new Image[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Rows step down by 58, from -50 to -282. The last label ends at -307, just above the
            // action button's top edge at -332, so a sixth row would run into it.
            float y = -50 - i * 58f;
            var label = Label(window, $"Stat{i}", names[i], 34f, Palette.Slate300)
                .At(Anchors.Center, new Vector2(-12, y), new Vector2(240, 50));
            label.Alignment = TextAnchor.MiddleLeft;
            var track = window.Transform.CreateImage($"Bar{i}", ColorF.White, Frames.BarBackground);
            track.RaycastTarget = false;
            track.RectTransform.Place(Anchors.Center, new Vector2(424, y), new Vector2(600, 30));
            var fill = track.Transform.CreateImage("Fill", ColorF.White, Frames.BarFill);
            fill.RaycastTarget = false;
            fill.RectTransform.Stretch();
            fill.FillMethod = FillMethod.Horizontal;
            // Starts empty because GunShopPanel.FillBar runs the bar up from 0 in small steps.
            fill.FillAmount = 0f;
            bars[i] = fill;
        }

        return bars;
    }

    /// <summary>The price, or "owned", in a box left of the action button.</summary>
    private static Text Price(RectTransform window)
    {
        var box = window.Transform.CreateImage("Price", ColorF.White, Frames.Inset);
        box.RaycastTarget = false;
        box.RectTransform.Place(Anchors.Center, new Vector2(78, ActionAt.Y), new Vector2(420, 96));
        // Empty until ShowState writes the price or the owned text for the first gun.
        return Value(box.RectTransform, "GunPrice", "", 44f, Palette.Gold).At(Anchors.Center, Vector2.Zero,
            new Vector2(380, 80));
    }

    /// <summary>Where the equip button would be, the gun in use shows this plate instead.</summary>
    private static Image InUseMarker(RectTransform window)
    {
        // A plain image despite its name: it has no press handler and takes no pointer hits, as
        // the gun is already in use.
        var plate = window.Transform.CreateImage("usedBtn", ColorF.White, Frames.ButtonDisabled);
        plate.RaycastTarget = false;
        plate.RectTransform.Place(Anchors.Center, ActionAt, ActionSize);
        Picture(plate.RectTransform, "Icon", Icons.Check, new Vector2(58, 58), Palette.Success)
            .At(Anchors.Left, new Vector2(34, 3));
        // The left inset of 100 keeps the text clear of the icon, which starts at 34 and is 58
        // wide.
        Label(plate.RectTransform, "Text", ShopTexts.Equipped, ButtonTextSize)
            .RectTransform.Stretch(left: 100, bottom: 10, right: 16, top: 4);
        return plate;
    }
}
