/*
 * Works out how many replays a mission has left from a saved count and a saved time stamp, and
 * shows either the icons or the wait and the refill button. While a wait runs,
 * CounterDownReloadTime ticks once a second and, on reaching zero, refills the briefing after a
 * short delay. A bought refill takes the same way back through RefillForSameMission. The flag
 * is_counterdown_reload_active keeps a single countdown going and silences late ticks.
 */
namespace Zeltrak.Game.Menus.Campaign;

/// <summary>The replays left of a won mission, their wait and the refill.</summary>
public sealed partial class CanvasUIInicio
{
    private const float RefillAgainDelay = 0.1f;

    public void updateNumReplays(string missionString, bool levellocked)
    {
        var (countKey, stampKey) = (missionString + "_numreplaysdisponibles", missionString + "_replaylasttime");
        // Read before the saves below, which would create the key and make a first visit look like
        // an earlier one.
        var existed = SavedData.HasData(countKey);
        var now = Garrovar.datetime_now();
        // A mission with no stamp yet counts from now, which gives zero periods.
        var periods = (now - SavedData.LoadInt(stampKey, now)) / Garrovar.seconds_newreload;
        var count = SavedData.LoadInt(countKey, Garrovar.player_MAXreplays);
        if (periods >= 1)
        {
            // The time rule never takes replays away, so a paid refill keeps its count.
            count = Math.Max(count, Math.Min(periods, Garrovar.player_MAXreplays));
            // The periods are not added to the count; the larger of the two wins. With a maximum
            // of 3, a count of 1 after 2 periods becomes 2, not 3. The stamp moves to now, so the
            // next wait starts whole.
            SavedData.SaveInt(countKey, count);
            SavedData.SaveInt(stampKey, now);
        }
        else
            StartReplayCountdown();

        // The countdown may just have been started above; with replays left, or on a locked
        // mission, it is stopped again and its text made transparent.
        if (count > 0 || levellocked)
        {
            reload_message_text.IfAlive()?.Color = Garrovar._color(enumcolores.azul, 0);
            StopReplayCountdown();
        }
        else
            reload_message_text.IfAlive()?.Color = Garrovar._color(enumcolores.negro);
        var showIcons = SavedData.LoadInt(missionString + "_obj_0", 0) == 1 && existed && !levellocked;
        ReplayRefill.ColourIcons(reloads_images, count, showIcons);
        // The row that holds the icons goes with them, so that no empty heading is left.
        reload_template?.Parent.IfAlive()?.Active = showIcons;
        var waiting = count < 1;
        if (waiting)
            obj_btnstart.Active = false;
        btn_waitreload.IfAlive()?.Active = waiting;
        btn_refillintentos.IfAlive()?.Active = waiting;
        // The price reads FREE until the firstrefill flag has been saved as true.
        if (waiting)
            refillpricetext
                .IfAlive()
                ?.Text = SavedData.LoadBool("firstrefill", false)
                    ? $"{Garrovar.COSTE_REFILL_MISSION}"
                    : LoadLanguage.gettext("FREE");
    }

    public void CounterDownReloadTime()
    {
        if (!is_counterdown_reload_active)
            return;
        var mission = mycanvasmissions?.currentMissionData?.MissionString ?? MLoadMission.missionconfigData?.missionstring;
        if (mission is null)
        {
            CancelCalls(CounterDownReloadTime);
            return;
        }
        var left = ReplayRefill.SecondsToReplay(mission);
        reload_message_text.IfAlive()?.Text = ReplayRefill.WaitText(left);
        if (left > 0)
            return;
        // Cleared before the delayed refill, so ticks that still arrive in between return at the
        // top and do not queue a second one.
        is_counterdown_reload_active = false;
        if (reloads_images.Count > 0)
            reloads_images[0].Color = Garrovar._color(enumcolores.azul);
        reload_message_text.IfAlive()?.Color = Garrovar._color(enumcolores.negro, 0);
        Run(waitAndUpdateTextMission(RefillAgainDelay));
    }

    /// <summary>Refills the briefing for the same mission after <paramref name="delay"/> seconds.</summary>
    public IEnumerator waitAndUpdateTextMission(float delay)
    {
        yield return Wait.Seconds(delay);
        RefillForSameMission();
    }

    public void RefillIntentos()
    {
        var mission = mycanvasmissions?.currentMissionData?.MissionString ?? MLoadMission.missionconfigData?.missionstring;
        if (mission is null)
            return;
        // TryBuy is handed the ways to pay and to report missing gold; when it fails the briefing
        // stays as it is.
        if (!ReplayRefill.TryBuy(mission, SpendGold, OpenNotEnoughGold))
            return;
        RefillForSameMission();
    }

    private void StartReplayCountdown()
    {
        if (is_counterdown_reload_active)
            return;
        // Must be set before the first tick, which returns at once while it is false. That direct
        // call fills the text now, and the repeating one follows a second later.
        is_counterdown_reload_active = true;
        CounterDownReloadTime();
        CallEvery(1f, CounterDownReloadTime, firstAfter: 1f);
    }

    private void StopReplayCountdown()
    {
        is_counterdown_reload_active = false;
        CancelCalls(CounterDownReloadTime);
    }

    private void RefillForSameMission()
    {
        // The map's selected mission comes first; the loaded config serves where there is none,
        // and updateTextMission logs an error if that is null too.
        if (mycanvasmissions?.currentMissionData is { } record)
            updateTextMission(record);
        else
            updateTextMission(MLoadMission.missionconfigData);
    }
}
