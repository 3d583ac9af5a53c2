namespace Zeltrak.Game.Menus.Campaign;

/// <summary>The card of one chapter on the campaign map: its pictures, progress, locks, and the end-of-chapter rewards.</summary>
public sealed partial class EpisodioUI : Component
{
    private const float DetailsBackgroundFactor = 1.4f;
    private const float DetailsLockAfterLoad = 1f;
    private const float DetailsPressGap = 0.5f;
    private const float ClaimedAlpha = 0.3f;
    private const int ChapterEndCrate = 4;

    /// <summary>
    /// The missions bar climbs as fast as the objectives bar, a full bar a second, as home's bars fill. At a quarter of that
    /// speed the map's first centring took the card off the screen after a second, while a chapter of most missions won still
    /// read a fraction of its share there.
    /// </summary>
    private const float MissionsBarRate = 1f;
    private const float TripTrailing = 7f;

    public DataChapter data = new();
    public CanvasUIMissions? CanvasMissions;
    public List<MissionUI> missions = [];
    public MissionUI? continue_mission;
    public bool locked,
        locked_pro;
    public int stars_obstained,
        stars_obtained_hard,
        missions_completed,
        missions_completed_pro;
    public float perc_stars_target,
        perc_stars_target_pro,
        perc_missions_target,
        perc_missions_target_pro;
    public float perc_stars_actual,
        perc_missions_actual;
    public float percentage_mode_normal,
        percentage_mode_pro;
    public bool detailed_view;
    public float lastPressDetailTime = -10f;

    /// <summary>The chapter's missions are to be shown once the press on its MISSIONS is carried out.</summary>
    private bool detailsWanted;

    /// <summary>How the time lock is paid.</summary>
    public DataChaptersUtils.UnlockType Unlock = DataChaptersUtils.UnlockType.GOLD;

    public CountdownTimerLabel? TimePanel;
    public CountdownTimerLabel? NextChapterTimeLeft;

    public Label? PreviewNumChapterText,
        PreviewChapterDescText;
    public Label? PreviewCompletedPercentage;
    public Image? PreviewCompletedPercentageImg;
    public Label? PreviewCompletedPercentage_missions;
    public Image? PreviewCompletedPercentageImg_missions;
    public Button? ContinueBt,
        RewardBt;
    public SceneObject? PreviewCompletion;
    public Button? DetailsBt;

    /// <summary>The details button's caption, which names where a press leads: the other episodes, or this one's missions.</summary>
    public LocalizableText? DetailsCaption;
    public SceneObject? DetailedView;
    public SceneObject? Reward_root,
        Reward_Chapter,
        Reward_Stars;
    public SceneObject? Reward_root_deploy,
        Reward_Chapter_deploy,
        Reward_Stars_deploy;
    public Label? Title,
        Description,
        title_tex,
        titlenumber_tex;
    public Image? imagebgEpisodio,
        imagebg;
    public SceneObject? imagebgmask;
    public SceneObject? levellocked,
        levellockedRequisites;

    /// <summary>The lock over a locked card's picture, under which a press on a card that waits for its hour is answered.</summary>
    public SceneObject? LockMark;
    public Image? box_req1,
        box_req2;
    public Label? text_req1,
        text_req2;
    public SceneObject? ok_req1,
        nok_req1,
        ok_req2,
        nok_req2;
    public required SceneObject MissionsUIRoot;
    public SceneObject? TimeTripControl,
        TripBarStart,
        TripBarEnd,
        TimeTripBar,
        TimeTripHelicopter;
    public Label? GoldLabel,
        NextChapterGoldLabel;
    public SceneObject? NextChapterGoldPanel;

    public bool Locked => locked;
    public bool Locked_Pro => locked_pro;
    public bool LockedByTime { get; private set; }

    private string RewardChapterKey => data.preIndicesMission + "reward_chapter";
    private string RewardStarsKey => data.preIndicesMission + "reward_stars";
    private static bool IsModeHard => MissionTempData.isModeHard;

