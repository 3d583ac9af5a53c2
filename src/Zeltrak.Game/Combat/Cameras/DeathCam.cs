namespace Zeltrak.Game.Combat.Cameras;

/// <summary>Shows a soldier's death at his cover in an inset.</summary>
public sealed class DeathCam : Component
{
    /// <summary>The camera that watches the cover.</summary>
    public required Camera DeathCamera;

    /// <summary>The inset that it borrows.</summary>
    public SplitCamController? Split;

    /// <summary>Seconds that the inset takes to slide in.</summary>
    public float TimeAnimation = 0.5f;

    /// <summary>The panel that shows it when there is no inset.</summary>
    public CanvasCAnimator? SplitCanvas;

    /// <summary>The share of the picture along each edge in which a thing is too far out to read as what the view shows.</summary>
    private const float EdgeShare = 0.1f;

    /// <summary>
    /// Seconds that the panel stands whole between its slides, so that the fall can be seen: rising away as soon as it was
    /// in, it showed mostly as a band cut by the edge that it slides under.
    /// </summary>
    public const float ShownSeconds = 1.5f;

    /// <summary>How fast it turns after the body that it follows, as a share of the way a second.</summary>
    private const float FollowRate = 6f;

    /// <summary>
    /// What it turns to keep in the middle of its picture while it shows: the fallen soldier's body, which the shot can throw
    /// out of the picture of his cover, leaving the inset with his sandbags and no death.
    /// </summary>
    public SceneObject? Follows;

    private SceneObject? previousObjLinked;
    private float previousTimeAnimation;

    public void ActivateDeathCam()
    {
        if (Split.IsAlive)
        {
            (previousObjLinked, previousTimeAnimation) = (Split.CameraObjLinked, Split.TimeAnimationPosition);
            (Split.CameraObjLinked, Split.TimeAnimationPosition) = (DeathCamera.Object, TimeAnimation);
            Split.Activar();
            Run(GiveBack(Split));
        }
        else if (SplitCanvas.IsAlive)
        {
            // The stage's last fall: the film of the hero's run to his next post takes the screen a second later, so the view
            // would only drop in and rise away again, a bare band under the pause button.
            if (RunningMission.Player is { IsLeavingUnarmed: true })
                return;
            SplitCanvas.CamaraAsociada = DeathCamera.Object;
            SplitCanvas.Activar();
            // A second death at this cover shows for its own time, not for what was left of the first one's.
            StopAllRoutines();
            Run(PutAway(SplitCanvas));
        }
    }

    /// <summary>
    /// Whether a point is in the picture that the camera takes, clear of its edges: a soldier who falls out of it, short of
    /// his cover, would leave the inset showing an empty cover.
    /// </summary>
    public bool Sees(Vector3 point)
    {
        var at = DeathCamera.WorldToViewport(point);
        return at.Z > DeathCamera.Near
            && at.X >= EdgeShare
            && at.X <= 1f - EdgeShare
            && at.Y >= EdgeShare
            && at.Y <= 1f - EdgeShare;
    }

    protected override void OnCreate() => DeathCamera.Object.Active = false;

    protected override void OnLateFrame()
    {
        if (!DeathCamera.Object.Active || Follows.IfAlive() is not { } body)
            return;
        var eye = DeathCamera.Object;
        var towards = body.Position - eye.Position;
        if (towards.LengthSquared() > 0.01f)
            eye.Rotation = Approach.To(eye.Rotation, Quaternion.Look(towards), FollowRate);
    }

    /// <summary>
    /// The panel shows for one slide-in and <see cref="ShownSeconds"/>, and then slides out, unless another death has taken it
    /// over. Left alone it would stay on the screen, with this camera drawing into it, for the rest of the mission.
    /// </summary>
    private IEnumerator PutAway(CanvasCAnimator panel)
    {
        yield return Wait.While(() => panel.isShowing && panel.CamaraAsociada == DeathCamera.Object);
        var shownUntil = Time.Now + ShownSeconds;
        yield return Wait.While(() => Time.Now < shownUntil && panel.CamaraAsociada == DeathCamera.Object);
        if (panel.CamaraAsociada != DeathCamera.Object)
        {
            DeathCamera.Object.Active = false;
            yield break;
        }
        yield return SlideOut(panel);
    }

    private IEnumerator SlideOut(CanvasCAnimator panel)
    {
        panel.Desactivar();
        yield return Wait.While(() => panel.isHiding);
        DeathCamera.Object.Active = false;
    }

    /// <summary>
    /// Slides the panel out at once while it shows this death: the film of the hero's run to her next post begins, and a
    /// fall behind her is no longer the view's to show. A view that an inset shows gives the inset back after its slide-in.
    /// </summary>
    public void PutAwayNow()
    {
        if (
            SplitCanvas.IsAlive
            && SplitCanvas.CamaraAsociada == DeathCamera.Object
            && DeathCamera.Object.Active
            && !SplitCanvas.isHiding
        )
        {
            StopAllRoutines();
            Run(SlideOut(SplitCanvas));
        }
    }

    private IEnumerator GiveBack(SplitCamController inset)
    {
        yield return Wait.While(() => inset.isAnimationPosition_In);
        inset.Desactivar();
        (inset.CameraObjLinked, inset.TimeAnimationPosition) = (previousObjLinked, previousTimeAnimation);
        yield return Wait.While(() => inset.isAnimationPosition_Out);
        DeathCamera.Object.Active = false;
    }
}
