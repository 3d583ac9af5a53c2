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

        var offered = TipCards.All().Where(card => card.IsOffered).Select(card => card.images_delayedasset.Path).Distinct();

        Assert.Equal(places.Split(' ').Select(place => $"{TipCards.PictureFolder}/loading_{place}"), offered);
    }

    /// <summary>
    /// The tip that tells the player to play the Medkit card is offered only once he has won the mission that gives the card;
    /// the card's name is the one the card bears in each language's tip.
    /// </summary>
    [GameTheory]
    [InlineData("", false)]
    [InlineData("mission_1", false)]
    [InlineData("mission_1 mission_2", true)]
    public void The_medkit_tip_waits_for_the_medkit_card(string won, bool offered)
    {
        foreach (var mission in won.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            SavedData.SaveInt(mission + "_obj_0", 1);

        var tips = TipCards.All().Where(card => card.IsOffered).SelectMany(card => card.textos);

        Assert.Equal(offered, tips.Contains("TIP_LIFE"));
        LoadCartas.LoadAllCards();
        var medkit = LoadCartas.allcards!.cards.Single(card =>
            card.name == "Medkit" && card.categoria == DataCard._categoria.carta_temporal
        );
        Assert.Contains(medkit.id, MLoadMission.carga_mission_formenu(TipCards.MedkitMission, 0).cards_forzadas_firsttime);
    }
}
