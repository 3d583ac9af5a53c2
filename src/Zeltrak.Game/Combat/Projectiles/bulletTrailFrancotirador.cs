namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>The visible bullet of a sniper shot. It flies straight and stops at its target; the weapon deals the damage.</summary>
public sealed partial class bulletTrailFrancotirador : Component
{
    /// <summary>In metres per second.</summary>
    public float speed = 200f;

    /// <summary>The particle trail, on a child.</summary>
    public ParticleEmitter? myparticles;

    /// <summary>The line, a child.</summary>
    public SceneObject? linerenderer;

    public bool particlesStarted;

    /// <summary>The bullet's damage: what <see cref="impacto"/> has left to spend.</summary>
    public float DamageExplosion = 100f;

    /// <summary>In flight.</summary>
    public bool isActivo;

    /// <summary>It flies straight ahead as soon as it starts.</summary>
    public bool PlayOnStart = true;

    /// <summary>Metres still to fly.</summary>
    public float DistanceToTarget = 10000f;

    /// <summary>It keeps its real pace in slow motion.</summary>
    public bool IgnoreTimeScale;

    /// <summary>Holds it where it is.</summary>
    public bool stop;

    /// <summary>Flies to a point of the world.</summary>
    public void ActivarBala(float DamageTotal, bool isperforante, bool explosiva, Vector3 target)
    {
        Object.LookAt(target);
        DistanceToTarget = Vector3.Distance(Object.Position, target);
        ActivarBala(DamageTotal, isperforante, explosiva);
    }

    /// <summary>Flies towards an object's origin, for the distance that it has.</summary>
    public void ActivarBala(float DamageTotal, bool isperforante, bool explosiva, SceneObject target, Vector3 localhit)
    {
        Object.LookAt(target.Position);
        ActivarBala(DamageTotal, isperforante, explosiva);
    }

    /// <summary>Flies straight ahead. Piercing and explosive bullets look like any other.</summary>
    public void ActivarBala(float DamageTotal, bool isperforante, bool explosiva)
    {
        DamageExplosion = DamageTotal;
        myparticles.IfAlive()?.Play();
        isActivo = true;
    }

    /// <summary>Ends the bullet for good.</summary>
    public void hide()
    {
        ocultar();
        Enabled = false;
    }

    /// <summary>Switches the bullet off and leaves its particles and line behind.</summary>
    public void ocultar()
    {
        myparticles.IfAlive()?.Object.SetParent(null);
        linerenderer.IfAlive()?.SetParent(null);
        Object.Active = false;
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            ActivarBala(DamageExplosion, isperforante: false, explosiva: false);
    }

    protected override void OnFrame()
    {
        if (stop || !isActivo)
            return;
        var step = RunningMission.TimeStep(IgnoreTimeScale) * speed;
        Object.Position += Object.Forward * step;
        DistanceToTarget -= step;
        isActivo = DistanceToTarget > 0f;
        if (!particlesStarted)
            myparticles.IfAlive()?.Play();
        particlesStarted = true;
    }
}
