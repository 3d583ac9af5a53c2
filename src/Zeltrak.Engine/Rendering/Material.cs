namespace Zeltrak.Engine.Rendering;

/// <summary>A shader, its values, and how the result is laid over the picture.</summary>
public sealed class Material(Shader shader) : ShaderValues
{
    public const string ColorName = "_Color";
    public const string TextureName = "_MainTex";

    /// <summary>With an alpha above 0, a line of this colour is drawn around the mesh.</summary>
    public const string OutlineColorName = "_OutlineColor";

    /// <summary>The plain lit material, for meshes that carry their own colours.</summary>
    public static Material Standard { get; } = new(Shader.Lit) { AssetName = "Standard" };

    /// <summary>The default of lines, trails, sprites and particles.</summary>
    public static Material Translucent { get; } = new(Shader.Unlit) { AssetName = "Translucent", Blending = Blending.Alpha };

    public Shader Shader { get; set; } = shader;
    public Blending Blending { get; set; }

    /// <summary>Shows the backs of triangles too.</summary>
    public bool TwoSided { get; set; }

    /// <summary>Drawn through whatever stands in front of it.</summary>
    public bool OnTop { get; set; }

    /// <summary>Lies on another surface, as a stain does: wins against it, and is drawn before other see-through things.</summary>
    public bool IsDecal { get; set; }

    /// <summary>Drawn after the ordinary see-through things, whatever its blending and distance.</summary>
    public bool DrawsLate { get; set; }

    public Color Color
    {
        get => Has(ColorName) ? GetColor(ColorName) : Color.White;
        set => SetColor(ColorName, value);
    }

    public Texture? Texture
    {
        get => GetTexture(TextureName);
        set => SetTexture(TextureName, value);
    }

    /// <summary>Strength of the light along the outline, from 0 (scenery) to 1 (figures); skinned meshes default to 1.</summary>
    public float Rim
    {
        get => GetFloat("_Rim");
        set => SetFloat("_Rim", value);
    }

    /// <summary>Added to the glow of every vertex.</summary>
    public float Glow
    {
        get => GetFloat("_Glow");
        set => SetFloat("_Glow", value);
    }

    /// <summary>Added to the shine of every vertex.</summary>
    public float Shine
    {
        get => GetFloat("_Shine");
        set => SetFloat("_Shine", value);
    }

    public Material Copy()
    {
        var copy = new Material(Shader)
        {
            AssetName = AssetName,
            Blending = Blending,
            TwoSided = TwoSided,
            OnTop = OnTop,
            IsDecal = IsDecal,
            DrawsLate = DrawsLate,
        };
        copy.CopyValuesFrom(this);
        return copy;
    }
}
