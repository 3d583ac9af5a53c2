/*
 * Draws a catalogue card on the widget, either as a full card with level, copies and upgrade marks
 * or as a plain amount such as money or tickets. Draw is the way in: it looks up the player's
 * record, writes the name, tints the frame and sets the art, then stops early for a hidden card
 * and again for an amount card. The isCard flags and reward amounts choose that path, so they must
 * be set before Draw runs. Later steps switch off or overwrite what earlier ones set, which makes
 * their order matter. The count-ups run as coroutines that go on writing to the labels after Draw
 * has returned.
 */
using System.Globalization;

namespace Zeltrak.Game.Menus.Cards;

// Drawing a card: its face, its amount or copies, its badges and its upgrade marks.
public sealed partial class CartaUI
{
    private const float HiddenAlpha = 0.7f;
    /// <summary>
    /// Seconds that the starting count stays on view before the copies begin to climb. The three
    /// pauses below are in seconds too.
    /// </summary>
    private const float CopiesCountFrom = 2.25f;
    private const float CountStep = 0.1f;
    private const float HalfPause = 1.2f;
    private const float CashStep = 0.025f;

    /// <summary>
    /// True for a reward drawn as a quantity instead of a collectable card. Draw may itself set
    /// isCardPerks for a temporary card, so the answer can change partway through a draw.
    /// </summary>
    private bool IsAmountCard =>
        isCardMoney
        || isCardGold
        || isCardCups
        || isCardEnergy
        || isCardTickets
        || isCardEventTickets
        || isCardVips
        || isCardBoost
        || isCardPerks;

    private void Draw(DataCard card, bool indicarRareza, int copies, bool doubled, bool premium)
    {
        if (mycartadata != card)
            mycartadata = card;
        // The record can be null for a card the player has none of. The steps below then count it
        // as zero copies and level 0, or skip their work.
        mycombinedcartadata = LoadCartas.GetCombinedDataCard(card);
        var unlocked = SavedData.VAR_GET_BOOL_CARDUNLOCKED(card.id, false);
        // Holding a single copy is enough to show the face: a locked card with 3 copies collected
        // towards its unlock is drawn normally, while one with 0 copies is hidden.
        var hidden = ShowHiddenIfCardIsLock && !unlocked && (mycombinedcartadata?.count ?? 0) == 0;
        if (!ShowHiddenIfCardIsLock && !unlocked && newcard_alpha is not null && card.rareza != DataCard._tiposrareza.money)
            ShowNewBadge(card.rareza);
        // This has to come before the name, the shape and the copies badge, which all read the
        // flag. It stays set until ClearData, so a widget reused for another kind of card needs
        // that call first.
        if (card.categoria == DataCard._categoria.carta_temporal)
            isCardPerks = true;
        WriteNameAndAmount(card, indicarRareza, doubled, premium);
        description_text?.Text = LoadLanguage.gettext(card.description);
        TintFrame(card.rareza);
        SetArt(card, hidden);
        // Runs after the description and the art are set, because it blanks the one and switches
        // off the images that the other has just enabled.
        if (IsAmountCard)
            ShapeAsAmount();
        animCanvasOnUpdate?.Enabled = true;
        ShowCopiesBadge(card, copies);
        // A hidden card stops here, so it gets no extra model, level, copies count or upgrade
        // mark.
        if (hidden)
        {
            ShowHidden();
            return;
        }
        MakeExtraModel(card);
        if (IsAmountCard)
            return;
        // The picture's object may still be off from an earlier draw as an amount or a hidden
        // card.
        card_obj_front_image?.Object.Active = true;
        // Enough copies alone do not make a card upgradable: the saved value mission_4_obj_0 must
        // also be something other than 0.
        var upgradable = LoadCartas.CheckCardsSuficientesToMejorar(card, out _) && SavedData.LoadInt("mission_4_obj_0", 0) != 0;
        if (upgradable && mycombinedcartadata is { } record)
            Metricas.Add_CardAvailableToUpgrade(record);
        ShowUnlockBadges(card, upgradable);
        // Levels are stored from 0 and shown from 1, so a stored level 0, or no record at all,
        // reads as "1".
        nivel_carta_text?.Text = Digits((mycombinedcartadata?.level ?? 0) + 1);
        WriteCopies(card, copies, doubled);
        ShowUpgradeMarks(card, upgradable);
        ShowKindLabel(card);
    }

