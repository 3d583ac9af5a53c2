namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A sliding double door that opens once, a while after it is switched on: by a clip, or else by moving its leaves.</summary>
public sealed class AperturaPuertas : Component
{
    /// <summary>Unpaused seconds before it opens.</summary>
    public float RetardoApertura = 1.5f;

    /// <summary>Length of the leaves' ease in seconds; they are open after 37 % of it.</summary>
    public float TiempoAperturaPuerta = 1.5f;

    /// <summary>The two leaves.</summary>
    public SceneObject? puertaL,
        puertaR;

    /// <summary>How far each slides, in metres.</summary>
    public Vector3 TargetPosL = new(6, 0, 0),
        TargetPosR = new(-6, 0, 0);

    /// <summary>They slide in their parents' axes, not in the world's.</summary>
    public bool IsLocal;

    public ClipPlayer? AperturaAnimation;

    /// <summary>The merged mesh that is split for the opening.</summary>
    public CombineChildren? mycombineChildren;

    /// <summary>Seconds after which that is merged again; 0 for never.</summary>
    public float TiempoRecombineChildren = 2f;

    public Vector3 initialPosL,
        initialPosR;

    /// <summary>It has begun to open; nothing is left to move.</summary>
    public bool isActivo,
        isOpened;

    /// <summary>Seconds of waiting, and of opening.</summary>
    public float timeActiveCounter,
        timeCounter;

    public void Activar()
    {
        isActivo = true;
        if (AperturaAnimation.IsAlive)
        {
            (AperturaAnimation.Speed, isOpened) = (1f, true);
            AperturaAnimation.Play();
        }
        if (!mycombineChildren.IsAlive)
            return;
        mycombineChildren.UncombineChildrens();
        if (TiempoRecombineChildren > 0f)
            CallAfter(TiempoRecombineChildren, Recombine);
    }

    public void Recombine() => mycombineChildren.IfAlive()?.ReCombineChildrenNow();

    protected override void OnStart()
    {
        if (puertaL.IsAlive && puertaR.IsAlive)
            (initialPosL, initialPosR) = IsLocal
                ? (puertaL.LocalPosition, puertaR.LocalPosition)
                : (puertaL.Position, puertaR.Position);
    }

    protected override void OnFrame()
    {
        if (SceneController._instance.IfAlive()?.isPaused == true)
            return;
        if (!isActivo && (timeActiveCounter += Time.Delta) >= RetardoApertura)
            Activar();
        if (!isActivo || isOpened || !puertaL.IsAlive || !puertaR.IsAlive)
            return;
        timeCounter += Time.Delta;
        var open = EaseFunction.EaseValue(EaseFunction.tipoEase.easeOutBack, timeCounter / TiempoAperturaPuerta);
        Place(puertaL, initialPosL + TargetPosL * open);
        Place(puertaR, initialPosR + TargetPosR * open);
        isOpened = open >= 1f;
    }

    private void Place(SceneObject leaf, Vector3 place)
    {
        if (IsLocal)
            leaf.LocalPosition = place;
        else
            leaf.Position = place;
    }
}
