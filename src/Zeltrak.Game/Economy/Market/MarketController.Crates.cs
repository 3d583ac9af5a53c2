/*
 * Opens the crate chosen by idcofre and reports it to the metrics under the name of tipoPremio, so
 * callers set both beforehand. No gold is taken here: Button_Buy_5 spends it first, and price only
 * goes into the report.
 */
namespace Zeltrak.Game.Economy.Market;

public sealed partial class MarketController
{
    /// <summary>Opens a crate that has been paid for on the reward screen, and reports how it was paid.</summary>
    public void OpenObtenerCartas(CrateOpenType openType) => OpenObtenerCartas(openType, PriceOf(tipoPremio));

    private void OpenObtenerCartas(CrateOpenType openType, int price)
    {
        var list = OpenCrateOnRewardScreen();
        // Read before CloseSelectCrate, which sets tipoPremio back to Classic.
        var name = tipoPremio switch
        {
            _tipoPremio.Rare => "rare",
            _tipoPremio.Epic => "epic",
            _ => "classic",
        };
        var transaction = new MyTransaction();
        if (list is not null)
            Metricas.FillTransaction(list, list.Count, transaction);
        switch (openType)
        {
            case CrateOpenType.PAID:
                transaction.paid = new TradeCurrency
                {
                    name = "Gold",
                    type = "PREMIUM",
                    quantity = price,
                };
                Metricas.AddTransaction(name + "_big", MetricsName, "PURCHASE", transaction);
                break;
            case CrateOpenType.VIDEO:
                transaction.paid = new TradeCurrency
                {
                    name = "Video",
                    type = "GRIND",
                    quantity = 1,
                };
                Metricas.AddTransaction(name, MetricsName, "PURCHASE", transaction);
                break;
            default:
                Metricas.AddReward(MetricsName, name, transaction);
                break;
        }
        CloseSelectCrate();
        // Without a reward screen no continue press follows to clear isBuying, and Button_Buy_5
        // does nothing while it is set.
        if (list is null)
            isBuying = false;
    }

    /// <summary>
    /// All three prices are in gold, the classic one too, as Button_Buy_5 compares it with the
    /// player's gold. PriceToPay puts the free classic crate on top of this.
    /// </summary>
    private static int PriceOf(_tipoPremio kind) =>
        kind switch
        {
            _tipoPremio.Rare => Garrovar.coste_5_cofre_rare_gold,
            _tipoPremio.Epic => Garrovar.coste_5_cofre_epic_gold,
            _ => Garrovar.coste_5_cofre_classic_money,
        };
}
