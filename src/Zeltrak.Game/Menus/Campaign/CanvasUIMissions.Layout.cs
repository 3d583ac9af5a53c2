namespace Zeltrak.Game.Menus.Campaign;

/// <summary>The strip's width, the chapters' details, and the motions of the strip.</summary>
public sealed partial class CanvasUIMissions
{
    private const float DetailsBusyWait = 0.25f;
    private const float HideDetailsWait = 0.15f;
    private const float AnchorSeconds = 0.15f;
    private const float CentreSeconds = 0.1f;
    private const float SettleWait = 0.25f;
    private const float TemplateButtonsPerScroll = 3.4f;

    /// <summary>How far the chapters behind chapter c move right when c's details open, in pixels.</summary>
    public float[] offsetsDetails = [300, 300, 300, 300, 300, 300, 300];

    /// <summary>The same when the chapter after c is locked by time.</summary>
    public float[] offsetsDetailsLockedByTime = [300, 300, 300, 300, 300, 300, 300];

    /// <summary>Distance added per chapter, and the margin behind the last one, in pixels.</summary>
    public float offset_between_capitulos = 25f;

    public int currentDetailedChapter = -1;
    public bool isshowdetails;
    public bool isTranslatingChapters;
    public bool isTargetingToScroll;
    public float initialScroll,
        targetScroll;
    public float counterTargetingScroll;
    public float actualScrollValue;
    public int tempindiceNearScroll = -1;

    /// <summary>True while the eased scroll of <see cref="MoveScrollTo(float)"/> runs.</summary>
    private bool isEasing;

    public void ShowChapterDetails(int chapter)
    {
        if (!isTargetingToScroll)
            Run(ShowingDetails(chapter));
    }

    public void HideChapterDetails(int chapter, bool resize)
    {
        if (currentDetailedChapter < 0)
            return;
        var open = currentDetailedChapter;
        Log.Info($"resize:{(resize ? "True" : "False")}");
        Run(ClosingDetails(open, resize));
        currentDetailedChapter = -1;
    }

    /// <summary>Moves the chapters behind the open one back, and then lets the strip rest with whole cards at its edges.</summary>
    private IEnumerator ClosingDetails(int open, bool resize)
    {
        yield return Run(translateChapters(open, 0f, -DetailsOffset(open), resize));
        if (!isTargetingToScroll && !myscroll.IsDragged)
            myscroll.SettleWhole();
    }

    /// <summary>
    /// Whether the player has taken the strip in hand since the map's own move began, when it had ended <paramref name="drags"/>
    /// drags: the map then leaves the strip where the hand put it, as a player who drags the moment the map shows expects.
    /// </summary>
    private bool HandTookStrip(int drags) => myscroll.Drags != drags;

    /// <summary>The drags that the strip has ended, so that one under way counts as taken since.</summary>
    private int DragsSoFar() => myscroll.Drags - (myscroll.IsDragged ? 1 : 0);

    public void CenterChapter(int chapter)
    {
        if (chapter >= 0 && chapter < episodes.Count)
            Run(anchorPos(episodes[chapter].Object.Position.X));
    }

    public void MoveScrollTo(float valueto)
    {
        (initialScroll, targetScroll, counterTargetingScroll) = (myscroll.HorizontalPosition, valueto, 0f);
        (isTargetingToScroll, isEasing) = (true, true);
    }

    public void MoveScrollTo(MissionUI missionui) =>
        MoveScrollTo(
            (missionui.Object.Position.X - MissionUI_template.Object.Position.X)
                / ((contentRect.Rect.Size.X - 75f) / TemplateButtonsPerScroll + 20f)
        );

    public void changeTitle()
    {
        var index = tempindiceNearScroll + 1;
        if (mychapterlist is null || index < 0 || index >= Chapters.Count)
            return;
        Episodio_title_text.IfAlive()?.Text = LoadLanguage.gettext(Chapters[index].Title);
        Episodio_description_text.IfAlive()?.Text = LoadLanguage.gettext(Chapters[index].Description);
    }

    public IEnumerator translateChapters(int chapter, float time, float offset, bool resize)
    {
        isTranslatingChapters = true;
        for (var k = chapter + 1; k < episodes.Count; k++)
            episodes[k].Object.LocalPosition += new Vector3(offset, 0f, 0f);
        UiLayout.Refresh(contentRect);
        yield return Wait.EndOfFrame;
        SetStripWidth(fromParent: false);
        isTranslatingChapters = false;
    }

    public IEnumerator anchorPos(float position)
    {
        isTargetingToScroll = true;
        myscroll.Stop();
        var drags = DragsSoFar();
        var parentX = contentRect.Parent!.Position.X;
        var from = contentRect.Position.X;
        var to = from - (position - parentX);
        for (var t = 0f; t < AnchorSeconds && !HandTookStrip(drags); t += Time.Delta)
        {
            SetStripX(float.Lerp(from, to, t / AnchorSeconds));
            yield return null;
        }
        if (!HandTookStrip(drags))
            SetStripX(to);
        isTargetingToScroll = false;
    }

