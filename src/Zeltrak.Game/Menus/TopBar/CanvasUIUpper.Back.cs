namespace Zeltrak.Game.Menus.TopBar;

public sealed partial class CanvasUIUpper
{
    /// <summary>While held, the back key repeats a step this often, in seconds.</summary>
    private const float BackKeyRepeat = 0.5f;

    public const Key BackKey = Key.Escape;

    public void show_backButton(IBackButtonHandler targetscript) => show_backButton(targetscript, true);

    /// <summary>Registers one more open level of a screen.</summary>
    public void show_backButton(IBackButtonHandler targetscript, bool doshowback)
    {
        targetscript.BacksCounter++;
        if (!scriptsToPressBack.Any(listed => ReferenceEquals(listed, targetscript)))
            scriptsToPressBack.Add(targetscript);
        if (doshowback && !IsShown(btn_back))
            Show(btn_back, true);
    }

    public void show_backButton()
    {
        if (!IsShown(btn_back))
            Show(btn_back, true);
    }

    /// <summary>Hides the back button and forgets every registered screen; their counters are left alone.</summary>
    public void hide_backButton()
    {
        if (IsShown(btn_back))
            Show(btn_back, false);
        scriptsToPressBack.Clear();
    }

    public void hide_temporalbackButton()
    {
        if (IsShown(btn_back))
            Show(btn_back, false);
    }

    /// <summary>Forgets a screen that closed by itself, and hides the back button when nothing else is open.</summary>
    public void RemoveFromBackStack(IBackButtonHandler handler)
    {
        scriptsToPressBack.RemoveAll(listed => ReferenceEquals(listed, handler));
        HideBackWhenNothingOpen();
    }

    /// <summary>The back button.</summary>
    public void Press_backButton()
    {
        if (myaudiosource.IsAlive && audio_pressback is not null)
            myaudiosource!.PlayOnce(audio_pressback, myaudiosource.Volume);
        Back();
    }

    /// <summary>Closes the topmost thing: a panel of the bar, or one level of the last registered screen.</summary>
    public void Back()
    {
        if (IsVipPanelShown)
            CloseVIPPanel();
        // The tasks' pop-up draws over the store, so it closes first.
        else if (IsGoldPanelShown && !IsDailyPanelShown)
        {
            CloseGoldPanel(false);
            return;
        }
        else if (scriptsToPressBack.Count > 0)
        {
            var top = scriptsToPressBack[^1];
            if (top.CanHandleBack())
            {
                top.OnBack();
                if (top.BacksCounter == 0 && scriptsToPressBack.Count > 0)
                    scriptsToPressBack.RemoveAt(scriptsToPressBack.Count - 1);
            }
        }
        HideBackWhenNothingOpen();
    }

    /// <summary>Whether the bar has something to close, so that the back key is the bar's.</summary>
    public bool CanHandleBack() => IsShown(btn_back) || scriptsToPressBack.Count > 0;

    /// <summary>Closes everything that is open on top.</summary>
    public void CleanUI()
    {
        if (IsVipPanelShown)
            CloseVIPPanel();
        else if (IsDailyPanelShown)
            ShowAchievements();
        else if (IsGoldPanelShown)
        {
            if (!CloseGoldPanelItself())
                CloseGoldPanelItself();
            if (IsVipPanelActiveInScene)
                return;
            CloseVipBottom();
        }
        else
        {
            while (scriptsToPressBack.Count > 0)
            {
                var top = scriptsToPressBack[^1];
                scriptsToPressBack.RemoveAt(scriptsToPressBack.Count - 1);
                top.OnBack();
            }
        }
        HideBackWhenNothingOpen();
    }

    public void CloseVIPPanel()
    {
        CloseVipPanelItself();
        if (IsGoldPanelShown)
            return;
        CheckNotifFreeCrates();
        CloseVipBottom();
        // The store that led here closed under the VIP panel; with both gone, the bar is the player's again.
        if (storeHoldsBar)
            ReleaseStoreHold(false);
    }

    public void CloseGoldPanel(bool disableUpperUI)
    {
        ReleaseStoreHold(disableUpperUI);
        if (!CloseGoldPanelItself())
            return;
        if (!IsVipPanelActiveInScene)
        {
            CloseVipBottom();
            HideBackWhenNothingOpen();
        }
    }

    private void ReleaseStoreHold(bool disableUpperUI)
    {
        storeHoldsBar = false;
        Show(btn_tienda_selected, false);
        temporalDisabled(disableUpperUI);
    }

    /// <summary>
    /// Hides the back button once no screen is registered and the store, which closes by it, no longer holds the bar (a store
    /// that is closing still shows while it slides out).
    /// </summary>
    private void HideBackWhenNothingOpen()
    {
        if (scriptsToPressBack.Count == 0 && !(storeHoldsBar && IsGoldPanelShown) && IsShown(btn_back))
            Show(btn_back, false);
    }

    private void ReadBackKey()
    {
        if (Keyboard.IsHeld(BackKey) && !ispressbackbutton)
            Run(PressBackKey());
    }

    private IEnumerator PressBackKey()
    {
        ispressbackbutton = true;
        yield return Wait.EndOfFrame;
        Log.Info("PRESS BACK BUTTON");
        Press_backButton();
        yield return Wait.RealSeconds(BackKeyRepeat);
        ispressbackbutton = false;
    }
}
