namespace Zeltrak.Game.Fx.Filters;

/// <summary>
/// The mission camera's filter: damage, flashes, shock waves, slow motion and the look that a cover asks for.
/// Its defaults leave the scene's own light, fog and grade alone, apart from <see cref="Grey_amount"/>.
/// </summary>
public sealed partial class Orvil_LookupFilter : ScreenFilter
{
    public const string ShaderName = "Hidden/orvil/lookup";

    /// <summary>The scene's own light already stands for this much bloom; the shader adds what lies above it.</summary>
    private const float RestingBloom = 0.42f;

    /// <summary>The grade, from <see cref="ColorLookup"/>. Without one no effect of the filter shows.</summary>
    public Texture? lookupTexture;

    /// <summary>Multiplies the red border of a wound.</summary>
    public Texture? DamagedTexture;

    /// <summary>The picture of a flash; plain white without one.</summary>
    public Texture? FxTexture;

    /// <summary>Multiplies the glare around the sun.</summary>
    public Texture? SunTexture;

    /// <summary>Dirt on the lens, which glare and bloom light up.</summary>
    public Texture? DirtinessTexture;

    /// <summary>Marks where the sun is; none means no glare.</summary>
    public SceneObject? positionRefSun;

    /// <summary>The layers whose colliders hide the sun.</summary>
    public LayerMask sunMask;

    /// <summary>Does without the camera's depth even on high graphics.</summary>
    public bool ForceNoDepth;

    /// <summary>Keeps it running on low graphics, for a camera that draws into a texture.</summary>
    public bool UseForRenderTexture;

    /// <summary>How much of the grade is applied, from 0 to 1.</summary>
    public float amount = 1f;

    /// <summary>The weight of each colour in the grey picture.</summary>
    public float redLuminance = 0.299f,
        greenLuminance = 0.587f,
        blueLuminance = 0.114f;

    /// <summary>From 0 for full colour to 1 for the grey of death.</summary>
    public float Grey_amount = 1f;

    /// <summary>The overlays of a wound and of a hit on the cover, from 0 to 1.</summary>
    public float Damage_amount,
        DamageCover_amount;

    /// <summary>The factor on the lens dirt.</summary>
    public float DirtinessMultiplier = 1f;

    /// <summary>Above 1 it darkens the corners further; 2 is strong.</summary>
    public float gradientCircle = 1f;

    /// <summary>The present strengths of the flash, of the slow-motion look, and of the blur along the top and bottom.</summary>
    public float Fx_amount,
        SlowFX_amount,
        TiltFactor;

    /// <summary>Streaks toward the edges; 1 is strong.</summary>
    public float RadialBlur;

    /// <summary>Softens what is within arm's reach; 4 is the most.</summary>
    public float FactorNearBlur;

    /// <summary>The bulge of a scope's lens.</summary>
    public float bubblemultiplier;

    /// <summary>Where fog and depth blur begin, as a multiple of <see cref="DepthProfundidad"/>.</summary>
    public float DepthLevel = 1f;

    /// <summary>"Depth": the distance in metres that stays clear and sharp.</summary>
    public float DepthProfundidad = 1f;

    /// <summary>The thickness of the fog; at 1 it hides most of the far distance.</summary>
    public float DepthFog = 1f;

    /// <summary>The blur of the far distance, from 0 to 1.</summary>
    public float BlurProfundidad;

    /// <summary>Black or transparent means no fog beyond the scene's own.</summary>
    public Color fogColor;

    public float Bloom_intensity = RestingBloom;

    /// <summary>The brightness below which nothing blooms.</summary>
    public float Bloom_threshold = 0.09f;

    /// <summary>The cheap path: no shock wave, bloom, flash or depth.</summary>
    public bool isLow;

    /// <summary>Switches the slow-motion look on.</summary>
    public bool isMotionBlur;

    private Camera? thiscamera;

    /// <summary>The screen's height over its width.</summary>
    private float proporcionScreen = 1f;

    /// <summary>Counts up by two with each screenshot.</summary>
    private int indicecaoutner;

    public Orvil_LookupFilter() => shader = Shader.Find(ShaderName);

    /// <summary>Takes another camera's grade, bloom and sun, in full colour, for a camera that takes over the view.</summary>
    public void TakeLookOf(Orvil_LookupFilter other)
    {
        (lookupTexture, amount, Grey_amount) = (other.lookupTexture, other.amount, 0f);
        (Bloom_intensity, Bloom_threshold) = (other.Bloom_intensity, other.Bloom_threshold);
        (redLuminance, greenLuminance, blueLuminance) = (other.redLuminance, other.greenLuminance, other.blueLuminance);
        (DepthLevel, FxTexture, Fx_amount) = (other.DepthLevel, other.FxTexture, other.Fx_amount);
        (SunTexture, sunMask, positionRefSun) = (other.SunTexture, other.sunMask, other.positionRefSun);
    }

    private Camera OwnCamera => thiscamera = thiscamera.IfAlive() ?? Object.Require<Camera>();

    /// <summary>An author's tool: saves a very large picture of the screen.</summary>
    public IEnumerator TakePhotoCoroutine()
    {
        takescreenshot.Capture(++indicecaoutner);
        yield return Wait.EndOfFrame;
        indicecaoutner++;
    }

    protected override void OnStart()
    {
        DisableWithoutShader();
        proporcionScreen = Display.Height / (float)Display.Width;
        GraphicsLevel.Apply();
        var level = GraphicsLevel.Saved;
        isLow = level is GraphicsLevel.Medium or GraphicsLevel.Low;
        OwnCamera.KeepsDepth = !isLow && !ForceNoDepth;
        if (level == GraphicsLevel.Low && !UseForRenderTexture)
            Enabled = false;
    }

    protected override void OnFrame()
    {
        if (fogonazoActivo)
            StepFlash();
        if (fogonazoBloomActivo)
            StepBloomFlash();
        if (isShockWaving)
            StepShockWave();
        if (modeFrontAssault)
            StepFrontAssault();
    }
}
