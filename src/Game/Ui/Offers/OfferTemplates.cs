/*
 * Builds the scene objects of the coin, grenade, fire-bottle and gift-pack windows from PanelKit
 * pieces. Register ties one build method to each panel's class name; a build lays out backdrop,
 * form and window, adds the reward slots and buttons, and attaches the panel component with its
 * button fields filled. The grenade and fire-bottle offers share one layout and differ in panel,
 * icon and words. Amounts on the slots come from the panels' own constants, so they follow what is
 * granted.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Services;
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
    /// <summary>
    /// Shared by the offer buttons and the pack's collected plate, which has to match the button
    /// lying over it.
    /// </summary>
    private static readonly Vector2 FreeSize = new(420, 120);

    /// <summary>
    /// The keys must stay the class names, because RewardOfferPanel.Close hides a panel by
    /// GetType().Name.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        PanelKit.Register(resources, nameof(GetCoinsPanel), BuildCoins);
        // The panel is created inside the lambda, so each build attaches an instance of its own.
        PanelKit.Register(resources, nameof(GetGrenadePanel), root => BuildConsumable(root, new GetGrenadePanel(),
            Icons.Grenade, OfferTexts.Grenades, OfferTexts.GrenadeOffer));
        PanelKit.Register(resources, nameof(GetFireBotttlePanel), root => BuildConsumable(root,
            new GetFireBotttlePanel(), Icons.FireBottle, OfferTexts.Molotovs, OfferTexts.MolotovOffer));
        PanelKit.Register(resources, nameof(PackPanel), BuildPack);
    }

    private static void BuildCoins(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(1000, 640), OfferTexts.FreeCoins);
        // Reads "+2000", joined from the constant that GrantReward adds.
        Reward(window, Icons.Coin, "+" + GetCoinsPanel.RewardCoins, new Vector2(0, 110));
        Label(window, "Text", OfferTexts.CoinOffer,
            BodySize).At(Anchors.Center, new Vector2(0, -60), new Vector2(860, 90));
        // The two buttons sit 460 apart and are 420 wide, which leaves a gap of 40 between them.
        var no = TextButton(window, "noBtn", Frames.ButtonSecondary, OfferTexts.NoThanks, Icons.Close, FreeSize)
            .At(Anchors.Bottom, new Vector2(-230, 50));
        var free = FreeButton(window, "freeBtn", OfferTexts.GetFree).At(Anchors.Bottom, new Vector2(230, 50));
        root.AddComponent(new GetCoinsPanel { formTransForm = form, noBtn = no, freeBtn = free });
    }

    /// <summary>
    /// Takes the panel ready made, since the base type is abstract and the caller picks the kind;
    /// this method only fills in its fields.
    /// </summary>
    private static void BuildConsumable(SceneObject root, ConsumableOfferPanel panel, Sprite icon, Words title,
        Words text)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(900, 620), title);
        var close = IconButton(window, "closeBtn", Icons.Close, 92f, Frames.ButtonPrimary)
            .At(Anchors.TopRight, new Vector2(-4, -2));
        Reward(window, icon, "x" + ConsumableOfferPanel.RewardCount, new Vector2(0, 100));
        Label(window, "Text", text, BodySize).At(Anchors.Center, new Vector2(0, -70),
            new Vector2(780, 90));
        var free = FreeButton(window, "freeBtn", OfferTexts.GetFree).At(Anchors.Bottom, new Vector2(0, 50));
        // The fields are set before the panel is attached, because its Init hooks the presses onto
        // closeBtn and freeBtn.
        panel.formTransForm = form;
        panel.closeBtn = close;
        panel.freeBtn = free;
        root.AddComponent(panel);
    }

    private static void BuildPack(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(1240, 760), OfferTexts.GiftPack);
        var close = IconButton(window, "closeBtn", Icons.Close, 92f, Frames.ButtonPrimary)
            .At(Anchors.TopRight, new Vector2(-4, -2));
        // PackGun is used here as a position in the stock list and in PackPanel.Claim as the gun
        // to grant, so the window shows the right gun only while the two numberings agree.
        var gun = GunShopStock.All[PackPanel.PackGun];
        string coins = "+" + PackPanel.PackCoins, energy = "+" + PackPanel.PackBrawns;
        // Slots 340 wide stand 380 apart, so 40 stays free between them and the row takes 1100 of
        // the window's 1240. The amount reads the same in both languages, hence the doubled
        // argument.
        PackItem(window, "Coins", Icons.Coin, new Vector2(130, 130), -380, new Words(coins, coins), OfferTexts.Coins);
        PackItem(window, "Energy", Icons.Energy, new Vector2(130, 130), 0, new Words(energy, energy),
            OfferTexts.Energy);
        // Words takes the Chinese text first, so NameCh comes before Name.
        PackItem(window, "Gun", gun.Picture, new Vector2(300, 120), 380, new Words(gun.Gun.NameCh, gun.Gun.Name),
            OfferTexts.NewGun);
        Label(window, "Text", OfferTexts.PackOnce,
            BodySize).At(Anchors.Center, new Vector2(0, -150), new Vector2(1100, 80));

        // Under the get button: what a collected pack shows in its place.
        var claimed = window.Transform.CreateImage("Claimed", ColorF.White, Frames.ButtonDisabled);
        // The plate is only a picture and does not take part in pointer hits.
        claimed.RaycastTarget = false;
        claimed.RectTransform.Place(Anchors.Bottom, new Vector2(0, 50), FreeSize);
        Label(claimed.RectTransform, "Text", OfferTexts.Collected, ButtonTextSize, Palette.Slate300)
            .RectTransform.Stretch(bottom: 10, top: 4);
        // Created after the plate with the same anchor, offset and size, so it covers the plate
        // until PackPanel turns the button off for a collected pack. Move or resize both together.
        var get = TextButton(window, "getPackBtn", Frames.ButtonConfirm, OfferTexts.ClaimPack, Icons.Video, FreeSize)
            .At(Anchors.Bottom, new Vector2(0, 50));
        // No AdBtnAnime is added to this button, unlike the other offers; the panel itself
        // receives the button and the 0.6 fade time. GiftBox is the picture that PackPanel hands
        // to the reward popup after a claim.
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
        // The widths fill the slot closely: 40 margin, 150 icon, 190 amount and 30 margin make 410
        // of 420, so a longer amount needs a wider slot or smaller text.
        Value(slot.RectTransform, "Amount", amount, 72f, Palette.Gold).At(Anchors.Right, new Vector2(-30, 0),
            new Vector2(190, 110));
    }

    /// <summary>One reward of the pack: a slot with its picture and what it gives, and its kind under the slot.</summary>
    private static void PackItem(RectTransform window, string name, Sprite icon, Vector2 iconSize, float x,
        Words caption, Words kind)
    {
        var slot = window.Transform.CreateImage(name, ColorF.White, Frames.Inset);
        slot.RaycastTarget = false;
        slot.RectTransform.Place(Anchors.Center, new Vector2(x, 100), new Vector2(340, 280));
        Picture(slot.RectTransform, "Icon", icon, iconSize).At(Anchors.Center, new Vector2(0, 36));
        Label(slot.RectTransform, "Caption", caption, 50f, Palette.Gold)
            .At(Anchors.Bottom, new Vector2(0, 20), new Vector2(310, 66));
        // The negative offset drops this label below the slot's bottom edge, outside its frame.
        Label(slot.RectTransform, "Kind", kind, 32f, Palette.Slate300)
            .At(Anchors.Bottom, new Vector2(0, -52), new Vector2(320, 44));
    }

    /// <summary>The green video button of an offer, wobbling to catch the eye.</summary>
    private static Button FreeButton(RectTransform window, string name, Words words)
    {
        // The returned button still has to be placed by the caller and assigned to the panel's
        // freeBtn.
        var button = TextButton(window, name, Frames.ButtonConfirm, words, Icons.Video, FreeSize);
        button.SceneObject.AddComponent(new AdBtnAnime { fadeTime = 0.6f, frame = window });
        return button;
    }
}
