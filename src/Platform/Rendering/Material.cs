using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour with alpha, an optional main texture, and flags for see-through, unlit and glowing
/// surfaces. Renderers may share one material; changing it shows on all of them.
/// </summary>
public sealed class Material
{
    private ColorF color = ColorF.White;
    private Texture? mainTexture;
    private bool transparent;
    private bool unlit;
    private ColorF emission = ColorF.Black;

    public Material(string name = "Material") => Name = name;

    public Material(ColorF color, string name = "Material") : this(name) => this.color = color;

    public string Name { get; set; }

    public ColorF Color
    {
        get => color;
        set { color = value; Version++; }
    }

    /// <summary>The texture multiplied with <see cref="Color"/>; null draws the colour alone.</summary>
    public Texture? MainTexture
    {
        get => mainTexture;
        set { mainTexture = value; Version++; }
    }

    /// <summary>Drawn after the solid scene, blended and sorted back to front.</summary>
    public bool Transparent
    {
        get => transparent;
        set { transparent = value; Version++; }
    }

    /// <summary>Ignores the light and fog (muzzle flashes, markers).</summary>
    public bool Unlit
    {
        get => unlit;
        set { unlit = value; Version++; }
    }

    /// <summary>Light the surface gives off itself, added after lighting.</summary>
    public ColorF Emission
    {
        get => emission;
        set { emission = value; Version++; }
    }

    /// <summary>Drawn in the blended pass: marked transparent or with a colour alpha below 1.</summary>
    public bool IsBlended => transparent || color.A < 0.999f;

    /// <summary>Bumped by every change (static batches watch it).</summary>
    public int Version { get; private set; }

    public Material Clone(string? name = null) => new(name ?? Name)
    {
        color = color, mainTexture = mainTexture, transparent = transparent, unlit = unlit, emission = emission,
    };

    public override string ToString() => $"{Name} {color}";
}