    public void FillChapterData(DataChapter chapter, int graphicsLevel)
    {
        data = chapter;
        var (title, description) = (LoadLanguage.gettext(chapter.Title), LoadLanguage.gettext(chapter.Description));
        foreach (var label in new[] { Title, title_tex })
            label.IfAlive()?.Text = title;
        PreviewNumChapterText.IfAlive()?.Text = title;
        ShowOpenNumber();
        foreach (var label in new[] { Description, PreviewChapterDescText })
            label.IfAlive()?.Text = description;
        if (chapter.image_bgchapter is { } background && imagebg.IsAlive)
            imagebg!.Sprite = TextureSpriteManager.GetSpriteFromAsset(background);
        if (!chapter.ForceLocked)
            WidenBackground(CanvasMissions?.offsetsDetails);
        ShowCardPicture(chapter);
        SetRequirement(box_req1, text_req1, ok_req1, nok_req1, met: true, LoadLanguage.gettext("STARS COMPLETED!"));
        SetRequirement(box_req2, text_req2, ok_req2, nok_req2, met: true, "");
        levellocked.IfAlive()?.Active = false;
        levellockedRequisites.IfAlive()?.Active = false;
        ContinueBt.IfAlive()?.Object.Active = false;
        if (chapter.ForceLocked)
            ForceLockedLook();
    }

    private void ShowOpenNumber() => titlenumber_tex.IfAlive()?.Text = $"{LoadLanguage.gettext("Episode")} {data.id}";

    public void LockByStars(int starsLeft)
    {
        titlenumber_tex.IfAlive()?.Text = string.Format(LoadLanguage.gettext("CHAPTER_LOCKED"), data.id);
        SetRequirement(box_req1, text_req1, ok_req1, nok_req1, met: false, $"{starsLeft} {LoadLanguage.gettext("STARS LEFT")}");
        ShowLockedLook();
        locked = true;
    }

    public void LockByPreviousChapter(bool modenormal, bool modepro)
    {
        (locked, locked_pro) = (modenormal, modepro);
        RefreshLockUnlock();
    }

    public void RefreshLockUnlock()
    {
        (perc_stars_actual, perc_missions_actual) = (0f, 0f);
        if (IsModeHard ? locked_pro : locked)
        {
            titlenumber_tex.IfAlive()?.Text = string.Format(LoadLanguage.gettext("CHAPTER_LOCKED"), data.id);
            var reason = data.ForceLocked
                ? LoadLanguage.gettext("Coming soon").ToUpperInvariant()
                : $"{LoadLanguage.gettext("COMPLETE").ToUpperInvariant()}\n{LoadLanguage.gettext("Episode").ToUpperInvariant()} {data.id - 1}";
            SetRequirement(box_req2, text_req2, ok_req2, nok_req2, met: false, reason);
            ShowLockedLook();
        }
        else
        {
            // A star shortfall's lock gives way to a finished previous chapter, and its title goes with it.
            ShowOpenNumber();
            ok_req2.IfAlive()?.Active = true;
            nok_req2.IfAlive()?.Active = false;
            PreviewCompletion.IfAlive()?.Active = true;
            levellockedRequisites.IfAlive()?.Active = false;
            levellocked.IfAlive()?.Active = false;
            DetailsBt.IfAlive()?.Interactable = true;
        }
        if (data.ForceLocked)
            ForceLockedLook();
    }

    public void LockByTime(int seconds_left)
    {
        if (TimePanel.IsAlive)
        {
            LockedByTime = true;
            TimePanel!.Seconds = seconds_left;
            TimePanel.Callback = UnlockTimeCallback;
            TimePanel.Object.Active = true;
            RefreshGoldLabel();
            CallEvery(1f, RefreshGoldLabel);
        }
        ok_req2.IfAlive()?.Active = false;
        // With its tick hidden, a second requirement that names nothing would be an empty row over the countdown.
        if (text_req2 is { IsAlive: true, Text.Length: 0 })
            box_req2.IfAlive()?.Object.Active = false;
        PreviewCompletion.IfAlive()?.Active = false;
        levellockedRequisites.IfAlive()?.Active = true;
        levellocked.IfAlive()?.Active = true;
        DetailsBt.IfAlive()?.Interactable = false;
        locked = true;
        ShowRewardGroups(false);
    }

    /// <summary>Whether the next chapter opens with time, so that a trip to it follows this chapter's last mission.</summary>
    private bool tripToNext;

