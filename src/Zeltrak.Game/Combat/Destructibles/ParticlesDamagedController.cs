namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>Shows how damaged a part of a machine is, and blows it apart in the end.</summary>
public sealed class ParticlesDamagedController : Component
{
    private const float BaseShake = 1.5f;

    /// <summary>The explosion; with none, the standard one.</summary>
    public Template? ExplosionPrefab;

    /// <summary>The damage effects, in the order in which they appear. The last one only spaces the others: it never shows.</summary>
    public List<SceneObject> particlesToShow = [];

    /// <summary>Shown when the part is destroyed.</summary>
    public List<SceneObject> objsShowOnDestroyed = [];

    /// <summary>Flung off when the part is destroyed.</summary>
    public List<SceneObject> objsRigidbodyOnDestroyed = [];

    /// <summary>Hidden when the part is destroyed.</summary>
    public List<SceneObject> objsHideOnDestroyed = [];

    /// <summary>Where it explodes; with none there is no explosion and no shake.</summary>
    public SceneObject? fireExplosionFx;

    /// <summary>The share of health lost, as last reported.</summary>
    public float porcentageDamaged;

    /// <summary>The part is destroyed.</summary>
    public bool isdamaged;

    /// <summary>Shows the state for a share of health lost; 1 or more destroys the part.</summary>
    public void UpdateDamaged(float valueTo, float multiplierShake)
    {
        if (isdamaged)
            return;
        for (var i = 0; i < particlesToShow.Count - 1; i++)
            if (valueTo > (i + 1f) / particlesToShow.Count)
                Visibility.Show(particlesToShow[i]);
        porcentageDamaged = valueTo;
        if (valueTo >= 1f)
            BlowApart(multiplierShake);
    }

    protected override void OnCreate() => Visibility.HideAll(particlesToShow);

    private static void FlingOff(SceneObject piece)
    {
        if (!piece.IsAlive || !piece.Active)
            return;
        if (piece.Get<Collider>() is null)
        {
            var bounds = piece.Get<MeshRenderer>()?.Mesh?.Bounds ?? new Bounds(Vector3.Zero, Vector3.One);
            piece.Add(new BoxCollider { Center = bounds.Center, Size = bounds.Size });
        }
        // A piece that stayed a child would be carried along by a walking machine, and would still count as a target.
        piece.SetParent(null);
        piece.Layer = CombatLayers.DeadBodies;
        if (piece.Get<PhysicsBody>() is null)
            piece.Add<PhysicsBody>().AddForceAt(Dice.InBall, piece.Position, Push.Impulse);
    }

    private void BlowApart(float multiplierShake)
    {
        isdamaged = true;
        Visibility.ShowAll(objsShowOnDestroyed);
        Visibility.HideAll(objsHideOnDestroyed);
        objsRigidbodyOnDestroyed.ForEach(FlingOff);
        if (!fireExplosionFx.IsAlive)
            return;
        ExplosionPrefab ??= Template.At(ExplosionEffects.Standard);
        ExplosionPrefab.Make(fireExplosionFx.Position, Quaternion.Identity);
        RunningMission.Player?.externalShakeEffectValue = multiplierShake * BaseShake;
    }
}
