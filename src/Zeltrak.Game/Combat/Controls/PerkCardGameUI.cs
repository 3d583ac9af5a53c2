using System.Globalization;

namespace Zeltrak.Game.Combat.Controls;

/// <summary>One perk's card on the HUD: pressed, it runs for the perk's time, greys out, and comes back while charges remain.</summary>
public sealed partial class PerkCardGameUI : Component
{
    private const float CooldownDelay = 0.1f;
    private const float CooldownSeconds = 15f;
    private const float CooldownTick = 0.25f;

    private static readonly Color StockedColour = Garrovar._color(enumcolores.blanco, 225);
    private static readonly Color ShortColour = Garrovar._color(enumcolores.rojo, 200);

    /// <summary>The icons, by perk id less one.</summary>
    public Sprite[] icon_sprite = [];

    // A play and a stop picture, and the card's entry in the active list, that a scene may author; the card does not use them.
    public SceneObject? image_play,
        image_stop;
    public ActiveCardList.ActivePerkCardInfo? myperkcardinfo;

    /// <summary>The two ends of the fill bar, and the mark between them at the least usable stock.</summary>
    public required SceneObject posMin,
        posMax,
        lineMin;

    public required UiGroup mycanvasgroup;
    public required UiRect myrect;
    public Label? name_card_text;

    /// <summary>The charges; the stock as a percentage, or the seconds left.</summary>
    public required Label NumPerkCards,
        time_left_text;

    /// <summary>Holds the seconds left, and shows while the perk runs.</summary>
    public required SceneObject timeleftobj;

    public required Image image_card,
        image_valuefill,
        cooldown_image;

    /// <summary>A looping effect, which every change of state ends.</summary>
    public SceneObject? fxloop;

    public SceneObject? cardoutobj;

    /// <summary>The button that fires the perk, and the one that throws the grenade.</summary>
    public required SceneObject buttonActivate,
        buttonGrenade;

    public SceneController myscenecontroller = null!;
    public SceneObject tr = null!;
    public DataPerk mydataperkcardinfo = null!;

    /// <summary>The charges, as the card counts them.</summary>
    public float valorPerk;

    /// <summary>Its place in the director's row.</summary>
    public int indexactive_perkcardUIlist;

    /// <summary>Fired or usable; greyed out; pressed and not yet cooled down.</summary>
    public bool isActive,
        isDisabled,
        isPressed;

    /// <summary>The perk's duration and the part of it that is spent, in real seconds.</summary>
    public float tiempoConsumoTotal,
        countertimeConsume;

    /// <summary>The spent share of the duration.</summary>
    public float porcentagePerkConsumedTime;

    /// <summary>The bar is running down; it has run out.</summary>
    public bool isAnimationBarraConsume,
        isPerkConsumedTime;

    public float last_realTime;

    /// <summary>A purchase opened over the mission has answered.</summary>
    public bool onpurchasecallbool;

    private int secondsShown;

    /// <summary>It has too few charges to fire, and shows greyed.</summary>
    public bool IsShort => valorPerk < mydataperkcardinfo.MinporcentajeToApply;

    /// <summary>Its charges as it writes them, "x2".</summary>
    public string ChargesText => $"x{(int)valorPerk}";

    public void UpdateInfo(DataPerk perkcard, float valor, int indexperk)
    {
        (mydataperkcardinfo, valorPerk, indexactive_perkcardUIlist) = (perkcard, valor, indexperk);
        ShowCharges(IsShort ? ShortColour : StockedColour);
        name_card_text.IfAlive()?.Text = LoadLanguage.gettext(perkcard.name);
        image_valuefill.FillAmount = valor;
        time_left_text.Text =
            LoadLanguage.Shares(string.Format(CultureInfo.InvariantCulture, "{0:0%;#%}", valor)) + perkcard.sufijo;
        if (icon_sprite.ElementAtOrDefault(perkcard.id - 1) is { } icon)
            image_card.Sprite = icon;
        (myrect.Object.LocalScale, mycanvasgroup.Alpha, isActive) = (Vector3.One, 1f, false);
        fxloop.IfAlive()?.Active = false;
        lineMin.LocalPosition = Vector3.Lerp(posMin.LocalPosition, posMax.LocalPosition, perkcard.MinporcentajeToApply);
        tiempoConsumoTotal = perkcard.tiempoConsumo * (perkcard.isPerkInstantKill ? valor : 1f);
    }

    public void RefreshInfo()
    {
        UpdateInfo(mydataperkcardinfo, SceneController.StockOf(mydataperkcardinfo), indexactive_perkcardUIlist);
        if (valorPerk > 0f)
            (isActive, isDisabled) = (true, false);
    }

