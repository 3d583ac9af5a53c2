namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Runs the fill and the colour of the image on its object along curves.</summary>
public sealed class canvasfillanimation : Component
{
    /// <summary>In seconds.</summary>
    public float durationAnimation;
    public bool isLoop;

    /// <summary>Fill amounts over the progress from 0 to 1.</summary>
    public Curve AnimationFillValue = Curve.Empty;
    public Color initialColor;
    public Color finalColor;

    /// <summary>The share of the final colour over the progress.</summary>
    public Curve AnimationColor = Curve.Empty;
    public bool isActive = true;

    private Image? myimage;
    private float TimeAnimation;

    protected override void OnStart() => (myimage, TimeAnimation, isActive) = (Object.Get<Image>(), 0f, true);

    protected override void OnFrame()
    {
        if (!isActive || myimage == null)
            return;
        TimeAnimation += Time.Delta;
        var progress = TimeAnimation / durationAnimation;
        if (progress <= 1f)
        {
            myimage.FillAmount = AnimationFillValue.Evaluate(progress);
            myimage.Color = Color.Blend(initialColor, finalColor, AnimationColor.Evaluate(progress));
        }
        else if (isLoop)
            TimeAnimation = 0f;
        else
            isActive = false;
    }
}
