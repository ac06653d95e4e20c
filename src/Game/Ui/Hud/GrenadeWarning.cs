/*
 * Looks each frame for the closest loose enemy throwable around the player and shows or hides the
 * warning to match. LateUpdate asks Nearest for it, then sets the plate's words and icon by kind
 * and moves the pointer to its bearing. Build creates the hidden parts and hands them to the
 * component, which keeps no memory of earlier frames.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Core;
using ZephMissions.Game.Explosives;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// Warns him of a soldier's grenade or petrol bomb flying at him or lying near: a plate with the thrown thing's
/// icon and what it is over the crosshair, and an amber wedge on the ring pointing to where it is.
/// </summary>
public sealed class GrenadeWarning : Component
{
    /// <summary>A thrown grenade nearer than this (flat metres) is warned of.</summary>
    public const float WarnWithin = 10f;

    public SceneObject? Plate;

    public Text? Words;

    /// <summary>The thrown thing's icon on the plate.</summary>
    public Image? Icon;

    public Image? Pointer;

    /// <summary>The warning is on screen.</summary>
    public bool Showing => Plate is { ActiveSelf: true };

    public static string GrenadeWords() => HudTexts.GrenadeGetAway.Now;

    public static string PetrolWords() => HudTexts.FireBombGetAway.Now;

    protected override void LateUpdate()
    {
        var near = Nearest();
        bool show = near is not null;
        // SetActive is called only when the state changes, and IsAlive guards against a plate that
        // is missing or already destroyed.
        if (Plate.IsAlive() && Plate!.ActiveSelf != show) Plate.SetActive(show);
        // The pointer is not a child of the plate, so it has to be hidden separately, by turning
        // it clear.
        if (Pointer is not null) Pointer.Color = show ? Palette.Amber : ColorF.Clear;
        if (near is null) return;
        // A throwable with no status script counts as a grenade.
        bool petrol = near.EnemyStatus_Script is { With_PetrolBomb: true };
        if (Words is not null) Words.Value = petrol ? PetrolWords() : GrenadeWords();
        if (Icon is not null) Icon.Sprite = petrol ? Icons.FireBottle : Icons.Grenade;
        if (Pointer is null) return;
        float bearing = ViewBearing.Of(World, near.Transform.Position);
        // The sprite snaps to one of 16 directions, 22.5 degrees apart, while the position uses
        // the exact bearing: at 50 degrees the picture is the 45 degree wedge. The radius is 240 -
        // 70 = 170, inside the ring of damage wedges.
        Pointer.Sprite = FeedbackArt.Wedge(bearing);
        Pointer.RectTransform.AnchoredPosition = ViewBearing.OnRing(bearing, DamageIndicator.RingRadius - 70f);
    }

    private static Enemy_GranadeExplosion? Nearest()
    {
        if (GameManager.myScript is not { IsLevelOver: false } || PlayerManager.myScript is not { } player) return null;
        var at = player.Transform.Position;
        Enemy_GranadeExplosion? nearest = null;
        // Starting at the limit makes one comparison do both jobs, range and closeness. With
        // distances 12, 8 and 9 only the 8 is taken; exactly 10 is not warned of, and on a tie the
        // first found stays.
        float best = WarnWithin;
        foreach (var grenade in Enemy_GranadeExplosion.All)
        {
            if (!grenade.IsLoose) continue;
            var d = grenade.Transform.Position - at;
            // Height is ignored: an offset of (3, 5, 4) counts as 5 metres.
            float flat = new Vector2(d.X, d.Z).Length();
            if (flat < best) (nearest, best) = (grenade, flat);
        }

        return nearest;
    }

    public static GrenadeWarning Build(Transform root)
    {
        var holder = root.CreateRect("GrenadeWarning").Stretch();
        var plate = holder.Transform.CreateImage("Plate", ColorF.White, HudArt.Plate);
        plate.RectTransform.Place(Anchors.Center, new Vector2(0, 170), new Vector2(520, 84));
        plate.RaycastTarget = false;
        var icon = plate.Transform.CreateImage("Icon", Palette.Amber, Icons.Grenade);
        icon.RectTransform.Place(Anchors.Left, new Vector2(14, 0), new Vector2(64, 64));
        icon.RaycastTarget = false;
        var words = plate.Transform.CreateText("Text", GrenadeWords(), 38, Palette.AmberLight);
        words.RectTransform.Stretch();
        // The left inset of 84 leaves room for the 64 wide icon.
        words.RectTransform.OffsetMin = new Vector2(84, 4);
        words.RectTransform.OffsetMax = new Vector2(-16, -4);
        words.BestFit = true;
        words.MinFontSize = 20;
        plate.SceneObject.SetActive(false);
        var pointer = holder.Transform.CreateImage("Pointer", ColorF.Clear, FeedbackArt.Wedge(0f));
        pointer.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(110, 110));
        pointer.RaycastTarget = false;
        // The component sits on the holder, which stays active, so hiding the plate does not stop
        // the checks that bring it back.
        return holder.SceneObject.AddComponent(
            new GrenadeWarning { Plate = plate.SceneObject, Words = words, Icon = icon, Pointer = pointer });
    }
}
