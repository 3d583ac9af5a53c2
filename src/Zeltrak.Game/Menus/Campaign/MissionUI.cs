/*
 * Draws one mission button and keeps the state that its taps need. An updateInfo overload has to
 * run first: it stores the played, star and playable values of both modes, takes the one-time
 * markers out of the saved data, and draws. RefreshInfo later redraws from those fields for the
 * mode set in MissionTempData. A tap goes through OnPointerClick to SelectThis, which reports to
 * the map in mycanvasmissions, while OnFrame turns the ring as long as active_obj is shown.
 */
namespace Zeltrak.Game.Menus.Campaign;

/// <summary>One mission on the campaign map: its picture, stars and marks, and the taps that select it.</summary>
public sealed class MissionUI : Component, IPointerClick
{
    public const string PicturesFolder = "GarrovarPrefabs/MissionsImages/";
    private const float BossScale = 1.25f;
    private const float SpecialScale = 0.75f;
    private const float PlayedAlpha = 0.8f;
    private const float LockedAlpha = 0.5f;
    /// <summary>
    /// Image colours take their alpha as a byte from 0 to 255, unlike the group alphas above, which
    /// are fractions of 1.
    /// </summary>
    private const byte LockedRingAlpha = 170;
    private const byte LockedPictureAlpha = 100;
    private const float PictureSize = 100f;
    private const float UnlockedEffectDelay = 1f;
    private const int NearUpgradeRankPoints = 4000;
    /// <summary>
    /// Lowest share of the needed copies that counts as near: with 10 needed, 6 held qualifies, 5
    /// does not, and 10 does not either because the upper bound is excluded.
    /// </summary>
    private const float NearUpgradeFrom = 0.6f;

    // Degrees per frame of the ring of a playable mission.
    private const float RingTurn = -0.5f;

    public MissionData missionData = new();
    public CanvasUIMissions? mycanvasmissions;
    public UiRect? myrect;
    public bool isActivePlay,
        isActivePlay_Pro;
    public bool isPlayed,
        isPlayedPro;
    public required UiGroup mycanvas;
    public SceneObject? noplayed_obj,
        replayed_obj;
    public SceneObject? newspecial_obj;

    /// <summary>The lock on the picture of a mission that cannot be played yet in the mode shown.</summary>
    public SceneObject? lock_obj;
    public required Image circle,
        icon;

    /// <summary>The built-in pictures: assault, sniper, bazooka, drone, jeep, spare, helicopter, boss.</summary>
    public List<Sprite> icons = [];

    public Image[] stars_images = [];
    public List<CanvasAnimation> stars_animation = [];
    public SceneObject? active_obj;
    public SceneObject? active_rect;
    public SceneObject? glow_destacado;
    public SceneObject? glow_newCompleted,
        glow_newUnlocked;
    public SceneObject? last_selected_obj;
    public SceneObject? icon_cardnearupgrade;
    /// <summary>
    /// Index into icons, chosen by ChoosePicture and used when no named picture is found.
    /// </summary>
    public int idicon;
    public string missionstring = "";
    public CanvasAnimation? AnimationOnSelect,
        AnimationOnDeSelect;
    public SceneObject? CombatRequired;
    public Label? textCombatRequired;

    /// <summary>The combat level tag's colour on a mission still to win, and on one won, which the tag only informs.</summary>
    public Color colorCombatRequired = Color.Red,
        colorCombatRequiredWon = Color.Grey;
    /// <summary>
    /// Handed to MLoadMission when the mission is selected; null when the mission imposes no
    /// character.
    /// </summary>
    public DataCharacter? associatedCharacter;
    public DataWeapon? associatedWeapon;
    public Image? line1,
        line2;
    public int stars_obtained,
        stars_hard_obtained;

    /// <summary>The chapter card that the button belongs to.</summary>
    public EpisodioUI Episode = null!;

    /// <summary>
    /// Copies of the saved markers, which are removed as they are read, so these fields are the
    /// only record left for RefreshInfo.
    /// </summary>
    public bool isnewunlocked,
        isnewunlocked_pro;
    public bool isnewcompleted,
        isnewcompleted_pro;
    public bool isselected;

    private static bool IsModeHard => MissionTempData.isModeHard;

