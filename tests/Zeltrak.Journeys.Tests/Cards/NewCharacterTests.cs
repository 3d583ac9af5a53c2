/*
 * Follows a character's unlock from the reward card to the detail screen, then tries that screen's
 * two ways on, selecting and closing. Each test first calls OpenDetailOfReyes, which builds a
 * fresh profile and leaves the detail screen open, so the tests share its steps but start from new
 * progress.
 */
namespace Zeltrak.Journeys.Tests.Cards;

using Missions = Zeltrak.Playtest.Fighting.Missions;

public class NewCharacterTests
{
    /// <summary>A reward of Reyes's last unlock card, opened and continued, up to his detail screen.</summary>
    private static void OpenDetailOfReyes()
    {
        Fresh.Profile();
        SavedData.SaveInt("tutorialActivated", 5);
        SavedData.SaveInt("tutorialMenuActivated", 999);
        SceneLoader.Load(MenuScenes.Main);
        Driver.UntilScene(MenuScenes.Main);
        Frames.RunFor(1f);
        var reyes = AssetStore.Load<DataCard>("Data/cards/reyes");
        // Leaves the character one card short, so the single card dealt below completes the
        // unlock: if 10 were needed, 9 would be added here.
        LoadCartas.AddSpecificCard(reyes, reyes.character_owned!.numCardsToUnlock - 1);

        var screen = CanvasUIRecompensa.Create()!;
        screen.CreateSortedCardsFromClosedList(0, 0, 0, 0, 0, 0, 0, 0, 0, [reyes], [1]);
        Frames.RunFor(1.5f);
        Driver.Press("Card 1");
        Frames.RunFor(1.5f);
        Assert.Contains("NEW CHARACTER!", Driver.VisibleTexts);

        Driver.Press("CONTINUE");
        // The announcement outlasts the press: 0.6 seconds later it still shows and no detail
        // screen exists, while 1 second after that, the screen is there.
        Frames.RunFor(0.6f);
        Assert.Contains("NEW CHARACTER!", Driver.VisibleTexts);
        Assert.Null(CanvasUINuevoPersonaje._instance);
        Frames.RunFor(1f);
        Assert.NotNull(CanvasUINuevoPersonaje._instance);
    }

    [GameFact]
    public void The_last_unlock_card_of_a_character_announces_it_and_then_opens_its_detail_screen()
    {
        OpenDetailOfReyes();
        // The detail screen: the character's class, level and skill bars, with its select and continue buttons.
        Assert.All(
            ["Assault", "LEVEL", "Extended Mags", "SELECT", "CONTINUE"],
            text => Assert.Contains(text, Driver.VisibleTexts)
        );
    }

    [GameFact]
    public void Select_takes_the_character_into_the_squad_and_the_button_then_reads_selected()
    {
        OpenDetailOfReyes();

        Driver.Press("SELECT");
        Frames.RunFor(0.5f);

        Assert.Equal(CanvasUINuevoPersonaje._instance!.mydatacharacter!.id, LoadCartas.myselectCharacter_submachine?.id);
        Assert.Contains("SELECTED", Driver.VisibleTexts);
        // Whole texts are compared, so the SELECTED found above does not count as a SELECT.
        Assert.DoesNotContain("SELECT", Driver.VisibleTexts);
    }

    [GameFact]
    public void Closing_the_detail_screen_goes_on_from_the_reward_as_its_continue_does()
    {
        OpenDetailOfReyes();

        Driver.Press("Close");
        Frames.RunFor(1.5f);

        // Both screens must be gone: closing the detail screen also ends the reward beneath it.
        Assert.Null(CanvasUINuevoPersonaje._instance);
        Assert.False(Scene.Find<CanvasUIRecompensa>().IsAlive);
    }
}
