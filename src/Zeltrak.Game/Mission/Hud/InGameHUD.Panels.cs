namespace Zeltrak.Game.Mission.Hud;

public sealed partial class InGameHUD
{
    public required ObjetivesUI ObjetivesPanel;
    public required UiGroup ObjetivesPanelCanvasGroup;
    public required UiGroup bulletsCounterCanvasGroup;
    public required UiGroup ControlsUICanvasGroup;

    /// <summary>Flashes when the ally is hurt.</summary>
    public required UiGroup damageApoyoCanvasGroup;

    /// <summary>The band along the bottom of the screen.</summary>
    public required UiGroup franja_downCanvasGroup;

    public required UiGroup PanelPerksCanvasGroup,
        PanelSkillsCanvasGroup,
        PanelLifeCanvasGroup,
        PanelbtnpauseCanvasGroup,
        PanelArrowMasterCanvasGroup;
    public UiGroup? TurretControlHUD;

    /// <summary>The three message lines.</summary>
    public required UiGroup PanelUpper,
        PanelCentral,
        PanelFrontAssault;
    public required Label panelUpperText,
        panelCentralText,
        panelFrontAssaultText;
    public Image? panelCentralImage;

    /// <summary>The kill streak and its badges.</summary>
    public required UiGroup PanelKillStreak;
    public required SceneObject KillStreak_HeadShot,
        KillStreak_Double,
        KillStreak_Triple;

    /// <summary>The mission's title.</summary>
    public SceneObject? PanelTitle_obj;
    public Label? PanelTitle_text;

    /// <summary>The list of the squad's upgrades, and the row that each is copied from.</summary>
    public required SceneObject PanelUISkills,
        skillUItemplate;

    /// <summary>The countdown of a time objective.</summary>
    public required UiGroup PanelTiempoCanvasGroup;
    public required Label TimeText;

    /// <summary>What moves to put the countdown beside its objective, and the place for each row.</summary>
    public required SceneObject time_tr;
    public SceneObject[] time_ref_tr = [];

    /// <summary>The rounds in the clip, the rounds in all, and the one counter shown with pressure touch.</summary>
    public required Label txt_bulletsRemain,
        txt_bulletsRemainT,
        txt_bulletsRemain_ForceTouch;

    /// <summary>The life bars of the player and of his cover.</summary>
    public required Image life_slider,
        cover_slider;
    public Image? panel3dUI_lifefill;

    /// <summary>The reload's panel and the image that fills during it.</summary>
    public required UiGroup panelReloadingCanvas;
    public required Image imagebgreloadingCanvas;

    /// <summary>Stands over the rounds counter, whose figures are the old clip's, for as long as a reload runs.</summary>
    public required UiGroup panelReloadingNotice;

    /// <summary>Says over the rounds counter that a reload was asked for with the clip already full.</summary>
    public required UiGroup panelClipFull;

    /// <summary>The perk cards, and the card that each is copied from.</summary>
    public required UiGroup PerkCardsCanvasGroup;
    public required SceneObject PerkCardTemplate;
    public SceneObject? PerksAlert;

    /// <summary>The signs that point at enemies who raise the alarm, and at grenades.</summary>
    public required SceneObject PanelAlarm,
        PanelGrenades;
    public required alarmsignuiController AlarmSign_Controller,
        GrenadesSign_Controller;

    /// <summary>The marks of god mode, recording and hard mode.</summary>
    public required SceneObject GodModeObj,
        RecordObj,
        HardModeObj;

    /// <summary>A tournament's progress.</summary>
    public required UiGroup ProgresoPanelCanvasGroup;
    public required Label ProgresoText;
    public required Image ProgresoFillImage;
    public required TournamentProgress TournamentProgress;

    /// <summary>A tournament's clock.</summary>
    public required SceneObject TimeAttackObj;
    public required Image TimeAttackBG;
    public required Label txt_TimeAttack;

    /// <summary>The names and scores of a match; the player is number 1.</summary>
    public required SceneObject MatchMaking_Obj;
    public required Label MatchMaking_Name1,
        MatchMaking_Name2;
    public Label? MatchMaking_Points1,
        MatchMaking_Points2;

    /// <summary>The buttons for changing cover.</summary>
    public MovementHUD? MHUD;
}