    public void ActivateCard()
    {
        if (isPressed || valorPerk <= 0f || isDisabled || !myscenecontroller.ActivatePerkCard(this))
            return;
        isPressed = isActive = true;
        valorPerk--;
        ShowCharges(Garrovar._color(IsShort ? enumcolores.rojo : enumcolores.negro));
        (isAnimationBarraConsume, isPerkConsumedTime, last_realTime, secondsShown) = (true, false, Time.RealNow, -1);
        DeactivateLaunchGrenade();
    }

    public IEnumerator Cooldown_to_reactivate()
    {
        yield return Wait.Seconds(CooldownDelay);
        if (valorPerk <= 0f)
        {
            Temporal_deactivate();
            yield break;
        }
        cooldown_image.Object.Active = true;
        for (var cooled = 0f; cooled < CooldownSeconds; )
        {
            cooled += myscenecontroller.isPaused ? 0f : CooldownTick;
            cooldown_image.FillAmount = cooled / CooldownSeconds;
            yield return cooled < CooldownSeconds ? Wait.Seconds(CooldownTick) : null;
        }
        cooldown_image.Object.Active = false;
        Temporal_activate();
        isPressed = isPerkConsumedTime = false;
        porcentagePerkConsumedTime = countertimeConsume = 0f;
        NumPerkCards.Color = StockedColour;
    }

    /// <summary>Turns the card into the throw button.</summary>
    public void ActivateLaunchGrenade() =>
        (buttonActivate.Active, timeleftobj.Active, buttonGrenade.Active) = (false, false, true);

    public void DeactivateLaunchGrenade() => (buttonGrenade.Active, buttonActivate.Active) = (false, true);

    /// <summary>Spends the rest of the perk's time, at whose end the director throws.</summary>
    public void PressLaunchGrenade()
    {
        if (mydataperkcardinfo.isPerkGrenade && myscenecontroller.myplayercontrol.grenade_istargetok)
            countertimeConsume = tiempoConsumoTotal;
    }

    /// <summary>The reward screen that was opened over the mission has closed.</summary>
    public void OnCloseRecompensa()
    {
        ReturnToMission();
        myscenecontroller.IfAlive()?.RefreshPerkCards();
    }

    public void OnCloseOfferPack()
    {
        if (!onpurchasecallbool)
            ReturnToMission();
    }

    /// <summary>After a success the mission stays paused, until the reward screen closes.</summary>
    public void OnPurchaseCallBack(bool issuccess)
    {
        onpurchasecallbool = true;
        if (!issuccess)
            ReturnToMission();
    }

    public void cardout() => cardoutobj.IfAlive()?.Active = true;

    protected override void OnStart() => (tr, initialLocalPos) = (Object, Object.LocalPosition);

    // On the unscaled clock, so that slow motion does not stretch the perk; and frame by frame as the fight lives them, so
    // that a machine that draws few frames, whose world moves at most a short step a frame, does not spend it on its stalls.
    protected override void OnFrame()
    {
        last_realTime = Time.RealNow;
        if (isAnimationBarraConsume && myscenecontroller is { isplayingmision: true, isPaused: false })
            Consume(Time.UnscaledDelta);
    }

    private void Consume(float seconds)
    {
        countertimeConsume += seconds;
        var spent = porcentagePerkConsumedTime = tiempoConsumoTotal > 0f ? countertimeConsume / tiempoConsumoTotal : 1f;
        timeleftobj.Active = true;
        ShowSeconds(float.CeilingToInt((1f - spent) * tiempoConsumoTotal));
        image_valuefill.FillAmount = MathF.Max(0f, valorPerk - spent);
        if (spent < 1f)
            return;
        (isAnimationBarraConsume, timeleftobj.Active, isPerkConsumedTime) = (false, false, true);
        Temporal_deactivate();
        if (valorPerk > 0f)
            Run(Cooldown_to_reactivate());
    }

    private void ShowCharges(Color colour) => (NumPerkCards.Text, NumPerkCards.Color) = (ChargesText, colour);

    private void ShowSeconds(int seconds)
    {
        if (seconds != secondsShown)
            (secondsShown, time_left_text.Text) = (seconds, $"{seconds}s");
    }

    private void ReturnToMission()
    {
        if (!myscenecontroller.IsAlive)
            return;
        myscenecontroller.isPaused = false;
        myscenecontroller.uifinal.IfAlive()?.UpperUI.IfAlive()?.Hide();
    }
}