    /// <summary>
    /// The other overloads end up here. The ring, lock and marks are drawn from the normal mode's
    /// flags; the hard mode's flags are only stored, for RefreshInfo to show.
    /// </summary>
    public void updateInfo(
        string _namemission,
        MissionData data,
        bool isplayed,
        bool isplayedpro,
        int starscompleted,
        int starscompletedhard,
        bool isAvailableForPlay,
        bool isAvailableForPlay_Pro,
        bool isnewspecial,
        bool islastselected
    )
    {
        myrect = Object.Rect;
        Object.Name = _namemission;
        (missionstring, stars_obtained, stars_hard_obtained, missionData) = (
            _namemission,
            starscompleted,
            starscompletedhard,
            data
        );
        TakeMarkers(_namemission);
        last_selected_obj.IfAlive()?.Active = islastselected;
        ChoosePicture(data.Player, data.Helicopter, data.Jeep, data.FinalBossMission, data.IconName);
        (isActivePlay, isActivePlay_Pro, isPlayed, isPlayedPro) = (
            isAvailableForPlay,
            isAvailableForPlay_Pro,
            isplayed,
            isplayedpro
        );
        ShowPlayedMarks(isplayed, starscompleted, isAvailableForPlay);
        if (isAvailableForPlay)
            ShowPlayable(isplayed, enumcolores.azul_oscuro);
        else
            ShowLocked();
        active_obj.IfAlive()?.Active = isAvailableForPlay;
        // A single hard star is enough to show the hard count instead of the normal one: 3 normal
        // and 1 hard give one full star and two faint ones in the hard colour.
        if (starscompletedhard > 0)
            ShowStars(starscompletedhard, enumcolores.morado_intenso);
        else
            ShowStars(starscompleted, enumcolores.azul_claro);
        // Has to follow ShowStars, whose colour for the first star it copies to the middle one.
        if (data.SecondaryMission)
            ShowOneStar();
        // Scaling waits until here because ShowPlayable and ShowLocked both reset the scale to 1.
        if (data.FinalBossMission)
            Object.LocalScale = Vector3.One * BossScale;
        // Comes after the boss scale and replaces it, so a new special boss mission is drawn at
        // 0.75, not 1.25. It also has to follow ShowLocked, which hides newspecial_obj.
        if (isnewspecial)
        {
            Object.LocalScale = Vector3.One * SpecialScale;
            newspecial_obj.IfAlive()?.Active = true;
        }
        var required = Garrovar.finalCombatLevelRequired(data.CombatLevel);
        if (isAvailableForPlay && LevelCombat < required)
            ShowCombatRequired(required, isplayed);
        // The hard rewards are joined to the normal ones in a new list, so the lists held by the
        // mission data stay unchanged.
        ShowNearUpgrade(
            IsModeHard && data.HardPotentialRewards.Count > 0
                ? [.. data.PotentialRewards, .. data.HardPotentialRewards]
                : data.PotentialRewards,
            isAvailableForPlay
        );
        (associatedCharacter, associatedWeapon) = (null, null);
    }

    /// <summary>A button built from a loaded mission definition.</summary>
    public void updateInfo(
        string _namemission,
        MissionConfigData _missionconfigData,
        bool isplayed,
        bool isplayedpro,
        int starscompleted,
        int starscompletedhard,
        bool isAvailableForPlay,
        bool isnewspecial,
        bool islastselected
    )
    {
        Log.Error($"mission:{_namemission}  {(isplayed ? "True" : "False")}");
        var data = MissionData.From(_missionconfigData);
        // This overload receives one playable flag and uses it for both modes.
        updateInfo(
            _namemission,
            data,
            isplayed,
            isplayedpro,
            starscompleted,
            starscompletedhard,
            isAvailableForPlay,
            isAvailableForPlay,
            isnewspecial,
            islastselected
        );
        // ShowPlayable does not touch the picture's colour, so it is set here: alpha 255 when
        // playable, 100 when locked.
        icon.Color = Garrovar._color(enumcolores.azul_claro, isAvailableForPlay ? byte.MaxValue : LockedPictureAlpha);
        PlayNewEffects(isnewcompleted, isnewunlocked);
    }

    public void updateInfo(
        string _namemission,
        MissionConfigData _missionconfigData,
        DataCharacter character,
        DataWeapon weapon,
        bool isplayed,
        bool isplayedpro,
        int starscompleted,
        int starscompletedhard,
        bool isAvailableForPlay,
        bool isnewspecial,
        bool islastselected
    )
    {
        // Runs before the character and weapon are stored, because the inner overload ends by
        // setting both to null.
        updateInfo(
            _namemission,
            _missionconfigData,
            isplayed,
            isplayedpro,
            starscompleted,
            starscompletedhard,
            isAvailableForPlay,
            isnewspecial,
            islastselected
        );
        (associatedCharacter, associatedWeapon) = (character, weapon);
    }

