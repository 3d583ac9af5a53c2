namespace Zeltrak.Journeys.Tests.Cards;

using Missions = Zeltrak.Playtest.Fighting.Missions;

public class NewCharacterTests
{
    [GameFact]
    public void The_last_unlock_card_of_a_character_announces_it_and_then_opens_its_detail_screen()
    {
        GameBoot.Prepare(Scratch.Folder);
        Missions.NewProfile();
        SavedData.SaveInt("tutorialActivated", 5);
        SavedData.SaveInt("tutorialMenuActivated", 999);
        SceneLoader.Load(MenuScenes.Main);
        Driver.UntilScene(MenuScenes.Main);
        Frames.RunFor(1f);
        var reyes = AssetStore.Load<DataCard>("Data/cards/reyes");
        LoadCartas.AddSpecificCard(reyes, reyes.character_owned!.numCardsToUnlock - 1);

        var screen = CanvasUIRecompensa.Create()!;
        screen.CreateSortedCardsFromClosedList(0, 0, 0, 0, 0, 0, 0, 0, 0, [reyes], [1]);
        Frames.RunFor(1.5f);
        Driver.Press("Card 1");
        Frames.RunFor(1.5f);
        Assert.Contains("NEW CHARACTER!", Driver.VisibleTexts);

        Driver.Press("CONTINUE");
        Frames.RunFor(0.6f);
        Assert.Contains("NEW CHARACTER!", Driver.VisibleTexts);
        Assert.Null(CanvasUINuevoPersonaje._instance);
        Frames.RunFor(1f);
        Assert.NotNull(CanvasUINuevoPersonaje._instance);
        // The detail screen: the character's class, level and skill bars, with its select and continue buttons.
        Assert.All(
            ["Assault", "LEVEL", "Extended Mags", "SELECT", "CONTINUE"],
            text => Assert.Contains(text, Driver.VisibleTexts)
        );
    }
}
