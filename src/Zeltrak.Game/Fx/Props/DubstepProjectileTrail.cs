namespace Zeltrak.Game.Fx.Props;

/// <summary>Waves its object up and down for a while, which bends the trail of a projectile.</summary>
public sealed class DubstepProjectileTrail : Component
{
    private const float FollowShare = 0.7f;

    /// <summary>The height of the wave, in metres.</summary>
    public float Arc = 1f;

    /// <summary>Seconds before it waves, and seconds for which it does.</summary>
    public float Delay = 1f,
        Length = 1f;

    /// <summary>Waves a second.</summary>
    public float Speed = 100f;

    /// <summary>The phase, in radians.</summary>
    public float Offset;

    protected override void OnStart() => Run(Wave());

    private IEnumerator Wave()
    {
        yield return Wait.Seconds(Delay);
        for (var left = Length; left > 0f; )
        {
            var height = Arc * MathF.Sin(Offset + MathF.Tau * Speed * (Length - left));
            var place = Object.LocalPosition;
            Object.LocalPosition = place with { Y = float.Blend(place.Y, height, Time.PerFrameBlend(FollowShare)) };
            left -= Time.Delta;
            yield return null;
        }
    }
}
