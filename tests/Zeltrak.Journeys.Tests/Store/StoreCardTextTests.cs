namespace Zeltrak.Journeys.Tests.Store;

public sealed class StoreCardTextTests
{
    /// <summary>
    /// The strip shows its cards scaled down; on a 4:3 screen, in every language, their own words (the plans' line, the
    /// tiers' note, the first-purchase tag, the offers' flag) still read at 14 px: each box holds its text without
    /// shrinking it under that.
    /// </summary>
    [GameFact]
    public void The_store_cards_words_read_at_14_px_on_a_4_3_screen_in_every_language()
    {
        Fresh.Profile();
        Display.Resize(1024, 768);
        try
        {
            var small = new List<string>();
            var cards = new Func<SceneObject>[]
            {
                () => AssetStore.Load<Template>(StoreItems.GoldItemPath).Make(),
                () => AssetStore.Load<Template>(StoreItems.SubscriptionItemPath).Make(),
                () => AssetStore.Load<Template>(StoreItems.OfferItemPath).Make(),
                () => AssetStore.Load<Template>(StoreItems.PackItemPath).Make(),
                () => AdvancedUserScreens.Item(),
            };
            foreach (var code in LoadLanguage.Codes)
            {
                LoadLanguage.change_language_to(code);
                foreach (var card in cards)
                {
                    Scene.Build(() =>
                    {
                        var item = card();
                        item.SetParent(Ui.Screen("Store"), keepWorldPose: false);
                        item.LocalScale = new Vector3(GoldPanelUI.ItemScale);
                    });
                    Frames.Run(2);
                    small.AddRange(
                        UiProbe.SmallTexts().Where(found => found.BoxTooSmall).Select(found => $"{code}: {found.Fault}")
                    );
                }
            }

            Assert.True(small.Count == 0, string.Join('\n', small.Distinct()));
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
            Display.Resize(1280, 720);
        }
    }
}
