namespace Zeltrak.Game.Menus.Campaign;

public sealed partial class CanvasUIInicio
{
    private const int DifficultySteps = 5;

    /// <summary>One band of the gap between the level a mission asks for and the player's.</summary>
    public sealed record DifficultyBand(
        string Name,
        enumcolores Colour,
        string? Advice,
        enumcolores Caution,
        enumcolores Button,
        int Difficulty
    )
    {
        /// <summary>The language key of the band's name.</summary>
        public string Key => "BAND_" + Name;

        /// <summary>A text in a palette colour, as the advice's heading shows the band's name on the dark tip panel.</summary>
        public static string Coloured(string text, enumcolores colour) =>
            $"<color=#{Garrovar._color(colour).ToHex()}>{text}</color>";
    }

    /// <summary>The band of a gap, tried from the easiest; the medium band exists only in the big-balance group.</summary>
    public static DifficultyBand BandOf(int gap)
    {
        const string Recommended = "It's recommended to upgrade your combat level!";
        const string Should = "You should upgrade your combat level!";
        const string Have = "You have to upgrade your combat level!";
        if (gap <= Garrovar.intervalo_normal)
            return new(
                "normal",
                enumcolores.verde_radiactivo,
                null,
                enumcolores.verde_radiactivo,
                enumcolores.verde_radiactivo,
                0
            );
        if (Garrovar.isUserWithABTest_BigBalance01 && gap <= Garrovar.intervalo_medium)
            return new("medium", enumcolores.amarillo, Recommended, enumcolores.amarillo_oscuro, enumcolores.amarillo, 1);
        if (gap <= Garrovar.intervalo_hard)
            return new("hard", enumcolores.naranja, Recommended, enumcolores.amarillo_oscuro, enumcolores.naranja, 1);
        if (gap <= Garrovar.intervalo_veryhard)
            return new("very hard", enumcolores.naranja, Should, enumcolores.amarillo_oscuro, enumcolores.naranja, 1);
        if (gap <= Garrovar.intervalo_extreme)
            // The names of these two bands take the lighter red and purple, which read on the dark panels; the darker
            // shades are left to the icon and the button.
            return new("extreme", enumcolores.rojo, Should, enumcolores.rojo_oscuro, enumcolores.rojo, 2);
        if (gap < Garrovar.intervalo_nightmare)
            return new("nightmare", enumcolores.morado_claro, Have, enumcolores.morado_claro, enumcolores.morado_intenso, 3);
        return new("blocked", enumcolores.rojo, Have, enumcolores.rojo_oscuro, enumcolores.rojo, 4);
    }

    public void updateDifficulty(int level)
    {
        var required = Garrovar.finalCombatLevelRequired(level);
        levelcombat_required.IfAlive()?.Text = $"{required}";
        levelcombat_required_info.IfAlive()?.Text = $"{required}";
        var gap = required - LoadCartas.ActualLevelCombat;
        ShowSteps(gap);
        var band = BandOf(gap);
        var name = LoadLanguage.gettext(band.Key).ToUpperInvariant();
        if (difficulty_result.IsAlive)
            (difficulty_result!.Text, difficulty_result.Color) = (name, Garrovar._color(band.Colour));
        MissionTempData.difficulty = band.Difficulty;
        if (band.Advice is null)
        {
            tip_upgradeNC.IfAlive()?.Active = false;
            return;
        }
        tip_upgradeNC.IfAlive()?.Active = true;
        tip_upgradeNC_text
            .IfAlive()
            ?.Text = $"<b>{DifficultyBand.Coloured(name, band.Colour)}</b>\n{LoadLanguage.gettext(band.Advice)}";
        tip_upgrade_caution.IfAlive()?.Color = Garrovar._color(band.Caution);
        tip_upgradeNC_btnbg.IfAlive()?.Color = Garrovar._color(band.Button);
        tip_upgradeNC_btnarrow.IfAlive()?.Color = Garrovar._color(band.Button);
    }

    private void ShowSteps(int gap)
    {
        difficult_steps_obj.IfAlive()?.Active = false;
        if (!Garrovar.isUserWithABTest_BigBalance01)
            return;
        difficult_steps_obj.IfAlive()?.Active = true;
        if (difficult_steps_objs.Length < DifficultySteps)
            return;
        var steps =
            gap <= Garrovar.intervalo_normal ? 0
            : gap <= Garrovar.intervalo_medium ? 1
            : gap <= Garrovar.intervalo_hard ? 2
            : gap <= Garrovar.intervalo_veryhard ? 3
            : gap <= Garrovar.intervalo_extreme ? 4
            : 5;
        for (var i = 0; i < difficult_steps_objs.Length; i++)
            difficult_steps_objs[i].Active = i <= steps;
    }
}
