using System.Globalization;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Player;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// Beside the rounds left: the silhouette of the gun in hand and its magazine size; the count turns red when
/// the magazine is nearly empty.
/// </summary>
public sealed class AmmoPanel : Component
{
    public Image? GunIcon;

    public Text? Magazine;

    public Text? Rounds;

    private int shownGun = -1;

    protected override void Update()
    {
        if (PlayAreaManager.CurrentGun is not { } gun) return;
        int id = Math.Max(0, (TPS_Controls.myScript?.SelectedGun ?? 1) - 1);
        if (id != shownGun && GunIcon is not null)
        {
            shownGun = id;
            GunIcon.Sprite = GunCatalog.Get(Math.Min(id, GunCatalog.Count - 1)).Picture;
            GunIcon.Color = Palette.OffWhite;
        }

        if (Magazine is not null) Magazine.Value = "/" + gun.MagazineSize.ToString(CultureInfo.InvariantCulture);
        if (Rounds is not null) Rounds.Color = gun.RoundsLeft * 5 <= gun.MagazineSize ? Palette.Danger : ColorF.White;
    }
}
