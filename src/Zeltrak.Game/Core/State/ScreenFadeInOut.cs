namespace Zeltrak.Game.Core.State;

/// <summary>
/// The loading screen. The old scene shows it with a fresh tip; a mission scene shows its own with the same
/// tip, remembered in <see cref="Garrovar"/>, and fades it out.
/// </summary>
public sealed class ScreenFadeInOut : Component
{
    /// <summary>The keys "tip0" and onwards stand in when no card is on offer.</summary>
    public const int NumberedTips = 10;

    private const int LastTutorialStep = 4;
    private const float OpaqueSeconds = 0.5f;
    private const float FadeSeconds = 0.5f;

    /// <summary>The last part of the opaque time, in which the picture, the tip and the bar fade into the backdrop.</summary>
    private const float ContentFadeSeconds = 0.25f;

    /// <summary>The current scene's loading screen, once it has started. Test it with IsAlive.</summary>
    public static ScreenFadeInOut? _instance;

    public required UiGroup mycanvas;

    /// <summary>The panel: a child that is active only while it is shown.</summary>
    public required SceneObject image_obj;

    /// <summary>
    /// What stands over the panel's backdrop: the picture, the tip, the status and the bar. As the screen leaves, it fades
    /// into the backdrop before the backdrop lets the scene through, so that no frame shows the picture over the scene.
    /// </summary>
    public required UiGroup content;

    public required Image imagebg;
    public required Image barra_loading;
    public required Label Tiptext;
    public List<loading_ficha> fichas = [];

    /// <summary>In a scene that starts tournament rounds, the cards shown on the load that starts one, and on that load alone.</summary>
    public List<loading_ficha> roundFichas = [];

    /// <summary>Cleared for good when a tip is drawn during the tutorial.</summary>
    public bool availablefortips = true;

    public bool isFadingOut;

    /// <summary>Twice the seconds since the fade-out began.</summary>
    private float initialTimeIn;

    /// <summary>The picture that this screen decoded, and so must release.</summary>
    [NotCopied]
    private Sprite? picture;

    /// <summary>The current scene's loading screen, or none when it has none.</summary>
    public static ScreenFadeInOut? instance => _instance.IfAlive();

    private bool ShowsTips => Garrovar.isshowtips && availablefortips;

    /// <summary>The screen still shows, wholly or fading.</summary>
    public bool Covers => image_obj.Active && mycanvas.Alpha > 0f;

    /// <summary>Covers the screen and blocks the pointer.</summary>
    public void ShowScreen(bool isshowtips = true)
    {
        Cover();
        isFadingOut = false;
        mycanvas.BlocksPointer = true;
        Garrovar.isshowtips = isshowtips;
        UpdateSplash(recoverLast: false);
    }

    /// <summary>Covers the screen for the load that starts a tournament round, under the round's own cards.</summary>
    public void ShowRoundScreen()
    {
        var usual = fichas;
        if (roundFichas.Count > 0)
            fichas = roundFichas;
        ShowScreen();
        fichas = usual;
    }

    public void HideScreen()
    {
        image_obj.Active = false;
        mycanvas.Alpha = 0f;
        mycanvas.BlocksPointer = false;
    }

    /// <summary>Shows the last tip again and fades it out. It may be called before this component has started.</summary>
    public void HideSoftlyScreen()
    {
        Cover();
        initialTimeIn = 0f;
        isFadingOut = true;
        UpdateSplash(recoverLast: true);
    }

    public void UpdateLoading(float percentage) => barra_loading.FillAmount = percentage;

    /// <summary>Shows a card and one of its tips: the last ones again, or newly drawn ones.</summary>
    public void UpdateSplash(bool recoverLast)
    {
        if (SavedData.LoadInt("tutorialActivated", -1) <= LastTutorialStep)
            availablefortips = false;

        if (recoverLast && fichas.ElementAtOrDefault(Garrovar.lasttip) is { } last)
        {
            // The last card is drawn from as the one candidate: showing it again takes as many numbers as a new tip.
            _ = Dice.Weighted([last.ProbabilidadToShow]);
            ShowCard(last, Garrovar.lasttip_textid);
        }
        else if (fichas.FindAll(card => card.IsOffered) is [_, ..] offered)
            ShowCard(offered[Dice.Weighted(offered.ConvertAll(card => card.ProbabilidadToShow))], textIndex: -1);
        else
            ShowNumberedTip();
    }

    /// <summary>
    /// While it covers, the notices wait as they do over a film: a slow frame of loading would otherwise hold one half
    /// risen over the art or the status, and the next scene shows them whole.
    /// </summary>
    protected override void OnCreate() => (Object.Get<Cinema>() ?? Object.Add(new Cinema())).Plays = () => Covers;

    protected override void OnStart() => _instance = this;

    protected override void OnFrame()
    {
        UpdateLoading(Garrovar.LoadSceneOperationData?.Progress ?? 0f);
        if (isFadingOut)
            StepFade();
    }

    protected override void OnDestroy() => TextureSpriteManager.Release(picture);

    private void Cover()
    {
        image_obj.Active = true;
        mycanvas.Alpha = content.Alpha = 1f;
    }

    private void StepFade()
    {
        initialTimeIn += 2 * Time.Delta;
        var seconds = initialTimeIn / 2;
        var faded = (seconds - OpaqueSeconds) / FadeSeconds;
        mycanvas.Alpha = 1 - float.Clamp01(faded);
        content.Alpha = 1 - float.Clamp01((seconds - (OpaqueSeconds - ContentFadeSeconds)) / ContentFadeSeconds);
        if (faded < 1)
            return;
        isFadingOut = false;
        HideScreen();
    }

    private void ShowNumberedTip()
    {
        Tiptext.Text = ShowsTips ? LoadLanguage.gettext("tip" + Dice.Range(0, NumberedTips)) : "";
        Garrovar.lasttip = -1;
    }

    private void ShowCard(loading_ficha card, int textIndex)
    {
        ShowPicture(card.images_delayedasset);
        Tiptext.Text = ShowsTips ? TipOf(card, textIndex) : "";
        Garrovar.lasttip = fichas.IndexOf(card);
    }

    /// <summary>A text is drawn whether or not the last one is shown again, which it is while it is one of the card's.</summary>
    private static string TipOf(loading_ficha card, int textIndex)
    {
        var drawn = Dice.Range(0, card.textos.Length);
        if (textIndex < 0 || textIndex >= card.textos.Length)
            textIndex = Garrovar.lasttip_textid = drawn;
        return LoadLanguage.gettext(card.textos.ElementAtOrDefault(textIndex));
    }

    private void ShowPicture(AssetRef<Picture> reference)
    {
        if (AssetStore.Find<Picture>(reference.Path ?? "") is not { } file)
            return;
        TextureSpriteManager.Release(picture);
        imagebg.Sprite = picture = TextureSpriteManager.GetSprite(file);
        imagebg.Color = Color.White;
    }
}
