namespace Zeltrak.Game.Menus.Cards;

// What the card does when it is picked, bought, opened for a video or pressed to upgrade.
public sealed partial class CartaUI
{
    public const string CardVideosLeftKey = "cardsvpdl";

    private const float RevealTime = 1f;
    private const float GoldOfferGuard = 1f;
    private const float VideoNoticeTime = 3f;
    private const float EquipmentDelay = 0.31f;

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerClick(PointerEvent pointer) => ForceOnPointerClick(1);

    public void ForceOnPointerClick(int numeroclicks)
    {
        if (isActiva && RewardsUI.IfAlive() is { } screen)
            screen.SelectCard(this);
    }

    /// <summary>Opens the card, once. A face-down card first takes the next reward of its screen.</summary>
    public void Card_Accepted()
    {
        if (iscardacepted)
            return;
        containercard?.Get<Animator>()?.SetTrigger("action_open");
        animCanvasOnClick?.Enabled = true;
        iscardacepted = true;
        if (mycartadata is null && RewardsUI.IfAlive() is { } screen)
            Run(screen.GetSortedCard(this));
        if (mycartadata is { } card)
            MakeUnder(ParticlesOnOpenCardRoot, OpeningParticles(card.rareza));
        CallAfter(RevealTime, Card_Accepted_step2);
        if (myaudiosource is not null && mycartadata is { } opened)
        {
            var special = opened.rareza is DataCard._tiposrareza.dorada or DataCard._tiposrareza.morada;
            if ((special ? audio_cardpack_special : audio_cardpack_normal) is { } clip)
                myaudiosource.Clip = clip;
            myaudiosource.Play();
        }
    }

    // SURFACE
    public void Card_Accepted_step2() => isActiva = false;

    public void Card_EndAnimation() { }

    public void Card_ActivateAnimation() => animCanvasOnClick?.Enabled = true;

    /// <summary>The opening animation's relay: every event but the last keeps the card shaking.</summary>
    public void cardopenEvent(int idevent) => tembleque = idevent != 5;

    public void ShowOpenByGold() { }

    public void UpdatePriceOpenByGold() =>
        openbygold_price?.Text = Digits(Garrovar.DEFAULT_OPEN_CARD_BYGOLD * (RewardsUI.IfAlive()?.MultiplierOpenedByGold ?? 1));

    public void OpenByGold() { }

    public void ShowVideoRequest() { }

    public void hideVideoRequest() => buttonvideo?.Active = false;

    public void RequestVideo() { }

    public void VideoCallback(bool success, string msg)
    {
        if (success)
            OpenByVideo();
        else
            ShowVideoRequest();
    }

    public void OpenByVideo() { }

    public void showVideoError()
    {
        VideoNotification?.Active = true;
        CallAfter(VideoNoticeTime, HideVideoError);
    }

    public void checkVideo() { }

    public void AvailableToPressToUpgradeNow()
    {
        if (isupgradeAvailable && upgradeAvailable is not null)
            upgradeAvailable.Active = true;
    }

    public void PressToUpgradeNow() { }

    public void OpenEquipo_step2()
    {
        Garrovar.Navigate(SCREENS.teamCards);
        Garrovar.LoadSceneAsync(MenuScenes.Team, false);
    }

    public void PressToUnlockNow() => Log.Info("Press Unlock Card:" + mycartadata?.name);

    public void ShowDetailCardMissions() => OnOpenDetail?.Invoke();

    public void UpdateTimeCountdownOro() { }

    private void HideVideoError() => VideoNotification?.Active = false;

    private Template? OpeningParticles(DataCard._tiposrareza rarity) =>
        rarity switch
        {
            DataCard._tiposrareza.morada => ParticlesOnOpenCardMoradaAsset,
            DataCard._tiposrareza.dorada => ParticlesOnOpenCardGoldAsset,
            DataCard._tiposrareza.azul => ParticlesOnOpenCardBlueAsset,
            _ => null,
        };

    private static void MakeUnder(SceneObject? parent, Template? particles)
    {
        if (parent is not null && particles is not null)
            particles.Make(parent);
    }
}
