namespace Zeltrak.Game.Fx.Props;

/// <summary>Drives one value of a material along curves, for everything that shares the material.</summary>
public sealed class AnimationShader : Component
{
    /// <summary>It is running.</summary>
    public bool isActive;

    /// <summary>Notes the value when first enabled, so that disabling puts it back.</summary>
    public bool isActiveOnEnable;

    public required Material materialToAnimator;

    /// <summary>The name of the value.</summary>
    public string Property = "";

    /// <summary>The kind of the value. A whole number is left alone.</summary>
    public _tipoValorShader tipoValorShader;

    public bool isLoop;

    /// <summary>Seconds that one round takes.</summary>
    public float TargetTime = 1f;

    /// <summary>Seconds into the round.</summary>
    public float currentTime;

    /// <summary>The number over a round, from 0 to 1.</summary>
    public Curve animationCurveFloat = Curve.Empty;

    /// <summary>Adds a flicker of 0 to 1 to the number.</summary>
    public bool isPerlinNoise;

    /// <summary>How widely the noise is sampled; wider flickers more.</summary>
    public float PerlinNoiseRange;

    /// <summary>The colour over a round, from 0 to 1.</summary>
    public Curve animationCurveColorR = Curve.Empty,
        animationCurveColorG = Curve.Empty,
        animationCurveColorB = Curve.Empty;

    /// <summary>The first value has been noted.</summary>
    private bool firstime;

    private float initialFloat;
    private Color initialColor;

    public enum _tipoValorShader
    {
        vfloat,
        vint,
        vcolor,
    }

    public void Starting()
    {
        if (tipoValorShader == _tipoValorShader.vfloat)
            initialFloat = materialToAnimator.GetFloat(Property);
        else if (tipoValorShader == _tipoValorShader.vcolor)
            initialColor = Property == Material.ColorName ? materialToAnimator.Color : materialToAnimator.GetColor(Property);
        firstime = true;
    }

    protected override void OnEnable()
    {
        if (isActiveOnEnable && !firstime)
            Starting();
    }

    protected override void OnFrame()
    {
        if (!isActive)
            return;
        currentTime += Time.Delta;
        var progress = TargetTime > 0f ? currentTime / TargetTime : 1f;
        if (progress >= 1f && isLoop)
            currentTime = 0f;
        else if (progress >= 1f)
            isActive = false;
        Write(NumberAt(progress), ColorAt(progress));
    }

    protected override void OnDisable()
    {
        if (firstime)
            Write(initialFloat, initialColor);
    }

    private float NumberAt(float progress) =>
        animationCurveFloat.Evaluate(progress)
        + (isPerlinNoise ? Noise.Perlin(Dice.Range(-PerlinNoiseRange, PerlinNoiseRange), 0f) : 0f);

    private Color ColorAt(float progress) =>
        new(
            animationCurveColorR.Evaluate(progress),
            animationCurveColorG.Evaluate(progress),
            animationCurveColorB.Evaluate(progress)
        );

    private void Write(float number, Color color)
    {
        if (tipoValorShader == _tipoValorShader.vfloat)
            materialToAnimator.SetFloat(Property, number);
        else if (tipoValorShader == _tipoValorShader.vcolor)
            materialToAnimator.SetColor(Property, color);
    }
}
