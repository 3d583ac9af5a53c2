namespace Zeltrak.Game.Fx.Props;

/// <summary>Scrolls the lines and the distortion of a hologram's materials, and tells them how far away the camera is.</summary>
public sealed class Hologram : Component
{
    public const string ShaderName = "effects/hologram";

    public MeshRenderer[] sceneObject = [];

    /// <summary>Texture widths a second: x and y for the main texture, z and w for the normal map.</summary>
    public Vector4 speedOffset;

    /// <summary>How far they have scrolled.</summary>
    public Vector4 offset;

    private Material[] material = [];
    private float camDistance;

    protected override void OnStart() => material = Array.ConvertAll(sceneObject, renderer => renderer.OwnMaterial);

    protected override void OnFrame()
    {
        if (Camera.Main is { } camera)
            camDistance = Vector3.Distance(camera.Object.Position, Object.Position);
        offset += speedOffset * Time.Delta;
        foreach (var own in material)
        {
            own.SetTextureOffset(Material.TextureName, new Vector2(offset.X, offset.Y));
            own.SetTextureOffset("_NormalMap", new Vector2(offset.Z, offset.W));
            own.SetFloat("_CamDistance", camDistance);
        }
    }
}