    /// <summary>
    /// Redraws for the current mode from the stored fields alone, so changed progress shows only
    /// after another updateInfo.
    /// </summary>
    public void RefreshInfo()
    {
        if (IsModeHard)
        {
            ShowPlayedMarks(isPlayedPro, stars_hard_obtained, isActivePlay_Pro);
            if (isActivePlay_Pro)
                ShowPlayable(isPlayedPro, enumcolores.morado);
            else
                ShowLocked();
            active_obj.IfAlive()?.Active = isActivePlay_Pro;
            ShowStars(stars_hard_obtained, enumcolores.morado_intenso);
        }
        else
        {
            ShowPlayedMarks(isPlayed, stars_obtained, isActivePlay);
            if (isActivePlay)
            {
                ShowPlayable(isPlayed, enumcolores.azul_oscuro);
                // Undoes the faint picture that an earlier ShowLocked may have left.
                icon.Color = Garrovar._color(enumcolores.azul_claro);
            }
            else
                ShowLocked();
            active_obj.IfAlive()?.Active = isActivePlay;
            ShowStars(stars_obtained, enumcolores.azul_claro);
        }
        PlayNewEffects(IsModeHard ? isnewcompleted_pro : isnewcompleted, IsModeHard ? isnewunlocked_pro : isnewunlocked);
        var required = Garrovar.finalCombatLevelRequired(IsModeHard ? missionData.CombatLevelPro : missionData.CombatLevel);
        if (isActivePlay && LevelCombat < required)
            ShowCombatRequired(required, IsModeHard ? isPlayedPro : isPlayed);
        else
            CombatRequired.IfAlive()?.Active = false;
        if (missionData.FinalBossMission)
            Object.LocalScale = Vector3.One * BossScale;
    }

    public void SelectThis(bool selectTo)
    {
        // When selection is switched off, nothing changes, isselected included. Without a map the
        // pattern does not match, so the button still reacts on its own.
        if (mycanvasmissions is { AllowSelectMissions: false })
            return;
        // The character and weapon are assigned even when null, which clears the pair that an
        // earlier selection left in MLoadMission. Letting go of a mission leaves the pair as it
        // is.
        if (selectTo)
        {
            (MLoadMission.SelectedCharacter, MLoadMission.SelectedWeapon) = (associatedCharacter, associatedWeapon);
            // Set before the map is told, so that code run by SelectMission already sees the new
            // state.
            isselected = true;
            mycanvasmissions.IfAlive()?.SelectMission(this);
            AnimationOnSelect.IfAlive()?.Starting();
            AnimationOnDeSelect.IfAlive()?.Pause();
            glow_destacado.IfAlive()?.Active = true;
        }
        else
        {
            isselected = false;
            mycanvasmissions.IfAlive()?.DeSelectMission(this);
            glow_destacado.IfAlive()?.Active = false;
            AnimationOnSelect.IfAlive()?.Pause();
            AnimationOnDeSelect.IfAlive()?.Starting();
        }
    }

