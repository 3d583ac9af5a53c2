namespace Zeltrak.Game.Fx.Filters;

/// <summary>A special way of seeing, which finds its own shader by name.</summary>
public abstract class VisionFilter : ScreenFilter
{
    private readonly string shaderName;

    /// <summary>How bright the picture is; 0.5 is as the look was designed.</summary>
    public float luminance = 0.5f;

    protected VisionFilter(string shaderName) => shader = Shader.Find(this.shaderName = shaderName);

    protected override void OnCreate()
    {
        if (shader is not null)
            SendValues();
    }

    protected override void OnEnable() => shader = Shader.Find(shaderName);

    protected override void OnStart() => DisableWithoutShader();

    protected override void SendValues() => material.SetFloat("_Luminance", luminance);
}
