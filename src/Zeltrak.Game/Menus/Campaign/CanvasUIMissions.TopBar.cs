namespace Zeltrak.Game.Menus.Campaign;

/// <summary>What the map asks of the top bar.</summary>
public sealed partial class CanvasUIMissions : IBackButtonHandler
{
    /// <summary>The top bar; the scene's own, else one made from its template.</summary>
    public CanvasUIUpper? upper;

    private bool HasTopBar => TopBar is not null;

    private CanvasUIUpper? TopBar => upper.IsAlive ? upper : upper = CanvasUIUpper.instance;

    private void RegisterWithTopBar()
    {
        upper ??= CanvasUIUpper.instance ?? Template.At(CanvasUIUpper.TemplatePath).Make<CanvasUIUpper>();
        upper.show_backButton(this);
    }

    private void OpenFillEnergyPanel() => TopBar?.OpenFillEnergyPanel();

    private void ShowGoldPanel() => TopBar?.ShowGoldPanel();

    private bool SpendEnergy(int amount) => TopBar?.QuitaEnergy(amount) ?? false;

    private void SpendGold(int amount) => TopBar?.QuitaGold(amount);

    private void DestroyTopBar() => TopBar?.Object.Destroy();
}
