/*
 * Checks the figures written beside a weapon's damage, clip size, reload time and cadence bars.
 * Each test builds the panel, passes it a weapon, and runs frames before reading the labels.
 */
using System.Globalization;
using Zeltrak.Content.Screens.Cards;

namespace Zeltrak.Game.Tests.Menus;

public sealed class WeaponStatsTests : PreparedGame
{
    /// <summary>The bars place a weapon between the weakest and the strongest; its own figures stand beside their names.</summary>
    [GameFact]
    public void Each_bar_shows_the_weapons_own_figure_and_another_weapon_its_own()
    {
        var stats = Scene.Build(() => CardWidgets.WeaponStats(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        WeaponStatUI[] shown = [stats.DamageStat, stats.ClipSizeStat, stats.ReloadTimeStat, stats.CadencyStat];
        // Reads the labels afresh on each call and gives "" for a hidden one, so a single
        // comparison with "" covers both visibility and text.
        string[] Figures() => [.. shown.Select(stat => UiProbe.IsVisible(stat.Figure!) ? stat.Figure!.Text : "")];
        var weapons = LoadCartas.myweapons.weaponslist;
        // The second weapon is chosen for a different clip size because that is the figure
        // compared at the end.
        var (first, other) = (
            weapons[0],
            weapons.First(weapon =>
                weapon.WeaponParameters.WeaponParams.clipSize != weapons[0].WeaponParameters.WeaponParams.clipSize
            )
        );

        stats.ShowWeaponStats(first);
        Frames.Run();
        // Kept as an array of strings before the next weapon overwrites the same labels.
        var firstFigures = Figures();
        stats.ShowWeaponStats(other.id);
        Frames.Run();

        var clip = first.WeaponParameters.WeaponParams.clipSize.ToString(CultureInfo.InvariantCulture);
        Assert.All(firstFigures, figure => Assert.NotEqual("", figure));
        Assert.Equal(clip, firstFigures[1]);
        Assert.EndsWith(" s", firstFigures[2]);
        Assert.EndsWith("/s", firstFigures[3]);
        Assert.NotEqual(firstFigures[1], Figures()[1]);
    }

    /// <summary>A figure with decimals is written with the language's own decimal mark.</summary>
    [GameFact]
    public void The_figures_take_the_languages_decimal_mark()
    {
        var stats = Scene.Build(() => CardWidgets.WeaponStats(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        // The reload time must still have a fraction after rounding to one decimal: 1.96 becomes 2
        // and is passed over, while 2.3 qualifies. Otherwise no decimal mark would be shown.
        var weapon = LoadCartas.myweapons.weaponslist.First(weapon =>
            MathF.Round(weapon.WeaponParameters.WeaponParams.reloadTime, 1) % 1f != 0f
        );
        foreach (var (language, mark) in new[] { ("en", '.'), ("ja", '.'), ("de", ','), ("es", ','), ("fr", ','), ("ru", ',') })
        {
            LoadLanguage.change_language_to(language);
            // The weapon is shown again after each switch so that its figures are written in the
            // new language.
            stats.ShowWeaponStats(weapon);
            Frames.Run();
            var reload = stats.ReloadTimeStat.Figure!.Text;
            Assert.True(reload.Contains(mark, StringComparison.Ordinal), $"{language}: {reload}");
            Assert.False(reload.Contains(mark == '.' ? ',' : '.', StringComparison.Ordinal), $"{language}: {reload}");
        }
    }
}