    public IEnumerator centerPos(float position)
    {
        isTargetingToScroll = true;
        myscroll.Stop();
        var drags = DragsSoFar();
        var parentX = contentRect.Parent!.Position.X;
        var from = contentRect.Position.X;
        var to = KeepDetailsWhole(from, from - (position - contenct_refCenter.Position.X), position);
        for (var t = 0f; t < CentreSeconds; t += Time.Delta)
        {
            if (HandTookStrip(drags))
            {
                isTargetingToScroll = false;
                yield break;
            }
            var next = float.Lerp(from, to, t / CentreSeconds);
            if (next > parentX)
                break;
            SetStripX(next);
            yield return null;
        }
        if (to <= parentX)
            SetStripX(to);
        isTargetingToScroll = false;
    }

    public IEnumerator adjustSizeInTime(float time)
    {
        var target = StripWidth(contentRect.Position.X);
        for (var t = 0f; t < time; t += Time.Delta)
        {
            SetWidth(float.Lerp(0f, target, t / time));
            yield return null;
        }
        SetWidth(target);
    }

    private IEnumerator ShowingDetails(int c)
    {
        if (isshowdetails)
            yield break;
        isshowdetails = true;
        if (isTranslatingChapters)
        {
            yield return Wait.Seconds(DetailsBusyWait);
            isshowdetails = false;
            yield break;
        }
        isTargetingToScroll = true;
        Log.Info($"Details of: {c}");
        if (currentDetailedChapter >= 0 && currentDetailedChapter != c)
        {
            Log.Info($"Hiding details of: {currentDetailedChapter}");
            episodes[currentDetailedChapter].HideDetails(true);
            yield return Wait.Seconds(HideDetailsWait);
        }
        currentDetailedChapter = c;
        yield return Run(translateChapters(c, 0f, DetailsOffset(c), false));
        yield return Run(anchorPos(episodes[c].Object.Position.X));
        yield return Wait.Seconds(SettleWait);
        UiLayout.Refresh(contentRect);
        isshowdetails = false;
    }

    /// <summary>
    /// Where the strip stops when it centres a mission while a chapter's details are open. Where centring would cut that
    /// chapter's panel or the chapter before it at the strip's left edge, it stops with the chapter before at that edge (its
    /// card whole, with the crate that its end may offer), or else with the open chapter's panel there, whichever first leaves
    /// the mission whole on the right; otherwise the mission is centred.
    /// </summary>
    private float KeepDetailsWhole(float from, float to, float position)
    {
        if (currentDetailedChapter < 0 || currentDetailedChapter >= episodes.Count)
            return to;
        var viewport = contentRect.Parent!;
        var edge = viewport.Position.X;
        Span<Vector3> corners = stackalloc Vector3[4];
        viewport.Rect.GetWorldCorners(corners);
        var right = corners[2].X;
        MissionUI_template.Object.Rect.GetWorldCorners(corners);
        var halfWidth = (corners[2].X - corners[0].X) / 2f;
        bool CutAt(int c, float strip) => c >= 0 && episodes[c].Object.Position.X + (strip - from) < edge - 0.5f;
        if (!CutAt(currentDetailedChapter - 1, to) && !CutAt(currentDetailedChapter, to))
            return to;
        for (var c = Math.Max(currentDetailedChapter - 1, 0); c <= currentDetailedChapter; c++)
        {
            var atEdge = MathF.Min(from - (episodes[c].Object.Position.X - edge), edge);
            if (atEdge > to && position + (atEdge - from) + halfWidth <= right)
                return atEdge;
        }
        return to;
    }

    private float DetailsOffset(int c) =>
        c < episodes.Count - 1 && episodes[c + 1].LockedByTime ? offsetsDetailsLockedByTime[c] : offsetsDetails[c];

    private void StepScroll()
    {
        actualScrollValue = myscroll.HorizontalPosition;
        if (!isEasing)
            return;
        if (myscroll.IsDragged)
        {
            (isTargetingToScroll, isEasing) = (false, false);
            return;
        }
        counterTargetingScroll += Time.Delta;
        var eased = EaseFunction.EaseValue(EaseFunction.tipoEase.easeInOutBack, Math.Min(counterTargetingScroll, 1f));
        if (counterTargetingScroll >= 1f)
        {
            myscroll.HorizontalPosition = targetScroll;
            (isTargetingToScroll, isEasing) = (false, false);
            return;
        }
        myscroll.HorizontalPosition = (1f - eased) * initialScroll + eased * targetScroll;
    }

    private void SetStripWidth(bool fromParent) =>
        SetWidth(StripWidth(fromParent ? contentRect.Parent!.Position.X : contentRect.Position.X));

    private float StripWidth(float q)
    {
        if (episodes.Count == 0)
            return contentRect.Rect.Size.X;
        // The content stretches with the view, whose width keeps to whole cards once laid out: it is measured as laid.
        UiLayout.Refresh(contentRect.Parent!);
        var (l, r, p) = (episodes[^1].Object.Position.X, contenct_refRight.Position.X, contentRect.Parent!.Position.X);
        var w = contentRect.Parent.Rect.Width;
        // The margin behind the last chapter is in the view's units, the positions on the screen.
        return r - p == 0f ? w : (l - q) / (r - p) * w + offset_between_capitulos - w;
    }

    private void SetWidth(float width) => contentRect.Rect.Size = new(width, contentRect.Rect.Size.Y);

    private void SetStripX(float x) => contentRect.Position = contentRect.Position with { X = x };
}
