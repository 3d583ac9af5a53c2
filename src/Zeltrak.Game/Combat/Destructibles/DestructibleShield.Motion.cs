namespace Zeltrak.Game.Combat.Destructibles;

public sealed partial class DestructibleShield
{
    /// <summary>Shares of the remaining way, per frame.</summary>
    private const float QuickBlend = 0.2f,
        SlowBlend = 0.1f;

    private const float SnapTime = 0.1f;
    private const float BreakShrinkTime = 0.2f;
    private const float PutBackTime = 1f;
    private const float ShotHideTime = 0.5f;
    private const float LeastTimeBetweenHides = 1f;

    private static readonly Vector3 ShrunkScale = new(0.05f);

    /// <summary>It shrinks away while its owner shoots, and comes back with full hit points.</summary>
    public bool HideOnShot;

    /// <summary>It is shrunk because its owner shoots.</summary>
    public bool isHideOnShot;

    /// <summary>Seconds since shooting last hid it or brought it back.</summary>
    private float lasttimeHide;

    private Quaternion neutralRotation = Quaternion.Identity;
    private Vector3 neutralPosition;
    private Vector3 neutralScale = Vector3.One;

    /// <summary>Its resting rotation under its parent.</summary>
    public Quaternion NeutralRotation
    {
        get => neutralRotation;
        set => neutralRotation = value;
    }

    /// <summary>Its resting place under its parent.</summary>
    public Vector3 NeutralPosition
    {
        get => neutralPosition;
        set => neutralPosition = value;
    }

    /// <summary>None without a living owner.</summary>
    private bool? OwnerIsShooting =>
        myenemycontrol.IfAlive() is { isDead: false } soldier ? soldier.isShooting
        : mydroncontroller.IfAlive() is { isDamaged: false } drone ? drone.isFiring
        : null;

    protected override void OnFrame()
    {
        if (!HideOnShot || destroyed || OwnerIsShooting is not { } shooting)
            return;
        lasttimeHide += Time.Delta;
        if (shooting == isHideOnShot || lasttimeHide <= LeastTimeBetweenHides)
            return;
        (isHideOnShot, lasttimeHide) = (shooting, 0f);
        Run(shooting ? Shrink(ShotHideTime) : GrowBack(ShotHideTime));
    }

    /// <summary>Moves a share of the remaining way each frame for some seconds, and then the rest of it.</summary>
    private static IEnumerator Approach(float seconds, float sharePerFrame, Action<float> move)
    {
        for (var left = seconds; left > 0f; left -= Time.Delta)
        {
            move(Time.PerFrameBlend(sharePerFrame));
            yield return null;
        }
        move(1f);
    }

    private void TakeRestingPose() =>
        (NeutralRotation, NeutralPosition, neutralScale) = (tr.LocalRotation, tr.LocalPosition, tr.LocalScale);

    private IEnumerator Shrink(float seconds) => ScaleTo(ShrunkScale, seconds);

    private IEnumerator ScaleTo(Vector3 scale, float seconds) =>
        Approach(seconds, QuickBlend, share => tr.LocalScale = Vector3.Blend(tr.LocalScale, scale, share));

    private IEnumerator GrowBack(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return ScaleTo(neutralScale, SnapTime);
        StandAgain();
    }

    private IEnumerator PutBack(float delay)
    {
        yield return Wait.Seconds(delay);
        if (myrigidbody.IsAlive)
            (myrigidbody.IsKinematic, myrigidbody.UseGravity) = (true, false);
        tr.SetParent(tr_parent.IfAlive());
        yield return null;
        tr.LocalScale = neutralScale;
        yield return Approach(PutBackTime, SlowBlend, MoveToRest);
        tr.LocalScale = neutralScale;
        StandAgain();
    }

    private IEnumerator TurnBack()
    {
        yield return Wait.Seconds(SnapTime);
        yield return Approach(SnapTime, QuickBlend, TurnToRest);
    }

    private void TurnToRest(float share) => tr.LocalRotation = Quaternion.Blend(tr.LocalRotation, NeutralRotation, share);

    private void MoveToRest(float share)
    {
        TurnToRest(share);
        tr.LocalPosition = Vector3.Blend(tr.LocalPosition, NeutralPosition, share);
    }
}
