using System.Globalization;

namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// Explains one card: its picture and texts, what it gives now and after its next upgrade, or the charge of a perk, and the
/// played missions that drop it, so that the player can go and find more. Each opening is a fresh copy of
/// <see cref="TemplatePath"/>, which destroys itself when closed.
/// </summary>
public sealed partial class CanvasUICardMissionInfo : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUICardDetailMissions";

    private const int PictureWidth = 323;
    private const int PictureHeight = 462;
    private const float PerkIconStep = 120f;

    /// <summary>Declared for listeners; the panel never raises it.</summary>
    public event Action? OnPressUpgrade
    {
        add { }
        remove { }
    }

    public event Action? OnCloseDetail;

    public DataCard? mydatacard;
    public UiGroup? mycanvasgroup;
    public CombinedDataCards? mycombinedcartadata;

    public SceneObject? videoobj;
    public FilmPlayer? _mediaPlayer;
    public Label? titlecard,
        descriptioncard,
        levelcard,
        levelcard2;
    public SceneObject? skill_menu_obj;
    public Image? skill_image_fill_01_bg,
        skill_image_fill_02_bg,
        skill_image_fill_01,
        skill_image_fill_02;
    public Label? skill_mejora_skill01_text,
        skill_mejora_NC_text,
        skill_mejora_skill01_value_text,
        skill_mejora_NC_value_text,
        skill_mejora_skill01_next_value_text,
        skill_mejora_NC_next_value_text;

    /// <summary>The template's colours of the second bar and its label, which a character card changes.</summary>
    public Color original_color_bg,
        original_color_text;

    public Image? card_obj_front_image;
    public SceneObject? perkObj;

    /// <summary>The panel that holds the card, and how tall it is without the band of missions under what it explains.</summary>
    public SceneObject? window;

    public float windowWithoutMissions;

    /// <summary>How tall the panel is laid, with the band of missions.</summary>
    private float windowWithMissions;

    /// <summary>How wide the panel and its title and description are laid, for a card whose values fill their column.</summary>
    private float windowWide,
        titleWide,
        descriptionWide;

    /// <summary>Whether the band of missions stands beside the picture, in place of values that the card has none of.</summary>
    private bool missionsAlone;

    /// <summary>The room that the panel keeps right of what it holds, as right of its values' column.</summary>
    public const float RightRoom = 50f;
    public Label? perkvalue,
        perk_consejo;
    public Image? perkfillbar;
    public SceneObject? perkconsejotitleobj;
    public Label? chargetext;

    /// <summary>The ends of the perk bar, and the mark of the charge from which the perk can be used.</summary>
    public SceneObject? refmin,
        refmax;
    public Image? linemin_perk;

    public SceneObject? character_obj;
    public SceneObject? panelperk_template;

    public ScrollView? myscrollrect;

    /// <summary>
    /// Where the band of missions stands on a card without values to show (a weapon's): beside the picture, in the values'
    /// place, so that the panel closes up under the picture.
    /// </summary>
    public UiRect? missionsBeside;

    /// <summary>
    /// Where the band of missions stands on a character's card: in the column of its values, under its perks, so that the
    /// panel reads down from the name to where to find more of the card.
    /// </summary>
    public UiRect? missionsUnderPerks;

    /// <summary>The heading of the band, which narrows with it.</summary>
    public Label? missionsHeading;

    /// <summary>Where the band was authored to stand, under the values.</summary>
    private Placing? missionsUnder;

    /// <summary>Where the band stands for the card shown, as wide as it may grow.</summary>
    private Placing? missionsPlace;

    /// <summary>How the band's view and heading were authored, in a band of four whole entries and the arrow.</summary>
    private Placing? viewAuthored,
        headingAuthored;
    public SceneObject? missiondetail_template;
    public SceneObject? btn_mejora_nivel;

    /// <summary>Joins the top bar's back stack when it starts.</summary>
    public bool ShowOnStart = true;

    /// <summary>Closing destroys the panel, or else only hides it.</summary>
    public bool DestroyOnClose = true;

    public bool HandleBackBt = true;
    public UiGroup? RootCanvas;
    public int counter;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => HandleBackBt;

    public void OnBack()
    {
        counter--;
        closingFromBar = true;
        Close();
    }

    // The bar takes a screen off its stack after the back step that brings its counter to 0; a gone screen has no level left.
    private bool closingFromBar;

    protected override void OnCreate()
    {
        rewardedAds = Singleton<RewardedAdsHandler>.Instance;
        original_color_bg = skill_image_fill_02_bg?.Color ?? Color.White;
        original_color_text = skill_mejora_NC_text?.Color ?? Color.White;
    }

    /// <summary>Opens a fresh panel on a card, as every card screen does.</summary>
    public static CanvasUICardMissionInfo? Open(DataCard card)
    {
        var panel = Template.At(TemplatePath).Make().Get<CanvasUICardMissionInfo>();
        if (panel is null)
            return null;
        panel.mydatacard = card;
        panel.UpdateInfo();
        return panel;
    }

    public void UpdateInfo()
    {
        if (mydatacard is not { } card)
            return;
        switch (card.categoria)
        {
            case DataCard._categoria.carta_habilidad or DataCard._categoria.carta_weapon:
                ShowSkill(card);
                break;
            case DataCard._categoria.carta_personaje:
                ShowSkill(card);
                ShowCharacter(card);
                break;
            case DataCard._categoria.carta_temporal:
                ShowPerk(card);
                break;
            case DataCard._categoria.carta_rara:
                ShowRare(card);
                break;
        }
    }

    public void PressBackButton() => Close();

    public void Close()
    {
        OnCloseDetail?.Invoke();
        if (closingFromBar)
            counter = 0;
        else
            LeaveBackStack();
        closingFromBar = false;
        if (DestroyOnClose)
            Object.Destroy();
        else
            Object.Active = false;
    }

    public void CloseViewCharacter()
    {
        if (mycanvasgroup is null)
            return;
        mycanvasgroup.Alpha = 1f;
        mycanvasgroup.Interactable = true;
    }

    public void GotoBlackMarket()
    {
        Garrovar.Navigate(SCREENS.blackMarket);
        Garrovar.LoadScene(MenuScenes.Market, false);
    }

    public void pressViewCharacter() { }

    public void hideVideoRequest() { }

    public void showVideoError() => Run(showErrorAndHide(3f));

    public void showVideoRequest() => RootCanvas?.Interactable = true;

    private IEnumerator showErrorAndHide(float time)
    {
        yield return Wait.Seconds(time);
        RootCanvas?.Interactable = true;
    }

    private IEnumerator waitAndCheckVideos(float time)
    {
        yield return Wait.Seconds(time);
        RootCanvas?.Interactable = true;
    }

    /// <summary>A level's change of a skill in whole percent, rounded down in single precision: 1.25 is 25.</summary>
    public static int PercentOf(DataCard card, int level, int change) =>
        (int)MathF.Floor((card.nivelesMejora[level].SkillModificadas[change].ValorToModify - 1f) * 100f);

    private void ShowSkill(DataCard card)
    {
        var weapon = WeaponUnlockedBy(card);
        // A character's card shows its perks where the values end, so its band stands under them, in the same column.
        FitWindow(
            withMissions: true,
            place: card.categoria == DataCard._categoria.carta_personaje ? missionsUnderPerks
                : GivesNothing(card) ? missionsBeside
                : null
        );
        titlecard?.Text = Upper(card.name);
        // The weapon's own card says what the weapon's panel says of it.
        descriptioncard?.Text = LoadLanguage.gettext(weapon?.description is { Length: > 0 } told ? told : card.description);
        ShowVideo(card);
        perkObj?.Active = false;
        character_obj?.Active = false;
        ShowLevels(card);
        if (skill_image_fill_02_bg is { } background && background.Color != original_color_bg)
        {
            background.Color = original_color_bg;
            skill_mejora_NC_text?.Color = original_color_text;
        }
        ShowPicture(card.card_jpg_texture_delayed.Load());
        FitWidth();
        Run(UpdateListMissiones());
    }

    /// <summary>The weapon that the card unlocks, if it is a weapon's own card.</summary>
    private static DataWeapon? WeaponUnlockedBy(DataCard card) =>
        card.categoria == DataCard._categoria.carta_weapon
            ? LoadCartas.myweapons.weaponslist.FirstOrDefault(weapon => weapon.CardLinkedToUnlock?.id == card.id)
            : null;

    private void ShowVideo(DataCard card)
    {
        var hasVideo = card.video_streaming != "";
        videoobj?.Active = hasVideo;
        if (hasVideo)
            _mediaPlayer?.Open(card.video_streaming, play: true);
    }

    private void ShowLevels(DataCard card)
    {
        var level = LoadLanguage.gettext("LEVEL");
        mycombinedcartadata = LoadCartas.GetCombinedDataCard(card);
        LoadCartas.UpdateCombinedCard(mycombinedcartadata);
        var count = card.nivelesMejora.Count;
        // A card whose levels change nothing (a weapon's, a starting hero's) has no values to compare and no level to rise to.
        var changes = !GivesNothing(card);
        skill_menu_obj?.Active = changes;
        if (!changes)
        {
            levelcard?.Text = "";
            levelcard2?.Text = "";
            return;
        }
        if (count == 0)
        {
            levelcard?.Text = $"{level} 1";
            levelcard2?.Text = $"{level} 2";
            return;
        }
        var now = Math.Min(mycombinedcartadata.level, count - 1);
        var next = Math.Min(count - 1, now + 1);
        levelcard?.Text = $"{level} {now + 1}";
        levelcard2?.Text = $"{level} {now + 2}";
        var levels = card.nivelesMejora;
        var hasChange = levels[now].SkillModificadas.Count > 0 && levels[^1].SkillModificadas.Count > 0;
        var (cur, max, nextChange) = hasChange
            ? (PercentOf(card, now, 0), PercentOf(card, count - 1, 0), PercentOf(card, next, 0))
            : (0, 0, 0);
        var (ncCur, ncMax, ncNext) = (levels[now].NivelCombate, levels[^1].NivelCombate, levels[next].NivelCombate);
        var isMax = ncCur >= ncMax;
        skill_image_fill_01?.FillAmount = max == 0 ? 0f : (float)cur / max;
        skill_mejora_skill01_text?.Text = Upper(card.name);
        skill_mejora_skill01_value_text?.Text = now != 0 ? $"+{LoadLanguage.Percent($"{cur}")}" : "-";
        skill_mejora_skill01_next_value_text?.Text = isMax
            ? LoadLanguage.gettext("Max")
            : $"+{LoadLanguage.Percent($"{nextChange}")}";
        skill_image_fill_02?.FillAmount = ncMax == 0 ? 0f : (float)ncCur / ncMax;
        skill_mejora_NC_text?.Text = Upper("COMBAT LEVEL");
        skill_mejora_NC_value_text?.Text = now != 0 ? $"+{ncCur}" : "-";
        skill_mejora_NC_next_value_text?.Text = isMax ? LoadLanguage.gettext("Max") : $"+{ncNext}";
    }

    /// <summary>Whether none of the card's levels changes a skill or the combat level.</summary>
    public static bool GivesNothing(DataCard card) =>
        card.nivelesMejora.Count > 0
        && card.nivelesMejora.All(level => level.SkillModificadas.Count == 0 && level.NivelCombate == 0);

    private void ShowCharacter(DataCard card)
    {
        character_obj?.Active = true;
        if (panelperk_template is { } template && card.character_owned is { } character)
        {
            foreach (var (i, perk) in character.perkability_available.Index())
            {
                var icon = template.Copy(template.Parent);
                icon.LocalScale = Vector3.One;
                icon.LocalRotation = template.LocalRotation;
                icon.LocalPosition = template.LocalPosition + new Vector3(PerkIconStep * i, 0f, 0f);
                icon.Active = true;
                if (
                    perk.image_jpg_texture is { } picture
                    && icon.Children.Count > 0
                    && icon.Children[0].Get<Image>() is { } image
                )
                    image.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture);
            }
            template.Active = false;
        }
        levelcard?.Text = "";
        levelcard2?.Text = "";
        skill_image_fill_01?.FillAmount = 0f;
        skill_image_fill_02?.FillAmount = 0f;
        skill_image_fill_02_bg?.Color = skill_image_fill_01_bg?.Color ?? original_color_bg;
        var first = card.nivelesMejora.Count > 0 ? card.nivelesMejora[0].SkillModificadas : [];
        if (first.Count > 0)
        {
            skill_mejora_skill01_text?.Text = Upper(first[0].habilidadTomodify?.name ?? "");
            skill_mejora_skill01_value_text?.Text = $"+{LoadLanguage.Percent($"{PercentOf(card, 0, 0)}")}";
        }
        if (first.Count > 1)
        {
            skill_mejora_NC_text?.Text = Upper(first[1].habilidadTomodify?.name ?? "");
            skill_mejora_NC_value_text?.Text = $"+{LoadLanguage.Percent($"{PercentOf(card, 0, 1)}")}";
        }
        skill_mejora_NC_value_text?.Color = skill_mejora_skill01_value_text?.Color ?? Color.White;
        skill_mejora_skill01_next_value_text?.Text = "";
        skill_mejora_NC_next_value_text?.Text = "";
    }

    /// <summary>
    /// A perk or rare card's face: every board and reward shows such a card by its name and picture, found or not, so its
    /// details open under the same name and picture, with what it does.
    /// </summary>
    private void ShowCardFace(DataCard card)
    {
        mycombinedcartadata = LoadCartas.GetCombinedDataCard(card);
        character_obj?.Active = false;
        titlecard?.Text = Upper(card.name);
        descriptioncard?.Text = LoadLanguage.gettext(card.description);
        levelcard?.Text = "";
        ShowPicture(card.card_jpg_texture_delayed.Load());
    }

    /// <summary>
    /// Closes the panel up over what it explains where a card has no band of missions under it: a perk or rare card, which
    /// has none, or a card without values, whose band stands beside its picture. It opens again for a card with both. The
    /// band stands in the place given (beside the picture, under a character's perks), else where it was authored, under
    /// the values across the panel.
    /// </summary>
    private void FitWindow(bool withMissions, UiRect? place = null)
    {
        if (window is not { } panel || windowWithoutMissions <= 0f)
            return;
        if (windowWithMissions <= 0f)
            windowWithMissions = panel.Rect.Size.Y;
        var under = withMissions && !(place is not null && place == missionsBeside);
        panel.Rect.Size = panel.Rect.Size with { Y = under ? windowWithMissions : windowWithoutMissions };
        if (myscrollrect?.Object.Rect is not { } band)
            return;
        missionsUnder ??= Placing.Of(band);
        missionsPlace = place is not null ? Placing.Of(place) : missionsUnder;
        missionsAlone = place is not null && place == missionsBeside;
        FitBand(1);
    }

    /// <summary>
    /// Makes the panel as wide as what it holds. A card with values to show fills the column of its values, as the panel
    /// was laid; one without (a weapon's) ends at the right of its title, its description or the band beside its picture,
    /// whichever reaches farthest, with the room that the values' column keeps at the right, and its texts' boxes end
    /// with it.
    /// </summary>
    private void FitWidth()
    {
        if (window is not { } panel)
            return;
        if (windowWide <= 0f)
            (windowWide, titleWide, descriptionWide) = (
                panel.Rect.Size.X,
                titlecard?.Rect.Size.X ?? 0f,
                descriptioncard?.Rect.Size.X ?? 0f
            );
        var texts = new[] { (titlecard, titleWide), (descriptioncard, descriptionWide) };
        if (!missionsAlone || myscrollrect?.Object.Rect is not { } band)
        {
            panel.Rect.Size = panel.Rect.Size with { X = windowWide };
            foreach (var (label, wide) in texts)
                label?.Rect.Size = label.Rect.Size with { X = wide };
            return;
        }
        // While the market is shut the window keeps the room that the band takes for the answer to a press of its entry, so
        // that the window stands still as the answer comes and goes, and only the band grows into that room.
        var reach = band.Size.X;
        if (!answerRoom && !MenuLocks.IsOpen(MenuLocks.MarketKey) && missionsPlace is { } place)
            reach = MathF.Max(reach, MathF.Min(BandWidth(bandEntries) + AnswerRoom, place.Size.X));
        var right = LeftOf(band) + reach;
        foreach (var (label, wide) in texts)
            if (label is not null)
                right = MathF.Max(right, LeftOf(label.Rect) + label.WidthWithin(wide));
        var edge = MathF.Min(windowWide, right + RightRoom);
        panel.Rect.Size = panel.Rect.Size with { X = edge };
        foreach (var (label, wide) in texts)
            label?.Rect.Size = label.Rect.Size with { X = MathF.Min(wide, edge - RightRoom - LeftOf(label.Rect)) };
    }

    /// <summary>Where a rectangle hung from its parent's left edge begins, from that edge.</summary>
    private static float LeftOf(UiRect rect) => rect.AnchoredPosition.X - rect.Pivot.X * rect.Size.X;

    /// <summary>
    /// Makes the band as wide as the entries that it holds, from its left edge: whole entries with the band's inset at both
    /// ends, and no room beside them that holds nothing. Entries that the place cannot hold whole take it all, with the
    /// arrow that tells of more beyond.
    /// </summary>
    private void FitBand(int entries)
    {
        if (myscrollrect is not { } band || missionsPlace is not { } place)
            return;
        var view = band.Content.Object.Parent!.Rect;
        viewAuthored ??= Placing.Of(view);
        if (missionsHeading?.Object.Rect is { } heading)
            headingAuthored ??= Placing.Of(heading);
        bandEntries = entries;
        // While the answer to a press of the shut market's entry shows, the band makes room for it after its entries.
        var snug = BandWidth(entries) + (answerRoom && !MenuLocks.IsOpen(MenuLocks.MarketKey) ? AnswerRoom : 0f);
        if (snug >= place.Size.X)
        {
            place.Apply(band.Object.Rect);
            viewAuthored.Value.Apply(view);
            headingAuthored?.Apply(missionsHeading!.Object.Rect);
            FitWidth();
            return;
        }
        place.FromLeft(snug).Apply(band.Object.Rect);
        // The view keeps its inset at the left, and takes the same at the right in place of the arrow's room.
        var authored = viewAuthored.Value;
        var left = (2f * authored.Offset.X - authored.Size.X) / 2f;
        (authored with { Offset = authored.Offset with { X = 0f }, Size = authored.Size with { X = -2f * left } }).Apply(view);
        if (headingAuthored is { } title)
        {
            var inset = title.Offset.X;
            (title with { Size = title.Size with { X = MathF.Min(title.Size.X, snug - 2f * inset) } }).Apply(
                missionsHeading!.Object.Rect
            );
        }
        if (band.Content.Size.X > view.Area.Width)
            band.Content.Size = band.Content.Size with { X = view.Area.Width };
        FitWidth();
    }

    /// <summary>How many entries the band was last fitted to.</summary>
    private int bandEntries = 1;

    /// <summary>Whether the band keeps room after its entries for the answer to a press of the shut market's entry.</summary>
    private bool answerRoom;

    /// <summary>That answer, while it shows beside the entry, in the band's room.</summary>
    private CanvasUISMS? answer;

    /// <summary>
    /// Widens the band by the room for the answer to a press of the shut market's entry, before the answer finds its place
    /// there, level with the entry; the band closes up again once the answer has gone (<see cref="Answered"/>), so that it
    /// never shows bare room.
    /// </summary>
    public void MakeRoomForAnswer()
    {
        (answerRoom, answer) = (true, null);
        FitBand(bandEntries);
    }

    /// <summary>Takes the notice shown as the answer that the band made room for.</summary>
    public void Answered(CanvasUISMS? shown) => answer = shown;

    protected override void OnFrame()
    {
        if (!answerRoom || answer is { IsAlive: true, Object.ActiveInTree: true })
            return;
        (answerRoom, answer) = (false, null);
        FitBand(bandEntries);
    }

    /// <summary>
    /// The room that a band keeps after its last entry for the answer to a press of the shut market's entry: the gap between
    /// entries and a plate that holds the answer on one line in most languages.
    /// </summary>
    public const float AnswerRoom = (EntryStep - EntryWidth) + 360f;

    /// <summary>How wide a band is that holds so many entries whole, with its inset at both ends.</summary>
    public static float BandWidth(int entries) => 2f * BandInset + (entries - 1) * EntryStep + EntryWidth;

    /// <summary>A rectangle's anchors, pivot, place and size, to lay another as it lies.</summary>
    private readonly record struct Placing(Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Offset, Vector2 Size)
    {
        public static Placing Of(UiRect rect) =>
            new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.Size);

        public void Apply(UiRect rect) => rect.Anchor(Min, Max, Pivot, Offset, Size);

        /// <summary>The same rectangle narrowed to a width, its left edge where it was.</summary>
        public Placing FromLeft(float width) =>
            this with
            {
                Pivot = Pivot with { X = 0f },
                Offset = Offset with { X = Offset.X - Pivot.X * Size.X },
                Size = Size with { X = width },
            };
    }

    private void ShowPerk(DataCard card)
    {
        FitWindow(false);
        skill_menu_obj?.Active = false;
        ShowCardFace(card);
        perkObj?.Active = true;
        var value = card.perkability_valueToApply;
        perk_consejo?.Text = LoadLanguage.Then(
            LoadLanguage.gettext("This card increases the charge level by"),
            $"<size=30><color=#BFED2EFF>{Percent(value)}</color></size>"
        );
        perkvalue?.Text =
            LoadLanguage.Shares(value.ToString("+0%;#%", CultureInfo.InvariantCulture)) + (card.perkability?.sufijo ?? "");
        perkfillbar?.FillAmount = value;
        // The bar runs up to the amount, so it is laid out for this amount before its least charge is marked along it.
        if (perkObj is not null)
            UiLayout.Refresh(perkObj);
        if (linemin_perk is not null && refmin is not null && refmax is not null && card.perkability is { } perk)
            linemin_perk.Object.LocalPosition = Vector3.Blend(
                refmin.LocalPosition,
                refmax.LocalPosition,
                perk.MinporcentajeToApply
            );
    }

    private void ShowRare(DataCard card)
    {
        FitWindow(false);
        ShowCardFace(card);
        perkObj?.Active = false;
        character_obj?.Active = false;
    }

    private void ShowPicture(Picture? picture)
    {
        if (card_obj_front_image is null || picture is null)
            return;
        card_obj_front_image.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture, PictureWidth, PictureHeight);
    }

    private static string Upper(string key) => LoadLanguage.gettext(key).ToUpperInvariant();

    /// <summary>A share as a whole percentage without sign: 0.25 is "25%".</summary>
    public static string Percent(float share) => LoadLanguage.Shares(share.ToString("0%;#%", CultureInfo.InvariantCulture));
}
