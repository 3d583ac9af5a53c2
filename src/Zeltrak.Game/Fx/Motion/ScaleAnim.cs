namespace Zeltrak.Game.Fx.Motion;

/// <summary>Scales an object from one size to another: once, there and back, or for ever.</summary>
public sealed class ScaleAnim : Component
{
    /// <summary>Seconds for one way.</summary>
    public float AnimTime = 1f;

    /// <summary>Seconds before the first pass.</summary>
    public float Delay;

    public Vector3 initial_scale = Vector3.One,
        target_scale = Vector3.One;

    public EaseFunction.tipoEase EaseType;

    /// <summary>The custom easing.</summary>
    public Curve customCurveScale = Curve.Linear((0f, 0f), (1f, 1f));

    public bool Loop;

    /// <summary>Each pass goes there and back.</summary>
    public bool PingPong;

    public required SceneObject target;
    public bool PlayOnEnable;

    [NotCopied]
    private Routine? playing;

    /// <summary>It stays true after the end, until the component is disabled.</summary>
    public bool IsPlaying => playing is not null;

    public void Play()
    {
        if (Object.ActiveInTree)
            playing ??= Run(anim(target, initial_scale, target_scale, AnimTime, EaseType));
    }

    public IEnumerator anim(SceneObject target, Vector3 initial, Vector3 end, float time, EaseFunction.tipoEase ease)
    {
        if (Delay > 0f)
            yield return Wait.Seconds(Delay);
        do
        {
            yield return scaleAnimation(target, initial, end, time, ease);
            if (PingPong)
                yield return scaleAnimation(target, end, initial, time, ease);

            // A pass without a length never waits, so a loop of them has to.
            if (time <= 0f)
                yield return null;
        } while (Loop);
    }

    public IEnumerator scaleAnimation(SceneObject target, Vector3 initial, Vector3 end, float time, EaseFunction.tipoEase ease)
    {
        for (var left = time; left > 0f; )
        {
            target.LocalScale = Vector3.Lerp(initial, end, EaseFunction.EaseValue(ease, 1f - left / time, customCurveScale));
            left -= Time.Delta;
            yield return null;
        }
        target.LocalScale = end;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => playing = null;
}