    private void ShowNewBadge(DataCard._tiposrareza rarity)
    {
        // Draw calls this only after checking that newcard_alpha is present, which is what the
        // null-forgiving mark relies on.
        newcard_alpha!.Object.Active = true;
        // The three colours are for text, background and glow, in that order. A rarity outside the
        // four gives nulls, and the checks below then leave the present colours alone.
        var colours = rarity switch
        {
            DataCard._tiposrareza.gris => (
                Garrovar._color(enumcolores.negro),
                Garrovar._color(enumcolores.gris),
                Garrovar._color(enumcolores.gris, 128)
            ),
            DataCard._tiposrareza.azul => (
                Garrovar._color(enumcolores.azul_claro),
                Garrovar._color(enumcolores.azul),
                Garrovar._color(enumcolores.azul_claro, 128)
            ),
            DataCard._tiposrareza.dorada => (
                Garrovar._color(enumcolores.negro, 200),
                Garrovar._color(enumcolores.amarillo),
                Garrovar._color(enumcolores.amarillo, 128)
            ),
            DataCard._tiposrareza.morada => (
                Garrovar._color(enumcolores.negro, 200),
                Garrovar._color(enumcolores.morado),
                Garrovar._color(enumcolores.morado_claro, 128)
            ),
            _ => ((Color?)null, (Color?)null, (Color?)null),
        };
        if (colours.Item1 is { } text)
            newcard_text?.Color = text;
        if (colours.Item2 is { } back)
            newcard_bgimage?.Color = back;
        if (colours.Item3 is { } glow)
            newcard_fximage?.Color = glow;
    }

    private void WriteNameAndAmount(DataCard card, bool indicarRareza, bool doubled, bool premium)
    {
        // Without a name label nothing here runs, so the money count-ups are not started either.
        if (name_text is null)
            return;
        name_text.Text = ShownName(card);
        if (isCardMoney)
        {
            vnamemoneytext?.Color = Garrovar._color(enumcolores.verde);
            // A doubled reward wins over the premium one when both are asked for, so just one
            // coroutine writes the amount.
            if (doubled)
                Run(counterDosTiempos());
            else if (premium)
                Run(counterPremiumSubscription());
            else
                WriteAmount(reward_money);
        }
        if (isCardGold)
        {
            vnamemoneytext?.Color = Garrovar._color(enumcolores.amarillo);
            WriteAmount(reward_gold);
        }
        if (isCardCups)
        {
            vnamemoneytext?.Color = Garrovar._color(enumcolores.azul_claro);
            WriteAmount(reward_cups);
        }
        // These kinds carry their quantity in the copies badge, so the name is blanked here
        // instead of being replaced by a number.
        if (isCardEnergy || isCardTickets || isCardEventTickets || isCardPerks)
        {
            name_text.Text = "";
            vnamemoneytext?.Text = "x";
        }
        if (isCardVips)
        {
            vnamemoneytext?.Color = Garrovar._color(enumcolores.azul_claro);
            WriteAmount(reward_vips);
        }
        if (isCardBoost)
            vnamemoneytext?.Color = Garrovar._color(enumcolores.azul_claro);
        // Color.A runs from 0 to 1 while _color takes a byte, hence the scaling: an alpha of 0.5
        // becomes 127. Keeping it lets a faded label stay faded. A rarity without a name colour
        // leaves the label as it is.
        if (indicarRareza && RarityNameColour(card.rareza) is { } colour)
            name_text.Color = Garrovar._color(colour, (byte)(name_text.Color.A * 255f));
    }

    private void WriteAmount(int amount)
    {
        name_text?.Text = Digits(amount);
        vnamemoneytext?.Text = Digits(amount);
    }

    private static enumcolores? RarityNameColour(DataCard._tiposrareza rarity) =>
        rarity switch
        {
            DataCard._tiposrareza.gris => enumcolores.gris_claro,
            DataCard._tiposrareza.azul => enumcolores.azul,
            DataCard._tiposrareza.dorada => enumcolores.dorado,
            DataCard._tiposrareza.morada => enumcolores.morado,
            _ => null,
        };

