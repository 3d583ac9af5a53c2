namespace Zeltrak.Game.Economy.Gamble;

public sealed partial class GamblingController
{
    /// <summary>The top bar that the scene makes for itself.</summary>
    public CanvasUIUpper? UpperUI;

    private void MakeTopBar()
    {
        UpperUI = CanvasUIUpper.instance ?? AssetStore.Find<Template>(CanvasUIUpper.TemplatePath)?.Make<CanvasUIUpper>();
        UpperUI?.Hide();
    }

    private void ShowTopBar(bool shown)
    {
        if (shown)
            UpperUI?.Show();
        else
            UpperUI?.Hide();
    }

    private static void OpenGoldProducts() => TopBarCalls.OpenGoldProducts();

    private static void SpendGold(int amount) => TopBarCalls.SpendGold(amount);

    private static void OpenHome() => TopBarCalls.OpenHome();

    private static int PurchasesSoFar() => IAPManager.PurchasesCounter();

    /// <summary>The winnings go to the reward screen, which keeps them as pending rewards until they are shown.</summary>
    private static void GrantWinnings(List<(int Id, int Quantity)> pairs)
    {
        if (CanvasUIRecompensa.Create() is not { } screen)
            return;
        screen.InvokerScene = InvokerScene;
        screen.CreateSortedCardsFromClosedList(pairs.Select(p => new KeyValuePair<int, int>(p.Id, p.Quantity)).ToList());
    }
}
