namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>Removes its object after a time, and can fade it over the last second.</summary>
public sealed class AutoDestruction : Component
{
    private const float FadeTime = 1f;
    private const float FadeInterval = 0.1f;

    /// <summary>Seconds until the removal.</summary>
    public float timetodestroy;

    /// <summary>It fades first, if it lives for more than a second.</summary>
    public bool hidingsoftly;

    /// <summary>Taken from the material's colour ten times a second while it fades.</summary>
    public Color fadeColor = new(0f, 0f, 0f, 0.1f);

    /// <summary>That colour is added instead.</summary>
    public bool Additive;

    /// <summary>Another life span, in seconds.</summary>
    public float timetodestroy_Alternative;

    /// <summary>The chance, from 0 to 1, of that other life span.</summary>
    public float porcentage_alternative;

    private Renderer? myrenderer;

    protected override void OnStart()
    {
        myrenderer = Object.Get<Renderer>();
        if (porcentage_alternative > 0f && Dice.Value <= porcentage_alternative)
            timetodestroy = timetodestroy_Alternative;
        CallAfter(timetodestroy, Remove);
        if (hidingsoftly && timetodestroy > FadeTime)
            CallEvery(FadeInterval, Fade, firstAfter: timetodestroy - FadeTime);
    }

    private void Fade()
    {
        if (myrenderer.IsAlive)
            myrenderer.OwnMaterial.Color += Additive ? fadeColor : fadeColor * -1f;
    }

    private void Remove()
    {
        CancelCalls(Fade);
        Object.Destroy();
    }
}
