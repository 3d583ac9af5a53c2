/*
 * Checks how the news carousel hands its entries to two moving tips, passes over entries for
 * locked screens, and answers clicks and the pointer. Most tests build a bare carousel through
 * Ticker, run a counted number of frames and read the tips' texts; the hub test opens the real
 * main menu instead. The constructor starts a new profile before each test, because saved progress
 * decides which entries may show.
 */
namespace Zeltrak.Game.Tests.Menus;

public sealed class NewsTests
{
    public NewsTests() => MenuScreen.NewProfile();

    private static CarruselNews Ticker(params News[] news)
    {
        CarruselNews? ticker = null;
        Scene.Build(() =>
        {
            LoadingScreen.Build();
            var strip = Zeltrak.Content.Screens.Kit.Ui.Screen("News");
            var tips = new List<SceneObject>();
            for (var i = 0; i < 2; i++)
            {
                var tip = strip.AddChild($"Tip{i}");
                tip.Body();
                tips.Add(tip);
            }
            // A distance of 100 at a speed of 10 makes ten steps, and half way is five. The tests
            // wait 6 and then 5 frames after the one run below, so changing either value shifts
            // the moments at which they read the tips.
            ticker = strip.Add(
                new CarruselNews
                {
                    templates = tips,
                    News = [.. news],
                    DistanceToNext = 100f,
                    SpeedAvance = 10f,
                }
            );
        });
        Frames.Run();
        return ticker!;
    }

    private static string TipText(CarruselNews ticker, int tip) => ticker.tips[tip].tipText!.Text;

    /// <summary>
    /// Tip 0 starts on A while tip 1 is idle. By frame 7 tip 1 has joined with B, and by frame 12
    /// tip 0 has come round again and taken C.
    /// </summary>
    [GameFact]
    public void Tips_take_the_entries_in_turn_and_the_second_joins_half_way()
    {
        var ticker = Ticker(new News { text = "A" }, new News { text = "B" }, new News { text = "C" });
        Assert.Equal("A", TipText(ticker, 0));
        Assert.False(ticker.tips[1].isActive);

        Frames.Run(6);
        Assert.Equal("B", TipText(ticker, 1));
        Frames.Run(5);
        Assert.Equal("C", TipText(ticker, 0));
    }

    /// <summary>A tip that points to a screen still locked waits for its mission; until then the others take its turn.</summary>
    [GameTheory]
    [InlineData(false, "A C A")]
    [InlineData(true, "A B C")]
    public void An_entry_for_a_locked_screen_waits_until_it_opens(bool squadOpen, string shown)
    {
        // While the team is locked, tip 1 passes over B and takes C, so the list wraps and tip 0
        // gets A again: "A C A".
        if (squadOpen)
            SavedData.SaveInt(MenuLocks.TeamKey, 1);
        var ticker = Ticker(
            new News { text = "A", sceneToLoad = MenuScenes.Campaign },
            new News { text = "B", sceneToLoad = MenuScenes.Team },
            new News { text = "C" }
        );
        var texts = new List<string> { TipText(ticker, 0) };
        Frames.Run(6);
        texts.Add(TipText(ticker, 1));
        Frames.Run(5);
        texts.Add(TipText(ticker, 0));

        Assert.Equal(shown, string.Join(' ', texts));
    }

    [GameFact]
    public void Each_button_loads_its_own_tips_scene_and_an_entry_without_one_loads_nothing()
    {
        var ticker = Ticker(
            new News { text = "A", sceneToLoad = "" },
            new News { text = "B", sceneToLoad = MenuScenes.Campaign }
        );
        // Tip 1 has no entry until it joins half way, so the second click needs these frames to
        // find B.
        Frames.Run(6);

        ticker.News1_OnClick();
        Frames.Run();
        Assert.False(ScreenFadeInOut.instance!.mycanvas.BlocksPointer);
        Assert.False(SceneLoader.IsLoading);

        ticker.News2_OnClick();
        Assert.True(SceneLoader.IsLoading);
    }

    /// <summary>
    /// On the hub a tip that leads to a screen lights up under the pointer and can be pressed; one that only tells something
    /// (the tip on energy) neither lights up nor offers itself to a press.
    /// </summary>
    [GameTheory]
    [InlineData("NEWS_ENERGY", false)]
    [InlineData("NEWS_CAMPAIGN", true)]
    public void A_tip_on_the_hub_answers_the_pointer_only_when_it_leads_somewhere(string entry, bool answers)
    {
        SavedData.SaveInt("mission_1_obj_0", 1);
        MenuScreen.OpenMainMenu();
        var ticker = Scene.Find<CarruselNews>()!;
        // Pointing the index at the wanted entry makes createNewTip put it in tip 0 without
        // waiting for its turn.
        ticker.index_news = ticker.News.FindIndex(news => news.text == entry);
        ticker.createNewTip(0, true);
        Frames.RunFor(2f);
        var tip = ticker.tips[0].tipTransform;
        // The tip may reach out of its parent's lane, so the pointer aims at the middle of the
        // part in view.
        var inView = tip.Rect.ScreenArea.Intersect(tip.Parent!.Rect.ScreenArea);
        Assert.True(inView.Width > 100f, $"the tip is not in its lane: {inView}");

        Mouse.FeedPosition(inView.Min + inView.Size / 2f);
        Frames.Run(2);

        Assert.Equal(answers, tip.Get<Button>()!.State == WidgetState.Hovered);
        Assert.Equal(answers, UiProbe.Pressables().Any(control => control.Object == tip && control.IsReachable));
    }

    [GameFact]
    public void Removing_the_entry_at_the_end_sends_the_next_tip_back_to_the_first()
    {
        var ticker = Ticker(new News { text = "A" }, new News { text = "B" });
        Frames.Run(6);
        Assert.Equal(0, ticker.index_news);
        ticker.AddNewNotification("C", "");
        // Index 2 is C, the last of three. Once it is removed the valid indexes are 0 and 1, so
        // the index has to return to 0.
        ticker.index_news = 2;

        ticker.RemoveNewsNotification(2);

        Assert.Equal(0, ticker.index_news);
    }
}
