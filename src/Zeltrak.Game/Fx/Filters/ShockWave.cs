namespace Zeltrak.Game.Fx.Filters;

/// <summary>A single ripple on the main camera, which removes itself once it has grown. Several can run at once.</summary>
public sealed class ShockWave : Component, ICameraFilter
{
    private const float GrownShare = 0.995f;

    /// <summary>The radius that the ring grows toward, in screen heights.</summary>
    public float maxRadius;

    /// <summary>The share of the remaining way that it grows in a second.</summary>
    public float speed;

    /// <summary>None when the shader is missing; the picture then stays as it is.</summary>
    public Material? mat { get; private set; }

    public float radius
    {
        get;
        set
        {
            field = value;
            mat?.SetFloat("_Radius", value);
        }
    }

    public float amplitude
    {
        get;
        set
        {
            field = value;
            mat?.SetFloat("_Amplitude", value);
        }
    }

    /// <summary>A new ripple, or none without a main camera.</summary>
    public static ShockWave? Get() => Camera.Main?.Object.Add(new ShockWave());

    public void StartIt(Vector2 position, float MaxRadius, float Speed, float Amplitude) =>
        StartIt(position.WithZ(), MaxRadius, Speed, Amplitude);

    /// <summary>Starts the ring at a point of the screen, in pixels.</summary>
    public void StartIt(Vector3 position, float MaxRadius, float Speed, float Amplitude)
    {
        (radius, maxRadius, speed, amplitude) = (Ripple.StartRadius, MaxRadius, Speed, Amplitude);
        var centre = (Camera.Main ?? Object.Require<Camera>()).ScreenToViewport(position);
        mat?.SetFloat("_CenterX", centre.X);
        mat?.SetFloat("_CenterY", centre.Y);
        Run(Grow());
    }

    public void OnFilter(FilterChain chain)
    {
        if (mat is not null)
            chain.Draw(mat);
    }

    protected override void OnCreate() => mat = Shader.Find("Custom/ShockWave") is { } shader ? new Material(shader) : null;

    private IEnumerator Grow()
    {
        while (radius < GrownShare * maxRadius)
        {
            radius = Approach.To(radius, maxRadius, speed);
            amplitude = Ripple.Weakened(amplitude, radius, maxRadius);
            yield return null;
        }
        DestroyComponent();
    }
}
