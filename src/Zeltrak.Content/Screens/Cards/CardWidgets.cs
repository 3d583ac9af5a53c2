namespace Zeltrak.Content.Screens.Cards;

/// <summary>The pieces that several card screens share: a skill line, a panel of skill lines and a weapon's figures.</summary>
public static class CardWidgets
{
    public const float SkillLineHeight = 40f;
    private const float ValueWidth = 64f;

    /// <summary>
    /// A skill's line: its name, its figure, an arrow, and boxes that fill with the change. It has no second figure for a current
    /// value: the one screen that writes one, a new hero's detail, writes the figure itself there, which would read twice.
    /// </summary>
    public static barraUISkillModified SkillLine(SceneObject parent, float width = 320f)
    {
        var line = parent.AddChild("Skill").Sized(width, SkillLineHeight);
        line.Shape(Plates.Well).Fill();
        // The name runs on to the figure's own room, which "+100%" needs at the most.
        var name = line.Caption()
            .Tinted(Palette.Text)
            .Sized(width - 10f - 38f - ValueWidth - Ui.Gap, 22f)
            .At(Alignment.TopLeft, 10f, 2f)
            .Aligned(Alignment.Left);
        var trough = line.Shape(Plates.Well).Sized(width * 0.5f, 8f).At(Alignment.BottomLeft, 10f, 6f).Object;
        var plus = trough.Shape(Plates.Leaning).Tinted(Palette.Good).Fill(1f).Named("Plus");
        var front = trough.Shape(Plates.Leaning).Tinted(Palette.Accent).Fill(1f).Named("Front");
        var minus = trough.Shape(Plates.Leaning).Tinted(Palette.Danger).Fill(1f).Named("Minus");
        foreach (var box in new[] { plus, front, minus })
            (box.Fill, box.FillAmount) = (FillMode.Rightwards, 0f);
        var value = line.Number().Sized(ValueWidth, 30f).At(Alignment.Right, 38f, 0f).Aligned(Alignment.Right);
        var up = line.Icon("up", 22f).At(Alignment.Right, 10f, 0f).Tinted(Palette.Good);
        var down = line.Icon("down", 22f).At(Alignment.Right, 10f, 0f).Tinted(Palette.Danger);
        // The forms that compare or show a factor light one of them.
        up.Enabled = down.Enabled = false;
        return line.Add(
            new barraUISkillModified
            {
                skill_name = name,
                skill_valor = value,
                icon_upper = up,
                icon_down = down,
                skill_box_plus = plus,
                skill_box_plus_front = front,
                skill_box_minus = minus,
            }
        );
    }

    /// <summary>A panel that lists the skill changes of some cards, one line under another, and the combat level they add.</summary>
    public static PanelSkillModificadas SkillPanel(SceneObject parent, float width, int rows, bool withCombatLevel = true)
    {
        var area = parent
            .AddChild("Skills")
            .Sized(width, rows * (SkillLineHeight + Ui.Gap) + (withCombatLevel ? SkillLineHeight : 0f));
        var template = SkillLine(area, width);
        template.Object.At(Alignment.TopLeft, 0f, withCombatLevel ? SkillLineHeight + Ui.Gap : 0f);
        template.Object.Active = false;
        var combat = withCombatLevel ? SkillLine(area, width) : null;
        combat?.Object.At(Alignment.TopLeft);
        combat?.Object.Active = false;
        return area.Add(
            new PanelSkillModificadas
            {
                skill_template = template.Object,
                DistanceBetweenHabilidades = -(SkillLineHeight + Ui.Gap),
                LevelCombatUI = combat,
            }
        );
    }

    /// <summary>A weapon's damage, clip, reload and rate of fire as bars of steps.</summary>
    public static WeaponStatsUI WeaponStats(SceneObject parent, float width = 320f)
    {
        const float Row = 56f;
        // The weapon's own figure ends its bar's line, where the stat's name keeps the column's width.
        const float FigureWidth = 56f;
        const float IconWidth = 22f;
        var grid = parent.AddChild("Weapon stats").Sized(width, 2 * Row);
        var placed = 0;
        WeaponStatUI Stat(string key, string icon)
        {
            var half = (width - 2 * Ui.Gap) / 2f;
            var column = grid.AddChild(key)
                .Sized(half, Row)
                .At(Alignment.TopLeft, placed % 2 * (half + 2 * Ui.Gap), placed / 2 * Row)
                .AsColumn(2f, 0f);
            placed++;
            // The name has the column's whole width ("ŞARJÖR DEĞİŞİMİ" needs it at full size); the icon leads the bar.
            column.Overline(key).Sized(half, 32f).Aligned(Alignment.Left).Named(key);
            var line = column.Row(Ui.Gap).Sized(half, 22f);
            line.Icon(icon, 22f);
            var steps = line.StepBar(Palette.Accent, 10, half - IconWidth - FigureWidth - 2 * Ui.Gap, 8f);
            var figure = line.Caption().Sized(FigureWidth, 22f).Aligned(Alignment.Right);
            var bar = steps[0].Holder.Add(new SteppingBar { steps = steps });
            return new WeaponStatUI { Bar = bar, Figure = figure };
        }
        return grid.Add(
            new WeaponStatsUI
            {
                Weapons = LoadCartas.myweapons,
                DamageStat = Stat("Damage", "skill-damage"),
                ClipSizeStat = Stat("Clip size", "skill-clip"),
                ReloadTimeStat = Stat("Reload time", "skill-reload"),
                CadencyStat = Stat("Rate of fire", "fire"),
            }
        );
    }

    /// <summary>The class icons in class order, all hidden; the screen shows one.</summary>
    public static List<SceneObject> ClassIcons(SceneObject parent, float size = 32f) =>
        [
            .. new[] { "class-assault", "class-sniper", "class-bazooka", "class-hacker" }.Select(icon =>
                parent.Icon(icon, size).Tinted(Palette.Accent).Hidden().Object
            ),
        ];
}
