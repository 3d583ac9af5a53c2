namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A piece of scenery that the minigun boss shoots to bits, once.</summary>
public sealed class MinigunObjetive : Component
{
    private const float FirstExplosionDelay = 0.5f;
    private const float FirstWreckDelay = 0.35f;
    private const float Interval = 0.15f;

    /// <summary>The boss's first step, counted in waves, at which he may pick it.</summary>
    public int indexOleada;

    /// <summary>Its collapse, switched off until then.</summary>
    public ObjectAnimation? myanimation;

    public CombineChildren? mycombine;
    public AnimationBreakAir[] piecesToBreak = [];

    /// <summary>Where it explodes, and the wreckage that appears, each in order.</summary>
    public SceneObject[] explosions_refs = [];
    public SceneObject?[] objsToShow = [];

    public Template? preloadExplosion;
    public bool isAnimated;

    public void StartAnimation()
    {
        if (isAnimated)
            return;
        isAnimated = true;
        myanimation?.Enabled = true;
        mycombine?.UncombineChildrens();
        Run(InTurn(FirstExplosionDelay, explosions_refs, ExplodeAt));
        Run(InTurn(FirstWreckDelay, objsToShow, Visibility.Show));
        foreach (var piece in piecesToBreak)
            piece.Activar();
    }

    protected override void OnStart() => preloadExplosion = AssetStore.Find<Template>("Prefabs/splatters/explosionFX");

    private static IEnumerator InTurn<T>(float delay, T[] things, Action<T> act)
    {
        yield return Wait.Seconds(delay);
        foreach (var thing in things)
        {
            act(thing);
            yield return Wait.Seconds(Interval);
        }
    }

    private void ExplodeAt(SceneObject point) =>
        preloadExplosion?.Make(point.Position, Quaternion.Identity, point).Name = "explosion_train";
}
