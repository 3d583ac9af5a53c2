namespace Zeltrak.Playtest.Shots;

/// <summary>The skills menu, the equipment scene with its pose and photo modes, the perk screens and the card details.</summary>
public sealed class CardsShots : IShotSet
{
    public string Name => "cards";

    public void Take(Studio studio)
    {
        Prepare();
        Scene(studio, "skills", SkillsMenu.Build, 1.5f, sequence: "skill-");
        if (studio.WantsSome("skill-"))
        {
            Driver.Press("Firepower");
            Studio.Wait(0.5f);
            studio.Shoot("skill-panel");
            Studio.Wait(3f);
            Driver.Press("Extended Mags");
            Driver.Press("Upgrade");
            Studio.Wait(1f);
            Driver.Press("Extended Mags");
            Studio.Wait(1f);
            studio.Shoot("skill-finish-now");
        }
        if (studio.Wants("skills-waiting"))
            WaitingCard(studio);
        Scene(studio, "characters", EquipmentScene.Build, 2.5f, sequence: "characters-");
        if (studio.WantsSome("characters-"))
        {
            Driver.Press("REYES");
            Studio.Wait(1f);
            studio.Shoot("characters-locked");
            Driver.Press("WEAPONS");
            Studio.Wait(1.5f);
            studio.Shoot("characters-weapons");
            // A locked weapon's details, as the weapons' view opens them: the crate shop's way to more of its cards.
            Driver.Press("HORNET");
            Studio.Wait(1f);
            Driver.Press("DETAILS");
            Studio.Wait(1.5f);
            studio.Shoot("characters-weapon-details");
            Driver.Press("Close");
            Studio.Wait(0.5f);
            // The same before the crate shop opens: its row answers a press with its lock, beside the band.
            SavedData.SaveInt(MenuLocks.MarketKey, 0);
            Driver.Press("DETAILS");
            Studio.Wait(1.5f);
            studio.Shoot("characters-weapon-details-shut");
            Driver.Press("Black market");
            Studio.Wait(0.6f);
            studio.Shoot("characters-weapon-details-shut-row");
            SavedData.SaveInt(MenuLocks.MarketKey, 1);
            Driver.Press("Close");
            Studio.Wait(2f);
            Driver.Press("CHARACTERS");
            Studio.Wait(1f);
            Driver.Press("HIDE ALL PANELS");
            Studio.Wait(1f);
            studio.Shoot("characters-pose");
            Driver.Press("DANCE");
            using (var sheet = studio.Sheet("characters-dance", columns: 4, cellWidth: 320))
                sheet.AddStrip("dance", frames: 4, secondsApart: 0.4f);
            Driver.Press("PHOTO MODE");
            Studio.Wait(0.5f);
            Driver.Press("TAKE PHOTO");
            Studio.Wait(1f);
            studio.Shoot("characters-photo");
        }
        Scene(studio, "perks", PerksScene.Build, 1.5f, sequence: "perks-");
        if (studio.Wants("perks-free-slot"))
        {
            // A free slot answers a press with a notice on what fills it.
            Driver.Press("FREE SLOT");
            Studio.Wait(0.5f);
            studio.Shoot("perks-free-slot");
        }
        Template(studio, "perk-popup", CanvasUIMenuPerk.TemplatePath, _ => { });
        // A card's detail lists the missions that drop it only once they have been played: the first shows them all.
        using (PlayedMissionsOf(104))
            Template(studio, "card-detail", CanvasUICardMissionInfo.TemplatePath, Detail(104));
        Template(studio, "card-detail-character", CanvasUICardMissionInfo.TemplatePath, Detail(500));
        Template(studio, "card-detail-perk", CanvasUICardMissionInfo.TemplatePath, Detail(9951));
        Template(studio, "card-detail-weapon", CanvasUICardMissionInfo.TemplatePath, Detail(5102));
        Template(studio, "character-detail", CanvasUINuevoPersonaje.TemplatePath, NewCharacter(500));
        Template(studio, "weapon-detail", CanvasUINuevoPersonaje.TemplatePath, NewCharacter(5106));
        Template(studio, "announcement", UnlockAnnouncement.CharacterPath, _ => { });
        if (studio.Wants("new-character"))
            NewCharacter(studio);
        if (studio.Wants("featured"))
        {
            canvasuimenupersonaje? panel = null;
            studio.Stage(() => panel = FeaturedHero.Build(Ui.Screen("Main menu")));
            panel!.Activate();
            Studio.Wait(2f);
            studio.Shoot("featured");
        }
        if (studio.WantsSome("crate-arrived-"))
            CrateArrived(studio);
    }

    /// <summary>
    /// The squad's two tabs and its skills while the timed stack's next crate waits: the bar's tag that tells of it hangs from the
    /// home tab over the screen below, whose own tabs and head begin under it.
    /// </summary>
    private static void CrateArrived(Studio studio)
    {
        WallClock.Shift(TimeSpan.FromSeconds(CratesStack.CurrentCrateTime() + 1));
        if (studio.Wants("crate-arrived-skills"))
        {
            studio.Stage(SkillsMenu.Build);
            Studio.Wait(1.5f);
            studio.Shoot("crate-arrived-skills");
        }
        studio.Stage(EquipmentScene.Build);
        Studio.Wait(2.5f);
        studio.Shoot("crate-arrived-characters");
        Driver.Press("WEAPONS");
        Studio.Wait(1.5f);
        studio.Shoot("crate-arrived-weapons");
    }

