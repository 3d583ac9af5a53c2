/*
 * Drives a map button for a set of secondary missions. SetSecondaryMissions takes the catalogue,
 * looks for the first unlocked mission still to be completed and gives the button one of three
 * looks: locked, finished or playable. That call also fills missionsCatalogue, currentMission and
 * isActivePlay, which the later clicks and selection rely on, so it has to come first. A click
 * toggles SelectThis, which records the mission's character and weapon and tells the canvas, while
 * ForceSelectThis selects without the checks a click goes through.
 */
namespace Zeltrak.Game.Menus.Campaign;

/// <summary>A button on the map that stands for a set of secondary missions and its current mission.</summary>
public sealed class SecondaryMissionsUI : Component, IPointerClick
{
    private const float LockedAlpha = 0.5f;
    private const byte LockedRingAlpha = 170;
    private const byte LockedPictureAlpha = 100;

    public MissionConfigData? missionconfigData;
    public MissionData missionData = new();
    public CanvasUIMissions? mycanvasmissions;
    public UiRect? myrect;
    public bool isActivePlay;
    public UiGroup? mycanvas;
    public SceneObject? noplayed_obj,
        replayed_obj,
        newspecial_obj;
    public Image? circle,
        icon;
    public List<Sprite> icons = [];
    public SceneObject? active_obj;
    public SceneObject? active_rect;
    public SceneObject? glow_destacado;
    public SceneObject? glow_newCompleted,
        glow_newUnlocked;
    public SceneObject? last_selected_obj;
    public SceneObject? icon_cardnearupgrade;
    public int idicon;
    public string missionstring = "";
    public CanvasAnimation? AnimationOnSelect,
        AnimationOnDeSelect;
    public SceneObject? CombatRequired;
    public Label? textCombatRequired;
    public bool isselected;
    public SecondaryMissions? missionsCatalogue;
    public SecondaryMissionData? currentMission;
    public Label? CompletionText;
    public Image? line1,
        line2;

    public void SetSecondaryMissions(SecondaryMissions sms)
    {
        missionsCatalogue = sms;
        myrect = Object.Rect;
        // A type outside these four keeps the idicon already set on the component.
        idicon = sms.GlobalMissionsType switch
        {
            MissionConfigData.list_skin_player.American => 0,
            MissionConfigData.list_skin_player.Ruso => 2,
            MissionConfigData.list_skin_player.ChineseGirl => 1,
            MissionConfigData.list_skin_player.HackerGirl => 3,
            _ => idicon,
        };
        if (icon.IsAlive && idicon < icons.Count)
            icon!.Sprite = icons[idicon];
        isActivePlay = sms.IsCatalogueUnlocked();
        // A locked catalogue returns before any mission is looked up, so its count starts at zero,
        // as in "0/5", and currentMission is left untouched.
        if (!isActivePlay)
        {
            ShowLocked(0);
            return;
        }
        var index = sms.CurrentMission();
        var playable = false;
        // The walk ends in one of three ways: at an unlocked mission whose first objective is
        // below 1 (playable), at a locked mission (not playable), or past the end (all done). With
        // five missions, a start at 1, mission 1 done and mission 2 open, index ends at 2 and the
        // label reads "3/5"; were mission 2 locked, it would read "2/5".
        while (index < sms.missions.Count && SecondaryMissionUtils.IsSecondaryMissionUnlocked(sms.missions[index]))
        {
            if (SavedData.LoadInt(sms.missions[index].MissionFile + "_obj_0", 0) < 1)
            {
                playable = true;
                break;
            }
            index++;
        }
        // The catalogue is told the index before the finished case is split off, so it can receive
        // missions.Count, one past the last mission.
        sms.SetMission(index);
        if (index >= sms.missions.Count)
        {
            ShowLook(LockedAlpha, enumcolores.azul_oscuro, special: true);
            CompletionText.IfAlive()?.Text = string.Format("{0}/{0}", sms.missions.Count);
            return;
        }
        // Being unlocked as a catalogue is not enough here: OnPointerClick ignores presses unless
        // a mission was found to play.
        isActivePlay = playable;
        if (!playable)
        {
            ShowLocked(index);
            return;
        }
        active_obj.IfAlive()?.Active = true;
        replayed_obj.IfAlive()?.Active = false;
        ShowLook(1f, enumcolores.azul_oscuro, special: true);
        CompletionText.IfAlive()?.Text = $"{index + 1}/{sms.missions.Count}";
        missionconfigData = MLoadMission.carga_mission_formenu(sms.BuildMissionPath(index));
        currentMission = sms.missions[index];
        missionstring = currentMission.MissionFile;
        if (missionconfigData.cards_potencialrewards.Exists(MissionUI.IsSkillNearUpgrade))
            icon_cardnearupgrade.IfAlive()?.Active = true;
    }

