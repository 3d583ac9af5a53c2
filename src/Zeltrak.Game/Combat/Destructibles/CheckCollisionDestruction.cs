namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>Smashes what three short rays find ahead of a vehicle, sparing vehicles and soldiers.</summary>
public sealed class CheckCollisionDestruction : VehicleRam
{
    private const float SideOffset = 0.5f;
    private const float SideReach = 1f;

    /// <summary>The layers that the rays test.</summary>
    public LayerMask raycastLayers;

    /// <summary>When set, it only works while this vehicle is active.</summary>
    public JeepControllerAni? jeepLinked;

    /// <summary>Length of the middle ray, in metres.</summary>
    public float distancia = 0.5f;

    protected override void OnFrame()
    {
        if (jeepLinked.IsAlive && !jeepLinked.isActivo)
            return;
        Probe(0f, distancia);
        Probe(SideOffset, SideReach);
        Probe(-SideOffset, SideReach);
    }

    private void Probe(float toTheRight, float reach)
    {
        if (!Cast.Ray(Object.Position + Object.Right * toTheRight, Object.Forward, out var hit, reach, raycastLayers))
            return;
        var struck = hit.Object!;
        if (struck.GetInParents<JeepControllerAni>() is null && struck.GetInParents<EnemyController>() is null)
            Smash(struck, hit.Point, Object.Forward);
    }
}