    public void NextChapterLockedByTime(int seconds_left, int total, int gold)
    {
        if (!TimeTripControl.IsAlive)
            return;
        WidenBackground(CanvasMissions?.offsetsDetailsLockedByTime);
        // The trip follows the last mission, so it shows with the chapter's missions alone: with them closed it would lie
        // under the cards that follow, where the strip's end cuts it.
        tripToNext = true;
        TimeTripControl!.Active = true;
        TimeTripControl.LocalPosition =
            MissionsUIRoot.LocalPosition
            + new Vector3((CanvasMissions?.offset_between_missions ?? 0f) * data.num_missions - TripTrailing, 0f, 0f);
        InStepAfterLastMission(TimeTripControl);
        if (seconds_left >= 1)
        {
            Run(Helicopter(seconds_left, total, gold));
            if (NextChapterTimeLeft.IsAlive)
            {
                NextChapterTimeLeft!.Seconds = seconds_left;
                NextChapterTimeLeft.Object.Active = true;
            }
        }
        TimeTripControl.Active = detailed_view;
    }

    /// <summary>
    /// Sets the trip in the mission's step after the chapter's last button (its last mission, or the column of its extra sets
    /// that stands after it), centred there as a mission would be: as wide as a mission, it then lies on the steps that the
    /// strip rests on, so that a strip at rest shows it whole or not at all and never cuts its countdown or its price.
    /// </summary>
    private void InStepAfterLastMission(SceneObject trip)
    {
        if (missions.Count == 0 || missions[^1].Object is not { } last || CanvasMissions is not { } map)
            return;
        UiLayout.Refresh(Object);
        var (end, at) = (last.Rect.ScreenArea, trip.Rect.ScreenArea);
        if (at.Width <= 0f || trip.Rect.Width <= 0f)
            return;
        var perUnit = at.Width / trip.Rect.Width;
        var steps = data.SecondaryMissions.Length > 0 || data.AlternativeMissions is not null ? 2 : 1;
        var centre = end.Center.X + steps * map.offset_between_missions * perUnit;
        trip.LocalPosition += new Vector3((centre - at.Center.X) / perUnit, 0f, 0f);
    }

    public void AddMission(MissionUI missionui)
    {
        missionui.Object.SetParent(MissionsUIRoot, keepWorldPose: false);
        missions.Add(missionui);
        missionui.Episode = this;
        stars_obstained += missionui.stars_obtained;
        stars_obtained_hard += missionui.stars_hard_obtained;
        var count = Math.Max(1, data.num_missions);
        (perc_stars_target, perc_stars_target_pro) = (stars_obstained / (count * 3f), stars_obtained_hard / (count * 3f));
        (percentage_mode_normal, percentage_mode_pro) = (perc_stars_target, perc_stars_target_pro);
        if (missionui.stars_obtained > 0)
            missions_completed++;
        if (missionui.stars_hard_obtained > 0)
            missions_completed_pro++;
        (perc_missions_target, perc_missions_target_pro) = (
            missions_completed / (float)count,
            missions_completed_pro / (float)count
        );
        if (missionui.stars_obtained == 0 && !locked)
        {
            ContinueBt.IfAlive()?.Object.Active = true;
            continue_mission ??= missionui;
        }
        if (Garrovar.isUserWithABTest_MissionsC)
            checkChapterComplete();
    }

    public void ShowDetails()
    {
        detailed_view = true;
        NameDetailsWay("EPISODES");
        CanvasMissions.IfAlive()?.ShowChapterDetails(data.id - 1);
        DetailedView.IfAlive()?.Active = true;
        TimeTripControl.IfAlive()?.Active = tripToNext;
        if (Garrovar.isUserWithABTest_MissionsC && Reward_root is { Active: true } && Reward_root_deploy.IsAlive)
            (Reward_root.Active, Reward_root_deploy!.Active) = (false, true);
    }

    public void HideDetails(bool resize)
    {
        detailed_view = false;
        NameDetailsWay("MISSIONS");
        CanvasMissions.IfAlive()?.HideChapterDetails(data.id - 1, resize);
        DetailedView.IfAlive()?.Active = false;
        TimeTripControl.IfAlive()?.Active = false;
        if (Reward_root_deploy is { Active: true })
        {
            Reward_root_deploy.Active = false;
            Reward_root.IfAlive()?.Active = true;
        }
    }

    private void NameDetailsWay(string key)
    {
        if (DetailsCaption is null)
            return;
        DetailsCaption.originaltext = key;
        DetailsCaption.CheckText();
    }

