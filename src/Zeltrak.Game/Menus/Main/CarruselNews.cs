namespace Zeltrak.Game.Menus.Main;

/// <summary>The news ticker of the main menu: tips slide sideways along a strip, each showing the next entry, in a loop.</summary>
public sealed class CarruselNews : Component
{
    public sealed class tips_info
    {
        public bool isActive;
        public Vector3 initialpos;
        public required SceneObject tipTransform;
        public Label? tipText;
        public string sceneToLoad = "";

        /// <summary>The entry that the tip shows, so that a switch of language can show it again.</summary>
        public News? shown;
    }

    private bool languageChanged;

    public List<News> News = [];

    /// <summary>The entry that the next tip takes.</summary>
    public int index_news;

    /// <summary>The tip objects, each with a label.</summary>
    public List<SceneObject> templates = [];

    public List<tips_info> tips = [];

    /// <summary>How far a tip travels before it starts over, in local units.</summary>
    public float DistanceToNext = 1000f;

    /// <summary>How far a moving tip goes each frame, in local units.</summary>
    public float SpeedAvance = 1f;

    protected override void OnStart()
    {
        tips = [];
        foreach (var template in templates)
        {
            tips.Add(
                new tips_info
                {
                    tipTransform = template,
                    initialpos = template.LocalPosition,
                    tipText = template.GetInChildren<Label>(),
                }
            );
            if (tips.Count == 1)
                createNewTip(0, true);
        }
        LoadLanguage.Changed += NoteLanguageChange;
    }

    protected override void OnDestroy() => LoadLanguage.Changed -= NoteLanguageChange;

    // The entries' owners rewrite the texts that they translated themselves when they are told, in any order; so the tips
    // show theirs again in the frame after, once every owner has.
    private void NoteLanguageChange() => languageChanged = true;

    /// <summary>Each moving tip shows its entry again, in the current language, where it is.</summary>
    public void ShowInLanguage()
    {
        languageChanged = false;
        foreach (var tip in tips)
            if (tip.shown is { } entry && tip.tipText.IsAlive)
                tip.tipText!.Text = LoadLanguage.gettext(entry.text);
    }

    protected override void OnFrame()
    {
        if (languageChanged)
            ShowInLanguage();
        for (var i = 0; i < tips.Count; i++)
        {
            var tip = tips[i];
            if (!tip.isActive)
                continue;
            tip.tipTransform.LocalPosition += new Vector3(Time.PerFrame(SpeedAvance), 0f, 0f);
            var travelled = Vector3.Distance(tip.tipTransform.LocalPosition, tip.initialpos);
            if (travelled > DistanceToNext)
                createNewTip(i, true);
            if (travelled > DistanceToNext * 0.5f && i + 1 < tips.Count && !tips[i + 1].isActive)
                createNewTip(i + 1, true);
        }
    }

    /// <summary>Puts a tip back at its start with the next entry.</summary>
    public void createNewTip(int i, bool activate)
    {
        var tip = tips[i];
        tip.isActive = activate;
        tip.tipTransform.LocalPosition = tip.initialpos;
        if (News.Count == 0)
        {
            if (tip.tipText.IsAlive)
                tip.tipText!.Text = "";
            (tip.sceneToLoad, tip.shown) = ("", null);
            TakesPresses(tip);
            return;
        }
        SkipShutEntries();
        var entry = News[index_news];
        if (tip.tipText.IsAlive)
            tip.tipText!.Text = LoadLanguage.gettext(entry.text);
        (tip.sceneToLoad, tip.shown) = (entry.sceneToLoad, entry);
        TakesPresses(tip);
        index_news = (index_news + 1) % News.Count;
    }

    /// <summary>
    /// A tip that names no screen is only read: the pointer passes through it, so that it lights no hover frame and takes no
    /// press that would do nothing. A tip whose object has no group of its own always takes presses.
    /// </summary>
    private static void TakesPresses(tips_info tip) =>
        tip.tipTransform.Get<UiGroup>()?.BlocksPointer = tip.sceneToLoad.Length > 0;

    /// <summary>
    /// Passes over the entries that point to a screen the campaign still keeps shut (the squad's, before its mission): a tip
    /// should not send the player where a press on it only says that it is locked. When every entry is such, none is passed.
    /// </summary>
    private void SkipShutEntries()
    {
        for (var tried = 0; tried < News.Count && !MenuLocks.IsSceneOpen(News[index_news].sceneToLoad); tried++)
            index_news = (index_news + 1) % News.Count;
    }

    public void AddNewNotification(string text, string destination) =>
        News.Add(new News { text = text, sceneToLoad = destination });

    public void RemoveNewsNotification(int index)
    {
        News.RemoveAt(index);
        if (index_news >= News.Count)
            index_news = 0;
    }

    /// <summary>The first tip's button.</summary>
    public void News1_OnClick() => GotoTip(0);

    /// <summary>The second tip's button: its own tip's scene.</summary>
    public void News2_OnClick() => GotoTip(1);

    private void GotoTip(int index)
    {
        if (index < tips.Count && tips[index].sceneToLoad.Length > 0)
            GotoScene(tips[index].sceneToLoad);
    }

    /// <summary>Loads a scene behind the loading screen; an empty name, or one of a scene this build lacks, does nothing.</summary>
    public void GotoScene(string scenename)
    {
        if (string.IsNullOrEmpty(scenename) || !SceneLoader.Exists(scenename))
            return;
        ScreenFadeInOut.instance?.ShowScreen();
        Garrovar.LoadSceneAsync(scenename, false);
    }
}
