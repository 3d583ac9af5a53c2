/*
 * Checks what the static Metricas class passes to its back ends and writes to the local text file.
 * Listen registers a generated VelmoraGameMetrics proxy whose Recorder base turns each call into a
 * line of text, so a test can compare the whole list of calls. Back ends add up within a test, so
 * Listen comes before the action under test.
 */
using System.Reflection;

namespace Zeltrak.Game.Tests.Services;

public sealed class MetricsTests : PreparedGame
{
    /// <summary>
    /// Hands out the recorder's live list, so calls made after Listen returns still appear in it.
    /// </summary>
    private static List<string> Listen(bool failing = false)
    {
        var backEnd = DispatchProxy.Create<VelmoraGameMetrics, Recorder>();
        // The proxy type that DispatchProxy generates derives from Recorder as well as
        // implementing the interface, so this cast holds.
        var recorder = (Recorder)backEnd;
        recorder.Failing = failing;
        Metricas.AddMetricsSystem(backEnd);
        return recorder.Calls;
    }

    [GameFact]
    public void Only_a_change_of_screen_is_reported()
    {
        var calls = Listen();

        Garrovar.Navigate(SCREENS.market);
        Garrovar.Navigate(SCREENS.market);

        Assert.Equal(["PostNavigationEvent(background, market)"], calls);
        Assert.Equal(SCREENS.market, Garrovar.PreviousScreen);
        Assert.False(File.Exists(Scratch.PathOf("metricas.txt")));
    }

    [GameFact]
    public void A_failing_back_end_is_contained_as_each_event_asks()
    {
        List<string> log = [];
        Log.Written += (_, line) => log.Add(line);
        // The failing back end is registered ahead of the recording one, so whatever reaches the
        // second has got past the first one's exception.
        Listen(failing: true);
        var calls = Listen();

        Metricas.AddTutorialEvent("shoot_tutorial", 1);
        Metricas.Add_LoadScene("menu", "market");

        Assert.Equal(["PostTutorialEvent(shoot_tutorial, 1)"], calls);
        // The three events treat a failure differently: the tutorial event drops it without a log
        // line and goes on to the next back end, the scene event logs one line and does not reach
        // the second, and AddLoadGame lets the exception out.
        Assert.Equal(["[Add_LoadScene] crashed"], log);
        Assert.Throws<IOException>(Metricas.AddLoadGame);
    }

    [GameFact]
    public void The_first_objective_decides_the_report_of_the_mission_just_played()
    {
        var calls = Listen();
        Garrovar.METRICAS_SAVELOCALTXT = true;
        Metricas.AddGold("DAILY REWARD", 5);
        // Whatever AddGold wrote must be gone after this, as the expected file starts at "New
        // Install".
        Metricas.RESET_Metrica_LocalFile();
        (MissionTempData.MissionNameId, MissionTempData.ObjetiveCompleted[1]) = ("mission_2", true);

        Metricas.Add_CampaignCompletedMission("mission_1");
        Metricas.Add_CampaignCompletedMission("mission_2");

        // The call for mission_1 leaves no trace, because the mission just played is mission_2.
        // There the second objective is met but not the first, so the event says failed although
        // the text file says completed.
        Assert.Equal(["PostCampaignMissionFailed()"], calls);
        Assert.Equal(
            [
                "New Install",
                "------------ ",
                "MISSION COMPLETED: mission_2",
                "ISCOMPLETED:False Objetive2:True Objetive3:False",
                "PERKS USED:  LEVELPERK:0",
                " ------------",
            ],
            File.ReadAllLines(Scratch.PathOf("metricas.txt"))
        );
    }

    [GameFact]
    public void Reward_cards_are_sorted_into_currencies_and_items_by_id()
    {
        (int Id, string Name)[] rewards =
        [
            (991, "Money"),
            (993, "Cups"),
            (5100, ""),
            (199, ""),
            (9951, ""),
            (5101, ""),
            (9910, ""),
            (9920, ""),
            (101, ""),
        ];
        var transaction = new MyTransaction();

        Metricas.FillTransaction(
            [
                .. rewards.Select(reward => new _SortedCards
                {
                    card_info = new() { id = reward.Id, name = reward.Name },
                }),
            ],
            8,
            transaction
        );

        // Nine rewards give two currencies and six items, so not every id adds an entry of its
        // own.
        Assert.Equal(["GRIND", "PREMIUM"], transaction.currencies.Select(currency => currency.type));
        Assert.Equal(
            ["CHARACTER", "SKILL", "PERK", "WEAPON", "GAME_FEATURES", "CARD"],
            transaction.items.Select(item => item.type)
        );
    }

    [GameFact]
    public void A_purchase_is_reported_by_its_family_and_the_store_event_only_for_gold()
    {
        var calls = Listen();
        var product = new StoreProduct { Id = "pack_starter" };

        Metricas.AddPurchaseTransaction(new PurchaseEvent(product), new PurchaseablePack());
        Metricas.AddPurchaseTransaction(new PurchaseEvent(product), new GoldPurchase());
        Metricas.AddPurchaseTransaction(product, new PurchaseablePack());
        Metricas.AddPurchaseTransaction(product, new GoldPurchase());

        // Four calls give three events: the pack reported through a PurchaseEvent sends nothing,
        // while the StoreProduct overload reports both pack and gold.
        Assert.Equal(
            ["PostGoldPurchaseTransactionEvent", "PostPackPurchaseTransactionEvent", "PostGoldPurchaseTransactionEvent"],
            calls.Select(call => call[..call.IndexOf('(')])
        );
    }

    /// <summary>
    /// DispatchProxy derives its generated type from this class, so it must stay unsealed and keep
    /// a public constructor without parameters.
    /// </summary>
    public class Recorder : DispatchProxy
    {
        public List<string> Calls { get; } = [];
        public bool Failing { get; set; }

        protected override object? Invoke(MethodInfo? method, object?[]? arguments)
        {
            // Recorded before the throw below, so a failing back end still shows which calls
            // reached it.
            Calls.Add($"{method!.Name}({string.Join(", ", arguments!)})");
            return Failing ? throw new IOException() : null;
        }
    }
}
