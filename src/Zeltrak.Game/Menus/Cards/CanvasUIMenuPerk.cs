using System.Globalization;

namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// The perk list: each perk with its charge, the charge from which it can be used, a tip, and the selected characters who can
/// use it. An entry opens the detail of the perk's card.
/// </summary>
public sealed partial class CanvasUIMenuPerk : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIPerks";

    public SceneObject? template_perks;

    /// <summary>Horizontal distance between entries, in units.</summary>
    public float distancebet = 300f;

    public List<SceneObject> listperks = [];
    public List<CanvasUIMenuPerk_item> listperks_items = [];
    public int counter;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        PressBackButton();
    }

    protected override void OnStart()
    {
        JoinTopBar();
        listperks = [];
        listperks_items = [];
        LoadCartas.UpdateActualCharacterDatabyMode();
        if (template_perks is not { } template)
            return;
        foreach (var (i, perk) in LoadCartas.myperks.perkslist.Index())
        {
            var entry = template.Copy(template.Parent);
            entry.LocalPosition = template.LocalPosition + new Vector3(distancebet * i, 0f, 0f);
            entry.LocalScale = Vector3.One;
            entry.Active = true;
            listperks.Add(entry);
            if (entry.Get<CanvasUIMenuPerk_item>() is not { } item)
                continue;
            listperks_items.Add(item);
            item.Fill(this, perk);
        }
        template.Active = false;
    }

    public void ShowDetailCardMissions(DataCard mycartadata) => ShowDetails(mycartadata);

    /// <summary>Opens a perk card's details, reported as a look at that perk; the perk board's cards open theirs so too.</summary>
    public static void ShowDetails(DataCard card)
    {
        Metricas.AddUIInteraction("perk_" + card.name, Garrovar.CurrentScreen.ToString(), "info");
        CanvasUICardMissionInfo.Open(card);
    }

    /// <summary>Hides the list. Its place on the back stack stays, and the next back step there does nothing more.</summary>
    public void PressBackButton() => Object.Active = false;

    /// <summary>The names of the selected, unlocked characters who can use a perk, in catalogue order.</summary>
    public static string CharactersWith(DataPerk perk)
    {
        var team = new[]
        {
            LoadCartas.myselectCharacter_submachine,
            LoadCartas.myselectCharacter_sniper,
            LoadCartas.myselectCharacter_bazooka,
            LoadCartas.myselectCharacter_hacker,
        };
        return LoadLanguage.List(
            LoadCartas
                .mycharacters.characterslist.Where(character =>
                    character.perkability_available.Contains(perk)
                    && team.Contains(character)
                    && LoadCartas.CheckIfUnlockCharacter(character)
                )
                .Select(character => $"<color=#CAE9F5FF>{character.name}</color>")
        );
    }

    /// <summary>A charge as a whole percentage without sign.</summary>
    public static string Percent(float charge) => LoadLanguage.Shares(charge.ToString("0%;#%", CultureInfo.InvariantCulture));
}