    /// <summary>
    /// A press on a locked chapter says, as a press on a locked tab or hero does, in one line within the card's width, what
    /// its requirements leave unsaid: the mission whose win finishes the chapter before it (a finished chapter before it
    /// opens it whatever its stars), else, while it waits for its hour, that its gold button opens it at once, or that it is
    /// still to come. Where the screen leaves no room under its requirements, as on a short one, the answer stands under
    /// the lock on its picture, so that it stays on the card that was pressed. A waiting card's answer stands under the lock on its picture, on the card, and leaves its countdown
    /// and gold button, which it does not repeat, in view: a copy of a clock would stand still while the card's own runs on,
    /// and the gold button stands too low on a wide screen to leave room under it.
    /// </summary>
    public void PressLocked()
    {
        if (levellocked is not { Active: true } || LockedAsk() is not { Length: > 0 } ask)
            return;
        var where =
            LockedByTime && LockMark is { ActiveInTree: true } mark ? mark.Rect
            : LockedByTime && TimePanel is { Object.ActiveInTree: true } panel ? panel.Object.Rect
            : levellockedRequisites is { Active: true } requisites ? requisites.Rect
            : levellocked.Rect;
        CanvasUISMS.Show(ask).Under(where, LockMark?.Rect).Within(Object.Rect);
    }

    /// <summary>What a press on a card that waits for its hour says: that its gold button opens it now, which its clock and price leave unsaid.</summary>
    public const string TimeLockAskKey = "open now with gold";

    private string? LockedAsk()
    {
        if (data.ForceLocked)
            return LoadLanguage.gettext("Coming soon");
        if (
            nok_req2 is { Active: true }
            && CanvasMissions?.mychapterlist?.chapterslist.ElementAtOrDefault(data.id - 2) is { } previous
        )
            return MenuLocks.LockTextAfter(previous.id, previous.num_missions);
        return LockedByTime ? LoadLanguage.gettext(TimeLockAskKey) : null;
    }

    public void DetailsOnClick()
    {
        if (Time.RealNow - lastPressDetailTime < DetailsPressGap)
            return;
        lastPressDetailTime = Time.RealNow;
        // The map settles during its first second, opening the chapter of the mission that it picks, and the view does
        // not change before it has. A press in that second is kept and carried out when the second is over, since the
        // button answers it as it answers any press; it asks for the view that the player did not see when he pressed,
        // whatever the map opened since. A second press in that time takes the first back.
        var unsettled = DetailsLockAfterLoad - Time.SinceSceneLoad;
        if (IsCallPending(ShowWantedDetails))
            CancelCalls(ShowWantedDetails);
        else
        {
            detailsWanted = !detailed_view;
            if (unsettled > 0f)
                CallAfter(unsettled, ShowWantedDetails);
            else
                ShowWantedDetails();
        }
    }

    private void ShowWantedDetails()
    {
        if (detailsWanted == detailed_view)
            return;
        if (detailed_view)
            HideDetails(true);
        else
            ShowDetails();
    }

    public void Continue() => CanvasMissions.IfAlive()?.Continue(continue_mission);

    public void ShowNextChapterGoldPanel()
    {
        if (NextChapterGoldPanel is { Active: false })
            NextChapterGoldPanel.Active = true;
    }

    public void UnlockTimeCallback()
    {
        if (!locked)
            return;
        locked = false;
        Garrovar.ReloadScene();
    }

    public void onpurchase_cb(string? error)
    {
        if (string.IsNullOrEmpty(error))
            CompleteUnlock();
    }

    /// <summary>The time-unlock price: the share of the wait left, in whole gold, from 1 to the full price.</summary>
    public static int UnlockPrice(int secondsLeft, int total, int gold) =>
        Math.Clamp((int)((float)secondsLeft / Math.Max(1, total) * gold) + 1, 1, Math.Max(1, gold));

