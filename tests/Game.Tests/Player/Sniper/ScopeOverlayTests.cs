/*
 * Checks the sniper scope overlay: which crosshair parts show while the scope is open, and the
 * distance it reads out. Each test takes a fresh HUD from the Hud helper, fills the scope once and
 * then switches the scope object on. The helper hands over ownership of the HudRange, so the test
 * disposes it.
 */
using ZephMissions.Game.Player.Sniper;
using ZephMissions.Game.Tests.Ui.Hud;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Player.Sniper;

public class ScopeOverlayTests
{
    private static (HudRange Hud, SceneObject Scope, SceneObject Crosshair) Hud()
    {
        var hud = new HudRange();
        var scope = hud.World.CreateObject("SniperScope");
        scope.AddComponent<Image>();
        // The scope starts closed, so a test can see the crosshair whole before opening it.
        scope.SetActive(false);
        var crosshair = hud.World.CreateObject("CrossHair");
        foreach (var name in new[] { "RingTrack", "Dot", "Tick", "Tick" }) crosshair.CreateChild(name);
        return (hud, scope, crosshair);
    }

    [Fact]
    public void The_scope_shows_the_reticle_in_place_of_the_crosshair_ticks_and_keeps_the_reload_ring()
    {
        var (hud, scope, crosshair) = Hud();
        using var _ = hud;
        var overlay = SniperScopeOverlay.Fill(scope, crosshair)!;
        // A second Fill on the same scope must return the existing overlay, not add another.
        Assert.Same(overlay, SniperScopeOverlay.Fill(scope, crosshair));
        Assert.Same(SniperScopeArt.Sprite, scope.GetComponent<Image>()!.Sprite);
        string Shown() => string.Join(" ", crosshair.Transform.Children.Where(t => t.SceneObject.ActiveSelf).Select(t => t.SceneObject.Name));
        Assert.Equal("RingTrack Dot Tick Tick", Shown());
        scope.SetActive(true);
        Assert.Equal("RingTrack", Shown());
        scope.SetActive(false);
        Assert.Equal("RingTrack Dot Tick Tick", Shown());
    }

    [Fact]
    public void The_readout_gives_the_distance_to_what_the_centre_rests_on()
    {
        var (hud, scope, crosshair) = Hud();
        using var _ = hud;
        var overlay = SniperScopeOverlay.Fill(scope, crosshair)!;
        scope.SetActive(true);
        // The readout is refreshed by stepping the world, so it is read only after a frame has
        // run.
        hud.Host.Step();
        Assert.Equal(SniperScopeOverlay.NoRange, overlay.Range!.Value);
        // A target's face is a quarter metre nearer than its centre; the commando's own collider does not count.
        hud.Range.Target("Untagged", distance: 40.25f);
        hud.Host.Step(2);
        Assert.Equal("40 m", overlay.Range.Value);
        hud.Range.Target("Player", distance: 20f);
        hud.Host.Step(2);
        Assert.Equal("40 m", overlay.Range.Value);
        hud.Range.Target("Enemy_Head", distance: 12.25f);
        hud.Host.Step(2);
        // 12.25 m less the quarter metre to the face gives 12 m. The change also proves that the
        // unchanged 40 m before it was a live reading and not a stale one.
        Assert.Equal("12 m", overlay.Range.Value);
    }
}
