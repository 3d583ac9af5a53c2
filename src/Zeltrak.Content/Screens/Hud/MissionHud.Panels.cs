namespace Zeltrak.Content.Screens.Hud;

public static partial class MissionHud
{
    private const int MostObjectives = 3;
    private const float ObjectivesWidth = 360f;
    private const float CountdownWidth = 84f;

    private static readonly string[] PerkIcons = ["perk-health", "perk-damage", "perk-strike", "perk-time", "perk-grenade"];

    /// <summary>Metres for each unit of the cover sign: a hand's width, which reads at the hero's cover, 3 m from the camera.</summary>
    private const float CoverSignScale = 0.0045f;

    /// <summary>
    /// The cover sign's width, in units: room beside its icon for the longest of its words, the Italian "SENZA COPERTURA", at a
    /// size whose letters stand 14 px high on a 1024 x 768 screen from the first cover.
    /// </summary>
    private const float CoverSignWidth = 192f;

    /// <summary>How dark the plate under the cover sign's own is.</summary>
    private const float SignBacking = 0.7f;

    /// <summary>
    /// Where the cover sign may stand on screen: above the perk cards and the bars along the bottom, below the objectives and
    /// the match bar, and inside the cover-change arrows at the sides. It is as tall as it reads from the cover's view at
    /// most, for the raised view's camera, drawn in close with a narrow field, would stand it over the middle of the yard. A
    /// soldier beyond the cover would stand under it, so it steps up or down out of the way of his mark, and so it does for a
    /// message or a lesson's hint over the fight. It is moved in from
    /// an edge by little more than its own height: its cover lies a fifth of the screen under the raised view, and moved in
    /// from there over the bottom band it would stand on the street or a crate far from the hero's cover, so it is not drawn
    /// then (the cover bar at the lower left tells the share all the while), nor with the view turned away from the cover.
    /// </summary>
    private static StaysOnScreen SignRoom =>
        new()
        {
            Below = 0.2f,
            Above = 0.16f,
            Sides = 0.18f,
            Tallest = 0.06f,
            ClearOfMarks = true,
            ClearOfMessages = true,
            ClearOfControls = true,
            HiddenBeyond = 0.25f,
            FarthestIn = 0.08f,
        };

    /// <summary>The share of a cover that is left, floating over it.</summary>
    public static SceneObject CoverSign()
    {
        var root = new SceneObject("Cover sign");
        // It stands on the cover, so the cover's own crates would hide it and a raised view would push it under the controls at
        // the bottom: it is drawn over the world and kept on screen above them.
        var sign = root.WorldCanvas("Sign", CoverSignWidth, 40, CoverSignScale).With(new CanvasLookAt()).With(SignRoom);
        sign.Get<Canvas>()!.OverWorld = true;
        // The rules tint the plate a light, half-clear blue, which the bright world showed through until the figure was faint:
        // a dark plate under it makes that blue deep, and the figure is outlined.
        sign.Shape(Plates.Solid).Tinted(Palette.Backdrop.WithAlpha(SignBacking)).Fill();
        var plate = sign.Shape(Plates.Solid).Fill();
        var icon = sign.Icon("cover", 28).At(Alignment.Left, 8);
        var figure = sign.Text(TextStyle.Hud).Fill(40, 0, 6, 0).Aligned(Alignment.Centre);
        figure.Wraps = false;
        return root.With(
            new CanvasCobertura
            {
                canvasgroup = Faded(sign),
                image_bg = plate,
                image_icon = icon,
                damage_value_text = figure,
            }
        );
    }

