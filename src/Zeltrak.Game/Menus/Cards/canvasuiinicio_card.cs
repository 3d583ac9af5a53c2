namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// A small tile of a card that the mission may give, on the briefing. The briefing fills it; the tile counts down a running
/// upgrade and opens the card's details (a perk's charge, as every other kind's), or the skills menu when the card can be upgraded.
/// </summary>
public sealed class canvasuiinicio_card : Component
{
    private const float OpenDelay = 0.31f;

    public DataCard? mycard;
    public Label? cardname_text,
        tipocard_text;
    public Image? card_image,
        card_bg_image;

    /// <summary>"Only {0} more to upgrade!"</summary>
    public SceneObject? morecardtoupgrade;
    public Label? morecardtoupgrade_text;

    /// <summary>
    /// The mark of a card that the mission's first win gives before any draw, with the star that gives it: the briefing's
    /// line names those cards in turn, and the mark tells them from the cards of the row that a star may draw.
    /// </summary>
    public SceneObject? firstwin_mark;
    public Label? firstwin_text;

    /// <summary>
    /// Shows the first-win mark with what it says of the card (the star that gives it, or the "+" of the three stars' bonus
    /// that may draw it), or hides it for none.
    /// </summary>
    public void ShowFirstWin(string? mark)
    {
        firstwin_mark.IfAlive()?.Active = mark is not null;
        if (mark is not null)
            firstwin_text.IfAlive()?.Text = mark;
    }

    /// <summary>A counter block that the briefing hides.</summary>
    public SceneObject? countermaxObj;
    public Label? countermax_txt;

    /// <summary>The upgrade mark: "Press to upgrade now!", or "RECEIVE NOW" and the time left.</summary>
    public SceneObject? availablecardtoupgrade;
    public Label? availablecardtoupgrade_txt;

    /// <summary>Seconds left on the card's running upgrade; 0 when none.</summary>
    public long timelefttoupgrade;

    /// <summary>What is left of the current second of the countdown.</summary>
    public float timeleftfloat = 1f;

    protected override void OnFrame()
    {
        if (timelefttoupgrade <= 0 || availablecardtoupgrade is not { ActiveInTree: true })
            return;
        timeleftfloat -= Time.Delta;
        if (timeleftfloat <= 0f)
        {
            timeleftfloat = 1f;
            timelefttoupgrade--;
        }
        var receive = LoadLanguage.gettext("RECEIVE NOW");
        availablecardtoupgrade_txt?.Text =
            timelefttoupgrade <= 0 ? receive : $"{receive}\n{ConvertTime.convertLongToTimeString(timelefttoupgrade)}";
    }

    public void PressMoreInfo()
    {
        if (availablecardtoupgrade is { ActiveInTree: true })
        {
            OpenEquipo();
            return;
        }
        if (mycard is not { } card)
            return;
        Metricas.AddUIInteraction("skill_" + card.name, Garrovar.CurrentScreen.ToString(), "info");
        switch (card.categoria)
        {
            case DataCard._categoria.carta_personaje:
                CanvasUINuevoPersonaje.Open(card, showSelect: false, showContinue: false);
                break;
            default:
                CanvasUICardMissionInfo.Open(card);
                break;
        }
    }

    public void OpenEquipo()
    {
        ScreenFadeInOut.instance?.ShowScreen();
        CallAfter(OpenDelay, OpenEquipo_step2);
    }

    public void OpenEquipo_step2()
    {
        Garrovar.Navigate(SCREENS.teamCards);
        Garrovar.LoadSceneAsync(MenuScenes.Team, false);
    }
}
