namespace Zeltrak.Engine.Rendering;

/// <summary>A lamp without shadows. Each mesh is lit by the few that reach it and matter most to the camera.</summary>
public sealed class PointLight : Component
{
    private static readonly List<PointLight> Running = [];

    public Color Color = Color.White;

    /// <summary>1 lights a wall right beside it to the wall's own colour.</summary>
    public float Intensity = 2f;

    /// <summary>Distance at which its light has died away, in metres.</summary>
    public float Range = 8f;

    /// <summary>Full width of its cone along the object's forward, in degrees; 360 shines all round.</summary>
    public float ConeAngle = 360f;

    /// <summary>Above 0 it is a flash, which dies away over this many seconds each time it is enabled.</summary>
    public float FadeTime;

    private float litAt;

    /// <summary>Its intensity at this moment.</summary>
    public float Brightness => FadeTime > 0f && IsRunning ? float.Blend(Intensity, 0f, (Time.Now - litAt) / FadeTime) : Intensity;

    public static IReadOnlyList<PointLight> All => Running;

    protected override void OnEnable()
    {
        litAt = Time.Now;
        Running.Add(this);
    }

    protected override void OnDisable() => Running.Remove(this);
}
