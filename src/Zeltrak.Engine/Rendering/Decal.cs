namespace Zeltrak.Engine.Rendering;

/// <summary>A mark on a surface. Its object lies on the surface and looks out along the surface's normal.</summary>
public sealed class Decal : SpriteRenderer
{
    /// <summary>Alpha-blended, and as bright as the light of the place.</summary>
    public static Material Stain { get; } = NewStain();

    /// <summary>How far the mark floats over the surface, in metres.</summary>
    public float PushDistance = 0.009f;

    protected override Material DefaultMaterial => Stain;
    protected override Vector3 Anchor => Object.Position + Object.Forward * PushDistance;

    private static Material NewStain()
    {
        var stain = new Material(Shader.Unlit)
        {
            AssetName = "Stain",
            Blending = Blending.Alpha,
            IsDecal = true,
        };
        stain.SetKeyword(Shader.AmbientKeyword, true);
        return stain;
    }
}
