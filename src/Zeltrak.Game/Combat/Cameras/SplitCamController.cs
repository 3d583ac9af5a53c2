namespace Zeltrak.Game.Combat.Cameras;

/// <summary>An inset view that slides onto the screen and off it again.</summary>
public sealed class SplitCamController : Component
{
    /// <summary>The easing of each slide.</summary>
    public EaseFunction.tipoEase _tipoEasePositionIn,
        _tipoEasePositionOut;

    /// <summary>Offsets from its authored place when it is out, and when it is in.</summary>
    public Vector3 AnimationPosInitial,
        AnimationPosTarget;

    /// <summary>Seconds of a slide.</summary>
    public float TimeAnimationPosition = 0.5f;

    /// <summary>The camera's object, which is shown with the inset.</summary>
    public SceneObject? CameraObjLinked;

    public bool isAnimationPosition_In,
        isAnimationPosition_Out;

    private bool firsttime = true;
    private Vector3 initialPosition;
    private float CounterTimePosition;

    public void Activar()
    {
        Object.Active = true;
        CameraObjLinked.IfAlive()?.Active = true;
        if (firsttime)
            (firsttime, initialPosition) = (false, Object.LocalPosition);
        (CounterTimePosition, isAnimationPosition_In, isAnimationPosition_Out) = (0f, true, false);
        PlaceAt(0f);
    }

    public void Desactivar() => (CounterTimePosition, isAnimationPosition_Out) = (0f, true);

    public void UpdateCam(Vector3 position) => CameraObjLinked.IfAlive()?.Position = position;

    public void UpdateLookCam(Vector3 position) => CameraObjLinked.IfAlive()?.LookAt(position);

    /// <summary>Ignored: an inset keeps its own time.</summary>
    public void AnimationPosition(float share) { }

    protected override void OnFrame()
    {
        if (!isAnimationPosition_In && !isAnimationPosition_Out)
            return;
        CounterTimePosition += Time.Delta;
        var share = CounterTimePosition / TimeAnimationPosition;
        if (share < 1f)
            PlaceAt(
                isAnimationPosition_In
                    ? EaseFunction.EaseValue(_tipoEasePositionIn, share)
                    : 1f - EaseFunction.EaseValue(_tipoEasePositionOut, share)
            );
        else if (isAnimationPosition_In)
            isAnimationPosition_In = false;
        else
            Hide();
    }

    private void PlaceAt(float shown) =>
        Object.LocalPosition = initialPosition + Vector3.Lerp(AnimationPosInitial, AnimationPosTarget, shown);

    private void Hide()
    {
        isAnimationPosition_Out = Object.Active = false;
        CameraObjLinked.IfAlive()?.Active = false;
    }
}
