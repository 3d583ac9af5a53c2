/*
 * Turns the player's stock of perks into cards and runs one perk at a time. fillPerkCards chooses
 * the perks and has to run before ShowPerkCards, which lays out one card for each.
 * ActivatePerkCard spends a charge and raises the shared flags; OnFrame then calls
 * CheckPerkApplied while isPerkTimeActive holds, which applies the effect frame by frame and ends
 * it through EndPerk. Charges live in SavedData under StockKey, so they are read afresh whenever a
 * card's readiness is decided.
 */
namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    /// <summary>
    /// These ids are compared with DataPerk.id; an id without a case in ApplyPerk has no effect
    /// there.
    /// </summary>
    private const int HealthPerk = 1;
    private const int DamagePerk = 2;
    private const int InstantKillPerk = 3;
    private const int SlowMotionPerk = 4;
    private const int GrenadePerk = 5;

    /// <summary>
    /// Places 0, 1 and 2 fall at -250, -125 and 0.
    /// </summary>
    private const float FirstCardOffset = -250f;
    private const float CardSpacing = 125f;
    private const float DamagePerkFactor = 1.5f;
    public const float SlowMotionScale = 0.2f;
    private const float InstantKillDelay = 2.5f;
    /// <summary>
    /// Random tries at a victim before the list is searched in order.
    /// </summary>
    private const int InstantKillDraws = 11;

    /// <summary>The perks that the character can use, in the catalogue's order.</summary>
    public List<DataPerk> perksList = [];

    public List<DataPerk> perksUsados = [];
    public List<PerkCardGameUI> perkcardUIlist = [];

    /// <summary>The card last activated.</summary>
    public PerkCardGameUI? dataperkactive;

    /// <summary>A perk has begun and not ended, so no other can begin.</summary>
    public bool isPerkApplied;

    /// <summary>
    /// Gates the call to CheckPerkApplied in OnFrame; raised on activation and lowered by EndPerk.
    /// </summary>
    public bool isPerkTimeActive;
    public bool isPArticlesHealthApplied;

    /// <summary>The player's life when the health perk began, and what it lacked.</summary>
    public float startlife;
    public float addedlife;

    /// <summary>1 once the running instant-kill perk has chosen its victim.</summary>
    public int enemiesdied;

    public int totalenemiestodie;

    /// <summary>While a timed perk runs, ordinary hits do the player no harm.</summary>
    public bool isPerkActiveNow => isPerkTimeActive;

    /// <summary>
    /// Filtering the catalogue, rather than walking the character's own list, is what gives the
    /// catalogue's order. An unknown character leaves the list empty.
    /// </summary>
    public void fillPerkCards()
    {
        PerkFactor.ResetPerkValues();
        perksList.Clear();
        if (CharacterWithId(myplayercontrol.characterPlayerID) is { } character)
            perksList.AddRange(LoadCartas.myperks.perkslist.Where(character.perkability_available.Contains));
        Garrovar.CurrentPerks = perksList;
    }

    public void ShowPerkCards()
    {
        // The spread runs LayOutCard at once, so the copies exist before the template is switched
        // off below.
        perkcardUIlist = [.. perksList.Select(LayOutCard)];
        if (perkcardUIlist.Count > 0)
            Hud.PerkCardsCanvasGroup.Alpha = 1;
        Hud.PerkCardTemplate.Active = false;
        isPerkApplied = false;
    }

    /// <summary>Spends one charge and starts the perk. It is refused when the player is dead or another perk runs.</summary>
    public bool ActivatePerkCard(PerkCardGameUI cardperktoactivate)
    {
        if (myplayercontrol.isDead)
            return false;
        Log.Info($"Press Activate Perk:  {cardperktoactivate.Object.Name}");
        if (isPerkApplied)
            return false;

        // Counted only after both refusals, so a refused press does not move the tutorial funnel.
        CountPerkUse();
        var perk = cardperktoactivate.mydataperkcardinfo;
        (dataperkactive, isPerkApplied, enemiesdied) = (cardperktoactivate, true, 0);
        PerkFactor.ResetPerkValues();
        // Healing is reckoned from this snapshot: with 40 life of 100, startlife is 40 and
        // addedlife 60.
        if (perk.id == HealthPerk)
            (startlife, addedlife) = (myplayercontrol.actual_life, myplayercontrol.initial_life - myplayercontrol.actual_life);
        isPerkTimeActive |= perk.tiempoConsumo > 0;
        // The floor keeps a part charge from going negative: 3 becomes 2, but 0.5 becomes 0.
        SavedData.SaveFloat(StockKey(perk), MathF.Max(0f, StockOf(perk) - 1f));
        // The other cards stay off until EndPerk brings back those with enough charges.
        foreach (var other in perkcardUIlist.Where(card => card != cardperktoactivate))
            other.Temporal_deactivate();

        var name = LoadLanguage.gettext(perk.name).ToUpperInvariant();
        UpdateMensajeUpper(name, 2f, Garrovar._color(Garrovar.enumcolores.negro), true);
        DailyRewardUtils.AddDailyValue("DAILY_REWARDS_PERKS", 1);
        // Keeps the untranslated key, so the value does not change with the player's language.
        MissionTempData.idPerksUsed = perk.name.ToUpperInvariant();
        MissionTempData.batteryLevelPerkUsed = cardperktoactivate.valorPerk;
        return true;
    }

    /// <summary>
    /// The two tests are not exclusive: when the mission is ending, a perk with time left is
    /// applied once more and then ended in the same call. The card stays in dataperkactive
    /// afterwards, so it is the lowered isPerkTimeActive that stops OnFrame from calling again.
    /// </summary>
    public void CheckPerkApplied()
    {
        if (dataperkactive is not { } card)
            return;
        if (card.porcentagePerkConsumedTime < 1f && !card.isPerkConsumedTime)
            ApplyPerk(card, card.porcentagePerkConsumedTime);
        if (card.isPerkConsumedTime || IsEnding)
            EndPerk(card);
    }

    public void DamageToEnemyRandom()
    {
        if (map_enemies_OleadaActual.Count == 0)
            return;
        // The sequence is lazy and stops at the first soldier that qualifies. The draws make the
        // choice random; the list appended after them guarantees a find if anyone qualifies. With
        // one fit soldier among ten, all 11 draws miss about 31% of the time (0.9 to the 11th),
        // and the ordered search then finds him.
        var victim = Enumerable
            .Range(0, InstantKillDraws)
            .Select(_ => Dice.Pick(map_enemies_OleadaActual))
            .Concat(map_enemies_OleadaActual)
            .FirstOrDefault(soldier => soldier.IsAlive && !soldier.isDead && !soldier.isBoss && soldier.isActivo);
        if (victim is null)
            return;
        var strike = Make("Instantkill").Require<InstantKill>();
        strike.target = victim;
        strike.playercam = CameraPlayerLinks._instance.CamaraPlayerLocal;
        strike.timetoAction = InstantKillDelay;
        strike.myplayer = myplayercontrol;
    }

    public void RefreshPerkCards() => perkcardUIlist.ForEach(card => card.RefreshInfo());

    /// <summary>A perk cannot be cut short: it always runs its time.</summary>
    public void StopActivePerkCard() { }

    /// <summary>The saved key of a perk's charges.</summary>
    public static string StockKey(int perkId) => $"perkvalue{perkId}";

    public static string StockKey(DataPerk perk) => StockKey(perk.id);

    /// <summary>The charges of a perk that the player holds.</summary>
    public static float StockOf(DataPerk perk) => SavedData.LoadFloat(StockKey(perk), 0f);

    private PerkCardGameUI LayOutCard(DataPerk perk, int place)
    {
        var stock = StockOf(perk);
        var card = CopyBeside(Hud.PerkCardTemplate, FirstCardOffset + CardSpacing * place).Require<PerkCardGameUI>();
        card.myscenecontroller = this;
        // The card gets whole charges, so 1.9 is passed as 1, while readiness below is judged on
        // the exact stock.
        card.UpdateInfo(perk, (int)stock, place);

        // The test above zero matters when the perk's minimum is 0, since an empty stock would
        // otherwise pass.
        var ready = stock > 0 && stock >= perk.MinporcentajeToApply;
        if (!ready)
            card.Temporal_deactivate();
        // The arms are assignments and the discard only lets the switch stand as a statement. The
        // last arm takes place 2 and any later one.
        _ = place switch
        {
            0 => MissionTempData.Perk1Ready = ready,
            1 => MissionTempData.Perk2Ready = ready,
            _ => MissionTempData.Perk3Ready = ready,
        };
        return card;
    }

    /// <summary>The first and the sixth use in a player's life are steps of the perk tutorial's funnel.</summary>
    private static void CountPerkUse()
    {
        var uses = SavedData.LoadInt("perk_uses", 0);
        // The count is read before this use is added: 0 means the first use and sends step 3, 5
        // means the sixth and sends step 4.
        if (uses is 0 or 5)
            Metricas.AddTutorialEvent("perk_tutorial", uses == 0 ? 3 : 4);
        SavedData.SaveInt("perk_uses", uses + 1);
    }

    /// <summary>
    /// Runs on every frame of the perk, so a case must either bear repeating, as a plain assignment
    /// does, or guard itself with a flag.
    /// </summary>
    private void ApplyPerk(PerkCardGameUI card, float elapsedShare)
    {
        switch (card.mydataperkcardinfo.id)
        {
            case HealthPerk:
                // Computed from the snapshot, not added to the current life: from 40 of 100, half
                // the time gives 40 + 60 × 0.5 = 70. A change made to life elsewhere during the
                // perk is overwritten on the next frame.
                myplayercontrol.actual_life = startlife + addedlife * elapsedShare;
                if (!isPArticlesHealthApplied)
                    Make("PerkSaludParticles").Position = myplayercontrol.Object.Position;
                isPArticlesHealthApplied = true;
                break;
            case DamagePerk:
                PerkFactor.PerkFactorDamage = DamagePerkFactor;
                break;
            // Open only while less than a fifth of the time has passed, such as the first 2
            // seconds of 10.
            case InstantKillPerk when 1f - elapsedShare > 0.8f && enemiesdied == 0:
                // Set before the search, so a search that finds nobody still uses up the perk's
                // single try.
                enemiesdied = 1;
                DamageToEnemyRandom();
                break;
            case SlowMotionPerk:
                mymegafilter.IfAlive()?.isMotionBlur = true;
                mytimescaling.ActivateSlowMotion(SlowMotionScale, 0f, 15f);
                // 5 is the inverse of SlowMotionScale (5 × 0.2 = 1), so look at both when changing
                // either.
                myplayercontrol.SlowMotionSpeed = 5f;
                break;
            case GrenadePerk:
                myplayercontrol.Action_Grenade();
                card.ActivateLaunchGrenade();
                break;
        }
    }

    private void EndPerk(PerkCardGameUI card)
    {
        if (card.mydataperkcardinfo.id == GrenadePerk)
        {
            myplayercontrol.StartGrenade();
            card.DeactivateLaunchGrenade();
        }
        isPerkTimeActive = false;
        // Tests the time scaling and not the perk's id, so any slow motion running at this moment
        // is stopped.
        if (mytimescaling.isSlowMotion)
        {
            mytimescaling.StopSlowMotion();
            myplayercontrol.SlowMotionSpeed = 1f;
        }
        mymegafilter.IfAlive()?.isMotionBlur = false;
        PerkFactor.ResetPerkValues();
        foreach (var other in perkcardUIlist)
            if (other != card && StockOf(other.mydataperkcardinfo) >= other.mydataperkcardinfo.MinporcentajeToApply)
                other.Temporal_activate();
        isPerkApplied = false;
    }
}