    private void TintFrame(DataCard._tiposrareza rarity)
    {
        // Blue serves both azul and any rarity not listed, so a new rarity gets a blue frame until
        // it has a case here.
        var colour = Garrovar._color(
            rarity switch
            {
                DataCard._tiposrareza.gris => enumcolores.gris_claro,
                DataCard._tiposrareza.dorada or DataCard._tiposrareza.gold => enumcolores.dorado,
                DataCard._tiposrareza.morada or DataCard._tiposrareza.vip => enumcolores.morado_claro,
                DataCard._tiposrareza.roja => enumcolores.rojo,
                DataCard._tiposrareza.money or DataCard._tiposrareza.eventtickets => enumcolores.verde,
                _ => enumcolores.azul,
            }
        );
        // Only the hue is replaced. Each part keeps its own alpha, so translucent parts of the
        // frame stay translucent.
        foreach (var part in RarityTinted)
            part.Color = colour.WithAlpha(part.Color.A);
    }

    private void SetArt(DataCard card, bool hidden)
    {
        var picture = hidden ? AssetStore.Find<Picture>(HiddenCardPath) : card.card_jpg_texture_delayed.Load();
        if (!picture.IsAlive)
            return;
        var sprite = TextureSpriteManager.GetSpriteFromAsset(picture, CardArtWidth, CardArtHeight);
        // A texture one pixel wide or less is not drawn, and whatever art the widget had before
        // stays in place.
        if (sprite.Texture.Width <= 1)
            return;
        // A template with a 3D face takes the art on its own material, and the two flat images are
        // then left untouched.
        if (card_obj_front is not null)
        {
            card_obj_front.OwnMaterial.SetTexture(Material.TextureName, sprite.Texture);
            return;
        }
        // Square means that width and height differ by less than a tenth of the height. An area of
        // 256 by 256 differs by 0 and goes to the emblem; one of 323 by 462 differs by 139, above
        // the limit of 46.2, and goes to the face.
        var square = MathF.Abs(sprite.Area.Width - sprite.Area.Height) < sprite.Area.Height * 0.1f;
        var (shown, other) =
            square && card_emblem_image is not null
                ? (card_emblem_image, card_obj_front_image)
                : (card_obj_front_image, card_emblem_image);
        shown?.Sprite = sprite;
        shown?.Enabled = true;
        // The image not chosen is switched off, or a reused widget would show the last card's art
        // beside the new one.
        other?.Enabled = false;
    }

    private void ShapeAsAmount()
    {
        // The minimum size is lowered along with the size so that it never exceeds it: a minimum
        // of 80 becomes 70, while one of 20 stays.
        if (name_text is not null)
            (name_text.FontSize, name_text.MinFontSize) = (AmountFontSize, Math.Min(name_text.MinFontSize, AmountFontSize));
        vnamemoney?.Active = false;
        vshort?.Active = false;
        description_text?.Text = "";
        card_obj_front?.Object.Active = false;
        card_obj_front_image?.Object.Active = false;

        // The emblem holds the card's extra model, which stands in for the face.
        card_emblem_image?.Enabled = false;
    }

    private void ShowCopiesBadge(DataCard card, int copies)
    {
        // Narrower than IsAmountCard: these five do without the badge, but energy, tickets, event
        // tickets and perks still get it, as it is where their quantity is shown.
        var shownAsAmount = isCardMoney || isCardGold || isCardCups || isCardVips || isCardBoost;
        if (copies <= 0 || shownAsAmount || variascartasobj is null)
            return;
        variascartasobj.Active = true;
        variascartas_numtext?.Text = "x" + Digits(copies);
        if (variascartas_bg is null)
            return;
        var colour = card.rareza switch
        {
            DataCard._tiposrareza.gris => enumcolores.blanco,
            DataCard._tiposrareza.azul => enumcolores.azul,
            DataCard._tiposrareza.dorada => enumcolores.dorado,
            DataCard._tiposrareza.morada => enumcolores.morado_claro,
            _ => enumcolores.blanco,
        };
        // The kind of reward overrides the rarity colour, and the check below overrides this one
        // if flags from both are set.
        if (isCardTickets || isCardEnergy)
            colour = enumcolores.azul;
        if (isCardEventTickets || isCardPerks)
            colour = enumcolores.verde_claro;
        variascartas_bg.Color = Garrovar._color(colour, 245);
    }

