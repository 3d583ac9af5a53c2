namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>Sits on a soldier's head and makes him raise the alarm when he sees a body.</summary>
public sealed class CorpseSensor : Component, ITriggerListener
{
    private const float StepInside = 0.01f;

    public required EnemyController Enemy;

    /// <summary>The volume in which he notices bodies, as large as his sight ahead.</summary>
    public required SphereCollider sensor;

    public required SceneObject tr;

    /// <summary>How far from his head's facing he notices a body, in degrees.</summary>
    public float AngleThresholdDegXZ = 60f;

    /// <summary>What blocks his view, and the bodies themselves.</summary>
    public LayerMask RaycastLayer;

    public LayerMask TriggerMask => LayerMask.Of(Enemy.CorpseLayer);

    /// <summary>The sensors of the other soldiers share the bodies' layer, and would otherwise all be tested against his.</summary>
    public string TriggerTag => Corpse.Tag;

    public void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    public void OnTriggerStay(Collider other)
    {
        if (other.Object.Tag == Corpse.Tag)
            CheckCorpse(other);
    }

    public void CheckCorpse(Collider part)
    {
        var toPart = part.Object.Position - tr.Position;
        if (Vector3.Angle(tr.Forward, toPart) < AngleThresholdDegXZ && Enemy.CanSetAlarm() && FirstSeen(toPart) == part)
            Enemy.SetAlarm();
    }

    protected override void OnEnable() => (sensor.Radius, sensor.Enabled) = (Enemy.radioFrontAlerta, true);

    protected override void OnDisable() => sensor.Enabled = false;

    /// <summary>The sensors of other soldiers lie on the bodies' layer too, but he looks through them.</summary>
    private Collider? FirstSeen(Vector3 line)
    {
        var (direction, length) = (line.Normalized, line.Length());
        var passed = 0f;
        while (
            passed < length && Cast.Ray(tr.Position + direction * passed, direction, out var hit, length - passed, RaycastLayer)
        )
        {
            if (hit.Object?.Get<CorpseSensor>() is null)
                return hit.Collider;
            passed += hit.Distance + StepInside;
        }
        return null;
    }
}
