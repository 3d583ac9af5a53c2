namespace Zeltrak.Game.Enemies.Machines;

/// <summary>One of a mech's three cannons.</summary>
public sealed class MechCannon : MechPiece
{
    public required SceneObject Mount;

    /// <summary>The muzzle flash of each barrel: two on a side cannon, one on the central.</summary>
    public SceneObject[] Flashes = [];
    public ParticleEmitter[] Smokes = [];

    /// <summary>Its local rotation and position at rest, and how far its recoil has pushed it from there.</summary>
    public Quaternion restRotation { get; private set; }
    public Vector3 restPosition { get; private set; }
    public Vector3 recoil;

    public void NoteRest() => (restPosition, restRotation) = (Mount.LocalPosition, Mount.LocalRotation);

    public void ReturnFromRecoil()
    {
        if (Health > 0f)
            Mount.LocalPosition = restPosition + (recoil = Vector3.Blend(recoil, Vector3.Zero, 2f * Time.Delta));
    }

    public void TurnToRest(float rate)
    {
        if (Health > 0f)
            Mount.LocalRotation = Quaternion.Blend(Mount.LocalRotation, restRotation, rate * Time.Delta);
    }

    /// <summary>Flashes any one barrel while the other smokes, and gives that muzzle's place.</summary>
    public Vector3 Discharge(Vector3 kick)
    {
        recoil = kick;
        var barrel = Dice.Range(0, Flashes.Length);
        Flashes[barrel].Active = true;
        Smokes.ElementAtOrDefault(barrel)?.Stop();
        Smoke.Start(Smokes.ElementAtOrDefault(1 - barrel));
        return Flashes[barrel].Position;
    }
}