    public void SelectThis(bool selectTo)
    {
        // Only a canvas that forbids selection stops this; a button without a canvas still changes
        // its own state.
        if (mycanvasmissions is { AllowSelectMissions: false })
            return;
        isselected = selectTo;
        if (selectTo)
        {
            (MLoadMission.SelectedCharacter, MLoadMission.SelectedWeapon) = (currentMission?.Character, currentMission?.Weapon);
            mycanvasmissions.IfAlive()?.SelectMission(this);
            AnimationOnSelect.IfAlive()?.Starting();
            AnimationOnDeSelect.IfAlive()?.Pause();
        }
        else
        {
            mycanvasmissions.IfAlive()?.DeSelectMission(this);
            AnimationOnSelect.IfAlive()?.Pause();
            AnimationOnDeSelect.IfAlive()?.Starting();
        }
        glow_destacado.IfAlive()?.Active = selectTo;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (isActivePlay)
            SelectThis(!isselected);
    }

    /// <summary>
    /// Selects whatever AllowSelectMissions and isActivePlay say, and leaves the character and
    /// weapon held by MLoadMission as they are.
    /// </summary>
    public void ForceSelectThis()
    {
        isselected = true;
        AnimationOnSelect.IfAlive()?.Starting();
        glow_destacado.IfAlive()?.Active = true;
        mycanvasmissions.IfAlive()?.ForceSelectActualMission(this);
    }

    public void MoveScrollToThis()
    {
        // The scroll target is the distance from the template button as a share of the content's
        // width, plus a small lead: 300 units along a content 2000 wide gives 0.15 + 0.05 = 0.2.
        if (mycanvasmissions is { } map)
            map.MoveScrollTo((Object.Position.X - map.MissionUI_template.Object.Position.X) / map.contentRect.Rect.Width + 0.05f);
    }

    public void ShowGlowDestacado() => glow_destacado.IfAlive()?.Active = true;

    protected override void OnFrame() => MissionUI.SpinRing(active_obj, active_rect);

    /// <summary>
    /// The picture is tinted here because ShowLook colours only the ring; the other looks leave the
    /// icon's colour alone.
    /// </summary>
    private void ShowLocked(int reached)
    {
        ShowLook(LockedAlpha, enumcolores.negro, special: false, LockedRingAlpha);
        icon.IfAlive()?.Color = Garrovar._color(enumcolores.azul_claro, LockedPictureAlpha);
        CompletionText.IfAlive()?.Text = $"{reached}/{missionsCatalogue?.missions.Count ?? 0}";
    }

    private void ShowLook(float alpha, enumcolores ring, bool special, byte ringAlpha = byte.MaxValue)
    {
        mycanvas.IfAlive()?.Alpha = alpha;
        circle.IfAlive()?.Color = Garrovar._color(ring, ringAlpha);
        Object.LocalScale = Vector3.One;
        newspecial_obj.IfAlive()?.Active = special;
    }
}
