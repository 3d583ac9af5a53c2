namespace Zeltrak.Game.Menus.Campaign;

/// <summary>What the map asks of the top bar.</summary>
public sealed partial class CanvasUIMissions
{
    private bool HasTopBar => true;

    private void RegisterWithTopBar()
    {
        // SURFACE
        counter++;
    }

    private void OpenFillEnergyPanel()
    {
        // SURFACE
    }

    private void ShowGoldPanel()
    {
        // SURFACE
    }

    private bool SpendEnergy(int amount)
    {
        // SURFACE
        if (Garrovar.player_energy < amount)
            return false;
        Garrovar.player_energy -= amount;
        return true;
    }

    private void SpendGold(int amount)
    {
        // SURFACE
        Garrovar.quitagold(amount);
    }

    private void DestroyTopBar()
    {
        // SURFACE
    }
}
