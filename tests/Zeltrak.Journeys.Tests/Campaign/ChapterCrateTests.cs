namespace Zeltrak.Journeys.Tests.Campaign;

public class ChapterCrateTests
{
    /// <summary>A player who has won every mission of the first chapter, with all three objectives of each when all its stars are won.</summary>
    private static void FirstChapterWon(bool allStars)
    {
        for (var mission = 1; mission <= 11; mission++)
        for (var objective = 0; objective < 3; objective++)
            SavedData.SaveInt($"mission_{mission}_obj_{objective}", objective == 0 || allStars ? 1 : 0);
    }

    /// <summary>Leaves the map and comes back to it, as the map reads the chapters' rewards when it opens.</summary>
    private static void Revisit()
    {
        SceneLoader.Load(MenuScenes.Main);
        Driver.UntilScene(MenuScenes.Main);
        SceneLoader.Load(MenuScenes.Campaign);
        Driver.UntilScene(MenuScenes.Campaign);
        Frames.RunFor(1.5f);
    }

    private static void Claim()
    {
        Driver.Press("CLAIM");
        Driver.UntilText("REWARDS");
        Assert.NotNull(Scene.Find<CanvasUIRecompensa>());
    }

    [GameFact]
    public void A_won_chapter_offers_its_crate_and_all_its_stars_a_second_one_on_a_later_visit()
    {
        var map = MapTests.OpenMap(() => FirstChapterWon(allStars: true));
        Assert.False(map.episodes[1].Locked);

        Claim();
        Assert.Equal(
            (true, false),
            (SavedData.LoadBool("mission_reward_chapter", false), SavedData.LoadBool("mission_reward_stars", false))
        );

        Revisit();
        Claim();
        Assert.True(SavedData.LoadBool("mission_reward_stars", false));

        Revisit();
        Assert.DoesNotContain("CLAIM", Driver.VisibleTexts);
    }

    [GameFact]
    public void Without_all_its_stars_a_won_chapter_offers_one_crate()
    {
        MapTests.OpenMap(() => FirstChapterWon(allStars: false));
        Claim();

        Revisit();
        Assert.DoesNotContain("CLAIM", Driver.VisibleTexts);
        Assert.False(SavedData.LoadBool("mission_reward_stars", false));
    }
}
