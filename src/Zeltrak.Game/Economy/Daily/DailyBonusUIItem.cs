/*
 * Draws one cell of the calendar, which DailyBonusUI fills and then marks as claimed, pending or
 * active. ShowDailyBonus must run before SetClaimed(true), because it stores the day index that
 * picks the claimed picture and turns on the question mark that claiming turns off. StartCarousel
 * is a separate endless routine that cross-fades the gallery until the cell's routines are
 * stopped, as SetClaimed(true) does when the gallery has a picture for the day.
 */
namespace Zeltrak.Game.Economy.Daily;

/// <summary>One day cell of the login calendar.</summary>
public sealed class DailyBonusUIItem : Component
{
    public required Label DayLabel;
    public Label? QuantityLabel;

    /// <summary>Marks, claim button, the next-day note, the cover of later days, and the question mark of a surprise.</summary>
    public SceneObject? ClaimedSign,
        NextDayPanel,
        HideContentObj,
        random;
    public Button? ClaimBt;

    public RewardElement[] VisualRewards = [];
    public RewardElement? Default;
    public ImageCarrusel? Carousel;

    public DailyBonusItem? data;

    /// <summary>The cell's day, counted from 0.</summary>
    public int _dayIdx;

    /// <summary>The slideshow of the cell's pictures, one group per picture.</summary>
    public UiGroup[] Gallery = [];
    public float ChangeTime = 2f;
    public float BlendTime = 1f;
    public float Delay = 1f;
    public int StartIdx;
    public bool Randomize;
    public int currentIdx;
    public UiGroup[] gallery = [];

    /// <summary>
    /// The day counts from 1 here, so day 3 stores index 2 and shows "3" in the label.
    /// </summary>
    public void ShowDailyBonus(DailyBonusItem dbi, int day)
    {
        _dayIdx = day - 1;
        data = dbi;
        DayLabel.Text = DayText(day);
        // A quantity is written only for a single card entry without a boost, since one number
        // cannot describe a mixed prize.
        if (QuantityLabel is { } quantity && dbi.cards.Length == 1 && !dbi.HasBoost)
        {
            quantity.Enabled = true;
            quantity.Text = dbi.cards[0].num_cards.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        random?.Active = true;
        ShowPicture(dbi);
    }

    /// <summary>Shows the picture of the day's first card, or the default one when no picture stands for it.</summary>
    private void ShowPicture(DailyBonusItem dbi)
    {
        var id = dbi.cards.Length > 0 ? dbi.cards[0].card_info.id : -1;
        var found = false;
        foreach (var reward in VisualRewards)
        {
            // Only the first match is switched on, so two entries with the same id never show
            // together.
            var isIt = reward.id == id && !found;
            reward.Control?.Active = isIt;
            found |= isIt;
        }
        Default?.Control?.Active = !found;
    }

    public void ShowFinalDailyBonus(DailyBonusItem? finalPrize, int day)
    {
        foreach (var reward in VisualRewards)
            reward.Control?.Active = false;
        _dayIdx = day - 1;
        DayLabel.Text = DayText(day);
        if (QuantityLabel is { } quantity)
        {
            quantity.Enabled = true;
            quantity.Text = LoadLanguage.gettext("DB_FINAL_PRIZE");
        }
    }

    public void SetClaimed(bool claimed)
    {
        ClaimedSign?.Active = claimed;
        if (!claimed)
            return;
        random?.Active = false;
        if (_dayIdx < 0 || _dayIdx >= Gallery.Length)
            return;
        // The slideshow has to stop first, or its next blend would write over the fixed picture
        // chosen below.
        StopAllRoutines();
        foreach (var image in Gallery)
            image.Alpha = 0f;
        Gallery[_dayIdx].Alpha = 1f;
    }

    public void SetPending(bool p) => NextDayPanel?.Active = p;

    public void SetActive(bool a) => ClaimBt?.Object.Active = a;

    public void HideContent(bool h) => HideContentObj?.Active = h;

    public void ClearData()
    {
        Carousel?.Enabled = false;
        data = null;
    }

    public IEnumerator StartCarousel()
    {
        // Shuffling works on a copy, because SetClaimed looks up Gallery by day and needs its
        // order kept.
        gallery = [.. Gallery];
        if (gallery.Length == 0)
            yield break;
        if (Randomize)
        {
            MiscUtils.Shuffle(gallery);
            StartIdx = Dice.Range(0, Gallery.Length);
        }
        foreach (var image in gallery)
            image.Alpha = 0f;
        gallery[StartIdx].Alpha = 1f;
        currentIdx = StartIdx;
        yield return Wait.Seconds(Dice.Range(0f, Delay));
        while (true)
        {
            yield return Wait.Seconds(ChangeTime);
            // Blend wraps the index past the end and stores it in currentIdx, so the next pass
            // starts from the picture now showing.
            yield return Blend(currentIdx, currentIdx + 1);
        }
    }

    private IEnumerator Blend(int current, int next)
    {
        if (next >= gallery.Length)
            next = 0;
        currentIdx = next;
        // The two alphas add up to 1: with BlendTime 1 and 0.25 left, the old picture is at 0.25
        // and the new one at 0.75. A BlendTime of 0 skips the loop and swaps at once.
        for (var remaining = BlendTime; remaining > 0f; remaining -= Time.Delta)
        {
            gallery[current].Alpha = remaining / BlendTime;
            gallery[next].Alpha = 1f - remaining / BlendTime;
            yield return null;
        }
        // The loop ends before writing exact end values. With a single picture both indices are 0,
        // and writing the 1 last keeps it visible.
        gallery[current].Alpha = 0f;
        gallery[next].Alpha = 1f;
    }

    private static string DayText(int day) =>
        LoadLanguage.gettext("DB_DAY").Replace("{0}", day.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
