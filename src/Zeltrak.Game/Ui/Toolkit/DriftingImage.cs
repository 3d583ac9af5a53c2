using static Zeltrak.Game.Core.Util.EaseFunction;

namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>A picture that pans and pulses slowly back and forth.</summary>
public abstract class DriftingImage : Component
{
    /// <summary>The image; the one on this object when absent.</summary>
    public Image? imagebg;

    /// <summary>Length of one pass of the pan, in seconds; 0 for no pan.</summary>
    public float TimeAniPosition;
    public tipoEase _tipoEasePosition;

    /// <summary>Offsets at the start and at the end of a pass, in canvas units.</summary>
    public Vector3 initial_Position;
    public Vector3 target_Position;

    /// <summary>The pan's direction, 1 or -1.</summary>
    public float sentido = 1f;

    /// <summary>Length of one pass of the pulse, in seconds; 0 for no pulse.</summary>
    /// <summary>The pulse's direction; authored, not read: the pulse turns with <see cref="sentido"/>.</summary>
    public float sentidoScale = 1f;

    public float TimeAniScale;
    public tipoEase _tipoEase;
    public Vector3 initial_scale = Vector3.One;
    public Vector3 target_scale = Vector3.One;

    /// <summary>The local position at which the present pass of the pan began.</summary>
    protected Vector3 starting_position;

    private float countertimePosition;
    private float countertimeScale;

    /// <summary>Moves the image, and a partner with it, on by one frame.</summary>
    protected void Drift(Image? partner = null)
    {
        if (imagebg == null)
            return;
        if (TimeAniPosition != 0f)
            Pan(imagebg.Object, partner?.Object);
        if (TimeAniScale != 0f)
            Pulse(imagebg.Object, partner?.Object);
    }

    private void Pan(SceneObject image, SceneObject? partner)
    {
        countertimePosition += Time.Delta;
        var progress = countertimePosition / TimeAniPosition;
        if (progress >= 1f)
        {
            (starting_position, countertimePosition, sentido) = (image.LocalPosition, 0f, -sentido);
            return;
        }
        image.LocalPosition =
            starting_position + Vector3.Lerp(initial_Position, target_Position, EaseValue(_tipoEasePosition, progress) * sentido);
        partner?.LocalPosition = image.LocalPosition;
    }

    private void Pulse(SceneObject image, SceneObject? partner)
    {
        countertimeScale += Time.Delta;
        var progress = countertimeScale / TimeAniScale;
        if (progress >= 1f)
        {
            (initial_scale, target_scale, countertimeScale) = (target_scale, initial_scale, 0f);
            return;
        }
        image.LocalScale = Vector3.Lerp(initial_scale, target_scale, EaseValue(_tipoEase, progress));
        partner?.LocalScale = image.LocalScale;
    }
}
