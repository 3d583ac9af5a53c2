namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>Makes a missile's model dip once, quickly down and slowly back, shortly after it shows.</summary>
public sealed class MissileTrajectory : Component
{
    /// <summary>Depth of the dip, in metres.</summary>
    public float Arc = 1f;

    /// <summary>Seconds before the dip.</summary>
    public float Delay = 1f;

    /// <summary>Length of the dip, in seconds.</summary>
    public float Length = 1f;

    protected override void OnStart() => Run(Dip());

    private IEnumerator Dip()
    {
        yield return Wait.Seconds(Delay);
        var rest = Object.LocalPosition;
        for (var left = Length; left > 0f; left -= Time.Delta)
        {
            var eased = EaseFunction.EaseValue(EaseFunction.tipoEase.easeOutCubic, 1f - left / Length);
            Object.LocalPosition = Object.Up * (Arc * MathF.Sin(MathF.PI + MathF.PI * eased));
            yield return null;
        }
        Object.LocalPosition = rest;
    }
}