    protected override void OnFrame()
    {
        var (stars, missionsDone) = IsModeHard
            ? (perc_stars_target_pro, perc_missions_target_pro)
            : (perc_stars_target, perc_missions_target);
        perc_stars_actual = Climb(perc_stars_actual, stars, Time.Delta);
        perc_missions_actual = Climb(perc_missions_actual, missionsDone, Time.Delta * MissionsBarRate);
        ShowBar(
            PreviewCompletedPercentageImg,
            PreviewCompletedPercentage,
            perc_stars_actual,
            IsModeHard ? enumcolores.morado : enumcolores.azul
        );
        ShowBar(
            PreviewCompletedPercentageImg_missions,
            PreviewCompletedPercentage_missions,
            perc_missions_actual,
            IsModeHard ? enumcolores.morado_claro : enumcolores.gris_azulado
        );
    }

    private static float Climb(float shown, float target, float step) => shown + step >= target ? target : shown + step;

    private static void ShowBar(Image? bar, Label? label, float value, enumcolores colour)
    {
        if (bar.IsAlive)
            (bar!.FillAmount, bar.Color) = (value, Garrovar._color(colour));
        label.IfAlive()?.Text = LoadLanguage.Percent($"{(int)(value * 100)}");
    }

    private IEnumerator Helicopter(int left, int total, int gold)
    {
        for (; left >= 1; left--)
        {
            if (TimeTripHelicopter.IsAlive && TripBarStart.IsAlive && TripBarEnd.IsAlive)
                TimeTripHelicopter!.LocalPosition = Vector3.Lerp(
                    TripBarStart!.LocalPosition,
                    TripBarEnd!.LocalPosition,
                    1f - left / (float)Math.Max(1, total)
                );
            NextChapterGoldLabel.IfAlive()?.Text = $"{UnlockPrice(left, total, gold)}";
            yield return Wait.Seconds(1f);
        }
    }

    private void RefreshGoldLabel()
    {
        if (TimePanel is { Seconds: > 0 } panel)
            GoldLabel.IfAlive()?.Text = $"{UnlockPrice(panel.TimeLeft, data.TimeToUnlockSeconds, data.GoldToUnlock)}";
    }

    private void CompleteUnlock()
    {
        DataChaptersUtils.UnlockByPayment(data.id);
        CancelCalls(RefreshGoldLabel);
        TimePanel.IfAlive()?.Object.Active = false;
        locked = false;
        Garrovar.ReloadScene();
    }

    private void WidenBackground(float[]? offsets)
    {
        var index = data.id - 1;
        if (offsets is null || index < 0 || index >= offsets.Length)
            return;
        var width = offsets[index];
        if (imagebgmask.IsAlive)
            imagebgmask!.Rect.Size = imagebgmask.Rect.Size with { X = width };
        if (imagebg.IsAlive)
            imagebg!.Object.Rect.Size = imagebg.Object.Rect.Size with { X = width * DetailsBackgroundFactor };
    }

    private void ShowCardPicture(DataChapter chapter)
    {
        if (!imagebgEpisodio.IsAlive)
            return;
        if (chapter.image_bgchapter_ficha.Load() is { } picture)
            imagebgEpisodio!.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture);
        else
            imagebgEpisodio!.Color = Color.Black;
    }

    private static void SetRequirement(Image? box, Label? text, SceneObject? ok, SceneObject? nok, bool met, string message)
    {
        box.IfAlive()?.Color = Garrovar._color(met ? enumcolores.rojo : enumcolores.rojo_oscuro);
        if (text.IsAlive)
            (text!.Text, text.Color) = (message, Garrovar._color(enumcolores.blanco));
        ok.IfAlive()?.Active = met;
        nok.IfAlive()?.Active = !met;
    }

    private void ShowLockedLook()
    {
        PreviewCompletion.IfAlive()?.Active = false;
        levellockedRequisites.IfAlive()?.Active = true;
        levellocked.IfAlive()?.Active = true;
        DetailsBt.IfAlive()?.Interactable = false;
        ShowRewardGroups(false);
    }

    private void ForceLockedLook()
    {
        levellocked.IfAlive()?.Active = true;
        PreviewCompletion.IfAlive()?.Active = false;
        DetailsBt.IfAlive()?.Interactable = false;
    }

    /// <summary>The rewards and their CLAIM go together: a lock hides both, since its cover would take the claim's press.</summary>
    private void ShowRewardGroups(bool shown)
    {
        Reward_root.IfAlive()?.Active = shown;
        if (!shown)
            RewardBt.IfAlive()?.Object.Active = false;
        Reward_root_deploy.IfAlive()?.Active = shown && Reward_root_deploy!.Active;
    }
}
