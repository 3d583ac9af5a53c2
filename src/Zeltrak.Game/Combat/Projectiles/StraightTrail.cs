namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>The flight that tracers and arrows share: a straight line at a fixed speed, ending within a step of the target.</summary>
public abstract class StraightTrail : Component
{
    /// <summary>A shorter flight, in metres, shows no line.</summary>
    protected const float ShortestVisibleFlight = 3f;

    /// <summary>Seconds that the particles are given to fade.</summary>
    private const float LingerTime = 1.5f;

    /// <summary>Seconds until an anchor goes, with any arrow still on it, so that steady fire does not pile them up.</summary>
    private const float StuckArrowLife = 10f;

    private const float FlyingScale = 0.5f;

    /// <summary>In flight.</summary>
    public bool isActive;

    /// <summary>In metres per second.</summary>
    public float speed = 200f;

    /// <summary>The particle trail, on a child.</summary>
    public ParticleEmitter? myparticles;

    public bool particlesStarted;

    /// <summary>The layers that a tracer's own aim tests, or that an arrow's damage reaches.</summary>
    public LayerMask LayerHit;

    public Vector3 initialpoint;

    /// <summary>Metres still to fly.</summary>
    public float DistanceBet;

    /// <summary>The node of the line.</summary>
    public SceneObject? linerenderer;

    /// <summary>The line's node is detached and moved along by hand, so that it neither turns nor scales with the trail.</summary>
    public bool desparent_linerenderer;

    /// <summary>The visible line, a child. Without one the trail goes as soon as it arrives.</summary>
    public SceneObject? bulletline;

    public Vector3 targetpoint;
    public Vector3 lastpos;

    /// <summary>0 until its very first frame of flight is over, for which it holds still; then 1.</summary>
    public int counter;

    /// <summary>It keeps its real pace in slow motion.</summary>
    public bool IgnoreTimeScale;

    /// <summary>It is invisible until it moves, and flies at half size.</summary>
    public bool ModifyScaleOnMove;

    public Vector3 initialScale;

    /// <summary>The last frame found the mission paused.</summary>
    public bool isPaused;

    /// <summary>How far along this flight it shows, in metres; past that it flies on to its end unseen, its particles fading.</summary>
    public float shownFor = float.PositiveInfinity;

    /// <summary>The arrow, a child, that stays stuck in what is hit.</summary>
    public SceneObject? flechaobj;

    /// <summary>Where the arrow of this flight will stick; none when the shot hit nothing.</summary>
    public SceneObject? parentarrow;

    [NotCopied]
    private LoosePart? looseArrow;

    /// <summary>A hidden copy, for when the arrow is removed along with what it stuck in.</summary>
    [NotCopied]
    private SceneObject? spareArrow;

    /// <summary>It was built with an arrow, even if the last one is lost.</summary>
    public bool CarriesArrow => flechaobj is not null;

    protected bool CanStick => flechaobj.IsAlive && parentarrow.IsAlive;

    /// <summary>Before a flight: fixes an anchor for the arrow on what the shot hit.</summary>
    public virtual void UpdateFlechaTarget(RayHit myraycast)
    {
        parentarrow = null;
        if (myraycast.Object.IfAlive() is not { } struck)
            return;
        parentarrow = new SceneObject("ArrowAnchor") { Position = myraycast.Point };
        parentarrow.SetParent(struck);
        parentarrow.Add(new DestroyTimed { time = StuckArrowLife });
    }

    /// <summary>Flies to a point of the world.</summary>
    public void StarMoving(Vector3 target)
    {
        Face(target);
        SetOff(target);
        var visible = DistanceBet >= ShortestVisibleFlight;
        Visibility.Set(bulletline, visible);
        ShowParticles(visible);
        if (visible)
            myparticles.IfAlive()?.Play();
    }

    /// <summary>Hides the line and lets the particles fade, for the rest of the flight.</summary>
    private void GoUnseen()
    {
        shownFor = float.PositiveInfinity;
        Visibility.Hide(bulletline);
        myparticles.IfAlive()?.Stop();
    }

    /// <summary>Leaves the arrow at its anchor.</summary>
    public virtual void flecha_clavada()
    {
        if (!CanStick)
            return;
        flechaobj!.SetParent(parentarrow);
        flechaobj.LocalPosition = Vector3.Zero;
    }

    /// <summary>Ends the flight, and the trail itself once its particles have faded.</summary>
    public void hide()
    {
        isActive = false;
        myparticles.IfAlive()?.Stop();
        DetachLine();
        if (bulletline.IsAlive)
        {
            bulletline.Active = false;
            CallAfter(LingerTime, destroy);
        }
        else
            destroy();
    }

    public abstract void destroy();

    protected override void OnStart()
    {
        if (ModifyScaleOnMove)
            (initialScale, Object.LocalScale) = (Object.LocalScale, Vector3.Zero);
    }

    protected override void OnFrame()
    {
        if (!isActive)
            return;
        isPaused = RunningMission.IsPaused;
        if (isPaused)
            return;
        Advance();
        if (!particlesStarted)
            myparticles.IfAlive()?.Play();
        particlesStarted = true;
        if (Vector3.Distance(initialpoint, Object.Position) >= shownFor)
            GoUnseen();
        if (DistanceBet <= 0f)
            Arrive();
        counter = 1;
    }

    protected override void OnDestroy()
    {
        if (desparent_linerenderer)
            linerenderer.IfAlive()?.Destroy();
    }

    protected virtual void Face(Vector3 target) => Object.LookAt(target);

    protected virtual void Arrive()
    {
        flecha_clavada();
        hide();
    }

    protected void SetOff(Vector3 target)
    {
        CancelCalls(destroy);
        TakeArrowBack();
        initialpoint = lastpos = Object.Position;
        targetpoint = target;
        DistanceBet = Vector3.Distance(initialpoint, target);
        shownFor = float.PositiveInfinity;
        isActive = true;
    }

    protected void ShowParticles(bool shown)
    {
        if (myparticles.IsAlive && myparticles.Object != Object)
            myparticles.Object.Active = shown;
    }

    protected void CarryLine()
    {
        DetachLine();
        if (desparent_linerenderer && linerenderer.IsAlive)
            linerenderer.Position = Object.Position;
    }

    private void DetachLine()
    {
        if (desparent_linerenderer && linerenderer.IsAlive && linerenderer.Parent is not null)
            linerenderer.SetParent(null);
    }

    private void Advance()
    {
        var step = RunningMission.TimeStep(IgnoreTimeScale) * speed * counter;
        lastpos = Object.Position;
        Object.Position += Object.Forward * step;
        DistanceBet -= step;
        if (ModifyScaleOnMove)
            Object.LocalScale = initialScale * (counter * FlyingScale);
        CarryLine();
    }

    private void TakeArrowBack()
    {
        if (looseArrow is null && flechaobj.IsAlive)
        {
            looseArrow = new LoosePart(flechaobj);
            spareArrow = flechaobj.Copy(Object);
            spareArrow.Active = false;
        }
        if (looseArrow is null)
            return;
        if (!flechaobj.IsAlive)
        {
            looseArrow.Part = flechaobj = spareArrow!.Copy(Object);
            flechaobj.Active = true;
        }
        looseArrow.PutBack();
    }
}
