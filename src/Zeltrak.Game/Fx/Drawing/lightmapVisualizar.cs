namespace Zeltrak.Game.Fx.Drawing;

/// <summary>An author's settings for looking at a lightmap. It does nothing in the game.</summary>
public sealed class lightmapVisualizar : Component
{
    /// <summary>The lightmap and the working copy of it.</summary>
    public Texture? lightmap,
        lightmapClone;

    /// <summary>The side of the preview, in pixels.</summary>
    public int previewPixels = 256;

    public MeshCollider? mymesh;

    /// <summary>The size (x, y) and corner (z, w) of the mesh's patch.</summary>
    public Vector4 lightscaleoffset;

    /// <summary>"Radius" of the area that is looked at.</summary>
    public float radio = 20f;

    public int precision = 10;

    public Color colorpick,
        colorEditor;

    public string result = "";
}
