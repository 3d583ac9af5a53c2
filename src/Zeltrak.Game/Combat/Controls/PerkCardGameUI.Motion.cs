namespace Zeltrak.Game.Combat.Controls;

// How the card fades, and slides in and out of its row.
public sealed partial class PerkCardGameUI
{
    private const float GreyedAlpha = 0.25f;

    /// <summary>Asks the card to slide out of the row.</summary>
    public bool isOffsetPos;

    /// <summary>How far it slides out, in UI units.</summary>
    public Vector3 targetOffsetPos = new(200, 0, 0);

    /// <summary>Seconds that each slide takes.</summary>
    public float TimeMovingOut = 1f,
        TimeMovingIn = 1f;

    public Vector3 initialLocalPos;

    /// <summary>The slide that began last.</summary>
    public bool isMovingOut,
        isMovingIn;

    public float actualTimeMovingOut,
        actualTimeMovingIn;

    /// <summary>The one-second fade: its clock, its end and its start.</summary>
    public float counter_temporal_alpha,
        target_temporal_alpha,
        actual_temporal_alpha;

    public void Temporal_deactivate()
    {
        isDisabled = true;
        FadeTo(GreyedAlpha);
    }

    public void Temporal_activate()
    {
        (isDisabled, myrect.Object.LocalScale) = (false, Vector3.One);
        FadeTo(1f);
    }

    protected override void OnLateFrame()
    {
        Fade();
        if (isOffsetPos)
            SlideOut();
        else
            SlideIn();
    }

    private void FadeTo(float alpha)
    {
        (counter_temporal_alpha, actual_temporal_alpha, target_temporal_alpha) = (0f, mycanvasgroup.Alpha, alpha);
        fxloop.IfAlive()?.Active = false;
    }

    private void Fade()
    {
        if (target_temporal_alpha == actual_temporal_alpha)
            return;
        counter_temporal_alpha += Time.Delta;
        if (counter_temporal_alpha >= 1f)
            actual_temporal_alpha = target_temporal_alpha;
        mycanvasgroup.Alpha = float.Blend(actual_temporal_alpha, target_temporal_alpha, counter_temporal_alpha);
    }

    private void SlideOut()
    {
        if (!isMovingOut)
            (isMovingOut, isMovingIn, actualTimeMovingOut) = (true, false, 0f);
        Slide(ref actualTimeMovingOut, TimeMovingOut, initialLocalPos, initialLocalPos + targetOffsetPos);
    }

    private void SlideIn()
    {
        if (!isMovingIn)
            (isMovingIn, isMovingOut, actualTimeMovingIn) = (true, false, 0f);
        Slide(ref actualTimeMovingIn, TimeMovingIn, tr.LocalPosition, initialLocalPos);
    }

    private void Slide(ref float clock, float seconds, Vector3 from, Vector3 to)
    {
        if (clock >= seconds)
            return;
        clock += Time.Delta;
        tr.LocalPosition = Vector3.Blend(from, to, EaseFunction.EaseValue(EaseFunction.tipoEase.spring, clock / seconds));
    }
}
