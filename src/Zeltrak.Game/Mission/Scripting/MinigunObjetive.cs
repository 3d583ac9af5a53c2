namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A set-piece that the minigun boss shoots to bits.</summary>
public sealed class MinigunObjetive : Component
{
    private const float FirstExplosionDelay = 0.5f;
    private const float FirstWreckDelay = 0.35f;
    private const float StepSeconds = 0.15f;

    /// <summary>The first wave in which he may pick it.</summary>
    public int indexOleada;

    /// <summary>Disabled until the destruction.</summary>
    public required ObjectAnimation myanimation;

    public required CombineChildren mycombine;

    /// <summary>These shake and fly off.</summary>
    public AnimationBreakAir[] piecesToBreak = [];

    /// <summary>Where it explodes, in order.</summary>
    public SceneObject[] explosions_refs = [];

    /// <summary>The wreckage, shown in order.</summary>
    public SceneObject?[] objsToShow = [];

    public Template? preloadExplosion;

    /// <summary>The destruction has begun.</summary>
    public bool isAnimated;

    public void StartAnimation()
    {
        if (isAnimated)
            return;
        myanimation.Enabled = isAnimated = true;
        mycombine.UncombineChildrens();
        Run(Explode());
        Run(ShowWreckage());
        foreach (var piece in piecesToBreak)
            piece.Activar();
    }

    protected override void OnStart() => preloadExplosion = AssetStore.Find<Template>("Prefabs/splatters/explosionFX");

    private IEnumerator Explode()
    {
        yield return Wait.Seconds(FirstExplosionDelay);
        foreach (var point in explosions_refs)
        {
            preloadExplosion?.Make(point.Position, Quaternion.Identity, point).Name = "explosion_train";
            yield return Wait.Seconds(StepSeconds);
        }
    }

    private IEnumerator ShowWreckage()
    {
        yield return Wait.Seconds(FirstWreckDelay);
        foreach (var wreck in objsToShow)
        {
            wreck.IfAlive()?.Active = true;
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
