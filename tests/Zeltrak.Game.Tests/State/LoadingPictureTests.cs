using Zeltrak.Content.Screens.Common;

namespace Zeltrak.Game.Tests.State;

public sealed class LoadingPictureTests : PreparedGame
{
    /// <summary>The places whose pictures the loading screen may show once these missions have their first star.</summary>
    [GameTheory]
    [InlineData("", "city")]
    [InlineData("mission_1 mission_2 mission_3 mission_8", "city")]
    [InlineData("mission_9", "city train")]
    [InlineData("mission_9 mission_trendesierto_1 mission_trendesierto_9", "city train")]
    [InlineData("mission_9 mission_trendesierto_10", "city train base")]
    public void A_place_joins_the_loading_pictures_shortly_before_the_campaign_reaches_it(string won, string places)
    {
        foreach (var mission in won.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            SavedData.SaveInt(mission + "_obj_0", 1);

        var offered = TipCards.All().Where(card => card.IsOffered).Select(card => card.images_delayedasset.Path);

        Assert.Equal(places.Split(' ').Select(place => $"{TipCards.PictureFolder}/loading_{place}"), offered);
    }
}
