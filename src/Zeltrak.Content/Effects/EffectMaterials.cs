namespace Zeltrak.Content.Effects;

/// <summary>The materials that effects share.</summary>
public static class EffectMaterials
{
    /// <summary>Adds its light: flashes, sparks, halos.</summary>
    public static Material Light { get; } =
        new(Shader.Unlit)
        {
            AssetName = "Light",
            Blending = Blending.Additive,
            TwoSided = true,
        };

    /// <summary>Covers what is behind it and is as bright as the place: smoke, dust, spray.</summary>
    public static Material Vapour { get; } = NewVapour();

    public static Material Band { get; } = With(Light, EffectArt.Band);

    /// <summary>For a quad with texture coordinates from 0 to 1, laid where something blew up.</summary>
    public static Material Scorch { get; } = With(Decal.Stain, EffectArt.Scorch);

    public static Material With(Material material, Sprite picture)
    {
        var copy = material.Copy();
        (copy.Texture, copy.TwoSided) = (picture.Texture, true);
        return copy;
    }

    private static Material NewVapour()
    {
        var vapour = new Material(Shader.Unlit) { AssetName = "Vapour", Blending = Blending.Alpha };
        vapour.SetKeyword(Shader.AmbientKeyword, true);
        return vapour;
    }
}
