namespace Zeltrak.Game.Fx.Props;

/// <summary>"Sand rises": a mound that wells up out of the ground just ahead.</summary>
public sealed class arenasube : Component
{
    private const float MetresAhead = 0.5f;
    private const float GroundSearchDistance = 20f;
    private const float SecondsBeforeRising = 1f;

    /// <summary>The mound.</summary>
    public required SceneObject tr;

    /// <summary>Metres that it rises, from twice as far below the ground.</summary>
    public float subidaY = 0.5f;

    /// <summary>Seconds that the rise takes.</summary>
    public float tiempoSubida = 3f;

    /// <summary>It has begun to rise; it has finished.</summary>
    public bool activo,
        finalizado;

    public LayerMask layerground;

    private float tiempoActual;
    private Vector3 posInitial;

    public void StartArena() => (activo, tiempoActual, tr.Active) = (true, 0f, true);

    protected override void OnStart()
    {
        tr.SetParent(null);
        tr.Rotation = Quaternion.Identity;
        var above = Object.Position + Object.Forward * MetresAhead + Vector3.Up;
        if (!Cast.Ray(above, Vector3.Down, out var ground, GroundSearchDistance, layerground))
            return;
        tr.Position = posInitial = ground.Point + Vector3.Down * (2f * subidaY);
        CallAfter(SecondsBeforeRising, StartArena);
    }

    protected override void OnFrame()
    {
        if (!activo || finalizado)
            return;
        tiempoActual += Time.Delta;
        finalizado = tiempoActual > tiempoSubida;
        if (!finalizado)
            tr.Position = posInitial + Vector3.Up * (float.InverseBlend(0f, tiempoSubida, tiempoActual) * subidaY);
    }
}
