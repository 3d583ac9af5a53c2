/*
 * Adds gold for the stars won to a balance kept in SavedData and offers a pack whose cap limits
 * that balance. Activate chooses the pack, saves the new balance and starts the coin effects;
 * CountUp then animates the label if gold was added, and FullBankCountDown runs once the cap is
 * reached. indiceSelectedPack ties the pack to its cap, so listPacks and MaxOro must stay in step.
 */
namespace Zeltrak.Game.Menus.Store;

/// <summary>On the results screen: a bank that fills by 10 gold a star up to its cap, sold as a pack.</summary>
public sealed partial class piggybank : Component
{
    public const string PiggyKey = "piggy";
    public const string PiggyTimeKey = "piggy_lastime";
    public const int GoldPerStar = 10;
    public const int MaxStars = 5;
    private const int CountSteps = 40;
    private const float CountStepSeconds = 0.05f;
    private const int SecondsPerDay = 86400;

    public CanvasUIUpper? UIUpper;
    public List<PurchaseablePack> listPacks = [];
    public IPurchaseablePack? pack;
    public UiGroup? rootobj;
    public CanvasAnimation? myanimation;
    public Label? PrizeBtText;
    public Label? goldText;
    public Label? TimeLeftText;
    public SceneObject? timeobj;
    public int indiceSelectedPack = -1;

    /// <summary>The bank's cap for each pack, in the same order.</summary>
    public int[] MaxOro = [250, 2500, 5000];

    public int cantidadOro;
    public coinsfollow[] particlesfollows = [];

    /// <summary>Fills the bank by the stars won and shows it, when one of its packs may be sold.</summary>
    public void Activate(int multiplier)
    {
        var stars = Math.Clamp(multiplier, 0, MaxStars);
        UIUpper = UIUpper.IfAlive() ?? Scene.Find<CanvasUIUpper>();
        if (!UIUpper.IsAlive)
            return;
        // Must come before the search, which accepts only unlocked packs.
        PurchaseablePackUtils.UnlockAvailablePacks(listPacks);
        // The first match wins, so list order is priority. Once a pack limited to one purchase is
        // bought, the search moves on to the next, which brings its own cap.
        indiceSelectedPack = listPacks.FindIndex(candidate =>
            Purchaser.Instance.ExistsProduct(candidate.Id)
            && PurchaseablePackUtils.IsPackUnlocked(candidate)
            && !(candidate.OnlyOnePurchase && PurchaseablePackUtils.IsPackPurchased(candidate))
        );
        if (indiceSelectedPack < 0)
            return;
        pack = listPacks[indiceSelectedPack];
        if (rootobj.IsAlive)
            rootobj!.Object.Active = true;
        EndOfMissionPrice.Write(this, pack, PrizeBtText);

        // MaxOro needs an entry at this index; a shorter array throws here.
        var cap = MaxOro[indiceSelectedPack];
        var old = SavedData.LoadInt(PiggyKey, 0);
        // With a cap of 250 and 230 saved, 5 stars give min(250, 280) = 250, a gain of 20. A full
        // bank gains 0.
        var banked = Math.Min(cap, old + GoldPerStar * stars);
        // Saved before the animation starts, so leaving the screen during the count loses no gold.
        SavedData.SaveInt(PiggyKey, banked);
        cantidadOro = banked;
        var gain = banked - old;
        for (var i = 0; i < particlesfollows.Length && i < stars; i++)
        {
            particlesfollows[i].islose = gain < 1;
            particlesfollows[i].Object.Active = true;
        }
        if (gain < 1)
            PriceText.Write(goldText, $"{banked}");
        else
            Run(CountUp(banked, gain));
        PriceText.Show(timeobj, false);
        if (banked >= cap)
        {
            PriceText.Show(timeobj, true);
            Run(FullBankCountDown());
        }
    }

    public void Purchase_Click() => EndOfMissionPrice.Buy(pack, UIUpper, Object);

    private IEnumerator CountUp(int target, int gain)
    {
        var from = target - gain;
        PriceText.Write(goldText, $"{from}");
        yield return Wait.Seconds(1f);
        myanimation.IfAlive()?.StartingAndShow();
        for (var step = 1; step <= CountSteps; step++)
        {
            yield return Wait.Seconds(CountStepSeconds);
            // With a gain of 30, step 1 adds 0, step 20 adds 15 and step 40 the full 30.
            PriceText.Write(goldText, $"{from + (int)MathF.Floor(step / (float)CountSteps * gain)}");
        }
        PriceText.Write(goldText, $"{target}");
    }

    // Shows what is left of the full bank's 24 hours; it neither empties the bank nor changes the offer.
    private IEnumerator FullBankCountDown()
    {
        var now = Garrovar.datetime_now();
        // The start is stored only when none exists, so later visits continue the same countdown.
        if (!SavedData.HasData(PiggyTimeKey))
            SavedData.SaveInt(PiggyTimeKey, now);
        var start = SavedData.LoadInt(PiggyTimeKey, now);
        // A start at 1000 read at 4600 leaves 1000 - 4600 + 86400 = 82800 seconds, or 23 hours.
        long left = start - now + SecondsPerDay;
        if (left < 1)
        {
            // Restarts the period, so the next visit with a full bank counts down from 24 hours
            // less the time since now.
            SavedData.SaveInt(PiggyTimeKey, now);
            PriceText.Write(TimeLeftText, "00:00:00");
            PriceText.Show(timeobj, false);
            yield break;
        }
        while (left >= 0)
        {
            // Worked out from the clock on each pass rather than counted down, so uneven waits add
            // no drift.
            left = start - Garrovar.datetime_now() + SecondsPerDay;
            PriceText.Write(TimeLeftText, ConvertTime.convertLongToTimeString(left));
            yield return Wait.Seconds(1f);
        }
    }
}