    private static (ObjetivesUI Panel, SceneObject[] TimePlaces) Objectives(SceneObject screen)
    {
        // A soldier up on a height at the top left would stand under the list, where his mark is hidden. The list keeps its
        // place, where the player reads it, and dims there while the mark lies under it, as the rounds counter does, so that it
        // neither hides him nor goes out of sight with the count of enemies, nor wanders down the screen as rising and ducking
        // move him on and off its place. A mark that only crosses it does not dim it: as the scope comes up, the view narrows
        // and a soldier up at the left sweeps out under it.
        var spot = screen.ClearOfMarks("Objectives", Alignment.TopLeft, new(Margin, Margin));
        var placing = spot.Require<KeepsClear>();
        (placing.FadesForMarks, placing.FadeAfter, placing.FadedOpacity) = (true, RoundsFadeAfter, Ui.DimmedForMarks);
        var panel = spot.Box("Objectives").Sized(ObjectivesWidth, MostObjectives * RowHeight).At(Alignment.TopLeft);
        var rows = Enumerable.Range(0, MostObjectives).ToList();
        var list = panel.Add(new ObjetivesUI { Objetives = [.. rows.Select(Row)], Objetives_Canvas = Faded(panel) });
        return (
            list,
            [
                .. rows.Select(row =>
                    panel
                        .Box("Countdown place")
                        .Sized(CountdownWidth, RowHeight - 2)
                        .At(Alignment.TopRight, -CountdownWidth - 4, row * RowHeight)
                ),
            ]
        );

        ObjetiveUI Row(int index)
        {
            var row = panel
                .Shape(Plates.Panel with { Cut = Corners.Diagonal(6f), GlowSize = 0f })
                .Sized(ObjectivesWidth, RowHeight - 2)
                .At(Alignment.TopLeft, 0, index * RowHeight)
                .Object;
            // God mode earns no stars: its rows tick off the god-mode shield instead.
            var (outline, box) = Garrovar.MODE_DIOS ? ("shield", "shield") : ("star-empty", "star");
            var empty = row.Icon(outline, 20).At(Alignment.Left, 6);
            if (Garrovar.MODE_DIOS)
                empty.Tinted(Palette.Text.WithAlpha(0.35f));
            return row.Add(
                new ObjetiveUI
                {
                    Objetive_Toggle = row.Icon(box, 20).At(Alignment.Left, 6),
                    Objetive_ToggleCheckAdd = row.Icon("check", 14).At(Alignment.Left, 9),
                    Objetive_Text = row.Text(TextStyle.Number with { Size = 20 }).Fill(34, 0, 6, 0).Aligned(Alignment.Left),
                }
            );
        }
    }

    private static SceneObject UpgradeRow(SceneObject list)
    {
        var row = list.Panel(Plates.Glass).Sized(VitalsWidth, UpgradeRowHeight).Hidden();
        return row.With(
            new barraUISkillModified
            {
                icon_upper = row.Icon("up", 20).At(Alignment.Left, 8),
                icon_down = row.Icon("down", 20).At(Alignment.Left, 8),
                skill_name = row.Overline().Tinted(Palette.Text).Fill(36, 0, 80, 0).Aligned(Alignment.Left),
                skill_valor = row.Number().Sized(76, UpgradeRowHeight).At(Alignment.Right, 8).Aligned(Alignment.Right),
            }
        );
    }

