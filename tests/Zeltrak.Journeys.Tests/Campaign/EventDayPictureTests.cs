using Zeltrak.Playtest.Checks;

namespace Zeltrak.Journeys.Tests.Campaign;

public class EventDayPictureTests
{
    /// <summary>
    /// A day's card that shows another place than the one where its missions are fought is told, and one that shows the right
    /// place is not, whatever the order of the campaign's scene list.
    /// </summary>
    [GameFact]
    public void A_day_that_shows_another_place_than_its_missions_is_told_whatever_the_order_of_the_scenes()
    {
        GameBoot.Prepare(Scratch.Folder);
        var events = AssetStore.Load<DataEventsList>(DataEventsList.AssetPath).list_events;
        var lab = events.Single(timed => timed.EventKey == "EventZombie01").list_chapters[1];
        var train = events.Single(timed => timed.EventKey == "EventDesert01").list_chapters[0];
        var (scenes, pictures) = (Garrovar.SCENES.ToList(), (lab.image_bgchapter, train.image_bgchapter));
        try
        {
            Garrovar.SCENES.Reverse();
            Assert.Empty(DayFaults());

            (lab.image_bgchapter, train.image_bgchapter) = (train.image_bgchapter, lab.image_bgchapter);
            Assert.Equal(2, DayFaults().Count);
        }
        finally
        {
            (lab.image_bgchapter, train.image_bgchapter) = pictures;
            Garrovar.SCENES.Clear();
            Garrovar.SCENES.AddRange(scenes);
        }
    }

    private static List<string> DayFaults() => [.. new CampaignDataRule().Faults().Where(fault => fault.Contains(" on day "))];
}
