namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>Smashes the destructibles in a vehicle's way, each of them once.</summary>
public abstract class VehicleRam : Component
{
    private const float RamPush = 5f;

    /// <summary>What it has hit already.</summary>
    public List<DestructionSimple> objsDestruidos = [];

    /// <summary>No vehicle's parts are smashed, and so never the fuel cans or engine of the vehicle that carries the ram.</summary>
    protected void Smash(SceneObject struck, Vector3 point, Vector3 direction)
    {
        if (struck.GetInParents<JeepController>() is not null || struck.GetInParents<JeepControllerAni>() is not null)
            return;
        if (struck.Get<DestructionSimple>() is not { isDamaged: false } obstacle || objsDestruidos.Contains(obstacle))
            return;
        obstacle.ApplyDamage(obstacle.initialDamage, point, direction * RamPush, Quaternion.Look(Object.Forward));
        objsDestruidos.Add(obstacle);
    }
}