    private static UiGroup PerkCards(SceneObject panel, out SceneObject card)
    {
        // Soldiers in front stand low in the view, where the cards are: the row keeps its place, which the keys name, and fades
        // down while a marked soldier stands behind it, so that he and his bracket show through. The fight shows and hides the
        // cards through the layer over the row.
        var layer = panel.Box("Cards layer").Fill();
        var row = layer.Box("Cards").Sized(0, 0).At(Alignment.Bottom, 230, 72);
        row.Add(
            new KeepsClear
            {
                FadesForMarks = true,
                FadedOpacity = CardsFadedOpacity,
                Margin = 4f,
                BackHomeAfter = Ui.MarkGoneFor,
            }
        );
        card = row.Panel(Plates.Lit(Palette.Accent)).Named("Perk").Sized(76, 84).Hidden();
        var use = card.BlankButton(ButtonLook.Bare).Fill();
        var icon = card.Icon(PerkIcons[0], 42).At(Alignment.Top, 0, 6);
        var cooldown = card.Art("ring").Tinted(Palette.Primary).Sized(54, 54).At(Alignment.Top).Hidden();
        cooldown.Fill = FillMode.Radial;
        var charges = card.Shape(Plates.Leaning).Sized(44, 22).At(Alignment.Bottom, 0, 13);
        var count = charges.Object.Text(TextStyle.Number with { Size = 18 }).Fill().Aligned(Alignment.Centre);
        card.Add(new CountPlate { Count = count, Plate = charges });
        var stock = card.Bar(Palette.Accent, 64, 8);
        stock.Holder.At(Alignment.Bottom, 0, 4);
        var timeLeft = card.Text(TextStyle.Hud).Sized(76, 28).At(Alignment.Top, 0, -30).Aligned(Alignment.Centre);
        var key = use.Dress.KeyUnder("1").GetInChildren<Label>(includeInactive: true)!;
        var grenade = card.HudButton("grenade", $"{CombatInput.GrenadeKey}").At(Alignment.Top, 0, -112).Hidden();
        // The grenade perk throws by itself when its seconds run out; this throws it now.
        grenade
            .Object.Text(TextStyle.Hud with { Size = 18 }, "THROW")
            .Sized(110, 24)
            .At(Alignment.Top, 0, -26)
            .Aligned(Alignment.Centre);
        // It rises over the fight, above the cards, where the cover's sign may stand: the sign and a soldier's bracket step
        // off it and its caption.
        grenade.Object.With(new MarksStepOff());
        var perk = card.Add(
            new PerkCardGameUI
            {
                icon_sprite = [.. PerkIcons.Select(Ui.IconSprite)],
                mycanvasgroup = card.Group(),
                myrect = card.Require<UiRect>(),
                image_card = icon,
                image_valuefill = stock,
                posMin = stock.Holder.Box("Empty").Sized(0, 0).At(Alignment.Left),
                posMax = stock.Holder.Box("Full").Sized(0, 0).At(Alignment.Right),
                lineMin = stock.Holder.Shape().Sized(2, 8).Object,
                NumPerkCards = count,
                time_left_text = timeLeft,
                timeleftobj = timeLeft.Object.Hidden(),
                cooldown_image = cooldown,
                buttonActivate = use.Object,
                buttonGrenade = grenade.Object,
            }
        );
        card.Add(new PerkKey { Card = perk, Key = key });
        use.Does(perk.ActivateCard);
        grenade.Does(perk.PressLaunchGrenade);
        return layer.Group();
    }

    /// <summary>How much of the perk cards shows while a marked soldier stands behind them.</summary>
    private const float CardsFadedOpacity = 0.35f;

    /// <summary>Across the ring of a sign that points at something, in units: it rings a far soldier whole.</summary>
    public const float PointerRing = 56f;

    /// <summary>
    /// Signs that point at something off the screen. A sign stands on what it points at while that is near the middle, so it is a
    /// bare ring round it, which leaves it in sight, with its icon on a dark badge above the ring. A grenade's sign drops its
    /// ring while the grenade is off the screen, or while the ring would lie on the HUD's panels, and is its arrow and badge
    /// alone.
    /// </summary>
    private static alarmsignuiController Pointers(SceneObject screen, string icon)
    {
        var panel = screen.Box($"Signs of {icon}").Fill();
        var sign = panel.Box("Sign").Sized(PointerRing, PointerRing).Hidden().With(new SignOverFight());
        var rim = sign.Box("Rim").Fill();
        rim.Art("ring").Tinted(Palette.Backdrop.WithAlpha(0.6f)).Sized(PointerRing + 6, PointerRing + 6).Floating();
        var ring = rim.Ring(Palette.Danger, PointerRing);
        var badge = sign.Box("Badge").Sized(30, 30).At(Alignment.Top, 0, -30);
        badge.Glow(Palette.Backdrop, 44);
        sign.Add(
            new alarmsignui
            {
                panelmaster = panel.Require<UiRect>(),
                mycanvasgroup = sign.Group(),
                counterfilled = ring,
                rim = rim,
                icon_alarm = badge.Icon(icon, 24),
                arrow = sign.Art("hud/pointer").Tinted(Palette.Danger).Sized(2 * PointerRing, 2 * PointerRing),
            }
        );
        return panel.Add(new alarmsignuiController { alarmui_template = sign });
    }

    private static TournamentProgress Crowns(SceneObject bar)
    {
        var crown = bar.Icon("crown", 28).Hidden();
        return bar.Add(
            new TournamentProgress
            {
                refPointA = bar.Box("Start").Sized(0, 0).At(Alignment.Left),
                refPointB = bar.Box("End").Sized(0, 0).At(Alignment.Right),
                CrownPoint = crown.Object.Add(
                    new TournamentProgressPoint
                    {
                        IsCrown = true,
                        color = Color.White,
                        color_notcompleted = Palette.Quiet.Shaded(0.6f),
                        Point = crown,
                        Fx = crown.Object.Glow(Palette.Primary, 48),
                    }
                ),
            }
        );
    }
}
