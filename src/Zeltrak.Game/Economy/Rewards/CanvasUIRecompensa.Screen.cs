using System.Globalization;

namespace Zeltrak.Game.Economy.Rewards;

// Showing the screen: the fade, the face-down cards, the crate, the picks and the reveal.
public sealed partial class CanvasUIRecompensa
{
    public const string CardVideosDayKey = "cardsvpd";
    public const string MenuTutorialPath = "GarrovarPrefabs/CanvasUITutMenus";

    private const float FadeSpeed = 5.5f;
    private const float CrateDelay = 0.5f;
    private const float RevealDelay = 0.05f;
    private const float SaveDelay = 0.25f;
    private const float ContinueDelay = 0.15f;

    /// <summary>The least room between two cards in a row, in units.</summary>
    private const float CardGap = 12f;

    private const float MostCardSpacing = 170f;

    /// <summary>The width, in units, that a row of cards may take: the reference width less a margin on each side.</summary>
    private const float CardRowRoom = 1200f;
    private const int TwoRowsFrom = 9;

    // Before the top bar and a mission's pause, which must not take Escape from this screen.
    protected override int Order => -10;

    protected override void OnStart()
    {
        if (RandomSortedCards.Count == 0 || totalstars < 1)
        {
            // Nothing could be built: nothing is shown, and nothing was stored as pending.
            Log.Warning("[CanvasUIRecompensa] no reward to show");
            Object.Destroy();
            return;
        }
        PrepareTopBar();
        LoadCartas.initializeCards();
        buttoncontinue?.Active = false;
        isActivo = true;
        TargetAlpha = 1f;
        showFrom = Time.UnscaledNow + timetoshow;
        // A mission's rewards take the place of its results in the frame of the press, and the fight behind them is most
        // often no longer drawn: they start whole, where elsewhere they fade in over the menu that opened them.
        if (mycanvas is not null)
            mycanvas.Alpha = MissionRewards ? 1f : 0f;
        WritePickText();
        LayOutCards();
        if (cofrePrevio)
            ShowCrate();
        else
            myaudiosource?.Play();
        if (SavedData.LoadInt("tutorialMenuActivated", 0) != 999)
            AssetStore.Find<Template>(MenuTutorialPath)?.Make();
        var look =
            cofrePrevio && tipoCofre == CratesData.Tournament ? 1
            : InvokerScene == "EVENT" ? 2
            : 0;
        foreach (var card in CartasSinMostrar)
            card.UpdateContenedorMaterial(look);
        hideoncanvasrecompensa = Scene.Find<HideOnCanvasRecompensa>();
        hideoncanvasrecompensa?.cam?.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (Keyboard.WasPressed(Key.Escape))
        {
            Keyboard.Swallow(Key.Escape);
            ContinueByKey();
        }
        if (!isActivo || Time.UnscaledNow < showFrom || mycanvas is null)
        {
            hasFadedIn |= isActivo && mycanvas is null;
            return;
        }
        var alpha = float.Lerp(mycanvas.Alpha, TargetAlpha, Time.UnscaledDelta * FadeSpeed);
        mycanvas.Alpha =
            alpha > 0.98f ? 1f
            : alpha < 0.02f ? 0f
            : alpha;
        hasFadedIn |= mycanvas.Alpha >= 1f;
        if (MissionCamera() is { } camera)
            camera.Enabled = mycanvas.Alpha < 1f;
        if (HasDestroy && mycanvas.Alpha <= 0.01f)
        {
            isActivo = false;
            Object.Destroy();
        }
    }

    /// <summary>
    /// The spacing of n cards of this width laid in a row, or in two from <see cref="TwoRowsFrom"/>: as wide as
    /// <see cref="MostCardSpacing"/> allows, and never wider than a row of them fits in <see cref="CardRowRoom"/>. The
    /// screen's canvas is never narrower than its reference width, so the row fits every screen, its gaps clear of the
    /// copies badge that hangs past a card's edge.
    /// </summary>
    public static float CardSpacing(int n, float cardWidth)
    {
        var inRow = n < TwoRowsFrom ? n : (int)MathF.Ceiling(n / 2f);
        return inRow < 2 ? MostCardSpacing : Math.Min(MostCardSpacing, (CardRowRoom - cardWidth) / (inRow - 1));
    }

