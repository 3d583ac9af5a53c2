namespace Zeltrak.Game.Enemies.Machines;

public sealed partial class MechController
{
    public MechDamageState accDamage = new();

    /// <summary>Adds a hit to the prediction of the shot being resolved, by the rules of <see cref="ApplyDamage"/>.</summary>
    public MechDamageState AccumulateDamage(float damage, int parteAlcanzada)
    {
        if (!isActivo || !accDamage.IsAlive)
            return accDamage;

        // The prediction is cleaned before a hit lands, so it may not know yet what that hit destroyed.
        PredictDestroyedParts();
        if (accDamage.Armour.Route(parteAlcanzada) is var (part, factor))
            accDamage.DamageOf(part) += damage * factor;
        PredictDestroyedParts();
        accDamage.IsAlive = damage_global > accDamage.AccumulatedDamage;
        return accDamage;
    }

    public MechDamageState GetCurrentAccumulatedDamage() => accDamage;

    public void CleanAccumulatedDamage()
    {
        var state = accDamage;
        state.Reset(!isDamaged);
        state.LeftAccumulated = state.RightAccumulated = state.CentralAccumulated = 0f;
        state.CabinaAccumulated = state.SensorAccumulated = 0f;
        (state.isLeftDamaged, state.isRightDamaged, state.isCentralDamaged, state.isCabinaDamaged, state.isSensorDamaged) =
            Armour;
    }

    private void PredictDestroyedParts()
    {
        accDamage.isSensorDamaged |= damage_sensor <= accDamage.SensorAccumulated;
        accDamage.isCentralDamaged |= damage_canonCentral <= accDamage.CentralAccumulated;
        accDamage.isCabinaDamaged |= damage_cabina <= accDamage.CabinaAccumulated;
        accDamage.isRightDamaged |= damage_canonRight <= accDamage.RightAccumulated;
        accDamage.isLeftDamaged |= damage_canonLeft <= accDamage.LeftAccumulated;
    }
}
