/*
 * Builds the scene objects of the box grid popup and hands them to one GirdPanel. Build takes the
 * frame from RewardTemplates.Popup, has CrateItem lay out each crate, adds the texts and buttons
 * beside them, and attaches the panel last, when the parts it refers to exist. Nothing here reads
 * the saves: GirdPanel.Init later sets lids, pictures and buttons from the stored state.
 */
using System.Globalization;
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Ui.Templates;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>
/// The box grid: nine supply crates in three rows on the left, each an open crate with its prize inside, covered by
/// its closed lid until drawn; the free and the video draw buttons (one shows at a time) on the right.
/// </summary>
internal static class GirdTemplate
{
    /// <summary>
    /// With the gap, a crate takes 250 across and 227 down; the grid size and the crate positions
    /// both derive from these two values.
    /// </summary>
    private static readonly Vector2 Crate = new(230, 207);
    private const float Gap = 20f;

    public static void Build(SceneObject root)
    {
        var (form, window, close) = RewardTemplates.Popup(root, new Vector2(1400, 880), RewardTexts.LuckyCrates);

        var grid = window.Transform.CreateRect("Grid");
        // Gaps lie only between crates, so three crates and two gaps give 3 * 230 + 2 * 20 = 730
        // wide and 3 * 207 + 2 * 20 = 661 high.
        grid.Place(Anchors.Center, new Vector2(-260, -36), new Vector2(3 * Crate.X + 2 * Gap, 3 * Crate.Y + 2 * Gap));
        var items = new GirdItem[GirdBoxes.Count];
        var imgs = new GirdImg[GirdBoxes.Count];
        // The loop number becomes the id of both components, and GirdPanel matches them by that
        // id, which is also the save key's box number.
        for (int box = 0; box < GirdBoxes.Count; box++) (items[box], imgs[box]) = CrateItem(grid, box);

        var side = window.Transform.CreateRect("Side");
        side.Place(Anchors.Center, new Vector2(420, -36), new Vector2(460, 700));
        Label(side, "Info", RewardTexts.NineCratesNinePrizes, 42f, Palette.AmberLight)
            .At(Anchors.Top, new Vector2(0, -40), new Vector2(440, 64));
        Label(side, "Hint", RewardTexts.CratesHint, 30f, Palette.Slate300)
            .At(Anchors.Top, new Vector2(0, -116), new Vector2(440, 130));
        Picture(side, "Coins", PopupTemplates.RewardIcons[0], new Vector2(150, 150)).At(Anchors.Center, new Vector2(0, 20));

        // Both draw buttons take the same place: GirdPanel.Init hides the video one, and
        // OfferVideo swaps them once the day's free draws are used up.
        var free = TextButton(side, "freeBtn", Frames.ButtonPrimary, RewardTexts.OpenFree, Icons.Star,
            new Vector2(420, 130)).At(Anchors.Bottom, new Vector2(0, 60));
        var open = TextButton(side, "openBtn", Frames.ButtonConfirm, RewardTexts.OpenOne, Icons.Video,
            new Vector2(420, 130)).At(Anchors.Bottom, new Vector2(0, 60));
        root.AddComponent(new GirdPanel
        {
            formTransForm = form, closeBtn = close, openBtn = open, freeBtn = free, Items = items, imgs = imgs,
            sprites = [Icons.Coin, Icons.Energy],
        });
    }

    /// <summary>One crate: the open inside, the prize picture, the closed lid over both, and the swinging flap.</summary>
    private static (GirdItem Item, GirdImg Img) CrateItem(RectTransform grid, int box)
    {
        // Boxes fill row by row: box 5 gets column 2 and row 1, so it sits at (500, -227) from the
        // grid's top left corner.
        int column = box % 3, row = box / 3;
        var rect = grid.Transform.CreateRect("Item" + box.ToString(CultureInfo.InvariantCulture));
        rect.Place(Anchors.TopLeft, new Vector2(column * (Crate.X + Gap), -row * (Crate.Y + Gap)), Crate);
        Picture(rect, "Inside", CrateArt.Open, Vector2.Zero).RectTransform.Stretch();

        // GirdPanel.Init sets the sprite again from the box's prize type, so odd boxes end up with
        // the energy icon.
        var reward = rect.Transform.CreateImage("Reward", ColorF.White, Icons.Coin);
        reward.RaycastTarget = false;
        reward.PreserveAspect = true;
        reward.RectTransform.Place(Anchors.Center, new Vector2(0, 26), new Vector2(110, 110));
        var prize = GirdBoxes.PrizeOf(box);
        // As a child of the picture, the amount shrinks to nothing and grows together with it.
        Value(reward.RectTransform, "Amount", prize.Amount.ToString(CultureInfo.InvariantCulture), 50f, Palette.Gold)
            .At(Anchors.Bottom, new Vector2(0, -60), new Vector2(210, 60));
        var img = reward.SceneObject.AddComponent(new GirdImg { id = box, image = reward });

        // Created after the inside and the picture so that it covers them.
        var lid = Picture(rect, "Lid", CrateArt.Closed, Vector2.Zero);
        lid.RectTransform.Stretch();
        var flap = Picture(rect, "Flap", CrateArt.Lid, new Vector2(Crate.X, Crate.X * 0.3f));
        flap.RectTransform.Place(Anchors.Top, Vector2.Zero, new Vector2(Crate.X, Crate.X * 0.3f));
        // Stays hidden until LidFlip.Play shows it for the swing, after which it is hidden again.
        flap.SceneObject.SetActive(false);

        var item = rect.SceneObject.AddComponent(new GirdItem { id = box, box = lid.SceneObject });
        // Must sit on the same object as the GirdItem, because GirdPanel.ShowOpened finds it with
        // item.GetComponent.
        rect.SceneObject.AddComponent(new LidFlip { flap = flap.SceneObject });
        return (item, img);
    }
}
