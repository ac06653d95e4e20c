using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>What the fight HUD say, in both languages: the one place a translator looks for them.</summary>
public static class HudTexts
{
    public static readonly Words Heat = new("热度", "HEAT");

    public static readonly Words GrenadeGetAway = new("手雷！快离开", "Grenade! Get away");

    public static readonly Words FireBombGetAway = new("燃烧瓶！快离开", "Fire bomb! Get away");

    public static readonly Words StandUp = new("起身", "Stand up");

    public static readonly Words StopHereToTakeCover = new("停在这里即可掩护", "Stop here to take cover");

    public static readonly Words Health = new("生命值 ", "Health ");
}
