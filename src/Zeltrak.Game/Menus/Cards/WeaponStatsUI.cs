using System.Globalization;

namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// A weapon's damage, clip, reload time and cadency as bars between the lowest and the highest values among all weapons. Where
/// less is better the list's "minimum" is the larger number, so a quicker reload lights more steps.
/// </summary>
public sealed class WeaponStatsUI : Component
{
    /// <summary>Seconds that a fill takes to cross the whole bar.</summary>
    public float StatTime = 0.5f;

    public DataWeapons? Weapons;

    public WeaponStatUI DamageStat = new(),
        ClipSizeStat = new(),
        ReloadTimeStat = new(),
        CadencyStat = new();

    private readonly List<Routine> fills = [];

    protected override void OnCreate()
    {
        if (Weapons is not { } list)
            return;
        var (min, max) = (list.MinimumValues, list.MaximumValues);
        Prepare(DamageStat.Bar, min.Damage.Value, max.Damage.Value);
        Prepare(ClipSizeStat.Bar, min.ClipSize.Value, max.ClipSize.Value);
        Prepare(ReloadTimeStat.Bar, min.ReloadTime.Value, max.ReloadTime.Value);
        Prepare(CadencyStat.Bar, min.Cadency.Value, max.Cadency.Value);
    }

    public void ShowWeaponStats(DataWeapon? weapon)
    {
        if (weapon is null)
            return;
        var figures = weapon.WeaponParameters.WeaponParams;
        DamageStat.Bar?.SetValue(figures.damage);
        ClipSizeStat.Bar?.SetValue(figures.clipSize);
        ReloadTimeStat.Bar?.SetValue(figures.reloadTime);
        CadencyStat.Bar?.SetValue(figures.cadency);
        ShowFigures(figures);
    }

    public void ShowWeaponStats(int id) => ShowWeaponStats(Find(id));

    public void SelectedWeaponStats(DataWeapon? weapon)
    {
        if (weapon is null || Weapons is not { } list)
            return;
        foreach (var fill in fills)
            fill.Stop();
        fills.Clear();
        var (min, max) = (list.MinimumValues, list.MaximumValues);
        var figures = weapon.WeaponParameters.WeaponParams;
        Fill(DamageStat, (figures.damage - min.Damage.Value) / (max.Damage.Value - min.Damage.Value));
        Fill(ClipSizeStat, (figures.clipSize - min.ClipSize.Value) / (max.ClipSize.Value - min.ClipSize.Value));
        Fill(ReloadTimeStat, (min.ReloadTime.Value - figures.reloadTime) / (min.ReloadTime.Value - max.ReloadTime.Value));
        Fill(CadencyStat, (min.Cadency.Value - figures.cadency) / (min.Cadency.Value - max.Cadency.Value));
        ShowFigures(figures);
    }

    /// <summary>
    /// Writes each figure as a player reads it: the damage of a shot, the rounds of a clip, the reload in seconds, and the
    /// rate of fire in shots a second, from the least time between shots.
    /// </summary>
    private void ShowFigures(WeaponParams figures)
    {
        var culture = LoadLanguage.Figures();
        DamageStat.Figure?.Text = figures.damage.ToString("0.#", culture);
        ClipSizeStat.Figure?.Text = figures.clipSize.ToString("0", culture);
        ReloadTimeStat.Figure?.Text = figures.reloadTime.ToString("0.#", culture) + " s";
        CadencyStat.Figure?.Text = figures.cadency > 0f ? (1f / figures.cadency).ToString("0.#", culture) + "/s" : "";
    }

    public void SelectedWeaponStats(int id) => SelectedWeaponStats(Find(id));

    /// <summary>Eases a fill to its target, taking <see cref="StatTime"/> for the whole bar.</summary>
    public IEnumerator moveStat(Image current, float fill)
    {
        var start = current.FillAmount;
        var total = MathF.Abs(fill - start) * StatTime;
        var left = total;
        while (left > 0f)
        {
            current.FillAmount = float.SmoothBlend(start, fill, 1f - left / total);
            left -= Time.Delta;
            yield return null;
        }
        current.FillAmount = fill;
    }

    private DataWeapon? Find(int id) => Weapons?.weaponslist.Find(weapon => weapon.id == id);

    private static void Prepare(SteppingBar? bar, float min, float max)
    {
        bar?.SetRange(min, max);
        bar?.SetInitialValue(min);
    }

    private void Fill(WeaponStatUI stat, float share)
    {
        if (stat.PositiveSlider is { } slider)
            fills.Add(Run(moveStat(slider, share)));
    }
}