    private void ShowHidden()
    {
        name_text?.Text = "";
        name_text?.Color = Garrovar._color(enumcolores.azul);
        description_text?.Text = "";
        if (obj_incaseHidden is not null)
        {
            obj_incaseHidden.Active = true;
            card_obj_front?.Object.Active = false;
            card_obj_front_image?.Object.Active = false;
        }
        mycanvasgroup?.Alpha = HiddenAlpha;
    }

    private void MakeExtraModel(DataCard card)
    {
        // A living model is kept, so drawing again does not stack a second one. It is not compared
        // with the card, so ClearData must destroy the old model before the widget shows a
        // different card.
        if (card.showaditionalprefab is not { } model || AditionalPrefabRef is null || aditionalPrefabObj.IsAlive)
            return;
        aditionalPrefabObj = model.Make(AditionalPrefabRef);
        // Resets the local transform so that the model sits exactly on its holder, whatever the
        // template had stored.
        aditionalPrefabObj.LocalRotation = Quaternion.Identity;
        aditionalPrefabObj.LocalPosition = Vector3.Zero;
        aditionalPrefabObj.LocalScale = Vector3.One;
    }

    private void ShowUnlockBadges(DataCard card, bool upgradable)
    {
        var newUnlock = LoadCartas.isNewCharacterOrWeaponUnlocked(card);
        // An upgrade takes precedence over the unlock notice. OnRewardScreen also guarantees that
        // RewardsUI is alive for the line that adds the card to its list.
        if (!upgradable && newUnlock && newCardUnlock is not null && OnRewardScreen)
        {
            RewardsUI!.newCharacterWeaponUnlocked.AddLast(card);
            newCardUnlock.Active = true;
            newcardunlocktext?.Text = LoadLanguage.gettext(card.character_owned is not null ? "NEW CHARACTER!" : "NEW WEAPON!");
            conversionCash_obj?.Active = false;
        }
        if (!OnRewardScreen)
            return;
        // Excludes the case above, so "NEW CARD!" cannot overwrite the character or weapon text.
        if (LoadCartas.isNewCardUnlocked(card) && !newUnlock && !upgradable && newCardUnlock is not null)
        {
            newCardUnlock.Active = true;
            newcardunlocktext?.Text = LoadLanguage.gettext("NEW CARD!");
        }
    }

    private void WriteCopies(DataCard card, int copies, bool doubled)
    {
        if (mycombinedcartadata is not { } record || num_cartas_text is null)
            return;
        // Only skills, characters and weapons are counted in copies towards a level; for other
        // kinds the count label is switched off.
        if (
            card.categoria
            is not (
                DataCard._categoria.carta_habilidad
                or DataCard._categoria.carta_personaje
                or DataCard._categoria.carta_weapon
            )
        )
        {
            num_cartas_text.Enabled = false;
            return;
        }
        // The reward screen animates from the old count to the new one, while other screens write
        // the present count at once.
        if (OnRewardScreen)
            AddCounterCards(copies, doubled);
        else
            WriteCount(record.num_cards_actual_thislevel);
        // Left out on the reward screen, where the running count-up rewrites this label. Only the
        // text is replaced here; the bar keeps the fill that WriteCount gave it.
        if (ShowinRed && record.num_cards_actual_thislevel < record.num_cards_needed_thislevel && !OnRewardScreen)
            num_cartas_text.Text =
                $"<color=#94C9FF86>{Digits(record.num_cards_actual_thislevel)}</color>/{Digits(record.num_cards_needed_thislevel)}";
    }

