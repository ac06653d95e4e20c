/*
 * Writes a theme's sky and fog colours into the world's shared render settings each time the
 * component is enabled, and lights the level with a directional light that it creates once.
 * LevelDressing adds it to the level's root object with the theme from the ground data.
 */
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Dressing;

/// <summary>The level's sun, sky and haze, set when its level becomes the one being played.</summary>
public sealed class LevelAtmosphere : Component
{
    /// <summary>
    /// Read only in OnEnable, so a later change shows at the next enable; DressGround sets it
    /// before adding the component.
    /// </summary>
    public GroundTheme Theme { get; set; } = GroundTheme.Dirt;

    private SceneObject? sun;

    protected override void OnEnable()
    {
        var settings = RenderRegistry.Of(World).Settings;
        // Each branch must set the same four values: nothing here restores them on disable, so a
        // skipped one would keep the previous level's look.
        switch (Theme)
        {
            case GroundTheme.Sand:
                settings.SkyTopColor = ColorF.Hex("#5d8fc4");
                settings.SkyHorizonColor = ColorF.Hex("#e8d9b8");
                settings.FogColor = ColorF.Hex("#e2d4b4");
                settings.FogDensity = 0.010f;
                break;
            case GroundTheme.Snow:
                settings.SkyTopColor = ColorF.Hex("#8fa6bf");
                settings.SkyHorizonColor = ColorF.Hex("#dfe6ee");
                settings.FogColor = ColorF.Hex("#dde4ec");
                settings.FogDensity = 0.016f;
                break;
            // Themes without a case, such as Grass and Concrete, share this look.
            default:
                settings.SkyTopColor = ColorF.Hex("#4f7fb8");
                settings.SkyHorizonColor = ColorF.Hex("#c9d6e0");
                settings.FogColor = ColorF.Hex("#c5d0d8");
                settings.FogDensity = 0.011f;
                break;
        }

        // Must follow the switch, as it copies the fog colour just chosen: Snow gives #dde4ec.
        settings.SkyGroundColor = settings.FogColor;
        // Enabling again reuses the first sun; without this check each enable would add another
        // light.
        if (sun is null)
        {
            sun = SceneObject.CreateChild("Sun");
            sun.Transform.Rotation = EulerMath.FromEuler(50f, -35f, 0f);
            sun.AddComponent(new Light { Type = LightType.Directional, Intensity = 1.05f });
        }
    }
}
