using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Content.Art;

/// <summary>Every sprite of the art kit, by name (for the gallery, the shop and panel templates).</summary>
public static class ArtGallery
{
    public static IReadOnlyList<Sprite> All { get; } =
        [.. Icons.All, .. HudSprites.All, .. GunSprites.All, .. Frames.All];

    public static Sprite? Find(string name) => All.FirstOrDefault(s => s.Name == name);
}