    private void ShowUpgradeMarks(DataCard card, bool upgradable)
    {
        // A card with no upgrade levels listed falls through to the plain progress view, even when
        // it counts as upgradable.
        if (upgradable && card.nivelesMejora.Count > 0)
        {
            ShowTeamBadge();
            var waiting = SavedData.VAR_GET_BOOL_CARD_WAITTOUPGRADE(card.id, card.id);
            canvasgroup_progresocards?.Alpha = 0f;
            // A waiting card shows the gold mark with its countdown and stops here. If the
            // template has no gold mark, it goes on to the ordinary one.
            if (waiting && upgradeAvailableOro is not null)
            {
                upgradeAvailableOro.Active = true;
                counterdownOro_obj?.Active = true;
                // Pending calls are dropped before the direct one, so repeated draws do not leave
                // several countdown calls queued.
                CancelCalls(UpdateTimeCountdownOro);
                UpdateTimeCountdownOro();
                btnDetailmissions?.Active = false;
                return;
            }
            if (!waiting)
            {
                upgradeAvailableOro?.Active = false;
                counterdownOro_obj?.Active = false;
            }
            if (upgradeAvailable is not null)
            {
                isupgradeAvailable = true;
                // On the reward screen the mark stays off although the flag is set, which leaves
                // it to be shown later.
                upgradeAvailable.Active = !OnRewardScreen;
            }
            btnDetailmissions?.Active = false;
            return;
        }
        canvasgroup_progresocards?.Alpha = 1f;
        btnDetailmissions?.Active = true;
        upgradeAvailable?.Active = false;
        upgradeAvailableOro?.Active = false;
        counterdownOro_obj?.Active = false;
    }

    private void ShowKindLabel(DataCard card)
    {
        // A kind without a key leaves the label as it was instead of hiding it.
        if (!showPerkorTeamOnUpdate || perkorteamobj is null || KindKey(card.categoria) is not { } key)
            return;
        perkorteamobj.Active = true;
        perkorteamtext?.Text = LoadLanguage.gettext(key);
    }

    /// <summary>The name a card shows: a character's or weapon's own name as it stands, any other card's in the chosen language.</summary>
    public static string ShownName(DataCard card) =>
        card.character_owned is not null || card.weapon_owned is not null ? card.name : LoadLanguage.gettext(card.name);

    /// <summary>The text key of the label that tells a card's kind, or null for a kind that shows none.</summary>
    public static string? KindKey(DataCard._categoria category) =>
        category switch
        {
            DataCard._categoria.carta_habilidad => "SKILL",
            DataCard._categoria.carta_temporal => "PERK",
            DataCard._categoria.carta_personaje => "CHARACTER",
            DataCard._categoria.carta_weapon => "WEAPON",
            DataCard._categoria.carta_rara => "RARE",
            _ => null,
        };

    /// <summary>
    /// Writes copies held against the copies the next level needs, and fills the bar under them to match: a count past its goal
    /// ("3/2") stands on a full bar, which reads as enough for the next level.
    /// </summary>
    private void WriteCount(int value)
    {
        var needed = mycombinedcartadata?.num_cards_needed_thislevel ?? 0;
        num_cartas_text?.Text = Digits(value) + "/" + Digits(needed);
        // A need of 0 or less gives a full bar and avoids dividing by zero. The cast keeps the
        // fraction: 3 of 4 fills 0.75, where integer division would give 0.
        num_cartas_fill?.FillAmount = needed <= 0 ? 1f : float.Clamp01((float)value / needed);
    }

    /// <summary>Counts the copies up from what the player had to what the player has.</summary>
    public void AddCounterCards(int numcards, bool endostiempos)
    {
        if (mycombinedcartadata is not { } record || num_cartas_text is null)
            return;
        // The record already includes the new copies, so the start is found by subtracting: 7 held
        // after receiving 3 counts from 4 to 7.
        target_counterCards = record.num_cards_actual_thislevel;
        temp_counterCards = record.num_cards_actual_thislevel - numcards;
        // Characters and weapons count total copies towards their unlock instead of copies within
        // the level.
        if (record.datacard.character_owned is { } character)
            (temp_counterCards, target_counterCards) = Unlocking(character.numCardsToUnlock, record.count, numcards);
        if (record.datacard.weapon_owned is { } weapon)
            (temp_counterCards, target_counterCards) = Unlocking(weapon.numCardsToUnlock, record.count, numcards);
        WriteCount(temp_counterCards);
        // Keeps long counts short: up to 39 copies go one at a time, 40 go by 2 and 100 by 5.
        fraccion_counterCards = numcards < 21 ? 1 : numcards / 20;
        Run(sumandoCards(endostiempos));
    }