    /// <summary>A squad some way into the campaign: cards to upgrade, one upgrade under way, a locked character that is close.</summary>
    private static void Prepare()
    {
        LoadCartas.initializeCards();
        SavedData.SaveInt("mission_4_obj_0", 1);
        SavedData.SaveInt("mission_5_obj_0", 1);
        SavedData.SaveInt("rankpoints", 5000);
        Garrovar.addcoins(20000);
        Garrovar.addgold(40);
        SavedData.SaveFloat("perkvalue1", 0.6f);
        SavedData.SaveFloat("perkvalue3", 0.1f);
        foreach (
            var (id, copies) in new[]
            {
                (101, 3),
                (102, 1),
                (103, 9),
                (104, 2),
                (105, 4),
                (106, 1),
                (107, 2),
                (108, 1),
                (500, 9),
                (5106, 3),
            }
        )
            LoadCartas.AddSpecificCard(LoadCartas.FindCard(id)!, copies);
        LoadCartas.UpdateCombinedCards();
        var upgrading = LoadCartas.FindCard(103)!;
        if (LoadCartas.CheckCardsSuficientesToMejorar(upgrading, out var price))
            LoadCartas.SetInitialUpgrade(upgrading, price, Garrovar.monedas());
        ActiveCardList.AddPerkCard(LoadCartas.FindCard(9951)!, 2);
        ActiveCardList.AddPerkCard(LoadCartas.FindCard(9953)!);
    }

    /// <summary>
    /// The skills menu of a squad whose last attack card is Wraith's card, which waits for the card before it to reach level
    /// 4. No squad of the catalogue has one, so the list is changed for the picture and put back.
    /// </summary>
    private static void WaitingCard(Studio studio)
    {
        var squad = LoadCartas.myequipo;
        var (cards, levels) = (squad.habilidades_ataque_cards, squad.habilidades_ataque_levelpreviouscard_unlock);
        var wraith = AssetStore.Load<DataCard>("Data/cards/wraith");
        LoadCartas.AddSpecificCard(wraith, 1);
        (squad.habilidades_ataque_cards, squad.habilidades_ataque_levelpreviouscard_unlock) = (
            [.. cards[..^1], wraith],
            [.. levels[..^1], 3]
        );
        try
        {
            Scene(studio, "skills-waiting", SkillsMenu.Build, 1.5f);
        }
        finally
        {
            (squad.habilidades_ataque_cards, squad.habilidades_ataque_levelpreviouscard_unlock) = (cards, levels);
        }
    }

    /// <param name="sequence">The beginning of the names of the pictures that are taken in this scene after its own.</param>
    private static void Scene(Studio studio, string name, Action build, float seconds, string? sequence = null)
    {
        if (!studio.Wants(name) && !(sequence is not null && studio.WantsSome(sequence)))
            return;
        studio.Stage(build);
        Studio.Wait(seconds);
        studio.Shoot(name);
    }

    private static void Template(Studio studio, string name, string path, Action<SceneObject> fill)
    {
        if (!studio.Wants(name))
            return;
        studio.Stage(() => MenuScene.Standard());
        fill(Zeltrak.Engine.Scenes.Template.At(path).Make());
        Studio.Wait(1.5f);
        studio.Shoot(name);
    }

    /// <summary>The reward that completes Reyes: the card, the announcement and then the detail screen.</summary>
    private static void NewCharacter(Studio studio)
    {
        studio.Stage(() => MenuScene.Standard());
        var rewards = Zeltrak.Engine.Scenes.Template.At(CanvasUIRecompensa.TemplatePath).Make<CanvasUIRecompensa>();
        rewards.CreateSortedCardsFromClosedList(0, 0, 0, 0, 0, 0, 0, 0, 0, [LoadCartas.FindCard(500)!], [6]);
        Studio.Wait(1.5f);
        foreach (var card in Zeltrak.Engine.Scenes.Scene.FindAll<CartaUI>().ToList())
            rewards.SelectCard(card);
        Studio.Wait(3f);
        studio.Shoot("new-character-card");
        Driver.Press("CONTINUE");
        Studio.Wait(0.5f);
        studio.Shoot("new-character-announcement");
        Studio.Wait(1.5f);
        studio.Shoot("new-character-detail");
        Driver.Press("SELECT");
        Studio.Wait(0.5f);
        studio.Shoot("new-character-selected");
    }

    /// <summary>Marks the missions that drop the card as played until it is disposed of.</summary>
    private static IDisposable PlayedMissionsOf(int card)
    {
        LoadCartas.GetlistCardsMissions();
        var missions = LoadCartas.GetListMissions_FromCard(card) ?? [];
        var unplayed = missions.Where(mission => !SavedData.LoadBool(mission + "_isplayed", false)).ToList();
        foreach (var mission in unplayed)
            SavedData.SaveBool(mission + "_isplayed", true);
        return new Undo(() => unplayed.ForEach(mission => SavedData.SaveBool(mission + "_isplayed", false)));
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    private static Action<SceneObject> Detail(int card) =>
        made =>
        {
            var panel = made.Get<CanvasUICardMissionInfo>()!;
            panel.mydatacard = LoadCartas.FindCard(card);
            panel.UpdateInfo();
        };

    private static Action<SceneObject> NewCharacter(int card) =>
        made =>
        {
            var detail = made.Get<CanvasUINuevoPersonaje>()!;
            (detail.cartalinked, detail.show_btn_select) = (LoadCartas.FindCard(card), true);
        };
}
