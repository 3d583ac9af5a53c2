namespace Zeltrak.Game.Fx.Filters;

/// <summary>A filter that sends its camera's picture through one shader.</summary>
public abstract class ScreenFilter : Component, ICameraFilter
{
    /// <summary>Without one the picture stays as it is.</summary>
    public Shader? shader;

    [NotCopied]
    private Material? made;

    /// <summary>Holds the values sent to the shader. It lasts from its first use until the filter is disabled.</summary>
    public Material material => made ??= new Material(shader ?? Shader.Unlit);

    public virtual void OnFilter(FilterChain chain)
    {
        if (shader is null)
            return;
        SendValues();
        chain.Draw(material);
    }

    protected virtual void SendValues() { }

    protected void DisableWithoutShader()
    {
        if (shader is null)
            Enabled = false;
    }

    protected override void OnDisable() => made = null;
}
