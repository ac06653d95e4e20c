using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Shop;

/// <summary>
/// The shop's gun-selection tiles, one per gun in gun-number order: the tile of the gun on display is lit, and
/// each tile's corner mark tells a locked gun from one in use.
/// </summary>
public sealed class GunShopTiles : Component
{
    /// <summary>The tiles' faces, in gun-number order.</summary>
    public Image[] faces = [];

    /// <summary>Each tile's corner mark, in gun-number order.</summary>
    public Image[] marks = [];

    public void Show(int selectedId, GunShopPanel shop)
    {
        for (int id = 0; id < faces.Length; id++)
        {
            faces[id].Sprite = id == selectedId ? Frames.ButtonPrimary : Frames.ButtonSecondary;
            if (id >= marks.Length) continue;
            int state = shop.SavedState(id);
            marks[id].SceneObject.SetActive(state != GunOwnership.Owned);
            marks[id].Sprite = state == GunOwnership.InUse ? Icons.Check : Icons.Lock;
            marks[id].Color = state == GunOwnership.InUse ? Palette.Success : Palette.Slate300;
        }
    }
}