    /// <summary>A playable mission is selected or let go; a locked one says which mission's win opens it.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        // Opener returns the entry before this button in the map's list: index 3 gives entry 2.
        // Index 0, or −1 for a button not in the list, gives null, and the tap then does nothing.
        if (IsModeHard ? isActivePlay_Pro : isActivePlay)
            SelectThis(!isselected);
        else if (Opener() is { } opener)
            CanvasUISMS.Show(MenuLocks.LockTextAfter(opener.missionData.Chapter, opener.missionData.ID));
    }

    /// <summary>The mission before this one on the map, whose win makes this one playable.</summary>
    private MissionUI? Opener() =>
        mycanvasmissions?.MissionUIs is { } all && all.IndexOf(this) is > 0 and var at ? all[at - 1] : null;

    /// <summary>
    /// Selects without asking AllowSelectMissions, and reports through ForceSelectActualMission
    /// instead of SelectMission. The character and weapon in MLoadMission stay as they were.
    /// </summary>
    public void ForceSelectThis()
    {
        isselected = true;
        AnimationOnSelect.IfAlive()?.Starting();
        glow_destacado.IfAlive()?.Active = true;
        mycanvasmissions.IfAlive()?.ForceSelectActualMission(this);
    }

    /// <summary>
    /// Delayed second half of the unlock effect, scheduled by PlayNewEffects; gives the button the
    /// normal mode's ring colour and full opacity.
    /// </summary>
    public void newunlocked()
    {
        circle.Color = Garrovar._color(enumcolores.azul_oscuro);
        mycanvas.Alpha = 1f;
    }

    public void newunlocked_step2() => ForceSelectThis();

    public void newunlocked_step3() { }

    public void MoveScrollToThis()
    {
        if (mycanvasmissions is not { } map)
            return;
        // The scroll target is the distance from the template button as a share of the content's
        // width, plus a margin of 0.05. A button 300 units to the right in content 2000 wide gives
        // 0.15 + 0.05 = 0.2.
        map.MoveScrollTo((Object.Position.X - map.MissionUI_template.Object.Position.X) / map.contentRect.Rect.Width + 0.05f);
    }

    public void ShowGlowDestacado() => glow_destacado.IfAlive()?.Active = true;

    protected override void OnFrame() => SpinRing(active_obj, active_rect);

    /// <summary>
    /// Prefers the level held by the map and falls back to LoadCartas when the button has no map.
    /// </summary>
    private int LevelCombat => mycanvasmissions?.ActualLevelCombat ?? LoadCartas.ActualLevelCombat;

    /// <summary>
    /// Moves the markers that MissionProgress.Record writes from the saved data into fields.
    /// </summary>
    private void TakeMarkers(string m)
    {
        isnewunlocked = TakeMarker(m + "_actionunlock");
        if (isnewunlocked)
            Log.Info($"ACTION UNLOCKE:{m}");
        isnewunlocked_pro = TakeMarker(m + "_actionunlock_pro");
        if (isnewunlocked_pro)
            Log.Info($"ACTION UNLOCKED PRO:{m}");
        isnewcompleted = TakeMarker(m + "_actioncompleted");
        isnewcompleted_pro = TakeMarker(m + "_actioncompleted_pro");
        if (isnewunlocked || isnewcompleted)
            SavedData.saveAllDataLocal();
    }

    /// <summary>
    /// Reading also removes the key, so a second call for the same marker returns false. A missing
    /// key returns false and nothing is removed.
    /// </summary>
    private static bool TakeMarker(string key)
    {
        if (!SavedData.LoadBool(key, false))
            return false;
        SavedData.RemoveData(key);
        return true;
    }

    /// <summary>
    /// Later tests override earlier ones: a sniper mission with a jeep and a final boss goes from 1
    /// to 4 to 7. A player mode not listed keeps the index already set.
    /// </summary>
    private void ChoosePicture(MissionConfigData.list_modes_player player, bool helicopter, bool jeep, bool boss, string iconName)
    {
        idicon = player switch
        {
            MissionConfigData.list_modes_player.sniper => 1,
            MissionConfigData.list_modes_player.bazooka => 2,
            MissionConfigData.list_modes_player.submachinegun => 0,
            MissionConfigData.list_modes_player.drone => 3,
            _ => idicon,
        };
        if (helicopter)
            idicon = 6;
        if (jeep)
            idicon = 4;
        if (boss)
            idicon = 7;
        // A named picture that exists wins over the built-in ones, and it alone is resized. If the
        // name is empty or not found, the index is used; an index outside icons leaves the sprite
        // as it is.
        if (iconName.Length > 0 && AssetStore.Find<Picture>(PicturesFolder + iconName) is { } picture)
        {
            icon.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture);
            icon.Object.Rect.Size = new(PictureSize, PictureSize);
        }
        else if (idicon >= 0 && idicon < icons.Count)
            icon.Sprite = icons[idicon];
    }

    /// <summary>
    /// A mission played without earning a star shows neither mark. The playable flag matters only
    /// for a mission not yet played.
    /// </summary>
    private void ShowPlayedMarks(bool played, int stars, bool playable)
    {
        if (played)
        {
            replayed_obj.IfAlive()?.Active = stars > 0;
            noplayed_obj.IfAlive()?.Active = false;
        }
        else
        {
            noplayed_obj.IfAlive()?.Active = playable;
            replayed_obj.IfAlive()?.Active = false;
        }
    }

    /// <summary>
    /// Resets the scale, so callers apply any special size afterwards.
    /// </summary>
    private void ShowPlayable(bool played, enumcolores ring)
    {
        circle.Color = Garrovar._color(ring);
        mycanvas.Alpha = played ? PlayedAlpha : 1f;
        Object.LocalScale = Vector3.One;
        lock_obj.IfAlive()?.Active = false;
    }

    private void ShowLocked()
    {
        mycanvas.Alpha = LockedAlpha;
        circle.Color = Garrovar._color(enumcolores.negro, LockedRingAlpha);
        Object.LocalScale = Vector3.One;
        newspecial_obj.IfAlive()?.Active = false;
        icon.Color = Garrovar._color(enumcolores.azul_claro, LockedPictureAlpha);
        lock_obj.IfAlive()?.Active = true;
    }

    /// <summary>Full, faint and hidden stars by count; a count above three leaves them.</summary>
    private void ShowStars(int count, enumcolores colour)
    {
        // Alphas of the three stars from left to right. With 0 all are invisible, while from 1 up
        // the missing ones stay faintly visible at 60.
        byte[]? alphas = count switch
        {
            0 => [0, 0, 0],
            1 => [220, 60, 60],
            2 => [220, 220, 60],
            3 => [220, 220, 220],
            _ => null,
        };
        if (alphas is null)
            return;
        // Stops at the shorter of the two arrays, so a button with fewer star images is accepted.
        for (var i = 0; i < stars_images.Length && i < alphas.Length; i++)
            stars_images[i].Color = Garrovar._color(colour, alphas[i]);
    }

    /// <summary>
    /// Stars are lit from the left, so the first one tells whether any was won. With one star the
    /// alphas 220, 60, 60 become a middle star at 220 with the outer two disabled. Buttons with
    /// fewer than three images are left alone.
    /// </summary>
    private void ShowOneStar()
    {
        if (stars_images.Length < 3)
            return;
        stars_images[1].Color = stars_images[0].Color;
        stars_images[0].Enabled = stars_images[2].Enabled = false;
    }

    /// <summary>
    /// Both callers pass the played flag of the mission as won, and that flag picks the tag's
    /// colour.
    /// </summary>
    private void ShowCombatRequired(int required, bool won)
    {
        CombatRequired.IfAlive()?.Active = true;
        CombatRequired.IfAlive()?.Get<Image>()?.Color = won ? colorCombatRequiredWon : colorCombatRequired;
        textCombatRequired.IfAlive()?.Text = $"{required}";
    }

    private void ShowNearUpgrade(List<int> rewards, bool playable)
    {
        // A missing rank points key counts as 0, which is below the limit of 4000, so the mark is
        // not shown.
        if (rewards.Count == 0 || SavedData.LoadInt("rankpoints", 0) < NearUpgradeRankPoints || !playable)
            return;
        // One qualifying card among the rewards is enough.
        if (rewards.Exists(IsSkillNearUpgrade))
            icon_cardnearupgrade.IfAlive()?.Active = true;
    }

    /// <summary>The card is a skill that the player holds 60 % or more, but not all, of the copies for its next level.</summary>
    public static bool IsSkillNearUpgrade(int id) =>
        LoadCartas.allcards?.cards.Find(card => card.id == id) is { categoria: DataCard._categoria.carta_habilidad } card
        && LoadCartas.GetCombinedDataCard(card) is var owned
        && (float)owned.num_cards_actual_thislevel / owned.num_cards_needed_thislevel is >= NearUpgradeFrom and < 1f;

    /// <summary>Turns a playable mission's ring a fixed step each frame.</summary>
    public static void SpinRing(SceneObject? active, SceneObject? ring)
    {
        // The marker object's visibility doubles as the switch for the turning; a null marker or a
        // ring that is gone means no turn.
        if (active is { Active: true } && ring.IsAlive)
            ring!.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(Time.PerFrame(RingTurn)));
    }

    /// <summary>
    /// The two effects are independent, so one button can play both.
    /// </summary>
    private void PlayNewEffects(bool completed, bool unlocked)
    {
        if (completed)
        {
            glow_newCompleted.IfAlive()?.Active = true;
            stars_animation.ForEach(animation => animation.Starting());
        }
        if (unlocked && isActivePlay)
        {
            glow_newUnlocked.IfAlive()?.Active = true;
            // The glow appears at once, and the ring and opacity follow one second later.
            CallAfter(UnlockedEffectDelay, newunlocked);
        }
    }
}
