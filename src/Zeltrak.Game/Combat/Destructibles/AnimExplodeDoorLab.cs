namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>Blows a door open shortly after it starts.</summary>
public sealed class AnimExplodeDoorLab : Component
{
    private const float StageInterval = 0.1f;
    private const float AftermathInterval = 0.05f;

    /// <summary>The intact door.</summary>
    public required SceneObject puerta_original;

    /// <summary>The blown door.</summary>
    public required SceneObject puerta_destroyed;

    /// <summary>The explosion, hidden until its time.</summary>
    public required SceneObject explosionfx;

    /// <summary>Fire and smoke, shown one after another afterwards.</summary>
    public List<SceneObject?> Posteffects = [];

    /// <summary>Seconds until the explosion.</summary>
    public float ExplosionOnTime = 0.5f;

    protected override void OnStart() => Run(BlowOpen());

    private IEnumerator BlowOpen()
    {
        yield return Wait.Seconds(ExplosionOnTime);
        explosionfx.Active = true;
        yield return Wait.Seconds(StageInterval);
        (puerta_original.Active, puerta_destroyed.Active) = (false, true);
        yield return Wait.Seconds(StageInterval);
        foreach (var effect in Posteffects)
        {
            Visibility.Show(effect);
            yield return Wait.Seconds(AftermathInterval);
        }
    }
}
