namespace Zeltrak.Game.Fx.Motion;

/// <summary>Has its object dart about a point, more and less widely as time passes.</summary>
public abstract class NoiseJitter : Component
{
    private const float FollowRate = 5f;

    /// <summary>How fast the width of the darting changes, per second.</summary>
    public float Frecuency = 1f;

    /// <summary>The farthest it aims along each axis, in metres.</summary>
    public Vector3 RandomMargin = Vector3.One;

    /// <summary>The point that it darts about, in its parent's space.</summary>
    protected Vector3 Localpos;

    public void hide() => Object.Destroy();

    protected override void OnFrame()
    {
        var offset = RandomVector.Within(RandomMargin) * Noise.Perlin(Time.Now * Frecuency, 0f);
        Object.LocalPosition = Approach.To(Object.LocalPosition, Localpos + offset, FollowRate);
    }
}
