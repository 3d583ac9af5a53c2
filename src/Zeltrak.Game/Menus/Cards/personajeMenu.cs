namespace Zeltrak.Game.Menus.Cards;

/// <summary>A character that stands about in a menu, drifting from one idle pose to another every few seconds.</summary>
public sealed class personajeMenu : Component
{
    private const float ShortestWait = 2f;
    private const float LongestWait = 5f;

    public Animator? anim;

    /// <summary>The pose that it starts in and comes back to.</summary>
    public float initialpose;

    /// <summary>The poses that it drifts to; at least one.</summary>
    public float[] targetRandomPose = [0f];

    /// <summary>The "idlePose" value now applied, and the one that it heads for.</summary>
    public float poseActual,
        poseFinal;

    /// <summary>Share of the way to the target covered in a second.</summary>
    public float speedChange = 0.5f;

    protected override void OnStart()
    {
        anim = Object.Get<Animator>();
        poseActual = poseFinal = initialpose;
        if (targetRandomPose[0] != initialpose)
            CallAfter(Dice.Range(ShortestWait, LongestWait), cambiapose);
    }

    protected override void OnFrame()
    {
        poseActual = float.Blend(poseActual, poseFinal, Time.Delta * speedChange);
        anim?.SetFloat("idlePose", poseActual);
    }

    /// <summary>Picks the next pose; drawing the one it already heads for sends it home.</summary>
    public void cambiapose()
    {
        var candidate = targetRandomPose[Dice.Range(0, targetRandomPose.Length)];
        poseFinal = candidate == poseFinal ? initialpose : candidate;
        CallAfter(Dice.Range(ShortestWait, LongestWait), cambiapose);
    }
}
