using System.Globalization;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Player;
using ZephMissions.Game.Player.RotaryGun;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// Beside the rounds left: the silhouette of the gun in hand (a picked-up sniper rifle too) and its magazine size;
/// the count turns red when the magazine is nearly empty. On the rotary gun it shows that gun and its heat instead,
/// red once it has overheated.
/// </summary>
public sealed class AmmoPanel : Component
{
    public Image? GunIcon;

    public Text? Magazine;

    public Text? Rounds;

    protected override void LateUpdate()
    {
        if (OnRotaryGun() is { } rotary)
        {
            ShowRotaryGun(rotary);
            return;
        }

        if (PlayAreaManager.CurrentGun is not { } gun) return;
        Show(PictureInHand(), "/" + Number(gun.MagazineSize));
        if (Rounds is not null) Rounds.Color = gun.RoundsLeft * 5 <= gun.MagazineSize ? Palette.Danger : ColorF.White;
    }

    /// <summary>The rotary gun the commando mans, or null.</summary>
    private static VulcanManager? OnRotaryGun() =>
        TPS_Controls.myScript is { IsVulcanActive: true } && VulcanManager.myScript is { Is_VulcanActive: true } gun
            ? gun
            : null;

    private void ShowRotaryGun(VulcanManager gun)
    {
        float heat = gun.GetComponent<RotaryGunHeat>()?.Heat ?? 0f;
        Show(GunSprites.RotaryGun, HudTexts.Heat.Now);
        if (Rounds is null) return;
        Rounds.Value = Number((int)MathF.Round(heat * 100f)) + "%";
        Rounds.Color = gun.Is_VulcanCanFire ? ColorF.White : Palette.Danger;
    }

    /// <summary>The picture of the gun object in hand; the saved gun's when the object does not say.</summary>
    private static Sprite PictureInHand()
    {
        if (TPS_Controls.myScript?.CurrentGunObject?.GetComponent<GunCard>()?.Design is { } design) return design.Picture;
        int id = Math.Max(0, (TPS_Controls.myScript?.SelectedGun ?? 1) - 1);
        return GunCatalog.Get(Math.Min(id, GunCatalog.Count - 1)).Picture;
    }

    private void Show(Sprite picture, string magazine)
    {
        if (GunIcon is not null && GunIcon.Sprite != picture)
        {
            GunIcon.Sprite = picture;
            GunIcon.Color = Palette.OffWhite;
        }

        if (Magazine is not null) Magazine.Value = magazine;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
