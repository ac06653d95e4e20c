using System.Globalization;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Player.Medkit;

/// <summary>
/// The medkit button's side: one saved medkit ("TotalMedKitC") restores the commando to full health. A kit is
/// spent only when it heals: not at full health, and not once he is dead. One per level scene.
/// </summary>
public sealed class MedKitManager : Component, IMedKit
{
    public const int FullHealth = 100;

    public static MedKitManager? myScript { get; private set; }

    /// <summary>The saved count as the HUD shows it.</summary>
    public int MedKitCount;

    /// <summary>The count on the medkit button.</summary>
    public Text? Text_MedKitCount;

    private static int Saved => LevelSaves.Current.GetInt(ConsumableKeys.TotalMedKit);

    protected override void Awake()
    {
        myScript = this;
        CombatPartners.Of(World).MedKit = this;
    }

    protected override void Start() => MedKitCount = Saved;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
        var partners = CombatPartners.Of(World);
        if (partners.MedKit == this) partners.MedKit = null;
    }

    protected override void Update()
    {
        // Read every frame, like the other consumables: a kit picked up in the level shows at once.
        MedKitCount = Saved;
        if (Text_MedKitCount is not null) Text_MedKitCount.Value = MedKitCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The medkit button: with a kit left and health below full (and above 0), health is full again.</summary>
    public void CheckMedKit()
    {
        if (Saved <= 0 || PlayerManager.myScript is not { } player) return;
        if (player.PlayerHealth >= FullHealth) return;
        // A dead commando stays dead: healing him would spend a saved kit on a lost level.
        if (player.PlayerHealth <= 0) return;
        LevelSaves.Current.SetInt(ConsumableKeys.TotalMedKit, Saved - 1);
        MedKitCount = Saved;
        player.PlayerHealth = FullHealth;
        GetComponent<MedKitFlash>()?.Play(player.Transform);
    }
}
