/*
 * Runs the whole game against a store that answers late or not at all, and checks that a paid
 * purchase is granted exactly once. OpenStore starts a journey on a profile and brings the gold
 * cards into view; each test then buys, and kills the game or waits out the answer. The proof is
 * read from the save file misdatos.dat, where a purchase counter appears only once the grant is
 * made.
 */
using System.Text.Json.Nodes;

namespace Zeltrak.Journeys.Tests.Store;

public class PurchaseRestartTests
{
    // The prepared profiles are in the repository, above the test's output folder.

    private static Journey OpenStore() => OpenStore(Profiles.Find("store-slow"));

    /// <summary>
    /// The wait of 25 s outlasts the 20 s the store takes to connect. Offers that pop up over the
    /// menu are closed first, since the store tab is pressed next. Gold stands further along the
    /// strip, so it is dragged 600 px at a time, 8 times at most, until the bag's name shows.
    /// </summary>
    private static Journey OpenStore(string profile)
    {
        // The store of store-slow answers everything 20 s late, connecting included.
        var game = Journey.Start(profile).UntilScene(MenuScenes.Main).Wait(25f);
        while (game.VisibleTexts.Contains("CLOSE"))
            game.Press("STORE_CLOSE").Wait(1f);
        game.Press("TOPBAR_STORE").Wait(6f);
        for (var drags = 0; drags < 8 && !game.VisibleTexts.Contains("BAG OF GOLD"); drags++)
            game.Do("drag 1000 360 400 360").Wait(0.6f);
        return game;
    }

    [GameFact]
    public void Gold_paid_for_just_before_the_game_was_killed_is_granted_once_at_the_next_start()
    {
        using var game = OpenStore();
        game.Press("4.99$").UntilText("No real money is used").Press("Confirm");
        // Nothing may be granted yet, or the restart below would prove nothing about recovering a
        // purchase.
        Assert.DoesNotContain("gold_500_PURCHASED_TIMES", File.ReadAllText(Path.Combine(game.DataFolder, "misdatos.dat")));

        // The store is slow to answer, and the game is gone before it does.
        game.KillAndRestart().UntilScene(MenuScenes.Main).Wait(25f);
        var saved = File.ReadAllText(Path.Combine(game.DataFolder, "misdatos.dat"));
        Assert.Contains("<data id=\"gold_500_PURCHASED_TIMES\" type=\"int\">1</data>", saved);
        Assert.Contains("<data id=\"gold_500_PURCHASED\" type=\"bool\">False</data>", saved);

        // A second restart shows that the recovered purchase was settled: the counter would read 2
        // if it were granted at each start.
        game.KillAndRestart().UntilScene(MenuScenes.Main).Wait(25f);
        saved = File.ReadAllText(Path.Combine(game.DataFolder, "misdatos.dat"));
        Assert.Contains("<data id=\"gold_500_PURCHASED_TIMES\" type=\"int\">1</data>", saved);
    }

    [GameFact]
    public void While_a_slow_store_answers_and_the_gold_is_shown_no_second_purchase_can_start()
    {
        using var game = OpenStore();
        // The answer is due 20 s after Confirm. Waiting 19 s and then looking 40 times, 0.1 s
        // apart, covers about 19 s to 23 s, so the moment of the answer falls inside the looks.
        game.Press("4.99$").UntilText("No real money is used").Press("Confirm").Wait(19f);

        // From just before the store answers until its reward screen stands, no price can be pressed.
        var pressable = new List<string>();
        for (var looks = 0; looks < 40; looks++)
        {
            pressable.AddRange(game.Pressables.Where(widget => widget.Contains('$')));
            game.Wait(0.1f);
        }

        Assert.Empty(pressable);
        game.UntilText("OPEN 3 CARDS");
        var saved = File.ReadAllText(Path.Combine(game.DataFolder, "misdatos.dat"));
        Assert.Contains("<data id=\"gold_500_PURCHASED_TIMES\" type=\"int\">1</data>", saved);
    }

    [GameFact]
    public void A_store_that_never_answers_a_purchase_is_told_in_time_and_the_gold_comes_once_it_answers()
    {
        using var game = OpenStore();
        // The store is silenced only after it has connected, so that the price can still be
        // pressed and the purchase alone goes unanswered.
        game.Do("service store silent").Press("4.99$").UntilText("No real money is used").Press("Confirm").Wait(10f);
        Assert.DoesNotContain(game.Pressables, widget => widget.Contains('$'));

        game.UntilText("The store did not answer in time.").Press("OK").Wait(1f);
        // Dismissing the message makes the prices pressable again, though the first purchase is
        // still unsettled.
        Assert.Contains(game.Pressables, widget => widget.Contains('$'));

        // The purchase was paid for: the next start, with a store that answers, grants it once.
        game.KillAndRestart().UntilScene(MenuScenes.Main).Wait(25f);
        var saved = File.ReadAllText(Path.Combine(game.DataFolder, "misdatos.dat"));
        Assert.Contains("<data id=\"gold_500_PURCHASED_TIMES\" type=\"int\">1</data>", saved);
    }

    [GameFact]
    public void An_answer_that_comes_after_the_limit_grants_its_own_purchase_and_not_one_asked_since()
    {
        var profile = Directory.CreateTempSubdirectory("zeltrak-store-");
        try
        {
            // The test changes the store's settings, so it works on a copy and leaves the shared
            // profile as it is.
            foreach (var file in Directory.GetFiles(Profiles.Find("store-slow"), "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(profile.FullName, Path.GetRelativePath(Profiles.Find("store-slow"), file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
            // The store connects at once, and then answers each purchase 40 s late: after the limit of 30 s.
            var settings = Path.Combine(profile.FullName, "settings.json");
            var root = JsonNode.Parse(File.ReadAllText(settings))!;
            (root["store"]!["mode"], root["store"]!["slowSeconds"]) = ("works", 40);
            File.WriteAllText(settings, root.ToJsonString());

            // The game is disposed at the end of the try block, before the finally block deletes
            // the folder it was started from.
            using var game = OpenStore(profile.FullName);
            game.Do("service store slow").Press("4.99$").UntilText("No real money is used").Press("Confirm");
            game.UntilText("The store did not answer in time.").Press("OK").Wait(1f);
            // The second purchase is asked a little over 30 s after the first, so the first
            // answer, due at 40 s, arrives some seconds into its wait, and its own comes only
            // about 40 s after its Confirm.
            game.Press("0.99$").UntilText("No real money is used").Press("Confirm");

            // The first answer comes while the second purchase waits for its own.
            game.UntilText("OPEN 3 CARDS");
            var saved = File.ReadAllText(Path.Combine(game.DataFolder, "misdatos.dat"));
            Assert.Contains("<data id=\"gold_500_PURCHASED_TIMES\" type=\"int\">1</data>", saved);
            // The late answer must not be taken for the second purchase, which is still unanswered
            // at this point.
            Assert.DoesNotContain("gold_100_PURCHASED_TIMES", saved);
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }
}