    /// <summary>Where card i of n lies, from the template's place.</summary>
    public static Vector2 CardPlace(int i, int n, float spacing, Vector2 origin)
    {
        if (n < TwoRowsFrom)
            return new(origin.X - spacing * (n - 1) / 2f + spacing * i, origin.Y);
        var first = (int)MathF.Ceiling(n / 2f);
        return i < first
            ? new(origin.X - spacing * (first - 1) / 2f + spacing * i, origin.Y + 30f)
            : new(origin.X - spacing * (n - first - 1) / 2f + spacing * (i - first), origin.Y - 120f);
    }

    /// <summary>Whether a press on the card picks it: a pick is left, and the card is one of this screen's, still shut.</summary>
    public bool CanPick(CartaUI card) => PicksLeft > 0 && CartasSinMostrar.Contains(card) && !CartasElegidas.Contains(card);

    public void SelectCard(CartaUI cardSelected)
    {
        if (CanPick(cardSelected))
        {
            CartasElegidas.Add(cardSelected);
            cardSelected.Card_Accepted();
            WritePickText();
        }
        if (PicksLeft <= 0)
            eligecartastext?.Object.Active = false;
    }

    /// <summary>Applies the next entry to the player and to the card being opened, then reveals it.</summary>
    public IEnumerator GetSortedCard(CartaUI cartaUIrequested)
    {
        if (indexSorteCardsAccepted >= RandomSortedCards.Count)
        {
            Log.Warning("[CanvasUIRecompensa] no entry left for this card");
            yield break;
        }
        var entry = RandomSortedCards[indexSorteCardsAccepted];

        // Only the picks were stored as pending; a card opened beyond them must not take an older grant's pair.
        if (indexSorteCardsAccepted < totalstars)
            RewardsHelper.ConsumePending(entry);
        indexSorteCardsAccepted++;
        cartaUIrequested.isActiva = true;
        LockTopBar();
        Apply(entry, cartaUIrequested);
        KeepOnDisk();
        yield return Wait.Seconds(RevealDelay);
        if (indexSorteCardsAccepted >= totalstars)
        {
            CancelCalls(SaveCards);
            CallAfter(SaveDelay, SaveCards);
            CancelCalls(showBtContinue);
            CallAfter(ContinueDelay, showBtContinue);
            foreach (var card in Unopened())
                card.ShowOpenByGold();
            foreach (var card in CartasElegidas)
                card.AvailableToPressToUpgradeNow();
        }
        Metricas.Add_Card(entry.card_info, entry.num_cards);
    }

    public void HideButtonsVideo()
    {
        foreach (var card in Unopened())
            card.hideVideoRequest();
    }

    /// <summary>Saves the perks, the cards and the progress.</summary>
    public void SaveCards()
    {
        if (StorageUtils.IsCloudStorageAvailable() && (SavedData.CanUseCloud() || LoadCartas.CanUseCloud()))
            ShowSavingNote();
        ActiveCardList.SaveInfoToDisk();
        LoadCartas.Save_TusCartas();
        SavedData.saveAllDataRemote();
    }