    /// <summary>The values that a count-up from one to another writes, step by step.</summary>
    public static IEnumerable<int> CountUp(int from, int to, int step, bool inTwoHalves)
    {
        var value = from;
        // The start is given once here and again by the loop that follows, as value has not moved
        // yet. From 0 to 10 by 3 the values are 0, 0, 3, 6, 9, 10.
        yield return value;
        if (inTwoHalves)
        {
            var half = (int)MathF.Ceiling(from + (to - from) * 0.5f);
            // Leaves value past the half, so the loop below carries on from there and does not
            // repeat the first half.
            for (; value <= half; value += step)
                yield return value;
        }
        for (; value < to; value += step)
            yield return value;
        // Steps need not land on the target, so it is always given last.
        yield return to;
    }

    /// <summary>
    /// Caps both ends at the copies the unlock needs. With 10 needed, 12 owned and 5 just received,
    /// the count runs from 7 to 10.
    /// </summary>
    private static (int From, int To) Unlocking(int needed, int owned, int received) =>
        (Math.Min(needed, owned - received), Math.Min(needed, owned));

    private IEnumerator sumandoCards(bool endostiempos)
    {
        var first = true;
        var half = (int)MathF.Ceiling(temp_counterCards + (target_counterCards - temp_counterCards) * 0.5f);
        // The step is held at 1 or more because CountUp would never end with a step of 0.
        foreach (var value in CountUp(temp_counterCards, target_counterCards, Math.Max(fraccion_counterCards, 1), endostiempos))
        {
            WriteCount(value);
            if (first)
            {
                first = false;
                yield return Wait.Seconds(CopiesCountFrom);
                continue;
            }
            // The pause comes after the first value beyond the half: from 0 to 10 by 1, the half
            // is 5 and it follows 6. Activating the object makes this test fail from then on, so
            // the pause happens once.
            if (endostiempos && value > half && hardrewardobj is { Active: false })
            {
                yield return Wait.Seconds(HalfPause);
                hardrewardobj.Active = true;
            }
            if (value != target_counterCards)
                yield return Wait.Seconds(CountStep);
        }
    }

    private IEnumerator counterDosTiempos()
    {
        yield return Wait.Seconds(1.5f);
        // A reward under 20 would divide to a step of 0 and loop for ever, hence the minimum of 1.
        var step = Math.Max(reward_money / 20, 1);
        var half = (int)MathF.Ceiling(reward_money * 0.5f);
        var value = 0;
        // Adds before writing and caps at the half. A reward of 100 shows 5, 10 and so on to 50,
        // then pauses.
        while (value < half)
        {
            value += step;
            WriteAmount(Math.Min(value, half));
            yield return Wait.Seconds(CashStep);
        }
        yield return Wait.Seconds(1f);
        hardrewardobj?.Active = true;
        // Writes before adding, so it resumes from the value the first half reached. For 100 it
        // shows 50 to 95, and the line after the loop writes the exact total.
        while (value < reward_money)
        {
            WriteAmount(Math.Min(value, reward_money));
            yield return Wait.Seconds(CashStep);
            value += step;
        }
        WriteAmount(reward_money);
    }

    private IEnumerator counterPremiumSubscription()
    {
        // Starts from the reward divided by 1.5 and climbs to the full sum: for 300 it holds 200
        // for 2.5 seconds, then rises by 10 to 300.
        var value = (int)MathF.Ceiling(reward_money / 1.5f);
        var step = Math.Max(value / 20, 1);
        WriteAmount(value);
        yield return Wait.Seconds(2.5f);
        while (value < reward_money)
        {
            WriteAmount(Math.Min(value, reward_money));
            yield return Wait.Seconds(CashStep);
            value += step;
        }
        WriteAmount(reward_money);
    }

    /// <summary>
    /// UIUpper is filled when the card starts, so a card drawn before that searches the scene
    /// instead. The result of the search is not kept.
    /// </summary>
    private void ShowTeamBadge() => (UIUpper ?? Scene.Find<CanvasUIUpper>()).IfAlive()?.ActivateEquipoNotifications();
}
