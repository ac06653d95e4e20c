using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Ui.Shop;
using ZephMissions.Game.Ui.Templates;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Offers;

/// <summary>
/// The offer windows: the coin, grenade and fire-bottle offers (the reward, one line saying what the video gives,
/// the free button) and the gift pack with its three rewards.
/// </summary>
internal static class OfferTemplates
{
    private static readonly Vector2 FreeSize = new(420, 120);

    public static void Register(ResourceRegistry resources)
    {
        PanelKit.Register(resources, nameof(GetCoinsPanel), BuildCoins);
        PanelKit.Register(resources, nameof(GetGrenadePanel), root => BuildConsumable(root, new GetGrenadePanel(),
            Icons.Grenade, "手雷补给", "GRENADES", "观看一段视频,免费获得2颗手雷!", "Watch a short video to get 2 grenades!"));
        PanelKit.Register(resources, nameof(GetFireBotttlePanel), root => BuildConsumable(root,
            new GetFireBotttlePanel(), Icons.FireBottle, "燃烧瓶补给", "MOLOTOVS", "观看一段视频,免费获得2个燃烧瓶!",
            "Watch a short video to get 2 Molotovs!"));
        PanelKit.Register(resources, nameof(PackPanel), BuildPack);
    }

    private static void BuildCoins(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(1000, 640), "免费金币", "FREE COINS");
        Reward(window, Icons.Coin, "+" + GetCoinsPanel.RewardCoins, new Vector2(0, 110));
        Label(window, "Text", "观看一段视频,免费领取2000金币!", "Watch a short video to get 2000 coins for free!",
            BodySize).At(Anchors.Center, new Vector2(0, -60), new Vector2(860, 90));
        var no = TextButton(window, "noBtn", Frames.ButtonSecondary, "不用了", "NO THANKS", Icons.Close, FreeSize)
            .At(Anchors.Bottom, new Vector2(-230, 50));
        var free = FreeButton(window, "freeBtn", "免费领取", "GET FREE").At(Anchors.Bottom, new Vector2(230, 50));
        root.AddComponent(new GetCoinsPanel { formTransForm = form, noBtn = no, freeBtn = free });
    }

    private static void BuildConsumable(SceneObject root, ConsumableOfferPanel panel, Sprite icon, string titleChinese,
        string titleEnglish, string textChinese, string textEnglish)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(900, 620), titleChinese, titleEnglish);
        var close = IconButton(window, "closeBtn", Icons.Close, 92f, Frames.ButtonPrimary)
            .At(Anchors.TopRight, new Vector2(-4, -2));
        Reward(window, icon, "x" + ConsumableOfferPanel.RewardCount, new Vector2(0, 100));
        Label(window, "Text", textChinese, textEnglish, BodySize).At(Anchors.Center, new Vector2(0, -70),
            new Vector2(780, 90));
        var free = FreeButton(window, "freeBtn", "免费领取", "GET FREE").At(Anchors.Bottom, new Vector2(0, 50));
        panel.formTransForm = form;
        panel.closeBtn = close;
        panel.freeBtn = free;
        root.AddComponent(panel);
    }

    private static void BuildPack(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(1240, 760), "神秘大礼包", "GIFT PACK");
        var close = IconButton(window, "closeBtn", Icons.Close, 92f, Frames.ButtonPrimary)
            .At(Anchors.TopRight, new Vector2(-4, -2));
        var gun = GunShopStock.All[PackPanel.PackGun];
        string coins = "+" + PackPanel.PackCoins, energy = "+" + PackPanel.PackBrawns;
        PackItem(window, "Coins", Icons.Coin, new Vector2(130, 130), -380, (coins, coins), ("金币", "Coins"));
        PackItem(window, "Energy", Icons.Energy, new Vector2(130, 130), 0, (energy, energy), ("体力", "Energy"));
        PackItem(window, "Gun", gun.Picture, new Vector2(300, 120), 380, (gun.Gun.NameCh, gun.Gun.Name),
            ("新枪械", "New gun"));
        Label(window, "Text", "超值礼包,每位玩家只能领取一次!", "A one-time pack: every player can claim it once!",
            BodySize).At(Anchors.Center, new Vector2(0, -150), new Vector2(1100, 80));

        // Under the get button: what a collected pack shows in its place.
        var claimed = window.Transform.CreateImage("Claimed", ColorF.White, Frames.ButtonDisabled);
        claimed.RaycastTarget = false;
        claimed.RectTransform.Place(Anchors.Bottom, new Vector2(0, 50), FreeSize);
        Label(claimed.RectTransform, "Text", "已领取", "COLLECTED", ButtonTextSize, Palette.Slate300)
            .RectTransform.Stretch(bottom: 10, top: 4);
        var get = TextButton(window, "getPackBtn", Frames.ButtonConfirm, "领取礼包", "CLAIM PACK", Icons.Video, FreeSize)
            .At(Anchors.Bottom, new Vector2(0, 50));
        root.AddComponent(new PackPanel
        {
            formTransForm = form, closeBtn = close, getPackBtn = get, itemSprite = OfferArt.GiftBox,
            OpenButtnAnime = true, fadeTime = 0.6f, buttons = [get.SceneObject],
        });
    }

    /// <summary>The reward in a lit slot with its amount beside it.</summary>
    private static void Reward(RectTransform window, Sprite icon, string amount, Vector2 at)
    {
        var slot = window.Transform.CreateImage("Reward", ColorF.White, Frames.Inset);
        slot.RaycastTarget = false;
        slot.RectTransform.Place(Anchors.Center, at, new Vector2(420, 200));
        Picture(slot.RectTransform, "Icon", icon, new Vector2(150, 150)).At(Anchors.Left, new Vector2(40, 0));
        Value(slot.RectTransform, "Amount", amount, 72f, Palette.Gold).At(Anchors.Right, new Vector2(-30, 0),
            new Vector2(190, 110));
    }

    /// <summary>One reward of the pack: a slot with its picture and what it gives, and its kind under the slot.</summary>
    private static void PackItem(RectTransform window, string name, Sprite icon, Vector2 iconSize, float x,
        (string Chinese, string English) caption, (string Chinese, string English) kind)
    {
        var slot = window.Transform.CreateImage(name, ColorF.White, Frames.Inset);
        slot.RaycastTarget = false;
        slot.RectTransform.Place(Anchors.Center, new Vector2(x, 100), new Vector2(340, 280));
        Picture(slot.RectTransform, "Icon", icon, iconSize).At(Anchors.Center, new Vector2(0, 36));
        Label(slot.RectTransform, "Caption", caption.Chinese, caption.English, 50f, Palette.Gold)
            .At(Anchors.Bottom, new Vector2(0, 20), new Vector2(310, 66));
        Label(slot.RectTransform, "Kind", kind.Chinese, kind.English, 32f, Palette.Slate300)
            .At(Anchors.Bottom, new Vector2(0, -52), new Vector2(320, 44));
    }

    /// <summary>The green video button of an offer, wobbling to catch the eye.</summary>
    private static Button FreeButton(RectTransform window, string name, string chinese, string english)
    {
        var button = TextButton(window, name, Frames.ButtonConfirm, chinese, english, Icons.Video, FreeSize);
        button.SceneObject.AddComponent(new AdBtnAnime { fadeTime = 0.6f, frame = window });
        return button;
    }
}
