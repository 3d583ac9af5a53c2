namespace Zeltrak.Game.Combat.Weapons;

/// <summary>Shows on a weapon's model that it is charging.</summary>
public sealed class PlayerWeaponHelper : Component
{
    /// <summary>The effect; it is hidden at rest and starts when it is shown.</summary>
    public ObjectAnimation? ChargeObject;

    public void Charge(float time)
    {
        if (ChargeObject.IsAlive)
            Run(PlayCharge(ChargeObject, time));
    }

    public void StopCharge()
    {
        StopAllRoutines();
        ChargeObject.IfAlive()?.Object.Active = false;
    }

    private static IEnumerator PlayCharge(ObjectAnimation effect, float seconds)
    {
        effect.TimeAniPosition = seconds;
        effect.Object.Active = true;
        yield return PlayerClock.Wait(seconds);
        effect.manualTarget.IfAlive()?.LocalPosition = Vector3.Zero;
        yield return null;
        effect.Object.Active = false;
    }
}