    public void showBtContinue()
    {
        buttoncontinue?.Active = true;
        if (!showretry_onrecompensa)
            return;
        btn_retrybutton?.Active = true;
        btn_retrybutton_btncontinue?.Active = true;
        buttoncontinue?.Active = false;
        retryenergytext?.Text = (MLoadMission.missionconfigData?.energyneeded ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The crate model's animation has lifted the lid.</summary>
    public void CofreOpen()
    {
        Log.Warning("Cofre Abierto");
        foreach (var hidden in HidePreviouslyCofres)
            hidden.Active = true;
    }

    private int PicksLeft => totalstars - CartasElegidas.Count;

    /// <summary>Escape goes on as the visible continue button would, once the picks are made; the newest screen takes it.</summary>
    private void ContinueByKey()
    {
        if (stacked.LastOrDefault(screen => screen.IsAlive) != this)
            return;
        if (buttoncontinue is { ActiveInTree: true } && btncontinue is { Interactable: true })
            PressContinue();
        else if (btn_retrybutton_btncontinue is { ActiveInTree: true } && retrybutton_continue is { Interactable: true })
            PressContinue();
    }

    /// <summary>
    /// Writes what one card paid, and that its pair is no longer pending, before anything else can happen: a game killed
    /// between two picks shows again only the cards that it had not paid. The collection goes first, in its own file.
    /// </summary>
    private static void KeepOnDisk()
    {
        LoadCartas.Save_TusCartas_local();
        SavedData.saveAllDataLocal();
    }

    private IEnumerable<CartaUI> Unopened() =>
        CartasSinMostrar.Where(card => card.IsAlive && !CartasElegidas.Contains(card)).ToList();

    private void WritePickText()
    {
        if (eligecartastext is null)
            return;
        // Whole sentences with the number in their place, since the word order and the noun's form after a number differ
        // between languages ("カードを4枚選べ", "ВЫБЕРИ 5 КАРТ"); English reads as the words put together would.
        // Where every card laid out is the player's, there is nothing to choose: the cards are only to be opened.
        var text =
            totalstars < numerocartasToShow
                ? LoadLanguage.CountText(totalstars, "CHOOSE {0} CARD", "CHOOSE {0} CARDS", "CHOOSE {0} MANY CARDS")
                : LoadLanguage.CountText(totalstars, "OPEN {0} CARD", "OPEN {0} CARDS", "OPEN {0} MANY CARDS");
        if (CartasElegidas.Count > 0)
            text += " " + string.Format(CultureInfo.InvariantCulture, LoadLanguage.gettext("({0} LEFT)"), PicksLeft);
        eligecartastext.Text = text;
        eligecartastext.Object.Active = PicksLeft > 0;
    }

    private void LayOutCards()
    {
        if (CartaTemplate is null)
            return;
        var n = numerocartasToShow;
        var template = CartaTemplate.Object;
        distanceBetwennCards = CardSpacing(n, template.Rect.Width * template.LocalScale.X);
        var origin = template.Rect.AnchoredPosition;
        // On a narrow screen the spacing shrinks; the cards shrink with it, so that they keep apart and none covers another.
        var fit = Math.Min(1f, distanceBetwennCards / (template.Rect.Width * template.LocalScale.X + CardGap));
        for (var i = 0; i < n; i++)
        {
            var copy = template.Copy(template.Parent);
            copy.Active = true;
            copy.LocalRotation = Quaternion.Identity;
            copy.LocalScale = template.LocalScale * fit;
            copy.Rect.AnchoredPosition = CardPlace(i, n, distanceBetwennCards, origin);
            copy.Name = $"Card {i + 1}";
            if (copy.Get<CartaUI>() is not { } card)
            {
                copy.Destroy();
                continue;
            }
            card.isActiva = true;
            if (card.animCanvasOnUpdate is { } appearing)
            {
                appearing.DelayTimeAniScale += 0.1f * i;
                appearing.Enabled = true;
            }
            CartasSinMostrar.Add(card);
        }
        template.Active = false;
    }

    private void ShowCrate()
    {
        foreach (var hidden in HidePreviouslyCofres.Concat(HideOnCofres))
            hidden.Active = false;
        if (tipoCofre >= 0 && tipoCofre < cofresPrefabAsset.Length && cofresPrefabAsset[tipoCofre] is { } model)
        {
            cofreInstantiated = model.Make(cofres_root);
            cofreInstantiated.LocalPosition = Vector3.Zero;
            if (cofreInstantiated.GetInChildren<cofreopenEvent>() is { } crate)
            {
                crate.uirecompensa = this;
                crate.initialpos = Vector3.Zero;
            }
            Run(OpeningCrate());
        }
        else
            CofreOpen();
        buttoncontinue?.Active = false;
    }

    private IEnumerator OpeningCrate()
    {
        yield return Wait.Seconds(CrateDelay);
        cofreInstantiated?.GetInChildren<Animator>()?.SetTrigger("cofre_open");
        if (myaudiosource is not null && audioclip_cofreopen is not null)
            myaudiosource.PlayOnce(audioclip_cofreopen);
    }

    private static Camera? MissionCamera() =>
        SceneController._instance.IfAlive()?.myplayercontrol.IfAlive()?.CamaraPlayerCam.IfAlive();
}
